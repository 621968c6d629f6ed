using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Paid through the platform store. The owner's success action is the product's grant: the store runs it while
/// the purchase is open and saves before the success popup shows (a product some feature grants for the whole
/// run is granted by that feature instead, never twice). <see cref="actiontToCallOnOK"/> runs on the popup's OK.
/// </summary>
public class IAPBasedPurchaseButton : BasePurchaseButton
{
    public Text? _iapPriceText;
    public IAPProductType _packageId;
    public Action? actiontToCallOnOK;

    /// <summary>Runs when nothing was bought (a failed or cancelled purchase, no store), so the owner can offer it again.</summary>
    public Action? actionOnFail;

    public void SetData(IAPProductType packageId, Action successAction)
    {
        _packageId = packageId;
        _successAction = successAction;
        if (_iapPriceText != null)
        {
            _iapPriceText.Value = IAPManager.instance?.GetIAPPrice(packageId) ?? string.Empty;
        }
    }

    protected override void OnEnable() => Own(IAPManager.Sources.OnPurchaseCancel.Subscribe(OnPurchaseCancel));

    public override void OnButtonClick()
    {
        var store = IAPManager.instance;
        if (!store.IsAlive())
        {
            Log.Info($"IAPBasedPurchaseButton: the store is not available; {_packageId} cannot be bought");
            actionOnFail?.Invoke();
            return;
        }

        var grant = IAPManager.RegisterGrantForPurchase(_packageId, _successAction);
        store!.PurchaseProduct(_packageId, result =>
        {
            grant?.Dispose();
            OnPackPurchased(result);
        });
    }

    public void OnPackPurchased(PurchaseResult result)
    {
        if (result == PurchaseResult.FAILED)
        {
            AnalyticsManager.Log_TreasureHuntProductPurchaseFail(_packageId);
            PurchasePopups.ShowFailure(null);
            actionOnFail?.Invoke();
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
