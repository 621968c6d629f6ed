using Pantrywick.Engine.Core;
using System.Globalization;

namespace QuarnProj;

/// <summary>
/// The symbol a price text puts before a number, by ISO 4217 code. The table is fixed data: the platform's
/// culture data gives other symbols for several rows (INR, RUB, TRY, CHF, PHP) and, in invariant mode,
/// none at all, so it is never computed at run time. Arabic-script abbreviations end in a right-to-left mark.
/// </summary>
public static class CurrencyHelper
{
    public static readonly IReadOnlyDictionary<string, string> Currencies = new Dictionary<string, string>
    {
        ["AED"] = "د.إ.\u200F",
        ["AFN"] = "؋ ",
        ["ALL"] = "Lek",
        ["AMD"] = "դր.",
        ["ARS"] = "$",
        ["AUD"] = "$",
        ["AZN"] = "man.",
        ["BAM"] = "KM",
        ["BDT"] = "৳",
        ["BGN"] = "лв.",
        ["BHD"] = "د.ب.\u200F",
        ["BND"] = "$",
        ["BOB"] = "$b",
        ["BRL"] = "R$",
        ["BYR"] = "р.",
        ["BZD"] = "BZ$",
        ["CAD"] = "$",
        ["CHF"] = "fr.",
        ["CLP"] = "$",
        ["CNY"] = "¥",
        ["COP"] = "$",
        ["CRC"] = "₡",
        ["CSD"] = "Din.",
        ["CZK"] = "Kč",
        ["DKK"] = "kr.",
        ["DOP"] = "RD$",
        ["DZD"] = "DZD",
        ["EEK"] = "kr",
        ["EGP"] = "ج.م.\u200F",
        ["ETB"] = "ETB",
        ["EUR"] = "€",
        ["GBP"] = "£",
        ["GEL"] = "Lari",
        ["GTQ"] = "Q",
        ["HKD"] = "HK$",
        ["HNL"] = "L.",
        ["HRK"] = "kn",
        ["HUF"] = "Ft",
        ["IDR"] = "Rp",
        ["ILS"] = "₪",
        ["INR"] = "रु",
        ["IQD"] = "د.ع.\u200F",
        ["IRR"] = "ريال ",
        ["ISK"] = "kr.",
        ["JMD"] = "J$",
        ["JOD"] = "د.ا.\u200F",
        ["JPY"] = "¥",
        ["KES"] = "S",
        ["KGS"] = "сом",
        ["KHR"] = "៛",
        ["KRW"] = "₩",
        ["KWD"] = "د.ك.\u200F",
        ["KZT"] = "Т",
        ["LAK"] = "₭",
        ["LBP"] = "ل.ل.\u200F ",
        ["LKR"] = "රු.",
        ["LTL"] = "Lt",
        ["LVL"] = "Ls",
        ["LYD"] = "د.ل.\u200F",
        ["MAD"] = "د.م.\u200F",
        ["MKD"] = "ден.",
        ["MNT"] = "₮",
        ["MOP"] = "MOP",
        ["MVR"] = "ރ.",
        ["MXN"] = "$",
        ["MYR"] = "RM",
        ["NIO"] = "N",
        ["NOK"] = "kr",
        ["NPR"] = "रु",
        ["NZD"] = "$",
        ["OMR"] = "ر.ع.\u200F",
        ["PAB"] = "B/.",
        ["PEN"] = "S/.",
        ["PHP"] = "PhP",
        ["PKR"] = "Rs",
        ["PLN"] = "zł",
        ["PYG"] = "Gs",
        ["QAR"] = "ر.ق.\u200F",
        ["RON"] = "lei",
        ["RSD"] = "Din.",
        ["RUB"] = "р.",
        ["RWF"] = "RWF",
        ["SAR"] = "ر.س.\u200F",
        ["SEK"] = "kr",
        ["SGD"] = "$",
        ["SYP"] = "ل.س.\u200F ",
        ["THB"] = "฿",
        ["TJS"] = "т.р.",
        ["TMT"] = "m.",
        ["TND"] = "د.ت.\u200F",
        ["TRY"] = "TL",
        ["TTD"] = "TT$",
        ["TWD"] = "NT$",
        ["UAH"] = "₴",
        ["USD"] = "$",
        ["UYU"] = "$U",
        ["UZS"] = "so'm",
        ["VEF"] = "Bs. F.",
        ["VND"] = "₫",
        ["XOF"] = "XOF",
        ["YER"] = "ر.ي.\u200F",
        ["ZAR"] = "R",
        ["ZWL"] = "Z$",
    };

