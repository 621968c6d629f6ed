namespace QuarnProj;

/// <summary>A notification event built before it is sent: its name and its parameters in order.</summary>
public sealed class AnalyticsNotificationData
{
    public string analyticsEventId = string.Empty;
    public List<AnalyticsParameterData> analyticsDatas = new();
}
