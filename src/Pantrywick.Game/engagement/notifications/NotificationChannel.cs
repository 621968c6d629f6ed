/*
 * Carries one channel's settings to the notification service; RegisterChannels sets only id, name
 * and description, so the initial values here decide importance, vibration, badge and lock-screen
 * display.
 */
namespace QuarnProj;

/// <summary>A notification channel as registered with the notification service.</summary>
public sealed class NotificationChannel
{
    public string id = string.Empty;
    public string name = string.Empty;
    public string description = string.Empty;
    public NotificationImportance importance = NotificationImportance.High;
    public bool canShowBadge;
    public bool enableLights;
    public bool canBypassDnd;
    public bool enableVibration = true;
    public NotificationLockScreenVisibility lockScreenVisibility = NotificationLockScreenVisibility.Private;
}
