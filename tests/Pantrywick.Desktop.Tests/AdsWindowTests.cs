using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The interstitial on the way home in the real window: in the player's first session a won level's Continue
/// leads straight to the map; in a later session, past the ads' level, the local ad plays first, Skip closes it
/// and the map opens. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class AdsWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Red = new(0xE1, 0x53, 0x46);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-ads-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "ads-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void PastTheAdsLevelHomePlaysAnInterstitialAndThenTheMapOpens()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        File.WriteAllText(prefs,
            """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1,"FirstLevelTut":0,"BurnTut":0,"TrashTut":0,"UpgradeShopTut":0,"Conversation W1R1_01":1,"Conversation W1R1_02":1},"floats":{}}""");

        // No gap between ads, so the interstitial's other rules alone decide.
        File.WriteAllText(Path.Combine(data, "remote_config.json"),
            """{"AdRemoteConfigData":{"deliveryAdWatchType":"TIME_REDUCTION","deliveryAdWatchButtonText":"Speed Up","deliveryAdWatchMinMinutes":5,"deliveryAdWatchMinutesToReduce":15,"spinWheelAdWatchNumberOfCharges":3,"adWatchGemsDataNumberOfGemsToAdd":5,"adWatchGemsDataNumberOfCharges":3,"adWatchGemsDataResetTime":24,"isInterstatialAdShowOn":true,"numberOfLevelsForInterstatialAd":2,"showInterstatialAdsAfterGlobalLevel":6,"interstitialAdGap":0,"isMetaThemesWithAd":true,"isAdPurchaseOffer":true,"doubleCoinButtonShowLevel":3,"addGemButtonShowLevel":5},""" + ScreenFind.DailyDealsOff + "}");
        var keys = new Dictionary<string, string> { ["PANTRYWICK_DEV_KEYS"] = "1" };

        // First session: the first level won, Continue, the map at once.
        using (var first = GameWindow.Start(_dir.FullName, keys, "--data-dir", data, "--size", $"{Width}x{Height}"))
        {
            var played = first.LineCount;
            WindowActions.PlayUntilIntro(first, Patience);
            IntroFlow.Skip(first, Patience);
            first.WaitForLine("Restaurant set up", Patience, played);
            WinAndContinue(first, "1-first-won.png", played);
            first.WaitForLine("Map scene ready", Patience);
            PopupChainFlow.CloseUntilEnded(first, played);
            MapFlow.WaitForHomeView(first, Patience);
            Assert.DoesNotContain("Show Interstitial", first.Output);
            first.WaitUntil(() => (int)SavedGame.Record(prefs)["restaurantProgressDatas"]![0]!["currentLevel"]!["levelNumber"]! == 2, "the won level saved");
        }

        // Later: the player has reached the bakery's eighth level.
        SavedGame.Edit(prefs, record =>
        {
            SavedGame.SetFirstRestaurantLevel(record, 8);

            // Today's free spin is used, so the wheel (unlocked from the eighth level) does not open by itself over Play.
            record["dailySpinPlayerData"]!["lastFreeSpinTime"] =
                Math.Floor(double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture));
        });
        LaunchOfferFlow.EndWindow(prefs);

        using var game = GameWindow.Start(_dir.FullName, keys, "--data-dir", data, "--size", $"{Width}x{Height}");
        var arrived = MapFlow.PlayFromStartScreen(game, Width, Height, Shot("2-start.png"), Patience);

        // Past its opening level the login calendar comes first on the map: taken as a player does, and the
        // popups the map opens after it are closed.
        LoginCalendarFlow.Take(game, Width, Height, Shot("2b"));
        PopupChainFlow.CloseUntilEnded(game, arrived);

        // The map's Play (red for the hard eighth level) at the bottom's middle, once its panels are in.
        MapFlow.WaitForHomeView(game, Patience);
        using (game.WaitFor(s => FindButton(s, Height / 2, Red) != default, Shot("3-map.png"), TimeSpan.FromSeconds(30)))
        {
        }

        var level = game.LineCount;
        game.Press("PlayButton");
        game.WaitReady(PreLevelPlay, Patience);
        using (game.WaitFor(s => FindButton(s, Height / 4, Red, Leaf) != default, Shot("4-pre-level.png"), TimeSpan.FromSeconds(20)))
        {
        }

        game.PressAndWait(PreLevelPlay, "Restaurant set up", Patience);
        WinAndContinue(game, "5-won.png", level);

        var shown = game.WaitForLine("Show Interstitial", Patience, level);
        game.WaitReady(InterstitialSkip, Patience);
        using (var ad = game.WaitFor(s => s.Share((Width / 2) - 60, (Height / 2) + 120, 120, 25, Red, 45) > 0.3f, Shot("6-interstitial.png"), TimeSpan.FromSeconds(10)))
        {
            Assert.DoesNotContain("Map scene ready", game.Output[game.Output.IndexOf(shown, StringComparison.Ordinal)..]);
        }

        var skipped = game.LineCount;
        game.PressAndWait(InterstitialSkip, "Interstitial ad dismissed");
        game.WaitForLine("Map scene ready", Patience, skipped);
        PopupChainFlow.CloseUntilEnded(game, skipped);
        MapFlow.WaitForHomeView(game, Patience);
        using (var map = game.WaitFor(s => ScreenFind.PlayButton(s, Width, Height) != default, Shot("7-map-after-ad.png"), TimeSpan.FromSeconds(20)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string PreLevelPlay = "PreLevelView/PlayButton";
    private const string InterstitialSkip = "LocalAdView/Card/SkipButton";

    /// <summary>W wins the level once it plays (after line <paramref name="after"/>); once the won screen settles, its Continue.</summary>
    private void WinAndContinue(GameWindow game, string shot, int after)
    {
        ProbeFlows.WinWithTheDevelopmentKey(game, Patience, after);
        game.WaitReady(ProbeFlows.WonContinue, Patience);
        using (game.WaitFor(s => FindButton(s, Height / 3, Leaf) != default, Shot(shot), TimeSpan.FromSeconds(20)))
        {
        }

        game.Press(ProbeFlows.WonContinue);
    }

    /// <summary>The middle of the lowest tall run of a button colour in the lower centre.</summary>
    private static (int X, int Y) FindButton(Screenshot s, int top, params SKColor[] colours)
    {
        foreach (var x in new[] { (Width / 2) - 75, (Width / 2) + 75 })
        {
            var run = 0;
            for (var y = Height - 2; y > top; y--)
            {
                var p = s.At(x, y);
                if (colours.Any(c => Math.Abs(p.Red - c.Red) <= 45 && Math.Abs(p.Green - c.Green) <= 45 && Math.Abs(p.Blue - c.Blue) <= 45))
                {
                    run++;
                }
                else if (run >= 20)
                {
                    return (x, y + (run / 2));
                }
                else
                {
                    run = 0;
                }
            }
        }

        return default;
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
