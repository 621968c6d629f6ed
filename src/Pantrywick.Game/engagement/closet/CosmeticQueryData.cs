namespace Brask.ClosetSystem;

/// <summary>A closet query: the items of one type, optionally only the one with an id.</summary>
public class CosmeticQueryData
{
    public CosmeticType cosmeticItemTypeToFind;
    public CosmeticId? cosmeticID;

    public CosmeticQueryData(CosmeticType cosmeticItemTypeToFind)
    {
        this.cosmeticItemTypeToFind = cosmeticItemTypeToFind;
    }
}
