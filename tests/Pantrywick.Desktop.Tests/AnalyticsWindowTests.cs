using System.Text.Json;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The analytics of two starts of the real game with Play pressed each time, under the test profile with the
/// development echo: what the services' files in the data folder hold, and the echo per service in the log.
/// </summary>
public sealed class AnalyticsWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-analytics-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "analytics-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TwoStartsWithPlayWriteGameStartedEachTimeFirstOpenOnceAndTheLocalTimeAndEchoEachService()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);
        var environment = new Dictionary<string, string> { ["PANTRYWICK_PROFILE"] = "TEST" };

        var logs = new List<string>();
        for (var run = 1; run <= 2; run++)
        {
            using var game = GameWindow.Start(_dir.FullName, environment, "--data-dir", data, "--size", "1280x720");
            game.WaitForLine("Analytics Init Finished!", Patience);
            game.WaitForLine("Start screen ready", Patience);

            // Under the test profile the start screen opens the developer progress panel over Play: closed first.
            game.Press("PlayLevelSetView/CloseButton", Patience);
            ProbeFlows.WaitGone(game, "PlayLevelSetView/SetLevelButton");
            (int X, int Y) play = default;
            using (game.WaitFor(
                       s =>
                       {
                           game.Xdo.Run("windowmove", "--sync", game.Window.ToString(), "0", "0");
                           return (play = ScreenFind.PlayButton(s, 1280, 720)) != default;
                       },
                       Path.Combine(_dir.FullName, $"{run}-start.png"),
                       TimeSpan.FromSeconds(30)))
            {
            }

            game.Xdo.Click(play.X, play.Y);
            game.WaitForLine("GameAnalytics Event : PlayClicked:IsInternet", Patience);

            // The session count is saved at the end of Play's frame; the game is ended only once it is on disk.
            var prefs = Path.Combine(data, "prefs.json");
            game.WaitUntil(() => (int?)SavedGame.Session(prefs)?["SessionNumber"] == run, $"session {run} saved", Patience);
            logs.Add(game.Output);
        }

        var first = File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();
        var second = File.ReadAllLines(Path.Combine(data, "gameanalytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == "design").Select(e => e.GetProperty("eventId").GetString()!).ToList();

        Assert.Equal(2, first.Count(n => n == "Game_Started"));
        Assert.Equal(2, first.Count(n => n == "SessionStartLocalTime"));
        Assert.Equal(2, first.Count(n => n == "PlayClicked"));
        Assert.Single(second, id => id == "FirstOpen");
        Assert.Equal(2, second.Count(id => id.StartsWith("SessionStartLocalTime:Time-", StringComparison.Ordinal)));
        Assert.Contains("LastSessionNumber:LastSession-1", second);

        // The echo: the first service's line with its parameters, the second's design id, for each event.
        foreach (var output in logs)
        {
            Assert.Matches(@"GameAnalytics Event : SessionStartLocalTime Time:\d\d:[03]0", output);
            Assert.Matches(@"GameAnalytics Event : SessionStartLocalTime:Time-\d\d:[03]0", output);
            Assert.Contains("GameAnalytics Event : PlayClicked IsInternet:", output);
            Assert.Contains("GameAnalytics Event : PlayClicked:IsInternet", output);
            Assert.DoesNotContain("ERROR", output);
        }

        Assert.Contains("GameAnalytics Event : FirstOpen", logs[0]);
        Assert.DoesNotContain("GameAnalytics Event : FirstOpen", logs[1]);
    }
}
