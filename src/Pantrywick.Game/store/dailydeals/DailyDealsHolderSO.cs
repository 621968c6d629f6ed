namespace QuarnProj;

/// <summary>One deal slot: its candidates in order and the algorithm that picks the slot's deal at each draw.</summary>
public class DailyDealsHolderSO
{
    public List<DailyDealSO> dailyDealSOs = new();
    public BaseDailyDealSelectorAlgorithmSO dailyDealSelectorAlgorithmSO = new SequentialDealSelectorAlgorithmSO();

    public DailyDealSO? GetDailyDeal() => dailyDealSelectorAlgorithmSO.SelectDailyDeal(this);

    /// <summary>A copy with copies of its candidates; the algorithm is a shared asset.</summary>
    public DailyDealsHolderSO Clone(bool withCandidates = true) => new()
    {
        dailyDealSOs = withCandidates ? dailyDealSOs.Select(d => d.Clone()).ToList() : new List<DailyDealSO>(),
        dailyDealSelectorAlgorithmSO = dailyDealSelectorAlgorithmSO,
    };
}
