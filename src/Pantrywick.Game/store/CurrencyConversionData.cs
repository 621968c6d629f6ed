namespace QuarnProj;

/// <summary>
/// The curve that turns a coin or ticket shortfall into gems: below the least value one gem, above it
/// ceil(((s - b) / m) ^ (1 / power)) + 1. The defaults are the tuned values.
/// </summary>
public class CurrencyConversionData
{
    public int leastCoinsValue = 60;
    public float coinsM = 60f;
    public float coinsB = 60f;
    public float coinsPowerValue = 1.1f;
    public int leastTicketsValue = 10;
    public float ticketsM = 10f;
    public float ticketsB = 10f;
    public float ticketsPowerValue = 1.132f;
}
