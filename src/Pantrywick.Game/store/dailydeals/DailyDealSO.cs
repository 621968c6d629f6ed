using Brask.ClosetSystem;

namespace QuarnProj;

/// <summary>One daily deal: what it grants, how often it can be taken per period, and how it is paid.</summary>
public class DailyDealSO
{
    /// <summary>The asset's name; the remote deals name their copies after their ids.</summary>
    public string name = "";
    public string dealUniqueID = "";
    public RewardType dealType;
    public int dealAmount;
    public int dealLimit;
    public CosmeticId cosmeticIdOfDeal = new();
    public List<BaseConditionSO> dealConditions = new();
    public float dealProbability;
    public BaseDailyDealsPurchaser? dealPurchaser;
    public int purchaseCost;
    public DailyDealPurchasePromptDataSO? dailyDealPurchasePromptDataSO;

    /// <summary>How often this deal was taken in the current period, from the daily deals record (0 without one).</summary>
    public int GetPurchasedCount() => DailyDealsManager.Instance?.dailyDealsPlayerData?.GetPurchasedCount(dealUniqueID) ?? 0;

    /// <summary>The takes left this period.</summary>
    public int GetBuyCount() => dealLimit - GetPurchasedCount();

    public bool AreDealsConditionsPassed() => dealConditions.TrueForAll(c => c.IsConditionPassed());

    public bool CanBuyDeal() => GetBuyCount() >= 1 && AreDealsConditionsPassed();

    /// <summary>Grants the deal; the caller saves.</summary>
    public void OnDailyDealPurchased() => DataManager.OnClaimQuantityReward(dealType, dealAmount, cosmeticIdOfDeal.id);

    public string GetCostString() => dealPurchaser?.GetCostString(this) ?? string.Empty;

    public bool IsFree() => dealPurchaser?.IsFree(this) == true;

    public bool IsThereDealCost() => dealPurchaser?.IsThereDealCost() == true;

    /// <summary>
    /// A copy with its own outfit id and condition list. The purchaser and the prompt are shared assets and stay
    /// shared, so a change to the tickets purchaser reaches every deal it pays.
    /// </summary>
    public DailyDealSO Clone() => new()
    {
        name = name,
        dealUniqueID = dealUniqueID,
        dealType = dealType,
        dealAmount = dealAmount,
        dealLimit = dealLimit,
        cosmeticIdOfDeal = new CosmeticId(cosmeticIdOfDeal.id),
        dealConditions = dealConditions.Select(c => c is IsSkinNotAquiredCondition skin ? skin.Clone() : c).ToList(),
        dealProbability = dealProbability,
        dealPurchaser = dealPurchaser,
        purchaseCost = purchaseCost,
        dailyDealPurchasePromptDataSO = dailyDealPurchasePromptDataSO,
    };
}
