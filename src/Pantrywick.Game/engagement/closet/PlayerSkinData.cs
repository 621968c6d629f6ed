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

    /// <summary>Becomes a copy of the other outfit, entry by entry.</summary>
    public void SetDataFrom(PlayerSkinData other)
    {
        skinTypeIDInfoList = other.skinTypeIDInfoList.Select(Copy).ToList();
    }

    /// <summary>Takes the other outfit's ids for the types this one has; with <paramref name="isAddNewData"/> also appends the types it lacks.</summary>
    public void AddDataFrom(PlayerSkinData other, bool isAddNewData)
    {
        foreach (var entry in other.skinTypeIDInfoList)
        {
            var own = GetSkinTypeIDInfo(entry.cosmeticItemType);
            if (own == null && isAddNewData)
            {
                own = new SkinTypeIDInfo(entry.cosmeticItemType);
                skinTypeIDInfoList.Add(own);
            }

            if (own != null)
            {
                own.equippedCosmeticItemID = new CosmeticId(entry.equippedCosmeticItemID.id);
            }
        }
    }

    public void RemoveFromSkinTypeIDInfo(string itemId)
    {
        var index = skinTypeIDInfoList.FindIndex(e => e.equippedCosmeticItemID.id == itemId);
        if (index >= 0)
        {
            skinTypeIDInfoList.RemoveAt(index);
        }
    }

    public void RemoveFromSkinTypeIDInfo(CosmeticType type)
    {
        var index = skinTypeIDInfoList.FindIndex(e => e.cosmeticItemType.id == type.id);
        if (index >= 0)
        {
            skinTypeIDInfoList.RemoveAt(index);
        }
    }
}
