namespace Brask.ClosetSystem;

/// <summary>An item that dresses a skeleton; ownership is the closet's record.</summary>
public abstract class BaseSpineSkinCosmeticItem : BaseCosmeticItem
{
    public override bool IsItemAcquired() => ClosetSystemManager.IsCosmeticItemAcquired(this);

    /// <summary>Takes the first entry of the item's type, or appends one, and writes the item's id into it.</summary>
    protected static void WriteEntry(PlayerSkinData outfit, CosmeticType type, CosmeticId id)
    {
        var entry = outfit.GetSkinTypeIDInfo(type);
        if (entry == null)
        {
            entry = new SkinTypeIDInfo(type);
            outfit.skinTypeIDInfoList.Add(entry);
        }

        entry.equippedCosmeticItemID = new CosmeticId(id.id);
    }
}
