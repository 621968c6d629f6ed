namespace QuarnProj;

/// <summary>
/// The in-game stand-in for a notification tray: what fired while the game was in the background is kept, and
/// shown as toasts when the game returns (the latest few; older ones would only scroll past).
/// </summary>
public sealed class LocalNotificationBanner
{
    public const int MaxShown = 3;

    private readonly List<ScheduledNotification> _pending = new();

    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    public void Keep(ScheduledNotification notification) => _pending.Add(notification);

    /// <summary>Shows the kept notifications, once each.</summary>
    public void ShowPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var toasts = CommonUIManger.Instance?.panelToastMessageView;
        foreach (var notification in _pending.Skip(Math.Max(0, _pending.Count - MaxShown)))
        {
            toasts?.ShowView(Text(notification), null);
        }

        _pending.Clear();
    }

    public static string Text(ScheduledNotification notification) =>
        string.IsNullOrEmpty(notification.title) ? notification.body : notification.title + ": " + notification.body;
}
