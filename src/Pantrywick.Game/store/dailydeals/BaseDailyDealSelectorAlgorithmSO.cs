namespace QuarnProj;

/// <summary>
/// Picks a slot's deal at a draw. Algorithms keep no memory: they read the manager's current set, which during a
/// draw still holds the previous one. A slot with nothing to pick gives none and keeps its current deal.
/// </summary>
public abstract class BaseDailyDealSelectorAlgorithmSO
{
    public abstract DailyDealSO? SelectDailyDeal(DailyDealsHolderSO dailyDealsHolderSO);

    protected static IReadOnlyList<DailyDealSO> CurrentSet =>
        DailyDealsManager.Instance?.currentActiveDailyDeals ?? (IReadOnlyList<DailyDealSO>)Array.Empty<DailyDealSO>();
}
