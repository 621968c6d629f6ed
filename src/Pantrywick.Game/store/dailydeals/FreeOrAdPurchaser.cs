using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>A deal free for its first takes of a period, then paid with a rewarded ad, one ad at a time.</summary>
public class FreeOrAdPurchaser : BaseDailyDealsPurchaser
{
    public const string FreeText = "Free";
    public const string GetText = "Get";
    public const string RewardedAdShowType = "DailyDeals";

    public int numberOfFreePurchases;

    /// <summary>A rewarded ad for one of this purchaser's deals is under way; further taps are ignored until it ends.</summary>
    [JsonIgnore]
    public bool isPurchaseGoing;

    public override string GetCostString(DailyDealSO dailyDealSO) => GameLocalizationManager.GetTranslation(IsFree(dailyDealSO) ? FreeText : GetText);

    public override bool IsFree(DailyDealSO dailyDealSO) => dailyDealSO.GetPurchasedCount() < numberOfFreePurchases;

    public override bool CanPurchaseDailyDeal(DailyDealSO dailyDealSO) => true;

    public override bool IsThereDealCost() => false;

    public override void TryToPurchaseDailyDeal(DailyDealPurchaserObject dailyDealPurchaserObject)
    {
        if (IsFree(dailyDealPurchaserObject.dailyDealSO))
        {
            dailyDealPurchaserObject.OnInvokePurchaseSuccessAction();
            return;
        }

        if (isPurchaseGoing)
        {
            return;
        }

        isPurchaseGoing = true;
        DailyDealsManager.AnalyticsEvent_DailyDealsAdRequested();
        AdManager.ShowRewardedAd(
            () =>
            {
                dailyDealPurchaserObject.OnInvokePurchaseSuccessAction();
                DailyDealsManager.AnalyticsEvent_DailyDealsAdCompleted();
                AnalyticsManager.Log_RewardedAdShow(RewardedAdShowType);
                isPurchaseGoing = false;
            },
            new DailyDealAdShowConditionObject(),
            () => isPurchaseGoing = false,
            () => isPurchaseGoing = false);
    }
}
