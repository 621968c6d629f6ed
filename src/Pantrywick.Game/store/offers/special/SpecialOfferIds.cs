using System.Text.RegularExpressions;

namespace QuarnProj;

/// <summary>
/// The remote record names each offer's content key. Only keys of the offers' own form are looked up, so a
/// remote text can never reach other content (or a file path): "SpecialOffer_" and 1 to 40 letters or digits.
/// </summary>
public static partial class SpecialOfferIds
{
    public const string Prefix = "SpecialOffer_";

    public static bool IsValid(string? offerId) => offerId != null && Pattern().IsMatch(offerId);

    [GeneratedRegex("^SpecialOffer_[A-Za-z0-9]{1,40}$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
