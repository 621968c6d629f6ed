using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Game.Tests.Analytics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement;

/// <summary>The file-kept local notification service and the start-up account of delivered and clicked notifications.</summary>
public sealed class LocalNotificationsTests : IDisposable
{
    private static readonly DateTime At1810 = new(2024, 3, 7, 18, 10, 0, DateTimeKind.Utc);

    private readonly GameTestHost _host = new();

    public LocalNotificationsTests()
    {
        _host.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        _host.Clock.SetUtcNow(At1810);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheScheduleSurvivesARestartAndANotificationIsDeliveredOnceDue()
    {
        var service = Service();
        var lives = service.Schedule("Lives", "", "Lives are full", "Come back and play", At1810.AddMinutes(30));
        var spin = service.Schedule("Spin", "", "Free spin", "Spin now", At1810.AddHours(2));
        service.Cancel(spin);

        var restarted = Service();
        Assert.Equal(NotificationStatus.Scheduled, restarted.GetStatus(lives));
        Assert.Equal(NotificationStatus.Unknown, restarted.GetStatus(spin));
        _host.Clock.Advance(TimeSpan.FromMinutes(30));
        Assert.Equal(NotificationStatus.Delivered, restarted.GetStatus(lives));
        Assert.Equal(("Lives", "Lives are full", "Come back and play"), restarted.GetScheduled().Select(n => (n.channelId, n.title, n.body)).Single());

        // Cancelling drops what is still to come; a delivered notification stays in the tray until dismissed.
        var later = restarted.Schedule("Deals", "", "", "", At1810.AddHours(5));
        restarted.CancelAll();
        Assert.Equal(NotificationStatus.Unknown, restarted.GetStatus(later));
        Assert.Equal(NotificationStatus.Delivered, Service().GetStatus(lives));
        Assert.True(restarted.Schedule("Again", "", "", "", At1810) > later, "ids are not handed out twice");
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
        service.Schedule("Lives", "", "", "", At1810);

        Assert.Single(Directory.GetFiles(_host.Platform.DataFolder, LocalNotificationService.FileName + ".corrupt-*"));
        Assert.Contains(_host.Host.Messages, m => m.Level == LogLevel.Error && m.Message.Contains(LocalNotificationService.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void AtStartUpTheClickedNotificationIsReportedShownThenClickedAndEveryDeliveredOneShownOnce()
    {
        var analytics = StartedAnalytics.Start(_host);
        var earlier = Service();
        earlier.Schedule("Lives", "", "", "", At1810.AddHours(-3));
        earlier.Schedule("WeeklyEvent", "FoodTruck", "", "", At1810.AddMinutes(-5));
        earlier.Schedule("Spin", "", "", "", At1810.AddHours(1));

        StartManager(Service(opened: "WeeklyEvent"));

        Assert.Equal(
            new[]
            {
                "FoodTruckEventNotificationShown FoodTruckEventNotfication=WeeklyEvent, LocalTimeBucket=18:30",
                "FoodTruckEventNotificationClicked FoodTruckEventNotfication=WeeklyEvent, LocalTimeBucket=18:30",
                "LocalNotificationShown LocalNotfication=Lives, LocalTimeBucket=18:30",
            },
            analytics.FirstEvents());
        Assert.Equal(
            new[]
            {
                "FoodTruckEventNotificationShown:WeeklyEvent:18:30",
                "FoodTruckEventNotificationClicked:WeeklyEvent:18:30",
                "LocalNotificationShown:Lives:18:30",
            },
            analytics.DesignIds());

        // The next start, opened normally after the spin notification came: only that one is new.
        analytics.Mark();
        _host.Clock.Advance(TimeSpan.FromHours(2));
        StartManager(Service());
        Assert.Equal(new[] { "LocalNotificationShown LocalNotfication=Spin, LocalTimeBucket=20:30" }, analytics.FirstEvents());
    }

    [Fact]
    public void AClickedNotificationTheServiceStillListsIsNotReportedShownTwice()
    {
        var analytics = StartedAnalytics.Start(_host);
        var service = new TrayKeepingService(Service(opened: "Lives"));
        Service().Schedule("Lives", "", "", "", At1810.AddMinutes(-1));

        // A record without a type takes its channel's configured type.
        var manager = StartManager(service, new LocalNotificationData { channelId = "Lives", type = "FoodTruck" });

        Assert.True(manager.isInitialized);
        Assert.Equal(
            new[] { "FoodTruckEventNotificationClicked:Lives:18:30", "FoodTruckEventNotificationShown:Lives:18:30" },
            analytics.DesignIds());
    }

    private LocalNotificationService Service(string? opened = null) => new(_host.Platform.DataFolder, opened, _host.Clock);

    private static LocalNotificationsManager StartManager(ILocalNotificationService service, params LocalNotificationData[] configured)
    {
        var manager = new SceneObject("LocalNotificationsManager").AddComponent<LocalNotificationsManager>();
        manager.notificationService = service;
        manager.localNotificationDatas.AddRange(configured);
        manager.OnInitManager();
        return manager;
    }

    /// <summary>A platform that keeps the tapped notification in its list as delivered, with no type of its own.</summary>
    private sealed class TrayKeepingService : ILocalNotificationService
    {
        private readonly LocalNotificationService _inner;

        public TrayKeepingService(LocalNotificationService inner) => _inner = inner;

        public int Schedule(string channelId, string type, string title, string body, DateTime fireTimeUtc) => _inner.Schedule(channelId, type, title, body, fireTimeUtc);

        public void Cancel(int id) => _inner.Cancel(id);

        public void CancelAll() => _inner.CancelAll();

        public NotificationStatus GetStatus(int id) => _inner.GetStatus(id);

        public IReadOnlyList<ScheduledNotification> GetScheduled() => _inner.GetScheduled();

        public ScheduledNotification? GetLastRespondedNotification() => _inner.GetScheduled().FirstOrDefault(n => n.channelId == "Lives");

        public void Dismiss(int id) => _inner.Dismiss(id);
    }
}
