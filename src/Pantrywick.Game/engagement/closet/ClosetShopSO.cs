namespace Brask.ClosetSystem;

/// <summary>The closet shop's entries in authored order.</summary>
public class ClosetShopSO
{
    public List<ClosetShopData> shopDataList = new();

    /// <summary>The entries on offer, items not yet owned first; each group keeps the authored order.</summary>
    public List<ClosetShopData> GetSortedShopDataList() =>
        shopDataList
            .Where(d => d.AreAllItemConditionPassed())
            .OrderBy(d => d.cosmeticItem?.IsItemAcquired() == true ? 1 : 0)
            .ToList();
}
