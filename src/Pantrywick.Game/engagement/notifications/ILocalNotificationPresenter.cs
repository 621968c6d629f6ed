namespace QuarnProj;

/// <summary>The host's way to show a notification that fired while the game ran in the background.</summary>
public interface ILocalNotificationPresenter
{
    /// <summary>False when the host could not show it; the game's banner then shows it when the window returns.</summary>
    bool TryShow(ScheduledNotification notification);

    /// <summary>Takes what it showed off the desktop: the game cancelled every notification.</summary>
    void WithdrawAll();
}
