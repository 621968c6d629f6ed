using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The mission chest in the real window: with today's first milestone reached, the popup's gift box opens the
/// chest, which fans its reward out above the Claim and ad buttons; Claim closes it. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class DailyMissionChestWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The Claim button's green and the ad button's yellow faces.</summary>
    private static readonly SKColor Green = ScreenFind.Leaf;

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-chest-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "chest-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void AReachedGiftBoxOpensTheChestAndClaimClosesIt()
    {
        var data = Path.Combine(_dir.FullName, "data");
        var prefs = ReturningPlayer.FirstStart(_dir.FullName, data, $"{Width}x{Height}", Patience);

        SavedGame.SetFirstRestaurantLevel(prefs, 7);
        LaunchOfferFlow.EndWindow(prefs);
        using (var second = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}"))
        {
            MapFlow.PlayFromStartScreen(second, Width, Height, Shot("1-start.png"), Patience);
            second.WaitUntil(
                () => SavedGame.Root(prefs)["strings"]?["DailyMissionCurrentDataKey"] is { } key && !string.IsNullOrEmpty((string?)JsonNode.Parse((string)key!)?["currentActiveEventName"]),
                "today's mission saved",
                Patience);
        }

        var saved = SavedGame.Root(prefs);
        var strings = saved["strings"]!;
        var mission = JsonNode.Parse((string)strings["DailyMissionCurrentDataKey"]!)!;
        var configuration = JsonNode.Parse(File.ReadAllText(Path.Combine(AssetsRoot(), "data", "DailyMissionSO.json")))!;
        var today = configuration["dailyMissionEventDatas"]!.AsArray().First(e => (string?)e!["eventId"] == (string)mission["currentActiveEventName"]!)!;
        var milestones = today["dailyMissionEventMileStoneDataList"]!.AsArray();
        var firstTarget = (int)milestones[0]!["target"]!;
        mission["currentProgress"] = firstTarget;
        strings["DailyMissionCurrentDataKey"] = mission.ToJsonString();
        File.WriteAllText(prefs, saved.ToJsonString());

        var scale = MathF.Sqrt((Width / 1920f) * (Height / 1080f));
        (int X, int Y) FromCentre(float x, float y) => ((int)((Width / 2f) + (x * scale)), (int)((Height / 2f) - (y * scale)));
        var claim = FromCentre(-220f, -340f);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}");
        var arrived = MapFlow.PlayFromStartScreen(game, Width, Height, Shot("2-start.png"), Patience);

        // Past its opening level the login calendar comes first on the map: taken as a player does, and the
        // popups the map opens after it are closed.
        LoginCalendarFlow.Take(game, Width, Height, Shot("2b"));
        PopupChainFlow.CloseUntilEnded(game, arrived);
        MapFlow.WaitForHomeView(game);
        game.PressAndWait("DailyMissionButton", $"Daily missions: popup shown, {firstTarget} counted");

        // The first gift box, reached, on the popup's bar.
        game.PressAndWait("DailyMissionView/GiftBox0/Closed", "Daily missions: chest 0 offers its rewards");
        game.WaitReady(Claim);
        using (var chest = game.WaitFor(s => s.Share(claim.X - 30, claim.Y - 15, 60, 30, Green, 60) > 0.3f, Shot("3-chest.png"), TimeSpan.FromSeconds(10)))
        {
            var ad = FromCentre(220f, -340f);
            Assert.True(chest.Share(ad.X - 30, ad.Y - 15, 60, 30, Green, 60) < 0.2f, "the ad button is not a second Claim");
        }

        game.PressAndWait(Claim, "Daily missions: gift box 0 claimed");
        ProbeFlows.Snap(game, Shot("4-flying.png"));

        // The chest view leaves once its rewards have flown.
        ProbeFlows.WaitGone(game, Claim);
        using var after = game.WaitFor(s => s.Share(claim.X - 30, claim.Y - 15, 60, 30, Green, 60) < 0.1f, Shot("5-claimed.png"), TimeSpan.FromSeconds(10));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string Claim = "DailyMissionChestAnimationView/ClaimButton";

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
}
