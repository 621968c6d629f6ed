using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The reward road in the real window: for a player with 35 spent stars it opens by itself on the map,
/// sees the strip at the first rewards with their claim badges, and collects the first one with its flight.
/// Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class RewardRoadWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The claim badge's green.</summary>
    private static readonly SKColor ClaimGreen = new(0x5F, 0xB8, 0x4A);
    private static readonly SKColor ClaimGreenUnderLesson = new(0x45, 0x6A, 0x2F);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-road-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "road-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheRoadOpensByItselfAtTheFirstRewardsAndTappingAReachedOneCollectsIt()
    {
        const int width = 1280, height = 720;
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);

        var prefsPath = Path.Combine(data, "prefs.json");

        // A first run saves the new player's record; the player then has spent 35 stars.
        using (var first = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            first.WaitForLine("Start screen ready", Patience);
            first.WaitUntil(() => SavedGame.Root(prefsPath)["records"]?["PlayerData"] != null, "the player's record saved", Patience);
        }

        SavedGame.Edit(prefsPath, record => record["totalSpentStars"] = 35);
        File.Delete(prefsPath + ".bak");

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        var arrived = MapFlow.PlayFromStartScreen(game, width, height, Shot("1-start.png"), Patience);

        // With its first reward reached the road opens by itself in the map's chain, after what comes before it.
        var (cardX, cardY) = ToScreen(width, height, -340f, -90f);
        var (badgeX, badgeY) = ToScreen(width, height, -340f, 60f);
        PopupChainFlow.CloseUntilEnded(game, arrived, until: "RewardRoadAutoOpenChecker");

        // The road's lesson starts as it opens and holds every other control of the road until it is followed.
        game.WaitForLine("Tutorial message: Tut_RoadCollect", Patience, arrived);
        // The lesson's ring stands over the first card's badge; the second card (12 stars) is reached too, its badge
        // under the lesson's dim.
        var (nextX, nextY) = ToScreen(width, height, -40f, 60f);
        using var road = game.WaitFor(s => s.Share(nextX - 50, nextY - 8, 100, 16, ClaimGreenUnderLesson, 40) > 0.3f, Shot("3-road.png"), TimeSpan.FromSeconds(15));

        // The first reward (100 coins at 5 stars) is reached, and the road's lesson rings it: a tap there offers it in
        // the reward popup, whose Claim collects it.
        var within = (int)(120 * Scale(width, height));
        var (ringX, ringY) = game.WaitReady(ProbeFlows.LessonRing);
        Assert.True(Math.Abs(ringX - cardX) + Math.Abs(ringY - cardY) < within, $"the lesson rings the first card: ring at ({ringX}, {ringY}), card at ({cardX}, {cardY})");
        game.Press(ProbeFlows.LessonRing);
        game.WaitReady(PopupClaim);
        ProbeFlows.Snap(game, Shot("4-popup.png"));
        game.PressAndWait(PopupClaim, "Reward road: collected \"RewardDellmoorReward5\" (COIN) through the reward popup");

        // Back on the road, the first card has lost its claim badge; the next reached one keeps its own.
        using (game.WaitFor(
            s => s.Share(badgeX - 50, badgeY - 8, 100, 16, ClaimGreen, 40) < 0.1f && s.Share(nextX - 50, nextY - 8, 100, 16, ClaimGreen, 40) > 0.3f,
            Shot("5-collected.png"),
            TimeSpan.FromSeconds(12)))
        {
        }

        // The chest at 30 stars is collected at once and opens in the chest view.
        var chest = ProbeFlows.NearestReady(game, Card, RewardRoadCards, ToScreen(width, height, 560f, -90f), within);
        game.PressAndWait(chest, "Reward road: collected \"RewardDellmoorReward30\" (CHEST)");
        game.WaitReady(ChestTap);
        ProbeFlows.Snap(game, Shot("6-chest.png"));

        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>The road's cards, a pool of this many along its strip.</summary>
    private const string Card = "RewardRoadView/Card";
    private const int RewardRoadCards = 8;
    private const string PopupClaim = "MultiplierAdsView/ClaimButton";
    private const string ChestTap = "TapToOpen";

    /// <summary>A point of the 1920×1080 reference layout (from the centre, y up) on a window of this size.</summary>
    private static (int X, int Y) ToScreen(int width, int height, float x, float y)
    {
        var scale = Scale(width, height);
        return ((int)((width / 2f) + (x * scale)), (int)((height / 2f) - (y * scale)));
    }

    private static float Scale(int width, int height) => MathF.Sqrt(width / 1920f * (height / 1080f));

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
