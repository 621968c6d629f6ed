namespace QuarnProj;

/// <summary>One daily deal: what it grants, how often it can be taken per period, and how it is paid.</summary>
public class DailyDealSO
{
    public string dealUniqueID = "";
    public RewardType dealType;
    public int dealAmount;
    public int dealLimit;
    public Brask.ClosetSystem.CosmeticId? cosmeticIdOfDeal;
    public List<BaseConditionSO> dealConditions = new();
    public float dealProbability;
    public BaseDailyDealsPurchaser? dealPurchaser;
    public int purchaseCost;

    /// <summary>How often this deal was taken in the current period, from the daily deals record (0 without one).</summary>
    public int GetPurchasedCount() => DailyDealsManager.Instance?.dailyDealsPlayerData.GetPurchasedCount(dealUniqueID) ?? 0;

    /// <summary>The takes left this period.</summary>
    public int GetBuyCount() => dealLimit - GetPurchasedCount();
}
