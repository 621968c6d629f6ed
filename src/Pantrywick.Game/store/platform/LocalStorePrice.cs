namespace QuarnProj;

/// <summary>One product of the local store's price list.</summary>
public sealed class LocalStorePrice
{
    public string productId = string.Empty;
    public string title = string.Empty;
    public decimal price;
    public string isoCurrencyCode = "USD";

    /// <summary>The price as the store shows it, with its currency sign.</summary>
    public string priceText = string.Empty;
}
