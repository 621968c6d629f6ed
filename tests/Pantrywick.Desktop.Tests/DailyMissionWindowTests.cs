using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The daily mission in the real window: past the opening level the map shows the button with today's picture
/// and the time to midnight; with the first milestone reached its dot shows, and the button opens the popup with
/// the count, the bar and the reached gift box. On a wide and a squarer window. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class DailyMissionWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The button's caramel ring, the dot's tomato and the count badge's parchment.</summary>
    private static readonly SKColor Caramel = new(0xD9, 0x8E, 0x4F);
    private static readonly SKColor Tomato = new(0xEF, 0x5B, 0x4C);
    private static readonly SKColor Parchment = new(0xF7, 0xE3, 0xC0);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-mission-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "mission-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheMapShowsTheMissionButtonItsDotOnceAMilestoneIsReachedAndThePopupWithTheCount(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        // A first run makes the record; the player has then won the missions' opening level (world 1, level 5).
        var prefs = ReturningPlayer.FirstStart(_dir.FullName, data, $"{width}x{height}", Patience);

        SavedGame.SetFirstRestaurantLevel(prefs, 7);
        LaunchOfferFlow.EndWindow(prefs);

        var ui = new CanvasPoints(width, height);
        var face = ui.FromTopLeft(160f, 255f);
        var dot = ui.FromTopLeft(228f, 189f);
        using (var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            var arrived = MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);

            // Past its opening level the login calendar comes first on the map: taken as a player does, and what
            // else the map opens by itself is closed.
            LoginCalendarFlow.Take(game, width, height, Shot($"{width}x{height}-1b"));
            PopupChainFlow.CloseUntilEnded(game, arrived);
            using var map = game.WaitFor(s => s.Share(face.X - 50, face.Y - 50, 100, 100, Caramel, 40) > 0.1f, Shot($"{width}x{height}-2-map.png"), TimeSpan.FromSeconds(20));

            // Today's picture inside the ring, the countdown on its pill, no dot yet.
            Assert.True(map.Share(face.X - 20, face.Y - 20, 40, 40, Caramel, 30) < 0.9f, "the day's picture sits inside the ring");
            Assert.True(map.Share(dot.X - 8, dot.Y - 8, 16, 16, Tomato, 40) < 0.2f, "no gift box is ready yet");
            game.WaitUntil(
                () => SavedGame.Root(prefs)["strings"]?["DailyMissionCurrentDataKey"] is { } key && !string.IsNullOrEmpty((string?)JsonNode.Parse((string)key!)?["currentActiveEventName"]),
                "today's mission saved");
        }

        // The first milestone of today's mission reached (the count the game keeps for the day).
        var saved = SavedGame.Root(prefs);
        var strings = saved["strings"]!;
        var mission = JsonNode.Parse((string)strings["DailyMissionCurrentDataKey"]!)!;
        var kind = (string)mission["currentTask"]!;
        var configuration = JsonNode.Parse(File.ReadAllText(Path.Combine(AssetsRoot(), "data", "DailyMissionSO.json")))!;
        var today = configuration["dailyMissionEventDatas"]!.AsArray().First(e => (string?)e!["eventId"] == (string)mission["currentActiveEventName"]!)!;
        Assert.Equal(kind, (string)today["dailyMissionType"]!["id"]!);
        var firstTarget = (int)today["dailyMissionEventMileStoneDataList"]![0]!["target"]!;
        mission["currentProgress"] = firstTarget;
        strings["DailyMissionCurrentDataKey"] = mission.ToJsonString();
        File.WriteAllText(prefs, saved.ToJsonString());

        using (var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            var back = MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-3-start.png"), Patience);
            PopupChainFlow.CloseUntilEnded(game, back);
            using (game.WaitFor(s => s.Share(dot.X - 8, dot.Y - 8, 16, 16, Tomato, 40) > 0.3f, Shot($"{width}x{height}-4-dot.png"), TimeSpan.FromSeconds(20)))
            {
            }

            MapFlow.WaitForHomeView(game);
            var shown = $"Daily missions: popup shown, {firstTarget} counted";
            game.PressAndWait("DailyMissionButton", shown);
            var badge = ui.FromCentre(-500f, -105f);
            game.WaitReady("DailyMissionView/CloseButton");
            ProbeFlows.Snap(game, Shot($"{width}x{height}-5-popup.png"));

            // The bar fills to the first milestone (leaf green left of the middle), and the count badge is drawn.
            using var filled = game.WaitFor(s => s.Share(ui.FromCentre(-330f, -105f).X - 10, ui.FromCentre(-330f, -105f).Y - 6, 20, 12, ScreenFind.Leaf, 45) > 0.5f,
                Shot($"{width}x{height}-6-filled.png"), TimeSpan.FromSeconds(10));
            Assert.True(filled.Share(badge.X - 40, badge.Y - 40, 80, 80, Parchment, 20) < 0.7f, "the count badge shows today's picture and the count");
        }
    }

    private static string AssetsRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "assets")))
        {
            dir = dir.Parent;
        }

        return Path.Combine(dir!.FullName, "assets");
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    private sealed class CanvasPoints(int width, int height)
    {
        private readonly float _scale = MathF.Sqrt((width / 1920f) * (height / 1080f));

        public (int X, int Y) FromCentre(float x, float y) => ((int)((width / 2f) + (x * _scale)), (int)((height / 2f) - (y * _scale)));

        public (int X, int Y) FromTopLeft(float right, float down) => ((int)(right * _scale), (int)(down * _scale));
    }
}
