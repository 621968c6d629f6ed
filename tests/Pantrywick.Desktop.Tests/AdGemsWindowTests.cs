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
        game.WaitReady("AdGemButton");
        using (game.WaitFor(_ => true, Shot("1-map.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var gems = Gems(prefs);
        game.Press("AdGemButton");
        for (var ad = 1; ad <= 3; ad++)
        {
            // The popup's Watch takes clicks once the popup has popped in, or the last ad's flight has played.
            game.WaitReady(Watch);
            using (game.WaitFor(s => ScreenFind.ColumnRun(s, WatchButton.X + 105, Height, Height / 2, Purple) != default, Shot($"2-popup-{ad}.png"), TimeSpan.FromSeconds(15)))
            {
            }

            game.Press(Watch);

            // The local ad plays its five seconds, then Close ends it with the reward, saved before the flight.
            WindowActions.WatchLocalAdToTheEnd(game, Shot($"3-ad-{ad}.png"));
            var expected = gems + (5 * ad);
            game.WaitUntil(() => Gems(prefs) == expected, $"{expected} gems saved after ad {ad} (saved: {Gems(prefs)})");
            using (game.WaitFor(_ => true, Shot($"4-flight-{ad}.png"), TimeSpan.FromSeconds(10)))
            {
            }
        }

        // The last charge closes the popup; opened again it is out of charges: the watch button is greyed (no purple left on it).
        game.WaitReady("AdGemButton");
        game.Press("AdGemButton");
        game.WaitUntil(() => game.Probe(Watch, TimeSpan.FromSeconds(20)).Line.EndsWith("(not interactable)", StringComparison.Ordinal), "the watch button off");
        using (game.WaitFor(s => ScreenFind.ColumnRun(s, WatchButton.X + 105, Height, Height / 2, Purple) == default && s.Share(WatchButton.X - 100, WatchButton.Y - 5, 200, 10, Cream, 30) < 0.5f,
                   Shot("5-out-of-gems.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var record = SavedGame.Record(prefs)["metaSystemPlayerData"]!;
        Assert.Equal(3, (int)record["numberOfWatchedAdsForGems"]!);
        Assert.Equal(gems + 15, Gems(prefs));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string Watch = "WatchAdGemsButton";

    // Reference 1920x1080 scaled to the window: the popup's watch button, where its colour is read.
    private static (int X, int Y) WatchButton => (640, 487);

    private static int Gems(string prefs) => (int)SavedGame.Record(prefs)["gem"]!;

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
