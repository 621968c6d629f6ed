using System.Globalization;

namespace Pantrywick.Engine.Serialization;

/// <summary>
/// The stored date form "MM/dd/yyyy HH:mm:ss" (invariant culture). 1 January 2000 stands for a time never set.
/// </summary>
public static class DateText
{
    public const string Format = "MM/dd/yyyy HH:mm:ss";

    /// <summary>The stored "never set" time: 01/01/2000 00:00:00.</summary>
    public static readonly DateTime Never = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static string ToText(DateTime value) => value.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Parses exactly the stored form; the result's kind is unspecified, as the text carries no zone.</summary>
    public static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);

    /// <summary>True for any time on 1 January 2000, the marker of a time never set.</summary>
    public static bool IsNever(DateTime value) => value.Date == Never.Date;
}
