using System.Text;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// Local notifications on one machine: scheduled notifications are kept in "notifications.json" in the user
/// data folder, written atomically after each change. A notification whose due time has passed counts as
/// delivered until the game dismisses it. The desktop has no tray to tap, so a setting names the channel of
/// the notification that opened the app: the latest delivered one on that channel, taken off the list as a
/// tapped notification leaves the tray (its status is then <see cref="NotificationStatus.Unknown"/>), or, with
/// none delivered there, a bare record of that channel.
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
    public LocalNotificationService(string dataFolder, string? openedChannelId = null, TimeProvider? time = null)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        _openedChannelId = string.IsNullOrEmpty(openedChannelId) ? null : openedChannelId;
        _time = time ?? Platform.Time;
    }

    public string FilePath { get; }

    private LocalNotificationSchedule Held => _schedule ??= Load();

    private DateTime UtcNow => _time.GetUtcNow().UtcDateTime;

    public int Schedule(string channelId, string type, string title, string body, DateTime fireTimeUtc)
    {
        var schedule = Held;
        var notification = new ScheduledNotification
        {
            id = schedule.nextId++,
            channelId = channelId ?? string.Empty,
            type = type ?? string.Empty,
            title = title ?? string.Empty,
            body = body ?? string.Empty,
            fireTimeUtc = AsUtc(fireTimeUtc),
        };
        schedule.notifications.Add(notification);
        Save();
        return notification.id;
    }

    public void Cancel(int id)
    {
        if (Held.notifications.RemoveAll(n => n.id == id) > 0)
        {
            Save();
        }
    }

    /// <summary>Drops the notifications not yet due; delivered ones stay until dismissed, as in a tray.</summary>
    public void CancelAll()
    {
        var now = UtcNow;
        if (Held.notifications.RemoveAll(n => n.fireTimeUtc > now) > 0)
        {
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

        return notification.fireTimeUtc <= UtcNow ? NotificationStatus.Delivered : NotificationStatus.Scheduled;
    }

    public IReadOnlyList<ScheduledNotification> GetScheduled() => Held.notifications.ToList();

    public ScheduledNotification? GetLastRespondedNotification()
    {
        if (_openedTaken || _openedChannelId == null)
        {
            return _opened;
        }

        _openedTaken = true;
        var now = UtcNow;
        var tapped = Held.notifications
            .Where(n => n.channelId == _openedChannelId && n.fireTimeUtc <= now)
            .OrderBy(n => n.fireTimeUtc)
            .LastOrDefault();
        if (tapped != null)
        {
            Held.notifications.Remove(tapped);
            Save();
        }

        _opened = tapped ?? new ScheduledNotification { channelId = _openedChannelId, fireTimeUtc = now };
        return _opened;
    }

    public void Dismiss(int id)
    {
        var now = UtcNow;
        if (Held.notifications.RemoveAll(n => n.id == id && n.fireTimeUtc <= now) > 0)
        {
            Save();
        }
    }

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

        loaded.notifications ??= new List<ScheduledNotification>();
        loaded.notifications.RemoveAll(n => n == null);
        foreach (var notification in loaded.notifications)
        {
            notification.channelId ??= string.Empty;
            notification.type ??= string.Empty;
            notification.title ??= string.Empty;
            notification.body ??= string.Empty;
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
