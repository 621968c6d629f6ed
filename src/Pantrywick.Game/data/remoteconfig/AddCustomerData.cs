/*
 * Plain values for the offer: its switch, ad limit, refresh time in seconds and gem counts.
 */
namespace QuarnProj;

/// <summary>The remote second-chance offer ("AddCustomerConfigData").</summary>
public sealed class AddCustomerData
{
    public bool isActive;
    public int maxAdCountInRetry;
    public float adCountRefreshTimeInSeconds;
    public int gemCountFor1Customer;
    public int gemCountFor3Customer;
}
