using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The demo's kitchen board driven with the mouse in the real window: X11 pointer events go to the game's window
/// on the virtual screen, and the screen is read back to check what a person would see.
/// Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class UiWindowTests : IDisposable
{
    private static readonly SKColor BoardCream = new(0xFF, 0xF6, 0xE5);
    private static readonly SKColor Green = new(0x6C, 0xC2, 0x4A);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-ui-window-");

    public void Dispose()
    {
        var keep = Environment.GetEnvironmentVariable("PANTRYWICK_SHOTS_DIR");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            foreach (var file in _dir.EnumerateFiles("*.png"))
            {
                file.CopyTo(Path.Combine(keep, file.Name), overwrite: true);
            }
        }

        _dir.Delete(true);
    }

    [WindowFact]
    public void KitchenBoardOpensTakesClicksAndScrollsItsListWithTheMouse()
    {
        using (var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "Demo", "--size", "1920x1080"))
        {
            var x = game.Pointer;
            var window = game.Window;
            game.WaitForLine("First frame drawn", Patience);

            // Canvas units are screen pixels in a 1920×1080 window. The open button sits at the bottom-left.
            using var closed = x.WaitFor(s => s.Share(40, 1000, 280, 40, new SKColor(0x2F, 0x77, 0xB0), 60) > 0.2f, Path.Combine(_dir.FullName, "1-closed.png"), Patience);

            x.ClickHeldOverFrames(window, 180, 995, Path.Combine(_dir.FullName, "1-pressed.png"), TimeSpan.FromSeconds(5));
            using var open = x.WaitFor(s => s.Share(965, 300, 30, 500, BoardCream) > 0.8f, Path.Combine(_dir.FullName, "2-open.png"), Patience);
            Assert.True(open.Share(420, 250, 500, 60, BoardCream, 40) > 0.3f, "the first order row");
            Assert.True(open.Share(1318, 840, 100, 100, Green, 40) < 0.02f, "the served ring starts empty");
            Assert.True(open.Share(1010, 776, 500, 30, Green, 40) < 0.02f, "the scroll bar starts empty");

            // "Order up!" fills a fifth of the ring (one click: a second one would fill more). The board takes
            // clicks once its opening animation is over: wait for the button in place and the board at rest.
            SKColor[]? previous = null;
            using var settled = x.WaitFor(
                s =>
                {
                    // The button and the served ring (the name field's caret blinks elsewhere).
                    var seen = Samples(s, 1000, 840, 420, 100);
                    var still = previous != null && seen.SequenceEqual(previous);
                    previous = seen;
                    return still && s.Share(1020, 880, 35, 25, Green, 40) > 0.8f;
                },
                Path.Combine(_dir.FullName, "2-settled.png"),
                Patience);
            x.ClickHeldOverFrames(window, 1150, 890, Path.Combine(_dir.FullName, "3-pressed.png"), TimeSpan.FromSeconds(5));
            using var served = x.WaitFor(s => s.Share(1318, 840, 100, 100, Green, 40) > 0.02f, Path.Combine(_dir.FullName, "3-served.png"), Patience);

            // The wheel scrolls the list, and the bar follows its position: six quick steps, each of which counts
            // even when several fall inside one slow frame.
            for (var step = 0; step < 6; step++)
            {
                x.Wheel(window, 680, 585, down: true);
            }

            using var scrolled = x.WaitFor(s => s.Share(1010, 776, 500, 30, Green, 40) > 0.05f, Path.Combine(_dir.FullName, "4-wheel.png"), Patience);
            Assert.True(Difference(open, scrolled, 420, 240, 520, 660) > 0.05f, "the rows moved");

            // Dragging the list up moves it further; releasing there is no click on a row.
            // The bar is looked at until it follows: on a slow machine the rows are first seen moving mid-drag.
            var barBefore = scrolled.Share(1010, 776, 500, 30, Green, 40);
            x.Drag(window, 680, 800, 680, 400);
            using var dragged = x.WaitFor(
                s => Difference(scrolled, s, 420, 240, 520, 660) > 0.05f && s.Share(1010, 776, 500, 30, Green, 40) > barBefore,
                Path.Combine(_dir.FullName, "5-drag.png"),
                Patience);
            Assert.DoesNotContain("ERROR", game.Output);
        }
    }

    /// <summary>Every 7th pixel of a rectangle, to tell whether the screen has come to rest.</summary>
    private static SKColor[] Samples(Screenshot s, int x, int y, int width, int height)
    {
        var samples = new List<SKColor>();
        for (var j = y; j < y + height; j += 7)
        {
            for (var i = x; i < x + width; i += 7)
            {
                samples.Add(s.At(i, j));
            }
        }

        return samples.ToArray();
    }

    /// <summary>Share of sampled pixels in a rectangle that differ clearly between two screenshots.</summary>
    private static float Difference(Screenshot a, Screenshot b, int x, int y, int width, int height)
    {
        var changed = 0;
        var total = 0;
        for (var j = y; j < y + height; j += 3)
        {
            for (var i = x; i < x + width; i += 3)
            {
                var p = a.At(i, j);
                var q = b.At(i, j);
                total++;
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60)
                {
                    changed++;
                }
            }
        }

        return changed / (float)total;
    }
}
