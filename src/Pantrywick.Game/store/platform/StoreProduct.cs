namespace QuarnProj;

/// <summary>One product as the platform store lists it.</summary>
public sealed class StoreProduct
{
    public string id = string.Empty;
    public ProductType productType;
    public bool availableToPurchase;
    public ProductMetadata metadata = new();

    /// <summary>True when the store holds a receipt of this product (a non-consumable bought, a purchase not yet confirmed).</summary>
    public bool hasReceipt;

    /// <summary>The transaction of the purchase being delivered; empty otherwise.</summary>
    public string transactionID = string.Empty;

    /// <summary>A copy carrying one purchase's transaction id, as the store hands it to the listener.</summary>
    public StoreProduct WithTransaction(string transactionId) => new()
    {
        id = id,
        productType = productType,
        availableToPurchase = availableToPurchase,
        metadata = metadata,
        hasReceipt = true,
        transactionID = transactionId,
    };
}
