/*
 * Runs a store purchase from the request to the answer, and receives the store's start-up and
 * delivery callbacks. PurchaseProduct records the one open purchase in openPurchaseProductType and
 * actionToCallOnPurchaseResult, then hands over to the store. The store answers through
 * ProcessPurchase, which grants the goods, or OnPurchaseFailed; both paths end the open purchase
 * with TakeCallback. A delivery that cannot be granted yet is parked in _waitingForGrant and
 * passes through ProcessPurchase again later.
 */
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

public sealed partial class IAPManager
{
    /// <summary>
    /// Buys <paramref name="iapProductType"/>. The callback gets exactly one result: SUCCESS after the goods were
    /// granted and saved, FAILED when the store refused or the player cancelled, and FAILED at once when another
    /// purchase is open, the store has not started or does not sell the product.
    /// </summary>
    public void PurchaseProduct(IAPProductType iapProductType, Action<PurchaseResult>? actionToCallOnPurchaseResult)
    {
        var callback = actionToCallOnPurchaseResult ?? (_ => { });
        if (IsPurchaseOpen)
        {
            Log.Warning($"IAPManager: the purchase of {openPurchaseProductType} is still open; {iapProductType} is refused");
            callback(PurchaseResult.FAILED);
            return;
        }

        if (!IsInitialized())
        {
            Log.Info($"IAPManager: the store has not started; {iapProductType} cannot be bought");
            callback(PurchaseResult.FAILED);
            return;
        }

        var row = GetProductData(iapProductType);
        // The controller is non-null here because IsInitialized was checked above.
        var product = row == null ? null : m_StoreController!.WithID(row.productId);
        if (product == null || !product.availableToPurchase)
        {
            Log.Warning($"IAPManager: the store does not sell {iapProductType}");
            callback(PurchaseResult.FAILED);
            return;
        }

        // Both fields are set before the store is called, so that an answer arriving during the
        // call already finds its product and callback.
        openPurchaseProductType = iapProductType;
        this.actionToCallOnPurchaseResult = callback;
        m_StoreController!.InitiatePurchase(product);
    }

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        var product = args.purchasedProduct;
        var row = GetProductData(product.id);
        if (row == null)
        {
            Log.Warning($"IAPManager: the store delivered \"{product.id}\", which the catalogue does not list; it stays with the store");
            return PurchaseProcessingResult.Pending;
        }

        // Must come before Grant: a store may deliver an unconfirmed transaction again, and its
        // goods must not be added twice. Complete lets the store close it.
        if (GrantedTransactions.Contains(product.transactionID))
        {
            Log.Info($"IAPManager: transaction {product.transactionID} of {row.iapProductType} was granted before; it is only confirmed");
            return PurchaseProcessingResult.Complete;
        }

        var outcome = Grant(row, product);
        if (outcome == GrantOutcome.NotGranted)
        {
            // Keyed by transaction id, so a repeated delivery replaces its entry instead of adding
            // a second. GrantWaitingPurchases retries it and confirms it to the store itself.
            _waitingForGrant[product.transactionID] = product;
            return PurchaseProcessingResult.Pending;
        }

        // Granted without Saved means the disk write failed, so the store keeps the purchase.
        return outcome == GrantOutcome.Saved ? PurchaseProcessingResult.Complete : PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason)
    {
        var row = GetProductData(product.id);
        Log.Info($"IAPManager: the purchase of \"{product.id}\" failed ({failureReason})");
        // A failure of another product leaves the open purchase waiting. The cancel event below is
        // raised either way for a catalogued product, after the callback.
        if (row != null && openPurchaseProductType == row.iapProductType)
        {
            TakeCallback()?.Invoke(PurchaseResult.FAILED);
        }

        if (row != null)
        {
            RaisePurchaseCancel(row);
        }
    }

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        // IsInitialized needs both fields, so they are set before the event whose listeners read
        // prices.
        m_StoreController = controller;
        m_StoreExtensionProvider = extensions;
        Log.Info("IAPManager: the store has started");
        onStoreInitialized?.Invoke();
    }

    public void OnInitializeFailed(InitializationFailureReason error, string? message) =>
        Log.Warning($"IAPManager: the store could not start ({error}{(string.IsNullOrEmpty(message) ? string.Empty : ": " + message)}); nothing can be bought this run");

    public void OnInitializeFailed(InitializationFailureReason error) => OnInitializeFailed(error, null);

    private Action<PurchaseResult>? TakeCallback()
    {
        // The state is cleared before the caller invokes the callback, so the callback can start a
        // new purchase without being refused as already open.
        var callback = actionToCallOnPurchaseResult;
        actionToCallOnPurchaseResult = null;
        openPurchaseProductType = null;
        return callback;
    }
}
