namespace QuarnProj;

/// <summary>
/// The platform's local notifications: channels, scheduling, cancelling all, a notification's status by id, the
/// notification whose tap opened the app, and the permission to post.
/// </summary>
public interface ILocalNotificationService
{
    /// <summary>Registers a channel, or replaces the one with its id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification on its channel; returns the id the service gave it.</summary>
    int Schedule(ScheduledNotification notification);

    /// <summary>Cancels every scheduled and every shown notification of the app.</summary>
    void CancelAll();

    NotificationStatus GetStatus(int id);

    /// <summary>Every notification the service holds, shown or not, in scheduling order.</summary>
    IReadOnlyList<ScheduledNotification> GetScheduled();

    /// <summary>The notification the player tapped to open the app; null when the app was opened otherwise.</summary>
    ScheduledNotification? GetLastRespondedNotification();

    /// <summary>Fires what is due: each becomes shown and is returned once, to be presented.</summary>
    IReadOnlyList<ScheduledNotification> FireDue();

    bool IsPermissionGranted { get; }

    /// <summary>Asks for the permission to post; the answer is not awaited.</summary>
    void RequestPermission();
}
