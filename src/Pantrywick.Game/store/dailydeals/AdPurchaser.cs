namespace QuarnProj;

/// <summary>A deal paid with a rewarded ad; an ad that is not shown leaves the deal untaken.</summary>
public class AdPurchaser : BaseDailyDealsPurchaser
{
    public const string GetText = "Get";

    public override string GetCostString(DailyDealSO dailyDealSO) => GameLocalizationManager.GetTranslation(GetText);

    public override bool IsFree(DailyDealSO dailyDealSO) => false;

    public override bool CanPurchaseDailyDeal(DailyDealSO dailyDealSO) => true;

    public override bool IsThereDealCost() => false;

    public override void TryToPurchaseDailyDeal(DailyDealPurchaserObject dailyDealPurchaserObject) =>
        AdManager.ShowRewardedAd(dailyDealPurchaserObject.OnInvokePurchaseSuccessAction, new DailyDealAdShowConditionObject(), null, null);
}
