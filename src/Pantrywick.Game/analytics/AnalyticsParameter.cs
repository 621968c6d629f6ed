using System.Globalization;

namespace QuarnProj;

/// <summary>One parameter of a first-service event: a text, or a number the service keeps as a number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, double? Number)
{
    public static AnalyticsParameter Of(string name, string text) => new(name, text ?? string.Empty, null);

    public static AnalyticsParameter Of(string name, double number) => new(name, null, number);

    public bool IsNumber => Number.HasValue;

    /// <summary>The value as the development echo shows it.</summary>
    public override string ToString() => Number is { } n ? n.ToString(CultureInfo.InvariantCulture) : Text ?? string.Empty;
}
