using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The window grown while the loading curtain is closed: the art is made again at the larger size in the
/// background, and meanwhile the old textures are drawn scaled, so the window never shows a black area.
/// </summary>
public sealed class WindowGrowWindowTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-grow-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "grow-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void GrowingTheWindowUnderTheClosedCurtainDrawsTheWholeWindowAtOnce()
    {
        const int width = 960, height = 540, grownWidth = 1760, grownHeight = 990;
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data, pastFirstLoad: false);
        using var game = GameWindow.Start(_dir.FullName, new Dictionary<string, string> { ["LANG"] = "en_GB.UTF-8" }, "--data-dir", data, "--size", $"{width}x{height}");
        game.WaitForLine("Start screen ready", TimeSpan.FromSeconds(90));

        (int X, int Y) play = default;
        using (game.Pointer.WaitFor(
            s =>
            {
                play = WindowShapeWindowTests.FindPlay(s, width, height);
                game.Xdo.Run("windowmove", "--sync", game.Window.ToString(), "0", "0");
                return play != default;
            },
            Path.Combine(_dir.FullName, "grow-1-start.png"),
            TimeSpan.FromSeconds(30)))
        {
        }

        game.PressAndWait("PlayButton", "Intro playing", TimeSpan.FromSeconds(60));
        IntroFlow.Skip(game, TimeSpan.FromSeconds(30));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!(IsVelvet(game.Pointer.PixelAt((width / 2) + 40, 8)) && IsVelvet(game.Pointer.PixelAt(8, height * 2 / 3)) && IsVelvet(game.Pointer.PixelAt(width - 8, height * 2 / 3))))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "the curtain did not close");
            Thread.Sleep(20);
        }

        // Once the game has drawn frames at the grown size, every look finds the grown area drawn
        // (the curtain, or the kitchen once it opens), never the black of a window waiting for its art.
        ProbeFlows.Resize(game, grownWidth, grownHeight);
        watch.Restart();
        var points = new[] { (grownWidth - 12, grownHeight / 2), (grownWidth / 2, grownHeight - 12), (grownWidth - 12, 12), (grownWidth * 3 / 4, grownHeight * 3 / 4) };
        var looks = 0;
        while (watch.Elapsed < TimeSpan.FromSeconds(1.5))
        {
            foreach (var (x, y) in points)
            {
                var p = game.Pointer.PixelAt(x, y);
                if (p.Red + p.Green + p.Blue < 30)
                {
                    game.Pointer.WaitFor(_ => true, Path.Combine(_dir.FullName, "grow-2-black.png"), TimeSpan.FromSeconds(2)).Dispose();
                    Assert.Fail($"({x}, {y}) is black {watch.ElapsedMilliseconds} ms after the game drew the grown window");
                }
            }

            looks++;
            Thread.Sleep(30);
        }

        Assert.True(looks > 10, $"only {looks} looks in 1.5 s");
    }

    private static bool IsVelvet(SKColor p) => p.Blue > p.Red + 50 && p.Blue >= p.Green;
}
