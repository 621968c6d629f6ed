namespace QuarnProj;

/// <summary>
/// One event ready to send: the first service's name and ordered parameters, the design event's name and its
/// parts, and the attribution level (or null). Built by <see cref="AnalyticsCatalogue.Compose"/>.
/// </summary>
public sealed record AnalyticsEventMessage(
    AnalyticsEventRow Row,
    string EventName,
    IReadOnlyDictionary<string, string> Parameters,
    string DesignEventName,
    string[] DesignParts,
    int? AttributionLevel)
{
    /// <summary>The design id as the second service receives it.</summary>
    public string DesignId => DesignParts.Length == 0 ? DesignEventName : DesignEventName + ":" + string.Join(":", DesignParts);
}
