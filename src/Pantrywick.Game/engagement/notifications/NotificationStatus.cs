namespace QuarnProj;

/// <summary>What the notification service knows of one notification, by its id.</summary>
public enum NotificationStatus
{
    /// <summary>The service cannot tell (no notification service on this device).</summary>
    Unavailable = -1,

    /// <summary>Neither scheduled nor delivered: unknown to the service, or dismissed once it opened the app.</summary>
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}
