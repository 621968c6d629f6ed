namespace QuarnProj;

/// <summary>A device type's product catalogue; its order is the order the store is told of the products.</summary>
public sealed class IAPShopBundleIDData
{
    public List<IAPProductData> products = new();
}
