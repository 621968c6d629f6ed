namespace Brask.ClosetSystem;

/// <summary>One entry of an outfit: the item worn for a cosmetic type.</summary>
public class SkinTypeIDInfo
{
    public CosmeticType cosmeticItemType = new();
    public CosmeticId equippedCosmeticItemID = new();

    public SkinTypeIDInfo()
    {
    }

    public SkinTypeIDInfo(CosmeticType cosmeticItemType)
    {
        this.cosmeticItemType = new CosmeticType(cosmeticItemType.id);
    }
}
