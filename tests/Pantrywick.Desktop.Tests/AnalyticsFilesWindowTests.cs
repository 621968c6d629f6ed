using System.Diagnostics;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The local outside services write their files as the game runs: under the TEST profile the attribution
/// service starts in its sandbox file, the second analytics service starts its session, and the window's
/// focus loss and return reach attribution as pause and resume; a level played with a booster and lost leaves
/// its events, with their parameters and design ids, in the two analytics files.
/// </summary>
public sealed class AnalyticsFilesWindowTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-analytics-files-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "analytics-files-");
        _dir.Delete(true);
    }

    private static string[] WaitForLines(string path, Func<string[], bool> condition, TimeSpan timeout)
    {
        var watch = Stopwatch.StartNew();
        var lines = Array.Empty<string>();
        while (watch.Elapsed < timeout)
        {
            lines = File.Exists(path) ? File.ReadAllLines(path) : Array.Empty<string>();
            if (condition(lines))
            {
                return lines;
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException($"{path} never held what was waited for:\n{string.Join('\n', lines)}");
    }

#if DEBUG
    [WindowFact(NeedsXdoTool = true)]
#else
    [Fact(Skip = "PANTRYWICK_PROFILE is read by debug builds only: a Release build keeps its own profile")]
#endif
    public void UnderTheTestProfileAttributionStartsInTheSandboxAndFollowsTheWindowsFocus()
    {
#if DEBUG
        var data = Path.Combine(_dir.FullName, "data");
        using var game = GameWindow.Start(_dir.FullName, new Dictionary<string, string> { ["PANTRYWICK_PROFILE"] = "TEST" }, "--data-dir", data);
        var sandbox = Path.Combine(data, "attribution_sandbox.jsonl");

        WaitForLines(sandbox, l => l.Any(x => x.Contains("\"kind\":\"start\"", StringComparison.Ordinal)), TimeSpan.FromSeconds(60));
        WaitForLines(Path.Combine(data, "gameanalytics.jsonl"), l => l.Any(x => x.Contains("\"kind\":\"session_start\"", StringComparison.Ordinal)), TimeSpan.FromSeconds(10));
        game.Xdo.Run("windowfocus", "--sync", game.Pointer.Root.ToString());
        WaitForLines(sandbox, l => l.Any(x => x.Contains("\"kind\":\"pause\"", StringComparison.Ordinal)), TimeSpan.FromSeconds(20));
        game.Xdo.Run("windowfocus", "--sync", game.Window.ToString());
        var lines = WaitForLines(sandbox, l => l.Any(x => x.Contains("\"kind\":\"resume\"", StringComparison.Ordinal)), TimeSpan.FromSeconds(20));

        Assert.Equal(new[] { "start", "pause", "resume" }, lines.Select(l => l.Split("\"kind\":\"")[1].Split('"')[0]));
        Assert.Contains("\"environment\":\"Sandbox\"", lines[0]);
        Assert.False(File.Exists(Path.Combine(data, "attribution.jsonl")));
#endif
    }

    [WindowFact]
    public void ABoosterUsedInALostLevelIsReportedWithTheLevelAndWhatEndedIt()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1,"FirstLevelTut":0,"BurnTut":0,"UpgradeShopTut":0},"floats":{}}""");
        using var game = GameWindow.Start(_dir.FullName, new Dictionary<string, string> { ["PANTRYWICK_DEV_KEYS"] = "1" }, "--data-dir", data, "--size", "1280x720");
        var patience = TimeSpan.FromSeconds(90);
        WindowActions.PlayUntilIntro(game, patience);
        IntroFlow.Skip(game, patience);
        game.WaitForLine("Restaurant set up", patience);
        game.WaitForLine("Play: playing", patience);

        // The booster strip's top button, the jet skates, on the right edge.
        game.Press("BoosterStrip/JET_SKETBooster");
        game.WaitUntil(() => AnalyticsFiles.Events(data, "BoosterUsedIngame").Count > 0, "the booster's use reported");
        ProbeFlows.Snap(game, Path.Combine(_dir.FullName, "1-booster.png"));

        // Lost on time (development key L); the goals-missed popup is closed twice, declining the second chance:
        // its first close shows the goals that were missed (its offers go), the second leaves the level.
        ProbeFlows.EndWithTheDevelopmentKey(game, "l", "Play: level lost", patience);
        game.WaitUntil(() => AnalyticsFiles.Events(data, "SecondChanceOpen").Count > 0, "the second chance's opening reported");
        game.WaitReady(GoalsMissedClose);
        game.Xdo.Tap("Escape");
        ProbeFlows.WaitGone(game, "GoalNotReachedView/ContinueButton");
        game.WaitReady(GoalsMissedClose);
        game.Xdo.Tap("Escape");
        game.WaitUntil(() => AnalyticsFiles.Events(data, "LevelFailed").Count > 0, "the failed level reported");

        Assert.Equal(new[] { "BoosterUsedIngame BoosterType=JET_SKET|WorldNo=1|RestaurantNo=1|LevelNo=1|UniqueLevelNo=1" }, AnalyticsFiles.Events(data, "BoosterUsedIngame"));
        Assert.Matches(@"^SecondChanceOpen Constraint=TIME\|WorldNo=1\|RestaurantNo=1\|LevelNo=1\|UniqueLevelNo=1\|Coins=\d+\|Gems=\d+\|Leaves=\d+\|Life=\d+$", Assert.Single(AnalyticsFiles.Events(data, "SecondChanceOpen")));
        Assert.Matches(@"^LevelFailed WorldNo=1\|RestaurantNo=1\|LevelNo=1\|UniqueLevelNo=1\|Coins=\d+\|Gems=\d+\|Leaves=\d+\|Life=\d+\|Fail Reason=TIME$", Assert.Single(AnalyticsFiles.Events(data, "LevelFailed")));
        Assert.Equal(
            new[] { "LevelEntry:1", "BoosterUsedIngame:JET_SKET:1", "SecondChanceOpen:TIME:1", "LevelFailed:1:TIME" },
            AnalyticsFiles.Designs(data, "LevelEntry", "BoosterUsedIngame", "SecondChanceOpen", "LevelFailed"));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string GoalsMissedClose = "GoalNotReachedView/CloseButton";
}
