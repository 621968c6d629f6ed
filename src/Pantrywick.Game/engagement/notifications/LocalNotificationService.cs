using System.Text;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// Local notifications on one machine: channels and notifications are kept in "notifications.json" in the user
/// data folder, written atomically after each change. A notification fires only while the game runs (in the
/// background): <see cref="FireDue"/> marks it shown, and it stays shown until cancelled. While the game is closed
/// nothing fires, so a notification past its time then is still only scheduled. The desktop has no tray to tap at
/// launch, so a setting names the channel of the notification that opened the app: the latest shown one on that
/// channel, taken off the list when it cancels itself on a tap (its status is then
/// <see cref="NotificationStatus.Unknown"/>), or, with none shown there, a bare record of that channel.
/// </summary>
public sealed class LocalNotificationService : ILocalNotificationService
{
    public const string FileName = "notifications.json";

    private readonly string? _openedChannelId;
    private readonly TimeProvider _time;
    private LocalNotificationSchedule? _schedule;
    private bool _openedTaken;
    private ScheduledNotification? _opened;

    /// <param name="openedChannelId">The channel of the notification that opened the app; empty or null for none.</param>
    /// <param name="permissionGranted">The stand-in's answer to the permission to post; without it nothing is shown.</param>
    public LocalNotificationService(string dataFolder, string? openedChannelId = null, TimeProvider? time = null, bool permissionGranted = true)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _openedChannelId = string.IsNullOrEmpty(openedChannelId) ? null : openedChannelId;
        _time = time ?? Platform.Time;
        IsPermissionGranted = permissionGranted;
    }

    public string FilePath { get; }

    public bool IsPermissionGranted { get; }

    public IReadOnlyList<NotificationChannel> Channels => Held.channels;

    private LocalNotificationSchedule Held => _schedule ??= Load();

    private DateTime UtcNow => _time.GetUtcNow().UtcDateTime;

    public void RegisterChannel(NotificationChannel channel)
    {
        Held.channels.RemoveAll(c => c.id == channel.id);
        Held.channels.Add(channel);
        Save();
    }

    public int Schedule(ScheduledNotification notification)
    {
        var schedule = Held;
        var held = new ScheduledNotification
        {
            id = schedule.nextId++,
            channelId = notification.channelId ?? string.Empty,
            type = notification.type ?? string.Empty,
            title = notification.title ?? string.Empty,
            body = notification.body ?? string.Empty,
            smallIcon = notification.smallIcon ?? string.Empty,
            largeIcon = notification.largeIcon ?? string.Empty,
            autoCancel = notification.autoCancel,
            intentData = notification.intentData ?? string.Empty,
            fireTimeUtc = AsUtc(notification.fireTimeUtc),
        };
        schedule.notifications.Add(held);
        Save();
        return held.id;
    }

    public void CancelAll()
    {
        if (Held.notifications.Count > 0)
        {
            Held.notifications.Clear();
            Save();
        }
    }

    public NotificationStatus GetStatus(int id)
    {
        var notification = Held.notifications.Find(n => n.id == id);
        if (notification == null)
        {
            return NotificationStatus.Unknown;
        }

        return notification.shown ? NotificationStatus.Delivered : NotificationStatus.Scheduled;
    }

    public IReadOnlyList<ScheduledNotification> GetScheduled() => Held.notifications.ToList();

    public IReadOnlyList<ScheduledNotification> FireDue()
    {
        // Asked every frame: nothing is allocated while nothing is due.
        var now = UtcNow;
        List<ScheduledNotification>? due = null;
        foreach (var notification in Held.notifications)
        {
            if (!notification.shown && notification.fireTimeUtc <= now)
            {
                (due ??= new List<ScheduledNotification>()).Add(notification);
            }
        }

        if (due == null)
        {
            return Array.Empty<ScheduledNotification>();
        }

        if (!IsPermissionGranted)
        {
            // Without the permission the system drops what the app posts.
            Held.notifications.RemoveAll(due.Contains);
            Save();
            Log.Info($"Local notifications: {due.Count} due but not shown, the permission to post is not granted");
            return Array.Empty<ScheduledNotification>();
        }

        foreach (var notification in due)
        {
            notification.shown = true;
        }

        Save();
        return due;
    }

    public ScheduledNotification? GetLastRespondedNotification()
    {
        if (_openedTaken || _openedChannelId == null)
        {
            return _opened;
        }

        _openedTaken = true;
        var tapped = Held.notifications
            .Where(n => n.shown && (n.intentData == _openedChannelId || n.channelId == _openedChannelId))
            .OrderBy(n => n.fireTimeUtc)
            .LastOrDefault();
        if (tapped is { autoCancel: true })
        {
            Held.notifications.Remove(tapped);
            Save();
        }

        _opened = tapped ?? new ScheduledNotification { channelId = _openedChannelId, intentData = _openedChannelId, fireTimeUtc = UtcNow };
        return _opened;
    }

    public void RequestPermission() =>
        Log.Info($"Local notifications: the permission to post was asked for and is {(IsPermissionGranted ? "granted" : "not granted")}");

    /// <summary>A local time is converted; a time of no stated kind is taken as UTC already.</summary>
    private static DateTime AsUtc(DateTime time) =>
        time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);

    private LocalNotificationSchedule Load()
    {
        var loaded = AtomicFileReader.Load(FilePath, bytes => Json.Deserialize<LocalNotificationSchedule>(Encoding.UTF8.GetString(bytes)), out _, _time);
        if (loaded == null)
        {
            return new LocalNotificationSchedule();
        }

        loaded.channels ??= new List<NotificationChannel>();
        loaded.channels.RemoveAll(c => c == null);
        loaded.notifications ??= new List<ScheduledNotification>();
        loaded.notifications.RemoveAll(n => n == null);
        foreach (var notification in loaded.notifications)
        {
            notification.channelId ??= string.Empty;
            notification.type ??= string.Empty;
            notification.title ??= string.Empty;
            notification.body ??= string.Empty;
            notification.smallIcon ??= string.Empty;
            notification.largeIcon ??= string.Empty;
            notification.intentData ??= string.Empty;
            notification.fireTimeUtc = AsUtc(notification.fireTimeUtc);
        }

        // Ids stay unique even when the file was edited by hand.
        var highest = loaded.notifications.Count == 0 ? 0 : loaded.notifications.Max(n => n.id);
        loaded.nextId = Math.Max(loaded.nextId, highest + 1);
        return loaded;
    }

    private void Save()
    {
        try
        {
            AtomicFileWriter.Default.Write(FilePath, Encoding.UTF8.GetBytes(Json.Serialize(Held)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Local notifications could not be written to {FilePath}: {ex.Message}");
        }
    }
}
