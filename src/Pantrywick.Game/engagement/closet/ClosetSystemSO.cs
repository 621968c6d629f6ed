namespace Brask.ClosetSystem;

/// <summary>The closet catalogue: every cosmetic item, the rarity themes, and the record (with the default outfit) a new player starts with.</summary>
public class ClosetSystemSO
{
    public ClosetSystemPlayerData defaultClosetSystemPlayerData = new();
    public List<CosmeticItemRarityThemeInfo> cosmeticItemRarityThemeInfos = new();
    public List<BaseCosmeticItem> _cosmeticItemList = new();

    public BaseCosmeticItem? GetCosmeticItem(string id) => _cosmeticItemList.Find(i => string.Equals(i.cosmeticItemID.id, id, StringComparison.Ordinal));

    public CosmeticItemRarityThemeInfo? GetCosmeticItemRarityThemeInfo(CosmeticItemRarityType rarity) =>
        cosmeticItemRarityThemeInfos.Find(t => t.cosmeticItemRarityType == rarity);

    public bool IsNewItemAcquired() => _cosmeticItemList.Exists(i => i.cosmeticItemRuntimeData.isNewAquiredItem);
}
