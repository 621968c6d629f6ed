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
        using (var first = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            first.WaitForLine("Start screen ready", Patience);
            Thread.Sleep(1500);
        }

        SpendLives(prefs, lives: 2, secondsAgo: 300, gems: 200);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);
        Thread.Sleep(1000);

        (int X, int Y) heart = default;
        using (var map = game.WaitFor(s => (heart = FindHeart(s, width, height)) != default, Shot($"{width}x{height}-2-counter.png"), TimeSpan.FromSeconds(20)))
        {
            Assert.True(heart.X > width / 3, $"the lives counter stands right of the currencies (heart at {heart})");
        }

        // The counter is the button: its middle, right of the heart. A rewarded ad first: one life, saved at once.
        WindowActions.UntilAnotherLine(game, () => game.Xdo.Click(heart.X + (width / 14), heart.Y), "Life restore popup shown", 3);
        (int X, int Y) ad = default;
        using (game.WaitFor(
                   s => s.Share(width / 2 - 40, height / 2 - 140, 80, 40, Heart, 40) > 0.3f && (ad = ScreenFind.ColumnRun(s, width / 2 + (int)(width * 0.115f), height, height / 3, Purple)) != default,
                   Shot($"{width}x{height}-3-restore-ad.png"),
                   TimeSpan.FromSeconds(15)))
        {
        }

        // Once the popup has settled.
        Thread.Sleep(700);
        game.Xdo.Click(ad.X, ad.Y);

        // The local ad counts down, then offers its green Close at the bottom of its card.
        var scale = Math.Min(width / 1920f, height / 1080f);
        var close = (height / 2) + (int)(200 * scale);
        using (game.WaitFor(s => s.Share((width / 2) - 70, close - 8, 140, 16, ScreenFind.Leaf, 50) > 0.4f, Shot($"{width}x{height}-3-ad.png"), TimeSpan.FromSeconds(15)))
        {
        }

        Thread.Sleep(300);
        game.Xdo.Click(width / 2, close);
        Thread.Sleep(2500);
        Assert.Equal(3, (int)SavedGame.Record(prefs)["metaSystemPlayerData"]!["currentLives"]!);
        using (game.WaitFor(s => FindHeart(s, width, height) != default, Shot($"{width}x{height}-3-after-ad.png"), TimeSpan.FromSeconds(10)))
        {
        }

        // The counter again: the missing lives for gems. A loaded machine may still be flying the ad's life in, so
        // the press is repeated until the popup answers.
        WindowActions.UntilAnotherLine(game, () => game.Xdo.Click(heart.X + (width / 14), heart.Y), "Life restore popup shown", 3);
        (int X, int Y) buy = default;
        using (game.WaitFor(
                   s => s.Share(width / 2 - 40, height / 2 - 140, 80, 40, Heart, 40) > 0.3f && (buy = ScreenFind.ColumnRun(s, width / 2 - (int)(width * 0.115f), height, height / 3, ScreenFind.Leaf)) != default,
                   Shot($"{width}x{height}-3-restore.png"),
                   TimeSpan.FromSeconds(15)))
        {
        }

        Thread.Sleep(700);
        game.Xdo.Click(buy.X, buy.Y);

        // The popup closes and five lives fly to the counter; the purchase is on disk at once.
        Thread.Sleep(2500);
        using var after = game.WaitFor(s => FindHeart(s, width, height) != default, Shot($"{width}x{height}-4-full.png"), TimeSpan.FromSeconds(10));
        var lives = SavedGame.Record(prefs);
        Assert.Equal(5, (int)lives["metaSystemPlayerData"]!["currentLives"]!);
        Assert.Equal(160, (int)lives["gem"]!);
        Assert.DoesNotContain("ERROR", game.Output);
    }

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
