using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>The UI gallery in a real window: two popups open, only the top one dims the screen.</summary>
public sealed class UiGalleryWindowTests : IDisposable
{
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    private static readonly SKColor Tomato = new(0xEF, 0x5B, 0x4C);
    private static readonly SKColor Cocoa = new(0x5A, 0x3A, 0x2E);
    private static readonly SKColor Sky = new(0x4F, 0xA9, 0xE0);

    /// <summary>The popups' dim: cocoa at 62 %.</summary>
    private const float DimAlpha = 0.62f;

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-gallery-");

    public void Dispose()
    {
        var keep = Environment.GetEnvironmentVariable("PANTRYWICK_SHOTS_DIR");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            foreach (var file in _dir.EnumerateFiles("*.png"))
            {
                file.CopyTo(Path.Combine(keep, "ui-gallery-" + file.Name), overwrite: true);
            }
        }

        _dir.Delete(true);
    }

    [WindowFact]
    public void TwoOpenPopupsShowTheTopOneOverTheFirstWithASingleDim()
    {
        var points = new[] { (40, 690), (1240, 690), (200, 600) };
        using var before = Shoot("UiGallery", "plain.png", _ => true, points);
        using var after = Shoot(
            "UiGalleryPopups",
            "popups.png",
            s => s.Share(460, 290, 100, 40, Cream) > 0.9f && s.Share(598, 486, 36, 8, Tomato) > 0.5f,
            points);
        Assert.True(after.DistinctColours() > 40, "the screenshot is nearly blank");

        // The top popup: its cream inside and its red close button, undimmed.
        Assert.True(after.Share(460, 290, 100, 40, Cream) > 0.9f, "second popup's inside");
        Assert.True(after.Share(598, 486, 36, 8, Tomato) > 0.5f, "second popup's close button");

        // Outside the popups the gallery is dimmed exactly once: two dims would be far darker.
        foreach (var (x, y) in points)
        {
            var original = before.At(x, y);
            var expected = Blend(original, Cocoa, DimAlpha);
            var seen = after.At(x, y);
            Assert.True(Near(seen, expected, 14), $"({x}, {y}): {seen} is not {original} under one dim ({expected})");
        }
    }

    [WindowFact]
    public void EscapeClosesOnlyTheTopPopupAndTheOneBelowGetsItsDimBack()
    {
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--size", "1920x1080", "--scene", "UiGalleryPopups");
        var x = game.Pointer;
        var window = game.Window;

        // Both popups open (the 1280×720 layout at 1.5×): the second's red close button over the first.
        game.WaitReady("SecondPopup/CloseButton", TimeSpan.FromSeconds(90));
        using var both = x.WaitFor(s => s.Share(897, 729, 54, 12, Tomato, 30) > 0.5f, Path.Combine(_dir.FullName, "both.png"), TimeSpan.FromSeconds(60));
        var dimmed = both.At(90, 195);

        // One press closes the top popup; once it is gone for good, the first one takes clicks again.
        x.Key(window, "Escape");
        using var first = x.WaitFor(s => s.Share(897, 729, 54, 12, Tomato, 30) < 0.1f, Path.Combine(_dir.FullName, "first.png"), TimeSpan.FromSeconds(20));
        ProbeFlows.WaitGone(game, "SecondPopup/CloseButton");
        game.WaitReady("FirstPopup/OpenAnother");
        using var settled = x.WaitFor(_ => true, Path.Combine(_dir.FullName, "settled.png"), TimeSpan.FromSeconds(5));
        Assert.True(settled.Share(780, 240, 30, 25, Sky, 30) > 0.5f, "the first popup stays open");
        Assert.True(Near(settled.At(90, 195), dimmed, 14), $"the first popup dims the gallery once: {settled.At(90, 195)} against {dimmed}");

        // A second press closes the first popup as well, and the gallery is undimmed.
        x.Key(window, "Escape");
        using var none = x.WaitFor(s => s.Share(780, 240, 30, 25, Sky, 30) < 0.1f && Bright(s.At(90, 195)) > Bright(dimmed) + 60, Path.Combine(_dir.FullName, "none.png"), TimeSpan.FromSeconds(20));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private static int Bright(SKColor c) => c.Red + c.Green + c.Blue;

    /// <summary>
    /// The scene's window once <paramref name="shown"/> holds and the pixels at <paramref name="points"/> have
    /// stopped changing (the popups' opening animations are over).
    /// </summary>
    private Screenshot Shoot(string scene, string file, Func<Screenshot, bool> shown, (int X, int Y)[] points)
    {
        var shot = Path.Combine(_dir.FullName, file);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", scene);
        game.WaitForLine("First frame drawn", TimeSpan.FromSeconds(90));
        SKColor[]? previous = null;
        var image = game.WaitFor(
            s =>
            {
                var seen = points.Select(p => s.At(p.X, p.Y)).ToArray();
                var steady = previous != null && seen.SequenceEqual(previous);
                previous = seen;
                return steady && shown(s);
            },
            shot,
            TimeSpan.FromSeconds(90));
        Assert.DoesNotContain("ERROR", game.Output);
        return image;
    }

    private static SKColor Blend(SKColor under, SKColor over, float alpha) => new(
        (byte)Math.Round(under.Red + (over.Red - under.Red) * alpha),
        (byte)Math.Round(under.Green + (over.Green - under.Green) * alpha),
        (byte)Math.Round(under.Blue + (over.Blue - under.Blue) * alpha));

    private static bool Near(SKColor a, SKColor b, int tolerance) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;
}
