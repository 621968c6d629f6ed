using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The older purchase entry of the level's gem shop, kept for its callers: it buys through
/// <see cref="IAPManager"/>, with the caller's success action as the product's grant while the purchase is
/// open, and shows the result popups. New code registers a grant handler and calls
/// <see cref="IAPManager.PurchaseProduct"/> itself.
/// </summary>
public static class PurchaseManager
{
    /// <summary>The local store's receipts file in the data folder.</summary>
    public const string ReceiptsFileName = LocalPlatformStore.ReceiptsFileName;

    /// <summary>
    /// Buys <paramref name="product"/>; <paramref name="onPurchased"/> grants the goods and saves, then the
    /// success popup shows. On failure the failure popup shows and <paramref name="onCancelled"/> runs.
    /// </summary>
    public static void BuyProduct(IAPProductType product, string price, Action? onPurchased, Action? onCancelled)
    {
        var manager = IAPManager.instance;
        if (!manager.IsAlive())
        {
            Log.Info($"PurchaseManager: the store is not available; {product} ({price}) cannot be bought");
            PurchasePopups.ShowFailure(null);
            onCancelled?.Invoke();
            return;
        }

        var grant = IAPManager.RegisterGrantForPurchase(product, onPurchased);

        manager!.PurchaseProduct(product, result =>
        {
            grant?.Dispose();
            if (result == PurchaseResult.SUCCESS)
            {
                PurchasePopups.ShowSuccess(null);
            }
            else
            {
                PurchasePopups.ShowFailure(null);
                onCancelled?.Invoke();
            }
        });
    }
}
