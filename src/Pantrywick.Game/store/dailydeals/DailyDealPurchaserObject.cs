/*
 * Carries one payment request from the asker to the purchaser. The purchaser reads the deal and
 * then calls one of the two invoke methods, which passes this same object to the matching
 * callback.
 */
namespace QuarnProj;

/// <summary>One request to pay for a deal; a purchaser that fails says why in <see cref="dailyDealsPurchaseFailedReason"/>.</summary>
public class DailyDealPurchaserObject
{
    public DailyDealSO dailyDealSO;
    public Action<DailyDealPurchaserObject>? actionToCallOnDailyDealPurchaseSuccess;
    public Action<DailyDealPurchaserObject>? actionToCallOnDailyDealPurchaseFailed;
    /// <summary>
    /// A purchaser sets this before it calls OnInvokePurchaseFailedAction, so the failure callback
    /// can already read the reason from the object it receives.
    /// </summary>
    public string dailyDealsPurchaseFailedReason = "";

    public DailyDealPurchaserObject(DailyDealSO dailyDealSO, Action<DailyDealPurchaserObject>? onSuccess, Action<DailyDealPurchaserObject>? onFailed)
    {
        this.dailyDealSO = dailyDealSO;
        actionToCallOnDailyDealPurchaseSuccess = onSuccess;
        actionToCallOnDailyDealPurchaseFailed = onFailed;
    }

    public void OnInvokePurchaseSuccessAction() => actionToCallOnDailyDealPurchaseSuccess?.Invoke(this);

    public void OnInvokePurchaseFailedAction() => actionToCallOnDailyDealPurchaseFailed?.Invoke(this);
}
