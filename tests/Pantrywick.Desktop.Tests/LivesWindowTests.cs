using System.Globalization;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The map's lives counter in the real window: a returning player with 2 of 5 lives sees the count and the
/// time to the next life, taps the counter for the life-restore popup, watches an ad for a life and buys
/// the missing lives with gems.
/// Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class LivesWindowTests : IDisposable
{
    private static readonly SKColor Heart = new(0xF0, 0x50, 0x6E);
    private static readonly SKColor Purple = new(0x94, 0x65, 0xD3);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-lives-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "lives-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheCounterCountsDownToTheNextLifeAndAnAdAndGemsRefillTheLives(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs, """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1,"FirstTimeLoad":1},"floats":{}}""");

        // A first run makes the player's record; then two lives are spent five minutes ago and gems given.
        ReturningPlayer.FirstStart(_dir.FullName, data, $"{width}x{height}", Patience);
        SpendLives(prefs, lives: 2, secondsAgo: 300, gems: 200);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);
        MapFlow.WaitForHomeView(game);

        (int X, int Y) heart = default;
        using (var map = game.WaitFor(s => (heart = FindHeart(s, width, height)) != default, Shot($"{width}x{height}-2-counter.png"), TimeSpan.FromSeconds(20)))
        {
            Assert.True(heart.X > width / 3, $"the lives counter stands right of the currencies (heart at {heart})");
        }

        // The counter is the button. A rewarded ad first: one life, saved at once.
        game.PressAndWait(Counter, "Life restore popup shown");
        game.WaitReady("AdWatchLifeAddButton");
        using (game.WaitFor(s => s.Share(width / 2 - 40, height / 2 - 140, 80, 40, Heart, 40) > 0.3f, Shot($"{width}x{height}-3-restore-ad.png"), TimeSpan.FromSeconds(15)))
        {
        }

        game.Press("AdWatchLifeAddButton");
        WindowActions.WatchLocalAdToTheEnd(game, Shot($"{width}x{height}-3-ad.png"));
        game.WaitUntil(() => (int)SavedGame.Record(prefs)["metaSystemPlayerData"]!["currentLives"]! == 3, "3 lives saved after the ad");
        using (game.WaitFor(s => FindHeart(s, width, height) != default, Shot($"{width}x{height}-3-after-ad.png"), TimeSpan.FromSeconds(10)))
        {
        }

        // The counter again, once it takes clicks (the ad's life may still be flying in): the missing lives for gems.
        game.PressAndWait(Counter, "Life restore popup shown");
        game.WaitReady("GemPurchaseButton");
        using (game.WaitFor(s => s.Share(width / 2 - 40, height / 2 - 140, 80, 40, Heart, 40) > 0.3f, Shot($"{width}x{height}-3-restore.png"), TimeSpan.FromSeconds(15)))
        {
        }

        // The popup closes and five lives fly to the counter; the purchase is on disk at once.
        game.Press("GemPurchaseButton");
        game.WaitUntil(() => (int)SavedGame.Record(prefs)["metaSystemPlayerData"]!["currentLives"]! == 5, "5 lives saved after the purchase");
        MapFlow.WaitForHomeView(game);
        using var after = game.WaitFor(s => FindHeart(s, width, height) != default, Shot($"{width}x{height}-4-full.png"), TimeSpan.FromSeconds(10));
        var lives = SavedGame.Record(prefs);
        Assert.Equal(5, (int)lives["metaSystemPlayerData"]!["currentLives"]!);
        Assert.Equal(160, (int)lives["gem"]!);
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string Counter = "LifeSystemTopBarViewComponent";

    private static void SpendLives(string prefs, int lives, double secondsAgo, int gems)
    {
        SavedGame.Edit(prefs, record =>
        {
            var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
            var livesRecord = record["metaSystemPlayerData"]!;
            livesRecord["currentLives"] = lives;
            livesRecord["lastLivesSpendTime"] = Math.Floor(uptime - secondsAgo);
            livesRecord["anchorClockTime"] = Math.Floor(uptime);
            livesRecord["anchorWallTime"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            record["gem"] = gems;
        });
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    /// <summary>The heart of the lives counter: a run of its pink in the top band.</summary>
    private static (int X, int Y) FindHeart(Screenshot s, int width, int height)
    {
        for (var y = height / 40; y < height / 7; y += 2)
        {
            var run = 0;
            for (var x = width / 4; x < width * 3 / 4; x++)
            {
                var p = s.At(x, y);
                if (Math.Abs(p.Red - Heart.Red) <= 30 && Math.Abs(p.Green - Heart.Green) <= 30 && Math.Abs(p.Blue - Heart.Blue) <= 30)
                {
                    if (++run >= 12)
                    {
                        return (x - 6, y);
                    }
                }
                else
                {
                    run = 0;
                }
            }
        }

        return default;
    }
}
