namespace Brask.ClosetSystem;

/// <summary>The closet catalogue: every cosmetic item, and the record (with the default outfit) a new player starts with.</summary>
public class ClosetSystemSO
{
    public ClosetSystemPlayerData defaultClosetSystemPlayerData = new();
    public List<BaseCosmeticItem> _cosmeticItemList = new();

    public BaseCosmeticItem? GetCosmeticItem(string id) => _cosmeticItemList.Find(i => i.cosmeticItemID.id == id);

    public bool IsNewItemAcquired() => _cosmeticItemList.Exists(i => i.cosmeticItemRuntimeData.isNewAquiredItem);
}
