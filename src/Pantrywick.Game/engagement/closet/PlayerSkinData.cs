namespace Brask.ClosetSystem;

/// <summary>An outfit: entries in the order they are put on a skeleton.</summary>
public class PlayerSkinData
{
    public List<SkinTypeIDInfo> skinTypeIDInfoList = new();

    public PlayerSkinData()
    {
    }

    /// <summary>A copy that never shares entries with its source.</summary>
    public PlayerSkinData(PlayerSkinData other)
    {
        skinTypeIDInfoList = other.skinTypeIDInfoList.Select(Copy).ToList();
    }

    public List<string> GetEquippedSkinIDList() => skinTypeIDInfoList.Select(e => e.equippedCosmeticItemID.id).ToList();

    public SkinTypeIDInfo? GetSkinTypeIDInfo(CosmeticType type) =>
        skinTypeIDInfoList.Find(e => e.cosmeticItemType.id == type.id);

    private static SkinTypeIDInfo Copy(SkinTypeIDInfo e) => new()
    {
        cosmeticItemType = new CosmeticType(e.cosmeticItemType.id),
        equippedCosmeticItemID = new CosmeticId(e.equippedCosmeticItemID.id),
    };
}
