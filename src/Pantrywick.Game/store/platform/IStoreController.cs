namespace QuarnProj;

/// <summary>The started store: its products, purchases and confirmations of purchases kept pending.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? WithID(string productId);

    void InitiatePurchase(StoreProduct product);

    /// <summary>Ends a purchase that <see cref="IStoreListener.ProcessPurchase"/> kept pending.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}
