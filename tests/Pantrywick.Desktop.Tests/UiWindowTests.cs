using System.Diagnostics;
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
        var displayFile = Path.Combine(_dir.FullName, "display");
        var start = new ProcessStartInfo
        {
            FileName = "xvfb-run",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -ac: this test connects to the virtual display from outside the game to move and click the pointer.
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1920x1080x24 -ac", "sh", "-c", "echo \"$DISPLAY\" > \"$0\"; exec dotnet \"$@\"", displayFile, GameProcess.GameDll,
            "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "Demo", "--size", "1920x1080", "--frames", "100000" })
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            using var x = X11Pointer.Connect(displayFile, TimeSpan.FromSeconds(60));
            var window = x.WaitForWindow("Pantrywick", TimeSpan.FromSeconds(60));

            // Canvas units are screen pixels in a 1920×1080 window. The open button sits at the bottom-left.
            using var closed = x.WaitFor(s => s.Share(40, 1000, 280, 40, new SKColor(0x2F, 0x77, 0xB0), 60) > 0.2f, Path.Combine(_dir.FullName, "1-closed.png"), TimeSpan.FromSeconds(60));
            x.Click(window, 180, 995);
            using var open = x.WaitFor(s => s.Share(965, 300, 30, 500, BoardCream) > 0.8f, Path.Combine(_dir.FullName, "2-open.png"), TimeSpan.FromSeconds(20));
            Assert.True(open.Share(420, 250, 500, 60, BoardCream, 40) > 0.3f, "the first order row");
            Assert.True(open.Share(1318, 840, 100, 100, Green, 40) < 0.02f, "the served ring starts empty");
            Assert.True(open.Share(1010, 776, 500, 30, Green, 40) < 0.02f, "the scroll bar starts empty");

            // "Order up!" fills a fifth of the ring.
            x.Click(window, 1150, 890);
            using var served = x.WaitFor(s => s.Share(1318, 840, 100, 100, Green, 40) > 0.02f, Path.Combine(_dir.FullName, "3-served.png"), TimeSpan.FromSeconds(20));

            // The wheel scrolls the list, and the bar follows its position.
            for (var i = 0; i < 6; i++)
            {
                x.Wheel(window, 680, 585, down: true);
                Thread.Sleep(60);
            }

            using var scrolled = x.WaitFor(s => s.Share(1010, 776, 500, 30, Green, 40) > 0.05f, Path.Combine(_dir.FullName, "4-wheel.png"), TimeSpan.FromSeconds(20));
            Assert.True(Difference(open, scrolled, 420, 240, 520, 660) > 0.05f, "the rows moved");

            // Dragging the list up moves it further; releasing there is no click on a row.
            x.Drag(window, 680, 800, 680, 400);
            using var dragged = x.WaitFor(s => Difference(scrolled, s, 420, 240, 520, 660) > 0.05f, Path.Combine(_dir.FullName, "5-drag.png"), TimeSpan.FromSeconds(20));
            Assert.True(dragged.Share(1010, 776, 500, 30, Green, 40) > scrolled.Share(1010, 776, 500, 30, Green, 40), "the bar grew with the drag");
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }

            game.WaitForExit();
        }

        Assert.DoesNotContain("ERROR", output.Result + errors.Result);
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
