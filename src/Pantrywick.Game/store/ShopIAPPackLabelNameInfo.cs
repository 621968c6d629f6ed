namespace QuarnProj;

/// <summary>The text key of one pack label.</summary>
public sealed class ShopIAPPackLabelNameInfo
{
    public ShopIAPPackLabelType shopIAPPackLabelType;
    public string labelName = string.Empty;
}
