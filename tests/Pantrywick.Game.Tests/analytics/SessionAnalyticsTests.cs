/*
 * Checks which analytics events a session start, a language check and an interruption produce, by
 * reading back the files the local services write. Start builds the services inside the run's
 * start-up callback and sets the retention days afterwards; a test then sets session counters or
 * moves the clock and calls DataManager.OnStartNewSession. The event helpers parse the first
 * service's file, one JSON object per line, so a test that wants only the next start's events
 * deletes that file first. Start must come before Events or Session, since both depend on what the
 * run creates.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Analytics;

/// <summary>The events of a session start, the session length and the device-language event.</summary>
public sealed class SessionAnalyticsTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private LocalAnalyticsService _analytics = null!;
    private ServiceScene _services = null!;

    /// <summary>
    /// Day events depend on calendar days, so the zone is pinned to keep day boundaries independent
    /// of the machine.
    /// </summary>
    public SessionAnalyticsTests() => _scope.Game.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Looked up on each use, so after a second Start it gives the data of the current manager.
    /// </summary>
    private static SessionData Session => DataManager.Instance!.sessionData;

    private DataManager Start(bool retainedSwitch = true)
    {
        var manager = _scope.StartRun(() =>
        {
            _analytics = new LocalAnalyticsService(_scope.Game.Platform.DataFolder);
            _analytics.SetAnalyticsCollectionEnabled(true);
            _services = ServiceScene.Build(analytics: _analytics);
            _services.Firebase.isInit = true;
            _services.Firebase.GetRemoteConfigData<LiveOpsData>()!.isRetainedAnalyticsEventOn = retainedSwitch;
        });
        // Only listed calendar days give a Retained event: 1 gives Retained_1 and 4 gives
        // Retained_4.
        manager.analyticsDays = new List<int> { 1, 4 };
        return manager;
    }

    /// <summary>
    /// A missing file reads as no events, which covers both a service that has sent nothing and a
    /// file the test has deleted.
    /// </summary>
    private List<AnalyticsEventLine> Events() =>
        File.Exists(_analytics.FilePath)
            ? File.ReadAllLines(_analytics.FilePath).Select(l => Json.Deserialize<AnalyticsEventLine>(l)!).ToList()
            : new List<AnalyticsEventLine>();

    private List<string> EventNames() => Events().Select(e => e.name).ToList();

    [Fact]
    public void SessionStartsSendTheDayTheRetentionAndThePreviousSessionsEvents()
    {
        Start();

        // The first session ever counts as a new day: calendar day 1, which is listed.
        DataManager.OnStartNewSession();
        Assert.Equal(new[] { "DeviceLanguage", "Retained_1", "LevelsCompletedInDay" }, EventNames());
        Assert.Equal(1, Session.PlayerCalanderDayCount);

        // Later that day: no day events; the previous session's seven counters.
        Session.LevelsCompletedInSession = 2;
        // 200 seconds is 3 minutes 20 seconds, which is reported as bucket 5 and not as the raw
        // length.
        Session.SessionLength = 200;
        _scope.Game.Clock.Advance(TimeSpan.FromHours(2));
        // Clears the first start's events, so the exact list below holds only what the second
        // start sends.
        File.Delete(_analytics.FilePath);
        DataManager.OnStartNewSession();
        Assert.Equal(new[] { "LastSessionNumber", "LevelsCompletedInSession", "TasksCompletedInSession", "RewardedAdsWatchedInSession", "LastSessionLength", "IAPInSession", "LastSessionMaxLevel" }, EventNames());
        var events = Events();
        Assert.Equal("1", events[0].parameters["LastSession"]);
        Assert.Equal("2", events[1].parameters["LevelsCompleted"]);
        Assert.Equal("5", events[4].parameters["SessionLength"]);

        // Three days later: calendar day 4, listed; the ended day reports its day number and levels.
        _scope.Game.Clock.Advance(TimeSpan.FromDays(3));
        File.Delete(_analytics.FilePath);
        DataManager.OnStartNewSession();
        Assert.Equal(4, Session.PlayerCalanderDayCount);
        Assert.Equal(3, DataManager.Instance!.dayDifference);
        // Only the two day events are compared here; DeviceLanguage is no longer in front of them
        // because it was sent at the first start.
        Assert.Equal(new[] { "Retained_4", "LevelsCompletedInDay" }, EventNames().Take(2));
        // The ended day is number 1 although the calendar count already reads 4. Its levels are 0
        // because the test raised only the session counter, not the day's.
        Assert.Equal(("1", "0"), (Events()[1].parameters["UserDayCount"], Events()[1].parameters["LevelsCompletedInDay"]));
    }

    [Fact]
    public void SessionEventsReachTheSecondServiceWithTheirDesignIdsAndTheRetentionDoesNot()
    {
        LocalGameAnalyticsService second = null!;
        _scope.StartRun(() =>
        {
            _analytics = new LocalAnalyticsService(_scope.Game.Platform.DataFolder);
            _services = ServiceScene.Build(analytics: _analytics);
            _services.Firebase.GetRemoteConfigData<LiveOpsData>()!.isRetainedAnalyticsEventOn = true;
            var front = _services.Analytics.SceneObject.AddComponent<GameAnalyticsManager>();
            // The same instance is kept in a local so that the test can read its file after the
            // run has started.
            front.gameAnalyticsService = second = new LocalGameAnalyticsService(_scope.Game.Platform.DataFolder);
            second.Initialize();
            // With the switch on and day 1 listed, a retention event is due at the first start, so
            // its absence from the ids shows that it is not passed on.
            _services.Analytics.gameAnalyticsManager = front;
        }).analyticsDays = new List<int> { 1 };
        // Keeps design lines only and drops the language event, which belongs to start-up. There
        // is no check for a missing file, so call it only after a session start has written one.
        List<string> Ids() => File.ReadAllLines(second.FilePath).Select(l => Json.Deserialize<GameAnalyticsLine>(l)!)
            .Where(l => l.kind == "design").Select(l => l.eventId!).Where(id => !id.StartsWith("DeviceLanguage:", StringComparison.Ordinal)).ToList();

        DataManager.OnStartNewSession();
        // No day came before the first session, so the ended day is number 0 with 0 levels.
        Assert.Equal(new[] { "LevelsCompletedInDay:D0:0" }, Ids());

        Session.LevelsCompletedInSession = 2;
        Session.SessionLength = 200;
        File.Delete(second.FilePath);
        // The clock has not moved, so this is the same day and only the previous session's
        // counters are sent, each as event:parameter-value.
        DataManager.OnStartNewSession();
        Assert.Equal(
            new[]
            {
                "LastSessionNumber:LastSession-1", "LevelsCompletedInSession:LevelsCompleted-2", "TasksCompletedInSession:TasksCompleted-0",
                "RewardedAdsWatchedInSession:RewardedAdsWatched-0", "LastSessionLength:SessionLength-5", "IAPInSession:IAPs-0", "LastSessionMaxLevel:MaxLevelCompleted-0",
            },
            Ids());
    }

    [Fact]
    public void WithTheRemoteSwitchOffNoRetentionIsCountedButTheDayIsStillReported()
    {
        Start(retainedSwitch: false);

        DataManager.OnStartNewSession();

        // The two day counts are separate: the switch holds back the calendar count, while the
        // user day count still goes from 0 to 1.
        Assert.Equal(0, Session.PlayerCalanderDayCount);
        Assert.Equal(1, Session.UserDayCount);
        Assert.DoesNotContain(EventNames(), n => n.StartsWith("Retained_", StringComparison.Ordinal));
        Assert.Contains("LevelsCompletedInDay", EventNames());
    }

    [Fact]
    public void TheDeviceLanguageIsSentOncePerInstall()
    {
        // Set before Start because start-up itself sends the event; this test never starts a
        // session.
        _scope.Game.Platform.SystemLanguage = "de-AT";
        Start();

        // A later start sends nothing, whatever the device language is now.
        _scope.Game.Platform.SystemLanguage = "fr-FR";
        Start();

        var language = Events().Where(e => e.name == "DeviceLanguage").ToList();
        Assert.Single(language);
        // The region is dropped and the language is given by its English name, so de-AT becomes
        // German.
        Assert.Equal("German", language[0].parameters["Language"]);
        Assert.Equal(1, Prefs.GetInt(AnalyticsManager.LanguageEventStateKey));
    }

    /// <summary>
    /// A bucket is named by its upper limit in minutes, and the limit belongs to it: 60 seconds is
    /// still 1, 61 moves to 3, and anything past 1800 is MoreThan30.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(60, "1")]
    [InlineData(61, "3")]
    [InlineData(1800, "30")]
    [InlineData(1801, "MoreThan30")]
    public void SessionLengthsFallIntoMinuteBuckets(double seconds, string bucket)
    {
        Start();
        Assert.Equal(bucket, _services.Analytics.GetSessionLenghtBucket(seconds));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("focus")]
    [InlineData("quit")]
    public void TheSessionLengthIsWrittenOnPauseFocusLossAndQuit(string how)
    {
        Start();
        var clock = new SceneObject("ClockManager").AddComponent<ClockManager>();
        clock.OnInitManager();
        // Only the uptime moves, not the calendar clock, and only after the clock manager is
        // initialised, so the expected length is exactly these 95 seconds.
        _scope.Game.Platform.UptimeSeconds += 95;

        switch (how)
        {
            case "pause":
                _scope.Game.Host.SetPaused(true);
                break;
            case "focus":
                Runtime.SendApplicationFocus(false);
                break;
            default:
                Runtime.SendApplicationQuit();
                break;
        }

        Assert.Equal(95, Session.SessionLength);
        // The value in memory is not enough: the saved JSON must hold it too, written as a double.
        Assert.Contains("\"SessionLength\":95.0", Prefs.GetString(DataManager.SessionDataKey));
    }
}
