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
    public string smallIcon = string.Empty;
    public string largeIcon = string.Empty;

    /// <summary>Whether a tap on it takes it off the tray.</summary>
    public bool autoCancel;

    /// <summary>What the game is handed back when a tap on it opens the app: the channel id.</summary>
    public string intentData = string.Empty;

    /// <summary>When it is due, in UTC.</summary>
    public DateTime fireTimeUtc;

    /// <summary>True once it was shown (it fired while the game ran in the background) and until it is cancelled.</summary>
    public bool shown;
}
