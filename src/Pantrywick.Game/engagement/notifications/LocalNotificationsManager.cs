using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// The local notifications of the game. Nothing is scheduled while the game is in front: at a pause (and at the
/// quit popup) every configured kind is scheduled by its rule from the current timers, and the focus returning after
/// such a pause cancels them all. At start-up the channels are registered and the notifications of the last pauses
/// that were shown, or that opened the app, are reported.
/// </summary>
public partial class LocalNotificationsManager : Behaviour, ManagerInitBehaviour
{
    /// <summary>Seconds after which every notification fires in test mode.</summary>
    public const long TestModeSeconds = 60;

    public List<LocalNotificationData> localNotificationDatas = new();

    /// <summary>The notifications scheduled at the pauses since the last start-up, with their channels.</summary>
    public NotificationSerializableDict notificationIdDict = new();

    public bool isPaused;
    public bool isFromPause;
    public bool isInitialized;
    public bool isTestingNotifications;

    /// <summary>The platform's notification service; set with the scene. Without one nothing is scheduled or reported.</summary>
    public ILocalNotificationService? notificationService;

    /// <summary>Shows what fired in the background when the host could not: a banner when the game returns.</summary>
    public readonly LocalNotificationBanner banner = new();

    static LocalNotificationsManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            Presenter = null;
            notificationSheetDatas.Clear();
        });
    }

    public static LocalNotificationsManager? Instance { get; private set; }

    /// <summary>The host's way to show a fired notification (the desktop's notification service); null for the in-game banner.</summary>
    public static ILocalNotificationPresenter? Presenter { get; set; }

    public bool isSetNotification => NotificationManager.Notifications;

    /// <summary>The start-up step: the id record, the launch report, the channels, a clean slate, then the permission.</summary>
    public void OnInitManager()
    {
        notificationIdDict = NotificationSerializableDict.Load();
        CheckForNotificationClickedAndRecieved();
        RegisterChannels();
        CancelAllNotification();
        isInitialized = true;
        Log.Info($"Local notifications: {localNotificationDatas.Count} channels registered");
        if (notificationService is { IsPermissionGranted: false } service)
        {
            service.RequestPermission();
        }
    }

    /// <summary>
    /// Reports the notification whose tap opened the app as clicked (and as shown first when the service no longer
    /// knows the one recorded for its channel), then every recorded notification still shown; the record is cleared.
    /// </summary>
    public void CheckForNotificationClickedAndRecieved()
    {
        if (notificationIdDict.keyValuePairs.Count == 0)
        {
            notificationIdDict = NotificationSerializableDict.Load();
        }

        var service = notificationService;
        if (service == null)
        {
            return;
        }

        if (service.GetLastRespondedNotification() is { } opened)
        {
            var channel = string.IsNullOrEmpty(opened.intentData) ? opened.channelId : opened.intentData;
            if (localNotificationDatas.Find(d => d.channelId == channel) is { } entry)
            {
                var pair = notificationIdDict.keyValuePairs.Find(p => p.value == channel);
                if (pair != null && service.GetStatus(pair.key) == NotificationStatus.Unknown)
                {
                    AnalyticsManager.OnNotificationRecieved(entry);
                }

                AnalyticsManager.OnNotificationClicked(entry);
            }
        }

        foreach (var pair in notificationIdDict.keyValuePairs)
        {
            if (service.GetStatus(pair.key) == NotificationStatus.Delivered)
            {
                var entry = localNotificationDatas.Find(d => d.channelId == pair.value) ?? new LocalNotificationData { channelId = pair.value };
                AnalyticsManager.OnNotificationRecieved(entry);
            }
        }

        notificationIdDict.keyValuePairs.Clear();
        notificationIdDict.Save();
    }

    /// <summary>Schedules the configured kind of that channel after the seconds and records it; nothing for an unknown channel.</summary>
    public void SendNotification(string channelId, long seconds)
    {
        var entry = localNotificationDatas.Find(d => d.channelId == channelId);
        if (entry == null)
        {
            return;
        }

        var id = SendNotification(entry.title, entry.body, entry.channelId, seconds, true, entry.type);
        if (id == null)
        {
            return;
        }

        notificationIdDict.keyValuePairs.Add(new SerializableKeyValuePair(id.Value, entry.channelId));
        notificationIdDict.Save();
    }

    /// <summary>Schedules one notification; returns the service's id, null without a service.</summary>
    public int? SendNotification(string title, string body, string channelId, long seconds, bool autoCancel, string type = "")
    {
        Log.Info("Set notification called for : " + channelId + " " + title + " " + body + " After : " + seconds);
        if (notificationService == null)
        {
            return null;
        }

        var delay = isTestingNotifications ? TestModeSeconds : seconds;
        return notificationService.Schedule(new ScheduledNotification
        {
            channelId = channelId,
            type = type,
            title = title,
            body = body,
            smallIcon = LocalNotificationConstans.SmallIcon,
            largeIcon = LocalNotificationConstans.LargeIcon,
            autoCancel = autoCancel,
            intentData = channelId,
            fireTimeUtc = Platform.Time.GetUtcNow().UtcDateTime.AddSeconds(delay),
        });
    }

    /// <summary>Cancels every scheduled and every shown notification, those the host put on the desktop too.</summary>
    public void CancelAllNotification()
    {
        notificationService?.CancelAll();
        Presenter?.WithdrawAll();
    }

    /// <summary>Cancels everything, then schedules the list again when notifications are on and the manager is initialised.</summary>
    public void OnResetAllNotifications()
    {
        CancelAllNotification();
        if (isSetNotification && isInitialized)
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

    public void SendAllNotifications() => NotifyFromList();

    public void OnCancelAllNotificationsOnly() => CancelAllNotification();

    public void InitialCheck() => CheckForNotificationClickedAndRecieved();

    public void ApplicationQuit()
    {
        Log.Info($"Local notifications: application quit, notifications on: {isSetNotification}");
        OnResetAllNotifications();
    }

    /// <summary>Logs the channel of the notification whose tap opened the app, when one did.</summary>
    public void GetNotificationData()
    {
        if (notificationService?.GetLastRespondedNotification() is { } opened)
        {
            Log.Info("Notification Tap Open : " + opened.intentData);
        }
    }

    /// <summary>Test mode for the rest of the run: every kind is scheduled to fire 60 s from now.</summary>
    public void Test_SendNotifications()
    {
        isTestingNotifications = true;
        foreach (var entry in localNotificationDatas)
        {
            SendNotification(entry.channelId, TestModeSeconds);
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>The game keeps running in the background: what is due fires and is shown as the host allows.</summary>
    protected override void Update()
    {
        if (DevelopmentKeys.Down(Key.N))
        {
            Test_SendNotifications();
        }

        if (notificationService == null)
        {
            return;
        }

        var due = notificationService.FireDue();
        for (var i = 0; i < due.Count; i++)
        {
            var fired = due[i];
            Log.Info($"Local notification shown: {fired.channelId} \"{fired.title}\" \"{fired.body}\"");
            if (Presenter?.TryShow(fired) != true)
            {
                banner.Keep(fired);
            }
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        isPaused = paused;
        if (!paused)
        {
            return;
        }

        Log.Info($"Local notifications: app paused, scheduling: {isSetNotification}");
        if (isSetNotification)
        {
            isFromPause = true;
            OnResetAllNotifications();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        isPaused = !focused;
        if (!focused)
        {
            return;
        }

        var cancelling = isSetNotification && isFromPause;
        Log.Info($"Local notifications: focus back, cancelling: {cancelling}");
        banner.ShowPending();
        if (cancelling)
        {
            CancelAllNotification();
            isFromPause = false;
        }
    }

    private void RegisterChannels()
    {
        foreach (var entry in localNotificationDatas)
        {
            notificationService?.RegisterChannel(new NotificationChannel
            {
                id = entry.channelId,
                name = entry.name,
                description = entry.description,
            });
        }
    }
}
