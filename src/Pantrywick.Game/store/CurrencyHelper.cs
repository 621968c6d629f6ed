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

    /// <summary>The code's symbol, or the code itself when the table lacks it.</summary>
    public static string GetCurrencySymbol(string code) => Currencies.TryGetValue(code, out var symbol) ? symbol : code;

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
