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

        using (var first = GameWindow.Start(_dir.FullName, environment, "--data-dir", data, "--size", $"{Width}x{Height}"))
        {
            var x = first.Pointer;
            var window = first.Window;

            // The language list's OK, then the consent popup: Accept (green) below the Terms and Privacy links (blue).
            // The window is kept at the display's corner, so screen points are window points.
            using (x.WaitFor(
                       s =>
                       {
                           first.Xdo.Run("windowmove", "--sync", window.ToString(CultureInfo.InvariantCulture), "0", "0");
                           return s.Share(560, 535, 160, 20, ScreenFind.Leaf, 50) > 0.4f;
                       },
                       Shot("1-language.png"),
                       Patience))
            {
            }

            x.ClickHeldOverFrames(window, 640, 553, Shot("click.png"), TimeSpan.FromSeconds(3));
            using (x.WaitFor(s => s.Share(560, 470, 160, 16, ScreenFind.Leaf, 50) > 0.4f && s.Share(433, 385, 130, 14, Sky, 50) > 0.4f, Shot("2-consent.png"), TimeSpan.FromSeconds(20)))
            {
            }

            // Each link opens its page; the popup stays, and the game waits for the answer.
            Thread.Sleep(700);
            x.Click(window, 527, 390);
            WaitForFile(opened, 1);
            x.Click(window, 753, 390);
            WaitForFile(opened, 2);
            using (var still = x.WaitFor(s => s.Share(560, 470, 160, 16, ScreenFind.Leaf, 50) > 0.4f, Shot("3-links-opened.png"), TimeSpan.FromSeconds(5)))
            {
            }

            Assert.Equal(new[] { "https://pantrywick.example/terms", "https://pantrywick.example/privacy" }, File.ReadAllLines(opened));
            Assert.DoesNotContain("Start screen ready", first.Output);

            x.Click(window, 640, 480);
            first.WaitForLine("Start screen ready", Patience);
            Thread.Sleep(1500);
        }

        var prefs = Path.Combine(data, "prefs.json");
        SavedGame.EditRoot(prefs, root =>
        {
            Assert.Equal(1, (int)root["ints"]!["AdConcentState"]!);
            SpendLives(root);
        });

        using var game = GameWindow.Start(_dir.FullName, environment, "--data-dir", data, "--size", $"{Width}x{Height}");
        MapFlow.PlayFromStartScreen(game, Width, Height, Shot("4-start.png"), Patience);
        Thread.Sleep(1000);
        (int X, int Y) heart = default;
        using (game.WaitFor(s => (heart = FindHeart(s)) != default, Shot("5-map.png"), TimeSpan.FromSeconds(20)))
        {
        }

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            (int X, int Y) ad = default;
            if (attempt == 1)
            {
                game.Xdo.Click(heart.X + (Width / 14), heart.Y);
            }

            using (game.WaitFor(
                       s => (ad = ScreenFind.ColumnRun(s, (Width / 2) + (int)(Width * 0.115f), Height, Height / 3, Purple)) != default,
                       Shot($"6-restore-{attempt}.png"),
                       TimeSpan.FromSeconds(15)))
            {
            }

            Thread.Sleep(700);
            var asked = Stopwatch.StartNew();
            game.Xdo.Click(ad.X, ad.Y);

            // The ad-loading view dims the screen with its turning cookie while the ad has two seconds to load.
            Thread.Sleep(900);
            using (var waiting = game.WaitFor(_ => true, Shot($"7-loading-{attempt}.png"), TimeSpan.FromSeconds(5)))
            {
                Assert.True(waiting.Share(ad.X - 40, ad.Y - 10, 80, 20, Purple, 30) < 0.2f, "the ad-loading view covers the popup");
            }

            // Then the no-ad popup with its OK.
            using (game.WaitFor(s => s.Share(570, 450, 140, 16, ScreenFind.Leaf, 50) > 0.4f, Shot($"8-no-ad-{attempt}.png"), TimeSpan.FromSeconds(10)))
            {
            }

            Assert.InRange(asked.Elapsed.TotalSeconds, 1.9, 10);
            Thread.Sleep(700);
            game.Xdo.Click(640, 460);
        }

        using (game.WaitFor(s => ScreenFind.ColumnRun(s, (Width / 2) + (int)(Width * 0.115f), Height, Height / 3, Purple) != default, Shot("9-back.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Assert.Equal(2, game.Output.Split('\n').Count(l => l.Contains("No Ad Available at this time")));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private static void WaitForFile(string path, int lines)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until && (!File.Exists(path) || File.ReadAllLines(path).Length < lines))
        {
            Thread.Sleep(100);
        }
    }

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
