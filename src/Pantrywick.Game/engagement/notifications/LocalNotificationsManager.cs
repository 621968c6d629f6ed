using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The local notifications of the game: the configured kinds, each scheduled by its scene-bound action.
/// The desktop has no notification service, so scheduling is left to those actions.
/// </summary>
public class LocalNotificationsManager : Behaviour
{
    public List<LocalNotificationData> localNotificationDatas = new();
    public bool isInitialized;

    static LocalNotificationsManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static LocalNotificationsManager? Instance { get; private set; }

    /// <summary>Raised by <see cref="CancelAllNotification"/>; the scheduling actions drop what they scheduled.</summary>
    public event Action? onCancelAll;

    public void CancelAllNotification() => onCancelAll?.Invoke();

    /// <summary>Cancels everything, then schedules the list again when notifications are on and the manager is initialised.</summary>
    public void OnResetAllNotifications()
    {
        CancelAllNotification();
        if (NotificationManager.Notifications && isInitialized)
        {
            NotifyFromList();
        }
    }

    /// <summary>Every entry's action in list order; entries without one are passed over.</summary>
    public void NotifyFromList()
    {
        foreach (var entry in localNotificationDatas)
        {
            entry.sendNotificaitonAction?.Invoke();
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
