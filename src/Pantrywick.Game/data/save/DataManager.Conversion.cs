namespace QuarnProj;

public partial class DataManager
{
    /// <summary>The scene's currency converter; prices against the balances, never pays.</summary>
    public CurrencyConversionHandler? currencyConversionHandler;

    /// <summary>How a price in coins, gems or tickets can be paid; nothing for any other currency or without a converter.</summary>
    public static ConversionResultData? GetConversionResultData(PurchaseCurrencyInfo purchaseData)
    {
        var handler = Instance?.currencyConversionHandler;
        return handler == null ? null : purchaseData.currencyType switch
        {
            CurrencyType.COINS => handler.CanBuyWithCoins(purchaseData.currencyAmount),
            CurrencyType.GEMS => handler.CanBuyWithGems(purchaseData.currencyAmount),
            CurrencyType.TICKETS => handler.CanBuyWithTickets(purchaseData.currencyAmount),
            _ => null,
        };
    }
}
