using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The ad consent and the no-ad popup in the real window at 1280×720: a first launch shows the consent popup,
/// its two links open their pages in the system's browser (a stand-in opener records them) and Accept lets the
/// game start; later, on the map, the life-restore popup's ad button shows the ad-loading view for two seconds
/// and then the no-ad popup, whose OK gives the button back. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class AdConsentWindowTests : IDisposable
{
    private static readonly SKColor Sky = new(0x4F, 0xA9, 0xE0);
    private static readonly SKColor Purple = new(0x94, 0x65, 0xD3);
    private static readonly SKColor Heart = new(0xF0, 0x50, 0x6E);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private const int Width = 1280;
    private const int Height = 720;

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-ads-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "ads-");
        _dir.Delete(true);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    [WindowFact]
    public void TheFirstLaunchAsksForConsentWithItsLinksAndARewardedButtonWaitsThenTellsNoAdAndWorksAgain()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);

        // This profile's ad service never has an ad ("no fill").
        var ads = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(GameProcess.RepoRoot, "assets", "data", "AdMediationSettings.json")))!;
        ads["noFill"] = true;
        File.WriteAllText(Path.Combine(data, "AdMediationSettings.json"), ads.ToJsonString());
        var opened = Path.Combine(_dir.FullName, "opened.txt");
        var bin = Directory.CreateDirectory(Path.Combine(_dir.FullName, "bin")).FullName;
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\necho \"$1\" >> '{opened}'\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        var environment = new Dictionary<string, string>
        {
            ["LANG"] = "en_GB.UTF-8",
            ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH"),
        };

        var prefs = Path.Combine(data, "prefs.json");
        using (var first = GameWindow.Start(_dir.FullName, environment, "--data-dir", data, "--size", $"{Width}x{Height}"))
        {
            // The language list's OK, then the consent popup: Accept (green) below the Terms and Privacy links (blue).
            first.WaitReady(LanguageOk, Patience);
            using (first.WaitFor(s => s.Share(560, 535, 160, 20, ScreenFind.Leaf, 50) > 0.4f, Shot("1-language.png"), TimeSpan.FromSeconds(20)))
            {
            }

            first.Press(LanguageOk);
            first.WaitReady(Accept, Patience);
            using (first.WaitFor(s => s.Share(560, 470, 160, 16, ScreenFind.Leaf, 50) > 0.4f && s.Share(433, 385, 130, 14, Sky, 50) > 0.4f, Shot("2-consent.png"), TimeSpan.FromSeconds(20)))
            {
            }

            // Each link opens its page; the popup stays, and the game waits for the answer.
            first.Press("AdConcentView/TermsButton");
            first.WaitUntil(() => File.Exists(opened) && File.ReadAllLines(opened).Length >= 1, "the terms page opened");
            first.Press("AdConcentView/PrivacyButton");
            first.WaitUntil(() => File.ReadAllLines(opened).Length >= 2, "the privacy page opened");
            first.WaitReady(Accept);
            using (var still = first.WaitFor(s => s.Share(560, 470, 160, 16, ScreenFind.Leaf, 50) > 0.4f, Shot("3-links-opened.png"), TimeSpan.FromSeconds(5)))
            {
            }

            Assert.Equal(new[] { "https://pantrywick.example/terms", "https://pantrywick.example/privacy" }, File.ReadAllLines(opened));
            Assert.DoesNotContain("Start screen ready", first.Output);

            first.PressAndWait(Accept, "Start screen ready", Patience);
            first.WaitUntil(
                () => SavedGame.Root(prefs) is var root && (int?)root["ints"]?["AdConcentState"] == 1 && root["records"]?["PlayerData"] != null,
                "the consent and the player's record saved");
        }

        SavedGame.EditRoot(prefs, root =>
        {
            Assert.Equal(1, (int)root["ints"]!["AdConcentState"]!);
            SpendLives(root);
        });

        using var game = GameWindow.Start(_dir.FullName, environment, "--data-dir", data, "--size", $"{Width}x{Height}");
        MapFlow.PlayFromStartScreen(game, Width, Height, Shot("4-start.png"), Patience);
        MapFlow.WaitForHomeView(game, Patience);
        using (game.WaitFor(s => FindHeart(s) != default, Shot("5-map.png"), TimeSpan.FromSeconds(20)))
        {
        }

        game.PressAndWait("LifeSystemTopBarViewComponent", "Life restore popup shown");
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            (int X, int Y) ad = default;
            game.WaitReady(WatchAd);
            using (game.WaitFor(
                       s => (ad = ScreenFind.ColumnRun(s, (Width / 2) + (int)(Width * 0.115f), Height, Height / 3, Purple)) != default,
                       Shot($"6-restore-{attempt}.png"),
                       TimeSpan.FromSeconds(15)))
            {
            }

            var (x, y) = game.WaitReady(WatchAd);
            var mark = game.LineCount;
            var asked = Stopwatch.StartNew();
            game.Xdo.ClickInWindow(game.Window, x, y);

            // The ad-loading view dims the screen with its turning cookie while the ad has two seconds to load.
            game.WaitForLine("Rewarded ad: waiting", Patience, mark);
            using (game.WaitFor(s => s.Share(ad.X - 40, ad.Y - 10, 80, 20, Purple, 30) < 0.2f, Shot($"7-loading-{attempt}.png"), TimeSpan.FromSeconds(5)))
            {
            }

            // Then the no-ad popup with its OK.
            game.WaitForLine(NoAd, Patience, mark);
            Assert.InRange(asked.Elapsed.TotalSeconds, 1.9, 10);
            game.WaitReady(NoAdOk);
            using (game.WaitFor(s => s.Share(570, 450, 140, 16, ScreenFind.Leaf, 50) > 0.4f, Shot($"8-no-ad-{attempt}.png"), TimeSpan.FromSeconds(10)))
            {
            }

            game.Press(NoAdOk);
            ProbeFlows.WaitGone(game, NoAdOk);
        }

        game.WaitReady(WatchAd);
        using (game.WaitFor(s => ScreenFind.ColumnRun(s, (Width / 2) + (int)(Width * 0.115f), Height, Height / 3, Purple) != default, Shot("9-back.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Assert.Equal(2, game.Output.Split('\n').Count(l => l.Contains(NoAd)));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string LanguageOk = "LanguageSelectionView/OkButton";
    private const string Accept = "AdConcentView/AcceptButton";
    private const string WatchAd = "AdWatchLifeAddButton";
    private const string NoAdOk = "NoAdAvailableView/OkButton";
    private const string NoAd = "No Ad Available at this time";

    /// <summary>Two of five lives, so the lives counter opens the life-restore popup; a first run wrote the record.</summary>
    private static void SpendLives(JsonNode root)
    {
        root["ints"]!["FirstTimeLoad"] = 1;
        var record = SavedGame.Record(root);
        var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
        var lives = record["metaSystemPlayerData"]!;
        lives["currentLives"] = 2;
        lives["lastLivesSpendTime"] = Math.Floor(uptime - 300);
        lives["anchorClockTime"] = Math.Floor(uptime);
        lives["anchorWallTime"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
    }

    /// <summary>The heart of the lives counter: a run of its pink in the top band.</summary>
    private static (int X, int Y) FindHeart(Screenshot s)
    {
        for (var y = Height / 40; y < Height / 7; y += 2)
        {
            var run = 0;
            for (var x = Width / 4; x < Width * 3 / 4; x++)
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
