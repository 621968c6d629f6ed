/*
 * Holds one impression's amount and currency, which SetRevenue assigns together, beside network,
 * unit and placement names that start empty and are set directly.
 */
namespace QuarnProj;

/// <summary>One ad impression's revenue as the attribution service takes it.</summary>
public sealed class AdjustAdRevenue
{
    public const string SourceAppLovinMax = "applovin_max_sdk";

    public AdjustAdRevenue(string source)
    {
        // A null source is stored as an empty string.
        this.source = source ?? string.Empty;
    }

    public string source;
    public double revenue;
    public string currency = string.Empty;
    public string adRevenueNetwork = string.Empty;
    public string adRevenueUnit = string.Empty;
    public string adRevenuePlacement = string.Empty;

    public void SetRevenue(double amount, string currencyCode)
    {
        revenue = amount;
        currency = currencyCode;
    }
}
