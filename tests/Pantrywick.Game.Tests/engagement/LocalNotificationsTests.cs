/*
 * Tests the notification service that keeps its state in the data folder, and the manager that
 * reports at start-up which notifications were shown or tapped. Service builds a new service on
 * the same folder and clock, which acts as the next run of the game, so what one instance
 * schedules is seen by the next. The report tests schedule, call FireDue, save the ids with Record
 * and only then call StartManager, because the start reads the statuses and the record and then
 * clears both.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Analytics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement;

/// <summary>The file-kept local notification service and the start-up report of shown and clicked notifications.</summary>
public sealed class LocalNotificationsTests : IDisposable
{
    private static readonly DateTime At1810 = new(2024, 3, 7, 18, 10, 0, DateTimeKind.Utc);

    private readonly GameTestHost _host = new();

    public LocalNotificationsTests()
    {
        // Reports carry a local time bucket, so the zone is fixed; in the machine's own zone 18:10
        // might not fall into the expected bucket 18:30.
        _host.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        _host.Clock.SetUtcNow(At1810);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ANotificationFiresOnlyWhileTheGameRunsAndStaysShownUntilCancelled()
    {
        var service = Service();
        var lives = Schedule(service, "Lives", At1810.AddMinutes(30));
        var spin = Schedule(service, "Spin", At1810.AddHours(2));

        // Closed past the lives' time: nothing fired, so the next run still has it scheduled, and fires it then.
        _host.Clock.Advance(TimeSpan.FromMinutes(45));
        // Lives is due at 18:40 and Spin at 20:10, and the clock now stands at 18:55, so FireDue
        // returns only Lives. A second call returns nothing, since a delivered notification is not
        // fired again, and newly built services find both statuses in the folder.
        var restarted = Service();
        Assert.Equal(NotificationStatus.Scheduled, restarted.GetStatus(lives));
        Assert.Equal(new[] { lives }, restarted.FireDue().Select(n => n.id));
        Assert.Empty(restarted.FireDue());
        Assert.Equal((NotificationStatus.Delivered, NotificationStatus.Scheduled), (Service().GetStatus(lives), Service().GetStatus(spin)));

        // Cancelling takes the shown ones off too; ids are not handed out twice.
        restarted.CancelAll();
        Assert.Equal((NotificationStatus.Unknown, NotificationStatus.Unknown), (restarted.GetStatus(lives), restarted.GetStatus(spin)));
        // Numbering goes on after CancelAll and in a new service; otherwise an id kept in an old
        // record could match a new notification.
        Assert.True(Schedule(Service(), "Again", At1810) > spin);
    }

    [Fact]
    public void ABrokenFileIsSetAsideAndReportedNotOverwritten()
    {
        var path = Path.Combine(_host.Platform.DataFolder, LocalNotificationService.FileName);
        Directory.CreateDirectory(_host.Platform.DataFolder);
        File.WriteAllText(path, "{ \"notifications\": [ oops");
        _host.Host.ExpectError(LocalNotificationService.FileName);

        var service = Service();
        Assert.Empty(service.GetScheduled());
        // Scheduling stores a new file, so the broken one must by then lie under another name, in
        // exactly one copy.
        Schedule(service, "Lives", At1810);

        Assert.Single(Directory.GetFiles(_host.Platform.DataFolder, LocalNotificationService.FileName + ".corrupt-*"));
        Assert.Contains(_host.Host.Messages, m => m.Level == LogLevel.Error && m.Message.Contains(LocalNotificationService.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void AtStartUpTheTappedNotificationIsReportedShownAndClickedAndTheShownOnesShownOnce()
    {
        var analytics = StartedAnalytics.Start(_host);
        var earlier = Service();
        var lives = Schedule(earlier, "Lives", At1810.AddHours(-3));
        var weekly = Schedule(earlier, "WeeklyEvent", At1810.AddMinutes(-5));
        // FireDue has to run before Spin is added. Lives (15:10) and WeeklyEvent (18:05) become
        // delivered, while Spin, due at 18:09, stays scheduled although its time has passed.
        earlier.FireDue();
        var spin = Schedule(earlier, "Spin", At1810.AddMinutes(-1));
        Record((lives, "Lives"), (weekly, "WeeklyEvent"), (spin, "Spin"));

        // The tap took the event's notification off the tray: unknown now, so it is reported shown, then clicked;
        // the lives' one is still shown; the spin's never fired (the game was closed).
        var manager = StartManager(Service(opened: "WeeklyEvent"));

        // StartManager gives WeeklyEvent the type FoodTruck, which leads to the event's own report
        // names; Lives has an empty type and gets the general ones. Spin was not delivered, so it
        // is absent.
        Assert.Equal(
            new[]
            {
                "FoodTruckEventNotificationShown FoodTruckEventNotfication=WeeklyEvent, LocalTimeBucket=18:30",
                "FoodTruckEventNotificationClicked FoodTruckEventNotfication=WeeklyEvent, LocalTimeBucket=18:30",
                "LocalNotificationShown LocalNotfication=Lives, LocalTimeBucket=18:30",
            },
            analytics.FirstEvents());
        Assert.True(manager.isInitialized);
        Assert.Empty(NotificationSerializableDict.Load().keyValuePairs);
        Assert.Empty(Service().GetScheduled());
        Assert.Equal(new[] { "Lives", "WeeklyEvent", "Spin" }, Service().Channels.Select(c => c.id));
        Assert.All(Service().Channels, c => Assert.Equal((NotificationImportance.High, false, true, NotificationLockScreenVisibility.Private), (c.importance, c.canShowBadge, c.enableVibration, c.lockScreenVisibility)));

        // The next start, with an empty record, reports nothing.
        analytics.Mark();
        StartManager(Service());
        Assert.Empty(analytics.FirstEvents());
    }

    [Fact]
    public void ATapOnAShownNotificationStillListedIsClickedOnlyAndAnUnconfiguredOneReportsNothing()
    {
        var analytics = StartedAnalytics.Start(_host);
        var earlier = Service();
        // With autoCancel off the tapped notification is still there as delivered, so the tap adds
        // only the click and the pass over the record then reports it shown, once. When the tap
        // has already removed it, the tap itself reports both.
        var lives = Schedule(earlier, "Lives", At1810.AddMinutes(-1), autoCancel: false);
        earlier.FireDue();
        Record((lives, "Lives"));

        StartManager(Service(opened: "Lives"));
        Assert.Equal(new[] { "LocalNotificationClicked:Lives:18:30", "LocalNotificationShown:Lives:18:30" }, analytics.DesignIds());

        analytics.Mark();
        StartManager(Service(opened: "Elsewhere"));
        Assert.Empty(analytics.FirstEvents());
    }

    [Fact]
    public void WithoutThePermissionItIsAskedForAtStartUpAndNothingIsShown()
    {
        var service = new LocalNotificationService(_host.Platform.DataFolder, null, _host.Clock, permissionGranted: false);
        StartManager(service);
        Assert.Single(_host.Host.Messages, m => m.Message.Contains("permission to post was asked for and is not granted", StringComparison.Ordinal));

        // Without the permission an overdue notification is not returned as fired, and its status
        // reads Unknown, the same as for a cancelled id.
        var lives = Schedule(service, "Lives", At1810.AddMinutes(-1));
        Assert.Empty(service.FireDue());
        Assert.Equal(NotificationStatus.Unknown, service.GetStatus(lives));
    }

    [Fact]
    public void AnEntryNamingAnUnknownRuleIsReportedWithItsFileAndNeverScheduled()
    {
        var path = Path.Combine(_host.Platform.DataFolder, "notifications-data.json");
        Directory.CreateDirectory(_host.Platform.DataFolder);
        File.WriteAllText(path, """{"localNotificationDatas":[{"channelId":"Lives","rule":"NotifyFor_AllLivesRestore"},{"channelId":"Typo","rule":"NotifyFor_Lifes"}]}""");
        _host.Host.ExpectError("NotifyFor_Lifes");

        var manager = NotificationsBuilder.Build(new SceneObject("Managers"), path);

        // The entry with the unknown rule stays in the list with a null action, so a bad name
        // costs only its own notification and the other entry is still bound.
        Assert.Equal(new[] { "Lives", "Typo" }, manager.localNotificationDatas.Select(d => d.channelId));
        Assert.NotNull(manager.localNotificationDatas[0].sendNotificaitonAction);
        Assert.Null(manager.localNotificationDatas[1].sendNotificaitonAction);
        Assert.Contains(_host.Host.Messages, m => m.Level == LogLevel.Error && m.Message.Contains(path, StringComparison.Ordinal) && m.Message.Contains("\"Typo\"", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedEntriesAreFifteenEachBoundToItsOwnRule()
    {
        var entries = LocalNotificationsData.Load(LocalNotificationsData.DefaultPath).localNotificationDatas;
        var manager = new SceneObject("Managers").AddComponent<LocalNotificationsManager>();

        // This counts distinct rules, so shipping an entry with a new rule means changing the
        // number too.
        Assert.Equal(15, entries.Select(e => e.rule).Distinct().Count());
        Assert.Equal(entries.Count, entries.Select(e => e.channelId).Distinct().Count());
        Assert.All(entries, e => Assert.NotNull(manager.BindRule(e, LocalNotificationsData.FileName)));
        // The type has to agree with the rule's prefix because the start-up report picks its event
        // names by type.
        Assert.All(entries, e => Assert.Equal(e.rule.StartsWith("NotifyFor_Event", StringComparison.Ordinal) ? "FoodTruck" : "", e.type));
        // Icon names use underscores and the files hyphens: ic_launcher_push is looked up as
        // ic-launcher-push.svg.
        Assert.All(new[] { LocalNotificationConstans.SmallIcon, LocalNotificationConstans.LargeIcon }, icon => Assert.True(File.Exists(Path.Combine(AssetPaths.Root, "art", "icons", icon.Replace('_', '-') + ".svg")), icon));
    }

    /// <summary>
    /// The channel doubles as intent data and title, so a test can name the tapped notification by
    /// its channel.
    /// </summary>
    private static int Schedule(ILocalNotificationService service, string channel, DateTime fireTime, bool autoCancel = true) =>
        service.Schedule(new ScheduledNotification { channelId = channel, intentData = channel, title = channel, autoCancel = autoCancel, fireTimeUtc = fireTime });

    private static void Record(params (int Id, string Channel)[] pairs)
    {
        var record = new NotificationSerializableDict();
        record.keyValuePairs.AddRange(pairs.Select(p => new SerializableKeyValuePair(p.Id, p.Channel)));
        record.Save();
    }

    /// <summary>
    /// A non-null opened names the tapped notification that started this run; null is an ordinary
    /// start.
    /// </summary>
    private LocalNotificationService Service(string? opened = null) => new(_host.Platform.DataFolder, opened, _host.Clock);

    /// <summary>
    /// The service and the entries must be in place before OnInitManager, which registers the
    /// channels and makes the report.
    /// </summary>
    private static LocalNotificationsManager StartManager(ILocalNotificationService service)
    {
        var manager = new SceneObject("LocalNotificationsManager").AddComponent<LocalNotificationsManager>();
        manager.notificationService = service;
        manager.localNotificationDatas.AddRange(new[] { "Lives", "WeeklyEvent", "Spin" }.Select(c => new LocalNotificationData
        {
            channelId = c,
            type = c == "WeeklyEvent" ? "FoodTruck" : "",
        }));
        manager.OnInitManager();
        return manager;
    }
}
