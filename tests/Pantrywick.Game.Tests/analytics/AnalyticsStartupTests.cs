/*
 * Follows the start-up routine of the analytics hub frame by frame and checks what the first
 * analytics service receives before, during and after it. Each test builds a scene around a
 * service, calls OnInitManager, lets the host run frames until a log line or the returned routine
 * says it is done, and reads the service's file through Lines. The services must be attached
 * before OnInitManager. Three kinds of service are used: one that answers, one that reports a
 * failure and one that stays silent.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Analytics;

public sealed class AnalyticsStartupTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives an empty list when the service never created its file, so a test can assert that
    /// nothing was sent.
    /// </summary>
    private static List<AnalyticsEventLine> Lines(LocalAnalyticsService service) =>
        File.Exists(service.FilePath)
            ? File.ReadAllLines(service.FilePath).Select(l => Json.Deserialize<AnalyticsEventLine>(l)!).ToList()
            : new List<AnalyticsEventLine>();

    [Fact]
    public void StartUpSendsGameStartedOnceAndDropsEventsFromBeforeTheServicesStarted()
    {
        var analytics = new LocalAnalyticsService(_host.Platform.DataFolder);
        var scene = ServiceScene.Build(service: new LocalRemoteConfigService(_host.Platform.DataFolder), analytics: analytics);

        scene.Analytics.OnInitManager();
        // No frame has run since OnInitManager, so the service is not ready and the event is
        // dropped rather than queued; it is missing from the lines compared below.
        scene.Firebase.LogEvent("TooEarly");
        _host.Host.RunUntil(() => _host.Host.Logs(LogLevel.Log).Contains("Analytics Init Finished!"), 100);

        Assert.True(scene.Firebase.isInit);
        var lines = Lines(analytics);
        Assert.Equal(new[] { "Game_Started", "SessionStartLocalTime" }, lines.Select(l => l.name));
        // The user id is already on the first event, so it has to be set before Game_Started is
        // sent.
        Assert.Equal(_host.Platform.DeviceId, lines[0].userId);
        Assert.Equal("Guest", analytics.UserProperties["sign_up_method"]);
        Assert.Equal(RemoteConfigFetchTaskStatus.COMPLETED, scene.RemoteConfig.remoteConfigFetchTaskStatus);
        Assert.Contains("Firebase init state : False", _host.Host.Logs(LogLevel.Log));
    }

    [Fact]
    public void EventsWithParametersAreWrittenInOrderAndEchoedUnderTheSwitch()
    {
        var analytics = new LocalAnalyticsService(_host.Platform.DataFolder);
        var scene = ServiceScene.Build(analytics: analytics);
        scene.Profile.isLogAnalyticsEvents = true;
        scene.Analytics.OnInitManager();
        _host.Host.RunUntil(() => StartedAnalytics.OpeningEventsSent(_host), 100);

        scene.Firebase.LogEventWithParameters("LevelEntry", new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });

        var line = Lines(analytics)[^1];
        Assert.Equal("LevelEntry", line.name);
        Assert.Equal(new[] { ("a", "1"), ("b", "2") }, line.parameters.Select(p => (p.Key, p.Value)));
        // The echo writes the name, a space, then key:value pairs joined by a space and a comma,
        // at warning level.
        Assert.Contains("GameAnalytics Event : LevelEntry a:1 ,b:2", _host.Host.Logs(LogLevel.Warning));
    }

    [Fact]
    public void TheStartScreenAndLanguageEventsReachTheServiceInOrderWithTheirParameters()
    {
        var analytics = new LocalAnalyticsService(_host.Platform.DataFolder);
        var scene = ServiceScene.Build(analytics: analytics);
        scene.Analytics.OnInitManager();
        _host.Host.RunUntil(() => StartedAnalytics.OpeningEventsSent(_host), 100);
        // Changed only after start-up, so it affects the click alone, which then reports
        // IsInternet as Off.
        _host.Platform.IsNetworkReachable = false;

        MainView.AnalyticsEvent_OnPlayButtonClick();
        AnalyticsManager.LogLanguageSelected("Deutsch");

        // One play click yields the first three events. Skipping up to PlayClicked leaves the
        // opening events out of the comparison.
        var lines = Lines(analytics).SkipWhile(l => l.name != "PlayClicked").ToList();
        Assert.Equal(new[] { "PlayClicked", "PlayDataLog", "BuildInfoLog", "LanguageSelected" }, lines.Select(l => l.name));
        Assert.Equal(new[] { ("IsInternet", "Off") }, lines[0].parameters.Select(p => (p.Key, p.Value)));
        Assert.Equal(new[] { "CurrentReachedGlobalLevel", "CompletedTasksListDataCount" }, lines[1].parameters.Select(p => p.Key));
        Assert.Equal(new[] { "BuildName", "BuildPackageName", "BuildInstallSource", "PlayerPlayfabID" }, lines[2].parameters.Select(p => p.Key));
        Assert.Equal(_host.Platform.AppId, lines[2].parameters.Single(p => p.Key == "BuildPackageName").Value);
        Assert.Equal(new[] { ("Language", "Deutsch") }, lines[3].parameters.Select(p => (p.Key, p.Value)));
    }

    [Fact]
    public void PushMessagingHandsOutATokenThatNeverReachesTheLog()
    {
        var messaging = new LocalPushMessagingService();
        string? token = null;
        // Subscribed before start-up so that the token is caught whenever the service hands it
        // out.
        messaging.TokenReceived += (_, t) => token = t;
        var scene = ServiceScene.Build(analytics: new LocalAnalyticsService(_host.Platform.DataFolder));
        var handler = new Pantrywick.Engine.Core.SceneObject("Messaging").AddComponent<FirebaseCloudMessagingHandler>();
        handler.messagingService = messaging;
        scene.Firebase.firebaseCloudMessagingHandler = handler;

        scene.Analytics.OnInitManager();
        _host.Host.RunUntil(() => StartedAnalytics.OpeningEventsSent(_host), 100);
        messaging.Deliver(new PushMessage { From = "news" });

        // Must come before the last check: every message contains an empty string, so an empty
        // token would make that check meaningless.
        Assert.False(string.IsNullOrEmpty(token));
        Assert.Contains("Received Registration Token: ", _host.Host.Logs(LogLevel.Log));
        Assert.Contains("Received a new message from: news", _host.Host.Logs(LogLevel.Log));
        Assert.DoesNotContain(_host.Host.Messages, m => m.Message.Contains(token!, StringComparison.Ordinal));
    }

    [Fact]
    public void TheHubsStartUpStepEndsOnceTheServicesAnsweredAndTheOpeningEventsFollowASecondLater()
    {
        var analytics = new LocalAnalyticsService(_host.Platform.DataFolder);
        var scene = ServiceScene.Build(service: new LocalRemoteConfigService(_host.Platform.DataFolder), analytics: analytics);
        var routine = scene.Analytics.OnInitManager()!;

        // Frames of a quarter of a second: the local services answer at once, so start-up goes on within one.
        _host.Host.RunUntil(() => !routine.IsRunning, 4);
        // The routine had four frames, one second in all, to end. At that point the services are
        // ready but the local-time event is still to come.
        Assert.True(scene.Firebase.isInit);
        Assert.Equal(RemoteConfigFetchTaskStatus.COMPLETED, scene.RemoteConfig.remoteConfigFetchTaskStatus);
        Assert.DoesNotContain(Lines(analytics), l => l.name == "SessionStartLocalTime");

        // Five frames of a quarter second make 1.25 seconds, enough for the one-second delay
        // before the opening events.
        _host.Host.RunUntil(() => _host.Host.Logs(LogLevel.Log).Contains("Analytics Init Finished!"), 5);
        Assert.Contains(Lines(analytics), l => l.name == "SessionStartLocalTime");
    }

    [Fact]
    public void ADependencyCheckThatNeverAnswersHoldsStartUpForThreeSecondsAtMost()
    {
        var scene = ServiceScene.Build(analytics: new SilentAnalyticsService());
        var routine = scene.Analytics.OnInitManager()!;

        // Eleven frames are 2.75 seconds, just short of the three-second limit. The two further
        // frames allowed below reach 3.25 seconds, by which time the routine must have given up.
        _host.Host.RunFrames(11);
        Assert.True(routine.IsRunning, "start-up waits up to three seconds for the services to answer");
        _host.Host.RunUntil(() => !routine.IsRunning, 2);
        Assert.False(scene.Firebase.isInit);
    }

    /// <summary>A platform whose dependency check never answers.</summary>
    private sealed class SilentAnalyticsService : IAnalyticsService
    {
        /// <summary>
        /// The callback is never invoked, so the caller can leave its wait only through its own
        /// time limit. The other members do nothing.
        /// </summary>
        public void CheckAndFixDependenciesAsync(Action<DependencyStatus> onDone)
        {
        }

        public void SetAnalyticsCollectionEnabled(bool enabled)
        {
        }

        public void SetUserProperty(string name, string value)
        {
        }

        public void SetUserId(string userId)
        {
        }

        public void SetSessionTimeoutDuration(TimeSpan timeout)
        {
        }

        public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
        {
        }
    }

    [Fact]
    public void AFailedDependencyCheckKeepsEveryEventOffForTheRun()
    {
        var service = new LocalAnalyticsService(_host.Platform.DataFolder, DependencyStatus.UnavailableDisabled);
        var scene = ServiceScene.Build(analytics: service);
        _host.Host.ExpectError("Could not resolve all Firebase dependencies: UnavailableDisabled");
        var routine = scene.Analytics.OnInitManager()!;
        // The routine has to end after a failed check too; 400 frames is only the upper bound of
        // the wait.
        _host.Host.RunUntil(() => !routine.IsRunning, 400);

        // Both ways of logging are tried, with and without parameters, because each has to respect
        // the failed start.
        scene.Firebase.LogEvent("LevelEntry");
        scene.Firebase.LogEventWithParameters("LevelEntry", new Dictionary<string, string> { ["a"] = "1" });

        Assert.False(scene.Firebase.isInit);
        Assert.Empty(Lines(service));
    }
}
