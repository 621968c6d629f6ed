namespace QuarnProj;

/// <summary>The platform's local notifications: schedule, cancel, ask a notification's status and which one opened the app.</summary>
public interface ILocalNotificationService
{
    /// <summary>Schedules a notification due at <paramref name="fireTimeUtc"/>; returns its id.</summary>
    int Schedule(string channelId, string type, string title, string body, DateTime fireTimeUtc);

    void Cancel(int id);

    void CancelAll();

    NotificationStatus GetStatus(int id);

    /// <summary>Every notification the service holds, due or not, in scheduling order.</summary>
    IReadOnlyList<ScheduledNotification> GetScheduled();

    /// <summary>The notification the player tapped to open the app; null when the app was opened otherwise.</summary>
    ScheduledNotification? GetLastRespondedNotification();

    /// <summary>Drops a delivered notification the game has accounted for.</summary>
    void Dismiss(int id);
}