    /// <summary>ISO 4217 currencies whose minor unit is not a hundredth: none (yen, won, ...) or a thousandth (dinars, rials).</summary>
    public static readonly IReadOnlyDictionary<string, int> MinorUnitDigits = new Dictionary<string, int>
    {
        ["BIF"] = 0, ["CLP"] = 0, ["DJF"] = 0, ["GNF"] = 0, ["ISK"] = 0, ["JPY"] = 0, ["KMF"] = 0, ["KRW"] = 0, ["PYG"] = 0,
        ["RWF"] = 0, ["UGX"] = 0, ["VND"] = 0, ["VUV"] = 0, ["XAF"] = 0, ["XOF"] = 0, ["XPF"] = 0,
        ["BHD"] = 3, ["IQD"] = 3, ["JOD"] = 3, ["KWD"] = 3, ["LYD"] = 3, ["OMR"] = 3, ["TND"] = 3,
    };

    /// <summary>The currency the default prices of the packs are written in.</summary>
    public const string DefaultPriceCurrency = "USD";

    /// <summary>The code's symbol, or the code itself when the table lacks it.</summary>
    public static string GetCurrencySymbol(string code) => Currencies.TryGetValue(code, out var symbol) ? symbol : code;

    /// <summary>
    /// Every price the game writes itself: the code's symbol, a blank and the amount rounded half away from zero
    /// to the currency's minor unit ("$ 4.98" for 4.975 dollars, "¥ 120" for 119.6 yen). The amount kept elsewhere is unchanged.
    /// </summary>
    public static string FormatPrice(string code, double amount)
    {
        var digits = MinorUnitDigits.TryGetValue(code, out var d) ? d : 2;
        var number = double.IsFinite(amount) && Math.Abs(amount) < 1e20
            ? Math.Round((decimal)amount, digits, MidpointRounding.AwayFromZero).ToString("F" + digits, CultureInfo.InvariantCulture)
            : amount.ToString("G15", CultureInfo.InvariantCulture);
        return GetCurrencySymbol(code) + " " + number;
    }

    /// <summary>
    /// A pack's struck-through price before its discount: of the store's price in the store's currency, or of the
    /// pack's default price in dollars while the store gives no currency or the development profile asks for default prices.
    /// </summary>
    public static string FalsePriceText(ShopPackIAPData pack, string storeCurrency, double storePrice)
    {
        var useDefault = string.IsNullOrEmpty(storeCurrency) || DevelopmentProfileSetter.GetCurrentProfile()?.isSetDefaultPriceForIAP == true;
        return useDefault
            ? FormatPrice(DefaultPriceCurrency, pack.GetFalsePrice(pack.GetDefaultPriceInDouble()))
            : FormatPrice(storeCurrency, pack.GetFalsePrice(storePrice));
    }

    /// <summary>The struck-through price of <paramref name="pack"/> with the running store's price.</summary>
    public static string FalsePriceText(ShopPackIAPData pack)
    {
        var store = IAPManager.instance.IsAlive() ? IAPManager.instance : null;
        return FalsePriceText(pack, store?.GetIAPCurrency(pack.iapProductType) ?? string.Empty, store?.GetIAPPriceInDouble(pack.iapProductType) ?? 0.0);
    }

    /// <summary>The symbol the platform's first specific culture of that currency gives; "" when none does. The game does not call it.</summary>
    public static string GetCultureCurrencySymbol(string CurrencyCode)
    {
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            try
            {
                var region = new RegionInfo(culture.Name);
                if (region.ISOCurrencySymbol == CurrencyCode)
                {
                    return region.CurrencySymbol;
                }
            }
            catch (ArgumentException)
            {
                // A culture without a region of its own has no currency to compare.
            }
        }

        return string.Empty;
    }
}
