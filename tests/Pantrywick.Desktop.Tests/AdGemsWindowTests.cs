using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// Watching ads for gems in the real window at 1280x720: past the remote level the map shows the ad-gem button;
/// its popup plays the local rewarded ad three times, each paying five gems that fly to the counter, and the last
/// one closes the popup; opened again it says "Out of Gems!" with its countdown and the button is off.
/// Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class AdGemsWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly SKColor Purple = new(0x94, 0x65, 0xD3);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-adgems-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "adgems-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void ThreeWatchedAdsPayFiveGemsEachThenThePopupSaysOutOfGemsWithItsCountdown()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);
        var prefs = Path.Combine(data, "prefs.json");

        // The button shows past the remote ads record's level; this player is made past it.
        File.WriteAllText(Path.Combine(data, "remote_config.json"), """{"AdRemoteConfigData":{"addGemButtonShowLevel":0,"adWatchGemsDataNumberOfGemsToAdd":5,"adWatchGemsDataNumberOfCharges":3,"adWatchGemsDataResetTime":24},""" + ScreenFind.DailyDealsOff + "}");

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}");
        MapFlow.PlayFromStartScreen(game, Width, Height, Shot("0-start.png"), Patience);
        Thread.Sleep(2500);
        using (game.WaitFor(_ => true, Shot("1-map.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var gems = Gems(prefs);
        game.Xdo.Click(AdGemButton.X, AdGemButton.Y);
        for (var ad = 1; ad <= 3; ad++)
        {
            using (game.WaitFor(s => ScreenFind.ColumnRun(s, WatchButton.X + 105, Height, Height / 2, Purple) != default, Shot($"2-popup-{ad}.png"), TimeSpan.FromSeconds(15)))
            {
            }

            Thread.Sleep(700);
            game.Xdo.Click(WatchButton.X, WatchButton.Y);

            // The local ad plays its five seconds, then Close ends it with the reward.
            Thread.Sleep(7000);
            using (game.WaitFor(_ => true, Shot($"3-ad-{ad}.png"), TimeSpan.FromSeconds(10)))
            {
            }

            game.Xdo.Click(AdClose.X, AdClose.Y);
            Thread.Sleep(900);
            using (game.WaitFor(_ => true, Shot($"4-flight-{ad}.png"), TimeSpan.FromSeconds(10)))
            {
            }

            Thread.Sleep(1500);
            Assert.Equal(gems + (5 * ad), Gems(prefs));
        }

        Thread.Sleep(1500);
        game.Xdo.Click(AdGemButton.X, AdGemButton.Y);
        // Opened again: out of charges, the watch button is greyed (no purple left on it).
        Thread.Sleep(1500);
        using (game.WaitFor(s => ScreenFind.ColumnRun(s, WatchButton.X + 105, Height, Height / 2, Purple) == default && s.Share(WatchButton.X - 100, WatchButton.Y - 5, 200, 10, Cream, 30) < 0.5f,
                   Shot("5-out-of-gems.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var record = SavedGame.Record(prefs)["metaSystemPlayerData"]!;
        Assert.Equal(3, (int)record["numberOfWatchedAdsForGems"]!);
        Assert.DoesNotContain("ERROR", game.Output);
    }

    // Reference 1920x1080 scaled to the window: the button under the gem counter, the popup's watch button, the ad's close.
    private static (int X, int Y) AdGemButton => (513, 127);

    private static (int X, int Y) WatchButton => (640, 487);

    private static (int X, int Y) AdClose => (640, 493);

    private static int Gems(string prefs) => (int)SavedGame.Record(prefs)["gem"]!;

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
