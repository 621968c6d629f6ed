namespace QuarnProj;

/// <summary>
/// Prices a cost against the player's totals. A shortfall is not yet made up with gems: a price the total does
/// not cover cannot be paid, and nothing is ever offered for conversion.
/// </summary>
public static class CurrencyConversionHandler
{
    public static ConversionResultData CanBuyWithCoins(int amount) =>
        Price(amount, DataManager.Instance?.playerData?.coin, (data, cost) => data.usedCoinsCost = cost);

    public static ConversionResultData CanBuyWithGems(int amount) =>
        Price(amount, DataManager.Instance?.playerData?.gem, (data, cost) => data.usedGemsCost = cost);

    public static ConversionResultData CanBuyWithTickets(int amount) =>
        Price(amount, DataManager.Instance?.playerData?.tickets, (data, cost) => data.usedTicketsCost = cost);

    private static ConversionResultData Price(int amount, int? total, Action<ConversionResultData, int> use)
    {
        var data = new ConversionResultData();
        if (total is not { } have || amount < 0 || amount > have)
        {
            return data;
        }

        data.canPurchased = true;
        use(data, amount);
        return data;
    }
}
