/*
 * Numbers the three currencies explicitly, so reordering the names keeps their values.
 */
namespace QuarnProj;

public enum CurrencyType
{
    COINS = 0,
    GEMS = 1,
    TICKETS = 2,
}
