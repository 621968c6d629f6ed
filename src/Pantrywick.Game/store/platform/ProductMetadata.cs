namespace QuarnProj;

/// <summary>A store product's price as the store shows it in the player's currency.</summary>
public sealed class ProductMetadata
{
    public string localizedPriceString = string.Empty;
    public decimal localizedPrice;
    public string isoCurrencyCode = string.Empty;
    public string localizedTitle = string.Empty;
}
