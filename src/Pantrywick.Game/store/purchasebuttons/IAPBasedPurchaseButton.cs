using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Paid through the platform store. The success popup comes first; the owner's grant
/// (<see cref="actiontToCallOnOK"/>) runs only when the player presses its OK.
/// </summary>
public class IAPBasedPurchaseButton : BasePurchaseButton
{
    public Text? _iapPriceText;
    public IAPProductType _packageId;
    public Action? actiontToCallOnOK;

    public void SetData(IAPProductType packageId, Action successAction)
    {
        _packageId = packageId;
        _successAction = successAction;
        actiontToCallOnOK = successAction;
        if (_iapPriceText != null)
        {
            _iapPriceText.Value = IAPManager.instance?.GetIAPPrice(packageId) ?? string.Empty;
        }
    }

    protected override void OnEnable() => Own(IAPManager.Sources.OnPurchaseCancel.Subscribe(OnPurchaseCancel));

    public override void OnButtonClick() => IAPManager.instance?.PurchaseProduct(_packageId, OnPackPurchased);

    public void OnPackPurchased(PurchaseResult result)
    {
        if (result == PurchaseResult.FAILED)
        {
            AnalyticsManager.Log_TreasureHuntProductPurchaseFail(_packageId);
            PurchasePopups.ShowFailure(null);
            return;
        }

        AnalyticsManager.Log_TreasureHuntProductPurchaseSuccess(_packageId);
        PurchasePopups.ShowSuccess(actiontToCallOnOK);
        Log.Info("Pack Purchased SuccessFully");
        AnalyticsManager.LogIsFirstPurchase(_packageId);
        AnalyticsManager.LogShopPurchaseCount();
    }

    public void LogPurchaseSuccessfullEvents()
    {
        AnalyticsManager.LogIsFirstPurchase(_packageId);
        AnalyticsManager.LogShopPurchaseCount();
    }

    private static void OnPurchaseCancel(IAPProductData product)
    {
        // The store sheet already told the player; nothing was charged or granted.
    }
}
