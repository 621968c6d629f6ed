namespace QuarnProj;

/// <summary>One row of the label table: a card label and its localisation key.</summary>
public sealed class ShopIAPPackLabelNameInfo
{
    public ShopIAPPackLabelType shopIAPPackLabelType;
    public string labelName = string.Empty;
}
