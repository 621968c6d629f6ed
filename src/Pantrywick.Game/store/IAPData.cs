namespace QuarnProj;

/// <summary>The store's shared texts: the label of each pack ribbon, as translation keys.</summary>
public sealed class IAPData
{
    public List<ShopIAPPackLabelNameInfo> shopIAPPackLabelNameInfos = new();

    /// <summary>The first row's key for <paramref name="shopIAPPackLabelType"/>; empty when no row has it.</summary>
    public string GetLabelName(ShopIAPPackLabelType shopIAPPackLabelType)
    {
        foreach (var info in shopIAPPackLabelNameInfos)
        {
            if (info != null && info.shopIAPPackLabelType == shopIAPPackLabelType)
            {
                return info.labelName ?? string.Empty;
            }
        }

        return string.Empty;
    }
}
