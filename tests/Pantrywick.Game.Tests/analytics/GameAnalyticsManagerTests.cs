/*
 * Covers the session and the design events that GameAnalyticsManager writes through a
 * LocalGameAnalyticsService. One test starts it within the whole analytics scene, to compare what
 * two services do with early events; the other calls Init directly and then sends quit. Both judge
 * the outcome by the order of the lines in the service's file.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Analytics;

public sealed class GameAnalyticsManagerTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A service that has written nothing has no file yet, which reads as an empty list instead of
    /// failing.
    /// </summary>
    private static List<GameAnalyticsLine> Lines(LocalGameAnalyticsService service) =>
        File.Exists(service.FilePath)
            ? File.ReadAllLines(service.FilePath).Select(l => Json.Deserialize<GameAnalyticsLine>(l)!).ToList()
            : new();

    [Fact]
    public void EventsBeforeTheFirstServiceStartsReachOnlyTheSecondAfterItsSessionStarts()
    {
        var analytics = new LocalAnalyticsService(_host.Platform.DataFolder);
        var scene = ServiceScene.Build(analytics: analytics);
        scene.Profile.isLogAnalyticsEvents = true;
        var second = new LocalGameAnalyticsService(_host.Platform.DataFolder);
        var gameAnalytics = scene.Analytics.SceneObject.AddComponent<GameAnalyticsManager>();
        gameAnalytics.gameAnalyticsService = second;
        scene.Analytics.gameAnalyticsManager = gameAnalytics;

        scene.Analytics.OnInitManager();
        // Both early events are sent before the host runs on. The first service drops its one,
        // while the second holds its one back, which is why its file does not exist yet.
        scene.Firebase.LogEvent("TooEarly");
        gameAnalytics.LogDesignEvent("TooEarly", "a");
        Assert.False(File.Exists(second.FilePath));
        _host.Host.RunUntil(() => StartedAnalytics.OpeningEventsSent(_host), 100);
        gameAnalytics.LogDesignEvent("Later", new[] { "A", "B", "C", "D" });

        Assert.DoesNotContain(File.ReadAllLines(analytics.FilePath), l => l.Contains("TooEarly", StringComparison.Ordinal));
        var lines = Lines(second);
        // The held event comes right after session_start and ahead of the opening events. Id parts
        // are joined with colons, so "Later" with A, B, C and D gives "Later:A:B:C:D".
        Assert.Equal(new[] { ("session_start", null), ("design", "TooEarly:a"), ("design", "FirstOpen"), ("design", "SessionStartLocalTime:Time-18:30"), ("design", "Later:A:B:C:D") },
            lines.Select(l => (l.kind, l.eventId)));
        Assert.All(lines, l => Assert.Equal(second.SessionId, l.sessionId));
        Assert.Contains("GameAnalytics Event : TooEarly:a", _host.Host.Logs(LogLevel.Warning));
    }

    [Fact]
    public void QuitEndsTheSessionOnceAndASecondStartIsIgnored()
    {
        var second = new LocalGameAnalyticsService(_host.Platform.DataFolder);
        var gameAnalytics = new SceneObject("GameAnalytics").AddComponent<GameAnalyticsManager>();
        gameAnalytics.gameAnalyticsService = second;
        gameAnalytics.Init();
        // The repeated Init must add no second session_start, only the warning checked below.
        gameAnalytics.Init();

        Runtime.SendApplicationQuit();
        Runtime.SendApplicationQuit();

        Assert.Equal(new[] { "session_start", "session_end" }, Lines(second).Select(l => l.kind));
        Assert.Contains(_host.Host.Logs(LogLevel.Warning), m => m.Contains("already started", StringComparison.Ordinal));
    }
}
