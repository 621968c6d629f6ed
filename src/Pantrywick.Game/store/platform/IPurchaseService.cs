namespace QuarnProj;

/// <summary>The platform store's in-app purchase service.</summary>
public interface IPurchaseService
{
    /// <summary>Starts the store with the catalogue's products in order; the answer comes to the listener on a later frame.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<(string productId, ProductType productType)> products);

    /// <summary>The store can be reached now (the purchase's connectivity check asks this).</summary>
    bool CanAnswer => true;
}
