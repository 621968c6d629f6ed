namespace QuarnProj;

/// <summary>A price: the currency and the amount.</summary>
public sealed class PurchaseCurrencyInfo
{
    public CurrencyType currencyType;
    public int currencyAmount;
}
