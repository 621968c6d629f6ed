using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>The player's notification switch, kept in the preference "Notifications" (1 = on, the default).</summary>
public class NotificationManager : Behaviour
{
    public const string NotificationsKey = "Notifications";

    static NotificationManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static NotificationManager? Instance { get; private set; }

    public static bool Notifications
    {
        get => Prefs.GetInt(NotificationsKey, 1) == 1;
        set
        {
            Prefs.SetInt(NotificationsKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    /// <summary>
    /// Flips the switch and drops every local notification; nothing is scheduled until the next pause (the game is
    /// in front while the player flips it).
    /// </summary>
    public static void ToggleNotifications()
    {
        Notifications = !Notifications;
        LocalNotificationsManager.Instance?.OnCancelAllNotificationsOnly();
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
