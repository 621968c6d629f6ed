namespace QuarnProj;

/// <summary>One catalogue row: the game-side product type, its id in the platform store and the store's kind.</summary>
public sealed class IAPProductData
{
    public IAPProductType iapProductType;
    public string productId = string.Empty;
    public ProductType productType;
}
