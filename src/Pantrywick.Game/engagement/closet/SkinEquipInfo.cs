namespace Brask.ClosetSystem;

/// <summary>An equip rule: putting on an item of one type takes the listed types off.</summary>
public class SkinEquipInfo
{
    public CosmeticType cosmeticItemTypeToEquip = new();
    public List<CosmeticType> cosmeticTypesToCheckForDiscardList = new();
}
