namespace QuarnProj;

/// <summary>What the notification service knows of one notification, by its id.</summary>
public enum NotificationStatus
{
    /// <summary>The service cannot tell (no notification service on this device).</summary>
    Unavailable = -1,

    /// <summary>Neither scheduled nor shown: unknown to the service, cancelled, or taken off the tray by a tap.</summary>
    Unknown = 0,

    /// <summary>Waiting to fire (also past its time while nothing could show it).</summary>
    Scheduled = 1,

    /// <summary>Fired and still shown.</summary>
    Delivered = 2,
}
