using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Analytics;

/// <summary>
/// The hub over both local services, its start-up run, with readers of what reached each service's file
/// after <see cref="Mark"/>: the first service's events (name and parameters in order) and the design ids.
/// </summary>
internal sealed class StartedAnalytics
{
    private int _firstFrom;
    private int _designFrom;

    private StartedAnalytics(ServiceScene scene, LocalAnalyticsService first, LocalGameAnalyticsService second)
    {
        Scene = scene;
        First = first;
        Second = second;
    }

    public ServiceScene Scene { get; }

    public LocalAnalyticsService First { get; }

    public LocalGameAnalyticsService Second { get; }

    public static StartedAnalytics Start(GameTestHost host)
    {
        var first = new LocalAnalyticsService(host.Platform.DataFolder);
        var scene = ServiceScene.Build(analytics: first);
        var second = new LocalGameAnalyticsService(host.Platform.DataFolder);
        var front = scene.Analytics.SceneObject.AddComponent<GameAnalyticsManager>();
        front.gameAnalyticsService = second;
        scene.Analytics.gameAnalyticsManager = front;
        var started = new StartedAnalytics(scene, first, second);
        scene.Analytics.OnInitManager();
        host.Host.RunUntil(() => StartedAnalytics.OpeningEventsSent(host), 100);
        started.Mark();
        return started;
    }

    /// <summary>The hubs' start-ups have sent their opening events (a second after each step let start-up go on), <paramref name="times"/> in this test.</summary>
    public static bool OpeningEventsSent(GameTestHost host, int times = 1) =>
        host.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Log).Count(l => l == "Analytics Init Finished!") >= times;

    /// <summary>Later reads see only what is sent from now on.</summary>
    public void Mark()
    {
        _firstFrom = AllFirst().Count;
        _designFrom = AllDesignIds().Count;
    }

    /// <summary>Each first-service event since the mark as "Name" or "Name Key=Value, Key=Value".</summary>
    public List<string> FirstEvents() =>
        AllFirst().Skip(_firstFrom).Select(Describe).ToList();

    public List<string> DesignIds() => AllDesignIds().Skip(_designFrom).ToList();

    public static string Describe(AnalyticsEventLine line) =>
        line.parameters.Count == 0 ? line.name : line.name + " " + string.Join(", ", line.parameters.Select(p => p.Key + "=" + p.Value));

    private List<AnalyticsEventLine> AllFirst() =>
        File.Exists(First.FilePath)
            ? File.ReadAllLines(First.FilePath).Select(l => Json.Deserialize<AnalyticsEventLine>(l)!).ToList()
            : new List<AnalyticsEventLine>();

    private List<string> AllDesignIds() =>
        File.Exists(Second.FilePath)
            ? File.ReadAllLines(Second.FilePath).Select(l => Json.Deserialize<GameAnalyticsLine>(l)!).Where(l => l.kind == "design").Select(l => l.eventId!).ToList()
            : new List<string>();
}
