using System.Diagnostics;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The game as a person first meets it, in the real window: the boot view's bar, the first launch's language
/// list and consent popup, the start screen's Play, and the curtain that drops and lifts onto the first level. The pointer is
/// driven through X11 on the virtual screen. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class BootWindowTests : IDisposable
{
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    private static readonly SKColor Parchment = new(0xF7, 0xE3, 0xC0);
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Sky = new(0x4F, 0xA9, 0xE0);
    private static readonly SKColor Sea = new(0x2F, 0x77, 0xB0);
    private static readonly SKColor Caramel = new(0xD9, 0x8E, 0x4F);

    /// <summary>The counter's caramel under the lesson's dim.</summary>
    private static readonly SKColor DimmedCaramel = new(0x8A, 0x5E, 0x3D);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-boot-window-");

    public void Dispose()
    {
        var keep = Environment.GetEnvironmentVariable("PANTRYWICK_SHOTS_DIR");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            foreach (var file in _dir.EnumerateFiles("*.png"))
            {
                file.CopyTo(Path.Combine(keep, "boot-" + file.Name), overwrite: true);
            }
        }

        _dir.Delete(true);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    private static float Velvet(Screenshot s, int x, int y, int width, int height) =>
        s.Share(x, y, width, height, Sky, 40) + s.Share(x, y, width, height, Sea, 40);

    [WindowFact]
    public void TheBootBarFillsTheLanguageIsChosenAndPlayDropsTheCurtainOntoTheFirstLevel()
    {
        using (var game = GameWindow.Start(
            _dir.FullName,
            new Dictionary<string, string> { ["LANG"] = "en_GB.UTF-8" },
            "--data-dir", Path.Combine(_dir.FullName, "data"), "--size", "1920x1080"))
        {
            var x = game.Pointer;
            var window = game.Window;

            // Canvas units are screen pixels in a 1920×1080 window. The boot view: the tip on its parchment
            // and the bar, partly filled with green, below the street.
            using var boot = x.WaitFor(s => s.Share(500, 790, 900, 24, Parchment, 30) > 0.5f && s.Share(520, 935, 300, 16, Leaf, 40) > 0.5f, Shot("1-boot.png"), TimeSpan.FromSeconds(60));
            Assert.True(boot.Share(1300, 935, 100, 16, Leaf, 40) < 0.2f, "the bar is not full yet");

            // The language list: six entries, English ticked (green), the others blue.
            using var list = x.WaitFor(s => s.Share(1040, 380, 280, 30, Sky, 50) > 0.4f && s.Share(620, 380, 200, 30, Leaf, 50) > 0.4f, Shot("2-language.png"), TimeSpan.FromSeconds(60));
            Assert.True(list.Share(620, 512, 240, 30, Sky, 50) > 0.4f, "German");
            Assert.True(Velvet(list, 1000, 684, 300, 14) > 0.4f, "Portuguese");
            Assert.True(list.Share(860, 810, 200, 30, Leaf, 50) > 0.4f, "the OK button");

            // French takes the tick, once the popup takes clicks (after its pop-in).
            game.WaitReady("LanguageSelectionView/OkButton");
            x.ClickHeldOverFrames(window, 1180, 398, Shot("click.png"), TimeSpan.FromSeconds(3));
            using var french = x.WaitFor(s => s.Share(1040, 380, 280, 30, Leaf, 50) > 0.4f, Shot("3-french.png"), TimeSpan.FromSeconds(60));
            Assert.True(french.Share(620, 380, 200, 30, Sky, 50) > 0.4f, "English gives its tick up");
            x.ClickHeldOverFrames(window, 960, 830, Shot("click.png"), TimeSpan.FromSeconds(3));

            // The consent popup of the first launch: its Accept button (green) below the two link buttons (blue).
            using var consent = x.WaitFor(s => s.Share(840, 705, 240, 24, Leaf, 50) > 0.4f && s.Share(650, 580, 200, 24, Sky, 50) > 0.4f, Shot("3-consent.png"), TimeSpan.FromSeconds(20));
            game.WaitReady("AdConcentView/AcceptButton");
            x.Click(window, 960, 720);

            // The start screen with Play.
            using var home = x.WaitFor(s => s.Share(820, 930, 280, 50, Leaf, 40) > 0.4f && s.Share(500, 790, 900, 24, Parchment, 30) < 0.2f, Shot("4-start.png"), TimeSpan.FromSeconds(60));

            // Play: the loading curtain drops from the top; caught while it is on its way.
            game.WaitReady("PlayButton");
            x.ClickHeldOverFrames(window, 960, 960, Shot("click.png"), TimeSpan.FromSeconds(3));
            IntroFlow.Skip(game, TimeSpan.FromSeconds(60));
            using var dropping = x.WaitFor(s => Velvet(s, 0, 20, 1920, 40) > 0.5f, Shot("5-curtain.png"), TimeSpan.FromSeconds(60));
            using var closed = x.WaitFor(s => Velvet(s, 0, 1000, 1920, 40) > 0.5f, Shot("6-closed.png"), TimeSpan.FromSeconds(60));

            // The loading view on the closed curtain: the food on its plate, a tip and the bar.
            using var loading = x.WaitFor(s => s.Share(500, 700, 900, 16, Parchment, 30) > 0.5f && Velvet(s, 0, 20, 1920, 40) > 0.5f, Shot("6-loading.png"), TimeSpan.FromSeconds(60));
            Assert.True(Velvet(loading, 900, 450, 120, 80) < 0.2f, "the food picture sits in the medallion");

            // The curtain lifts onto the level's kitchen; on a slow machine the first lesson may already dim it.
            using var kitchen = x.WaitFor(
                s => (s.Share(0, 540, 1920, 100, Caramel, 50) > 0.3f || s.Share(0, 540, 1920, 100, DimmedCaramel, 30) > 0.3f) && Velvet(s, 0, 1000, 1920, 40) < 0.1f,
                Shot("7-level.png"), TimeSpan.FromSeconds(60));
            Assert.DoesNotContain("ERROR", game.Output);
        }
    }

    [WindowFact]
    public void ACatalogueThatWillNotLoadShowsTheErrorWithRetryAndRetryGoesOn()
    {
        // The shipped assets, with the game-info catalogue broken.
        var assets = Path.Combine(_dir.FullName, "assets");
        Directory.CreateDirectory(assets);
        var shipped = Path.Combine(GameProcess.RepoRoot, "assets");
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped))
        {
            var name = Path.GetFileName(entry);
            if (name != "data")
            {
                File.CreateSymbolicLink(Path.Combine(assets, name), entry);
            }
        }

        var data = Path.Combine(assets, "data");
        Directory.CreateDirectory(data);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(shipped, "data")))
        {
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        }

        var catalogue = Path.Combine(data, "GameInfoData.json");
        var good = File.ReadAllText(catalogue);
        File.WriteAllText(catalogue, "{ broken");

        using var game = GameWindow.Start(_dir.FullName, new Dictionary<string, string> { ["PANTRYWICK_ASSETS"] = assets, ["LANG"] = "en_GB.UTF-8" },
            "--data-dir", Path.Combine(_dir.FullName, "data"), "--size", "1920x1080");

        // After the bounded retries: the cream dialog with its green Retry button over the dimmed boot view.
        using var error = game.WaitFor(s => s.Share(860, 690, 200, 30, Leaf, 50) > 0.4f && s.Share(560, 420, 800, 40, Cream, 30) > 0.5f, Shot("error.png"), TimeSpan.FromSeconds(60));

        // The catalogue is mended; Retry loads it and start-up goes on to the first launch's language list.
        File.WriteAllText(catalogue, good);
        game.Press("BlockingErrorView/RetryButton");
        using var list = game.WaitFor(s => s.Share(620, 380, 200, 30, Leaf, 50) > 0.4f, Shot("error-retried.png"), TimeSpan.FromSeconds(60));
        Assert.Contains("The list of restaurants could not be loaded.", game.Output);
    }
}
