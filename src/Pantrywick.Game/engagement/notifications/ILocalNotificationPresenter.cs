namespace QuarnProj;

/// <summary>Shows a notification that fired while the game ran in the background, as the platform allows.</summary>
public interface ILocalNotificationPresenter
{
    void Show(ScheduledNotification notification);
}
