using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The reward road in the real window: a player with 35 spent stars opens it from the home view's road button,
/// sees the strip at the first rewards with their claim badges, and collects the first one with its flight.
/// Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class RewardRoadWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The claim badge's green.</summary>
    private static readonly SKColor ClaimGreen = new(0x5F, 0xB8, 0x4A);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-road-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "road-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheRoadButtonOpensTheStripAtTheFirstRewardsAndTappingAReachedOneCollectsIt()
    {
        const int width = 1280, height = 720;
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);

        // A first run saves the new player's record; the player then has spent 35 stars.
        using (var first = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            first.WaitForLine("Start screen ready", Patience);
            Thread.Sleep(1000);
        }

        var prefsPath = Path.Combine(data, "prefs.json");
        SavedGame.Edit(prefsPath, record => record["totalSpentStars"] = 35);
        File.Delete(prefsPath + ".bak");

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        MapFlow.PlayFromStartScreen(game, width, height, Shot("1-start.png"), Patience);
        Thread.Sleep(1500);
        using var map = game.WaitFor(s => ScreenFind.PlayButton(s, width, height) != default, Shot("2-map.png"), TimeSpan.FromSeconds(20));

        // The road button stands above the Tasks button in the home view's bottom bar.
        var scale = Scale(width, height);
        var (roadX, roadY) = ((int)(540f * scale), (int)(height - (275f * scale)));
        var clicked = DateTime.UtcNow;
        game.Pointer.Click(game.Window, roadX, roadY);
        var (cardX, cardY) = ToScreen(width, height, -340f, -90f);
        var (badgeX, badgeY) = ToScreen(width, height, -340f, 60f);
        using var road = game.WaitFor(
            s =>
            {
                if (DateTime.UtcNow - clicked > TimeSpan.FromSeconds(3))
                {
                    clicked = DateTime.UtcNow;
                    game.Pointer.Click(game.Window, roadX, roadY);
                }

                return s.Share(badgeX - 50, badgeY - 8, 100, 16, ClaimGreen, 40) > 0.3f;
            },
            Shot("3-road.png"),
            TimeSpan.FromSeconds(15));
        Thread.Sleep(1000);

        // The first reward (100 coins at 5 stars) is reached: a tap offers it in the reward popup, whose Claim collects it.
        game.Pointer.Click(game.Window, cardX, cardY);
        Thread.Sleep(1500);
        using (game.WaitFor(_ => true, Shot("4-popup.png"), TimeSpan.FromSeconds(5)))
        {
        }

        // The reward popup stands 80 units below the middle, its ribbon clear of the road's.
        var (claimX, claimY) = ToScreen(width, height, -190f, -280f);
        game.Pointer.Click(game.Window, claimX, claimY);
        game.WaitForLine("Reward road: collected \"RewardDellmoorReward5\" (COIN) through the reward popup", TimeSpan.FromSeconds(10));

        // Back on the road, the first card has lost its claim badge; the next reached one keeps its own.
        var (nextX, nextY) = ToScreen(width, height, -40f, 60f);
        using (game.WaitFor(
            s => s.Share(badgeX - 50, badgeY - 8, 100, 16, ClaimGreen, 40) < 0.1f && s.Share(nextX - 50, nextY - 8, 100, 16, ClaimGreen, 40) > 0.3f,
            Shot("5-collected.png"),
            TimeSpan.FromSeconds(12)))
        {
        }

        Thread.Sleep(500);

        // The chest at 30 stars is collected at once and opens in the chest view.
        var (chestX, chestY) = ToScreen(width, height, 560f, -90f);
        game.Pointer.Click(game.Window, chestX, chestY);
        game.WaitForLine("Reward road: collected \"RewardDellmoorReward30\" (CHEST)", TimeSpan.FromSeconds(10));
        Thread.Sleep(1500);
        using (game.WaitFor(_ => true, Shot("6-chest.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>A point of the 1920×1080 reference layout (from the centre, y up) on a window of this size.</summary>
    private static (int X, int Y) ToScreen(int width, int height, float x, float y)
    {
        var scale = Scale(width, height);
        return ((int)((width / 2f) + (x * scale)), (int)((height / 2f) - (y * scale)));
    }

    private static float Scale(int width, int height) => MathF.Sqrt(width / 1920f * (height / 1080f));

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
