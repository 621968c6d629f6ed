using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

public sealed partial class IAPManager
{
    /// <summary>The store's price text with its currency sign; empty while the store has not started or lacks the product.</summary>
    public string GetIAPPrice(IAPProductType iapProductType) => StoreProductOf(iapProductType)?.metadata.localizedPriceString ?? string.Empty;

    public double GetIAPPriceInDouble(IAPProductType iapProductType) => (double)(StoreProductOf(iapProductType)?.metadata.localizedPrice ?? 0m);

    /// <summary>The ISO 4217 code of the product's price; empty while the store has not started.</summary>
    public string GetIAPCurrency(IAPProductType iapProductType) => StoreProductOf(iapProductType)?.metadata.isoCurrencyCode ?? string.Empty;

    public IAPProductData? GetProductData(IAPProductType iapProductType) =>
        products.FirstOrDefault(p => p != null && p.iapProductType == iapProductType);

    public IAPProductData? GetProductData(string productId) =>
        products.FirstOrDefault(p => p != null && string.Equals(p.productId, productId, StringComparison.Ordinal));

    public bool IsProductAlreadyBought(IAPProductType iapProductType) => StoreProductOf(iapProductType)?.hasReceipt == true;

    public bool IsAnyAdProductPurchased()
    {
        Log.Info(m_StoreController + " m_storeController");
        if (!IsInitialized())
        {
            return false;
        }

        return products.Any(p => p != null && p.productType == ProductType.NonConsumable && m_StoreController!.WithID(p.productId)?.hasReceipt == true);
    }

    public string GetProductPurchasedReceipt(IAPProductType iapProductType) => string.Empty;

    /// <summary>Asks the store to deliver again what it holds (the desktop store supports it).</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            return;
        }

        Log.Info("RestorePurchases started ...");
        m_StoreExtensionProvider!.RestoreTransactions(result =>
            Log.Info("RestorePurchases continuing: " + (result ? "True" : "False") + ". If no further messages, no purchases available to restore."));
    }

    private StoreProduct? StoreProductOf(IAPProductType iapProductType)
    {
        if (!IsInitialized())
        {
            return null;
        }

        var row = GetProductData(iapProductType);
        return row == null ? null : m_StoreController!.WithID(row.productId);
    }
}
