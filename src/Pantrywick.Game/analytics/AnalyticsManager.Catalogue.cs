namespace QuarnProj;

/// <summary>The one sender of catalogue rows: both services as the row says, then attribution where it says.</summary>
public sealed partial class AnalyticsManager
{
    /// <summary>Sends <paramref name="row"/> with the caller's values (null leaves a parameter out); the other keys come from the common sets.</summary>
    public static AnalyticsEventMessage Send(AnalyticsEventRow row, params (string Key, string? Value)[] values)
    {
        var message = AnalyticsCatalogue.Compose(row, values);
        Send(message);
        return message;
    }

    /// <summary>Sends a composed message: the first service, the second, then attribution.</summary>
    public static void Send(AnalyticsEventMessage message)
    {
        if (message.Row.Services.HasFlag(AnalyticsServices.First))
        {
            SendFirst(message.EventName, message.Parameters);
        }

        if (message.Row.Services.HasFlag(AnalyticsServices.Second))
        {
            SendDesign(message.DesignEventName, message.DesignParts);
        }

        if (message.AttributionLevel is { } level)
        {
            AdjustManager.Instance?.AdJust_Level_Event(level);
        }
    }

    /// <summary>A whole number as a parameter value: decimal, invariant culture.</summary>
    public static string Value(int value) => Text(value);
}
