namespace QuarnProj;

/// <summary>A purchase the store reports as paid.</summary>
public sealed class PurchaseEventArgs
{
    public PurchaseEventArgs(StoreProduct purchasedProduct) => this.purchasedProduct = purchasedProduct;

    public readonly StoreProduct purchasedProduct;
}
