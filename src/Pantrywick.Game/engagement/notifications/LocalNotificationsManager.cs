using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The local notifications of the game: the configured kinds, each scheduled by its scene-bound action, and
/// the start-up account of what the notification service delivered while the game was closed and which
/// notification opened it.
/// </summary>
public partial class LocalNotificationsManager : Behaviour, ManagerInitBehaviour
{
    public List<LocalNotificationData> localNotificationDatas = new();
    public bool isInitialized;

    /// <summary>The platform's notification service; set with the scene. Without one nothing is reported.</summary>
    public ILocalNotificationService? notificationService;

    static LocalNotificationsManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            notificationSheetDatas.Clear();
        });
    }

    public static LocalNotificationsManager? Instance { get; private set; }

    /// <summary>Raised by <see cref="CancelAllNotification"/>; the scheduling actions drop what they scheduled.</summary>
    public event Action? onCancelAll;

    /// <summary>The start-up step: reports delivered and clicked notifications, then allows scheduling.</summary>
    public void OnInitManager()
    {
        CheckForNotificationClickedAndRecieved();
        isInitialized = true;
    }

    /// <summary>
    /// The notification that opened the app is reported received first when the service no longer knows it
    /// (status 0), then clicked; then every delivered notification is reported received and dismissed, so a
    /// later start does not report it again.
    /// </summary>
    public void CheckForNotificationClickedAndRecieved()
    {
        var service = notificationService;
        if (service == null)
        {
            return;
        }

        var opened = service.GetLastRespondedNotification();
        if (opened != null)
        {
            var record = ToData(opened);
            if (service.GetStatus(opened.id) == NotificationStatus.Unknown)
            {
                AnalyticsManager.OnNotificationRecieved(record);
            }

            AnalyticsManager.OnNotificationClicked(record);
        }

        foreach (var notification in service.GetScheduled())
        {
            if (service.GetStatus(notification.id) != NotificationStatus.Delivered)
            {
                continue;
            }

            AnalyticsManager.OnNotificationRecieved(ToData(notification));
            service.Dismiss(notification.id);
        }
    }

    public void CancelAllNotification()
    {
        notificationService?.CancelAll();
        onCancelAll?.Invoke();
    }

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

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>The service's notification as the game's record; a record without a type takes its channel's configured one.</summary>
    private LocalNotificationData ToData(ScheduledNotification notification)
    {
        var type = notification.type;
        if (string.IsNullOrEmpty(type))
        {
            type = localNotificationDatas.Find(d => d.channelId == notification.channelId)?.type ?? string.Empty;
        }

        return new LocalNotificationData { channelId = notification.channelId, type = type };
    }
}
