using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// Clicks and key taps as quick as xdotool makes them (press and release back to back, so both usually land
/// between two frames): each must act, and only once. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class QuickClickWindowTests : IDisposable
{
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Sky = new(0x4F, 0xA9, 0xE0);
    private static readonly SKColor Sea = new(0x2F, 0x77, 0xB0);
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    private static readonly SKColor Tomato = new(0xEF, 0x5B, 0x4C);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-quick-click-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "quick-");
        _dir.Delete(true);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    [WindowFact(NeedsXdoTool = true)]
    public void ALanguageButtonAndPlayClickedWithNoHoldEachActOnce()
    {
        var data = Path.Combine(_dir.FullName, "data");
        string output;
        using (var game = GameWindow.Start(_dir.FullName, new Dictionary<string, string> { ["LANG"] = "en_GB.UTF-8" }, "--data-dir", data, "--size", "1920x1080"))
        {
            var x = game.Pointer;

            // French, right of English in the language list's first row; each click once its button takes clicks.
            var french = ProbeFlows.NearestReady(game, "LanguageSelectionView/SetLanguageButton", 8, (1180, 398), 60, TimeSpan.FromSeconds(60));
            using var list = x.WaitFor(s => s.Share(1040, 380, 280, 30, Sky, 50) > 0.4f && s.Share(620, 380, 200, 30, Leaf, 50) > 0.4f, Shot("1-language.png"), TimeSpan.FromSeconds(60));
            game.Press(french);
            using var chosen = x.WaitFor(s => s.Share(1040, 380, 280, 30, Leaf, 50) > 0.4f, Shot("2-french.png"), TimeSpan.FromSeconds(20));
            game.Press("LanguageSelectionView/OkButton");

            // The first launch's consent popup: Accept, below its two link buttons.
            game.WaitReady(Accept, TimeSpan.FromSeconds(60));
            using var consent = x.WaitFor(s => s.Share(840, 705, 240, 24, Leaf, 50) > 0.4f && s.Share(650, 580, 200, 24, Sky, 50) > 0.4f, Shot("2-consent.png"), TimeSpan.FromSeconds(20));
            game.Press(Accept);

            // Play sits on the pavement of the 16:9 street.
            game.WaitReady("PlayButton", TimeSpan.FromSeconds(60));
            using var home = x.WaitFor(s => s.Share(820, 930, 280, 50, Leaf, 40) > 0.4f && s.Share(500, 790, 900, 24, new SKColor(0xF7, 0xE3, 0xC0), 30) < 0.2f, Shot("3-start.png"), TimeSpan.FromSeconds(60));
            game.Press("PlayButton");
            IntroFlow.Skip(game, TimeSpan.FromSeconds(30));
            using var closed = x.WaitFor(s => s.Share(0, 1000, 1920, 40, Sky, 40) + s.Share(0, 1000, 1920, 40, Sea, 40) > 0.5f, Shot("4-curtain.png"), TimeSpan.FromSeconds(20));

            // The log file has the intro's end once everything before it is written.
            var log = Path.Combine(data, "pantrywick.log");
            game.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains("Intro over", StringComparison.Ordinal), "the log file written up to the intro's end");
            output = File.ReadAllText(log);
            game.Dispose();

            // Without a sound card the console keeps to the game's own line about it.
            Assert.DoesNotContain("ALSA lib", game.Output);
            Assert.DoesNotContain("ERROR", game.Output);
        }

        Assert.Equal(1, Count(output, "Language changed to -French"));
        var events = File.ReadAllLines(Path.Combine(data, "analytics.jsonl"));
        Assert.Single(events, e => e.Contains("\"LanguageSelected\"", StringComparison.Ordinal) && e.Contains("French", StringComparison.Ordinal));
    }

    [WindowFact(NeedsXdoTool = true)]
    public void AnEscapeTapClosesExactlyOnePopup()
    {
        var data = Path.Combine(_dir.FullName, "data");
        using var game = GameWindow.Start(_dir.FullName, new Dictionary<string, string> { ["LANG"] = "en_GB.UTF-8" }, "--data-dir", data, "--size", "1280x720", "--scene", "UiGalleryPopups");
        var x = game.Pointer;

        // The window is centred on the 1920×1080 display: its top-left is at (320, 180).
        using var two = x.WaitFor(s => s.Share(320 + 460, 180 + 290, 100, 40, Cream) > 0.9f && s.Share(320 + 598, 180 + 486, 36, 8, Tomato) > 0.5f, Shot("5-two-popups.png"), TimeSpan.FromSeconds(60));
        var dimmed = two.At(320 + 40, 180 + 690);
        game.Xdo.Run("mousemove", "--sync", "960", "540");
        game.Xdo.Tap("Escape");
        using var one = x.WaitFor(s => s.Share(320 + 598, 180 + 486, 36, 8, Tomato) < 0.1f, Shot("6-one-popup.png"), TimeSpan.FromSeconds(20));

        // The second popup gone for good, the first one's buttons take clicks again: one tap closed one popup.
        ProbeFlows.WaitGone(game, "SecondPopup/CloseButton");
        game.WaitReady("FirstPopup/OpenAnother");
        using var after = x.WaitFor(_ => true, Shot("7-after.png"), TimeSpan.FromSeconds(5));

        // The first popup is still open (its cream inside, the screen outside it dimmed as before).
        Assert.True(after.Share(880, 545, 160, 30, Cream) > 0.9f, "the first popup is still open");
        var seen = after.At(320 + 40, 180 + 690);
        Assert.True(Math.Abs(seen.Red - dimmed.Red) + Math.Abs(seen.Green - dimmed.Green) + Math.Abs(seen.Blue - dimmed.Blue) < 40,
            $"one popup is left open: {seen} should stay dimmed like {dimmed}");
    }

    private const string Accept = "AdConcentView/AcceptButton";

    private static int Count(string text, string line)
    {
        var count = 0;
        for (var at = text.IndexOf(line, StringComparison.Ordinal); at >= 0; at = text.IndexOf(line, at + line.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }
}
