namespace QuarnProj;

public partial class DataManager
{
    /// <summary>How a price in coins, gems or tickets can be paid; nothing for any other currency.</summary>
    public static ConversionResultData? GetConversionResultData(PurchaseCurrencyInfo purchaseData) => purchaseData.currencyType switch
    {
        CurrencyType.COINS => CurrencyConversionHandler.CanBuyWithCoins(purchaseData.currencyAmount),
        CurrencyType.GEMS => CurrencyConversionHandler.CanBuyWithGems(purchaseData.currencyAmount),
        CurrencyType.TICKETS => CurrencyConversionHandler.CanBuyWithTickets(purchaseData.currencyAmount),
        _ => null,
    };
}
