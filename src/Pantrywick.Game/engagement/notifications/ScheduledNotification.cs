namespace QuarnProj;

/// <summary>One notification held by the local notification service: what it says, on which channel, and when it is due.</summary>
public sealed class ScheduledNotification
{
    public int id;
    public string channelId = string.Empty;

    /// <summary>The kind of notification; "FoodTruck" marks the weekly event's.</summary>
    public string type = string.Empty;
    public string title = string.Empty;
    public string body = string.Empty;

    /// <summary>When it is due, in UTC.</summary>
    public DateTime fireTimeUtc;
}
