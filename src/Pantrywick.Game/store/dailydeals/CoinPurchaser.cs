using System.Globalization;

namespace QuarnProj;

/// <summary>A deal paid with coins; without enough coins nothing is taken and the request fails with "Not Enough Coins!".</summary>
public class CoinPurchaser : BaseDailyDealsPurchaser
{
    public const string NotEnoughCoinsText = "Not Enough Coins!";

    public override string GetCostString(DailyDealSO dailyDealSO) => dailyDealSO.purchaseCost.ToString(CultureInfo.InvariantCulture);

    public override bool IsFree(DailyDealSO dailyDealSO) => dailyDealSO.purchaseCost == 0;

    public override bool CanPurchaseDailyDeal(DailyDealSO dailyDealSO) => DataManager.Instance?.playerData?.HasEnoughCoins(dailyDealSO.purchaseCost) == true;

    public override bool IsThereDealCost() => true;

    public override void TryToPurchaseDailyDeal(DailyDealPurchaserObject dailyDealPurchaserObject)
    {
        var player = DataManager.Instance?.playerData;
        var cost = dailyDealPurchaserObject.dailyDealSO.purchaseCost;
        // The deals save the record once the grant is done. Daily tasks count the coins taken, never a free
        // deal's price (a cost of 0 books and counts nothing).
        if (player != null && player.Spend(CurrencyType.COINS, cost))
        {
            dailyDealPurchaserObject.OnInvokePurchaseSuccessAction();
            return;
        }

        dailyDealPurchaserObject.dailyDealsPurchaseFailedReason = NotEnoughCoinsText;
        dailyDealPurchaserObject.OnInvokePurchaseFailedAction();
    }
}
