using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The start screen and the loading curtain on windows of every common shape, with the window resized while
/// the curtain is closed: the curtain must still cover the whole window and its medallion stay round.
/// Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class WindowShapeWindowTests : IDisposable
{
    private static readonly SKColor Gold = new(0xFF, 0xB8, 0x3D);

    private const string MainViewReady = "Start screen ready";

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-shapes-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "shape-");
        _dir.Delete(true);
    }

    public static TheoryData<string, int, int, int, int> Shapes => new()
    {
        // Growing the window makes the game rasterise its art again at the larger size, a pause that can
        // outlast the closed curtain on a loaded machine, so every case shrinks it.
        { "4x3", 1440, 1080, 1024, 768 },
        { "16x9", 1920, 1080, 1280, 720 },
        { "21x9", 1920, 823, 1680, 720 },
        { "portrait", 608, 1080, 540, 960 },
    };

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void TheClosedCurtainCoversTheWholeWindowAfterAResizeAndItsMedallionStaysRound(string shape, int width, int height, int resizedWidth, int resizedHeight)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data, pastFirstLoad: false);
        // The curtain is held closed longer than any wait of the test, so it is seen at the new size however slowly
        // frames come (the test ends once it is seen; a loaded machine redraws a resized window in minutes).
        using var game = GameWindow.Start(
            _dir.FullName,
            new Dictionary<string, string> { ["LANG"] = "en_GB.UTF-8", ["PANTRYWICK_DEV_KEYS"] = "1", ["PANTRYWICK_CURTAIN_SECONDS"] = "1200" },
            "--data-dir", data, "--size", $"{width}x{height}");

        // Start-up is over and Play shows; the window is moved to the display's corner so it can grow later
        // (again on every look: the game centres it as it opens).
        game.WaitForLine(MainViewReady, TimeSpan.FromSeconds(90));
        var watch = System.Diagnostics.Stopwatch.StartNew();

        (int X, int Y) play = default;
        using var home = game.Pointer.WaitFor(
            s =>
            {
                play = FindPlay(s, width, height);
                game.Xdo.Run("windowmove", "--sync", game.Window.ToString(), "0", "0");
                return play != default;
            },
            Shot($"{shape}-1-start.png"),
            TimeSpan.FromSeconds(30));
        game.PressAndWait("PlayButton", "Intro playing", TimeSpan.FromSeconds(60));
        IntroFlow.Skip(game, TimeSpan.FromSeconds(30));

        // The curtain closes: watched pixel by pixel.
        watch.Restart();
        while (!(IsVelvet(game.Pointer.PixelAt((width / 2) + 40, 8)) && IsVelvet(game.Pointer.PixelAt(8, height * 2 / 3)) && IsVelvet(game.Pointer.PixelAt(width - 8, height * 2 / 3))))
        {
            Assert.True(watch.Elapsed < Waits.Least, "the curtain did not close");
            Thread.Sleep(20);
        }

        ProbeFlows.Resize(game, resizedWidth, resizedHeight);
        // The first look may still show the frame drawn before the resize: looked at until the game has drawn
        // the new size, a curtain over all of it with a round medallion in the middle.
        var ring = (Width: 0, Height: 0);
        using var resized = game.Pointer.WaitFor(
            s => Covers(s, resizedWidth, resizedHeight) && IsRound(ring = GoldExtent(s, resizedWidth, resizedHeight)),
            Shot($"{shape}-2-resized.png"),
            TimeSpan.FromSeconds(5));
        Assert.True(IsRound(ring), $"{shape}: the medallion is {ring.Width}×{ring.Height} pixels");
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    /// <summary>Every edge of the window, and the corners, show the curtain's blue velvet (any of its shades).</summary>
    private static bool Covers(Screenshot s, int width, int height)
    {
        const int band = 16;
        var fringe = height / 8; // the curtain's hem along the bottom edge
        return BlueShare(s, 0, 0, width, band) > 0.9f
            && BlueShare(s, 0, height - fringe - band, width, band) > 0.9f
            && BlueShare(s, 0, 0, band, height - fringe) > 0.9f
            && BlueShare(s, width - band, 0, band, height - fringe) > 0.9f;
    }

    private static float BlueShare(Screenshot s, int x, int y, int width, int height)
    {
        int hits = 0, total = 0;
        for (var j = y; j < y + height; j += 2)
        {
            for (var i = x; i < x + width; i += 2)
            {
                total++;
                hits += IsVelvet(s.At(i, j)) ? 1 : 0;
            }
        }

        return hits / (float)total;
    }

    /// <summary>Play's middle: the lowest run of at least 25 green rows in a column just left of the window's middle (clear of its label).</summary>
    internal static (int X, int Y) FindPlay(Screenshot s, int width, int height)
    {
        var (_, y) = ScreenFind.ColumnRun(s, (width / 2) - 45, height, height / 3, ScreenFind.Leaf, minRun: 25);
        return y == 0 ? default : (width / 2, y);
    }

    private static bool IsRound((int Width, int Height) ring) => ring.Width > 100 && Math.Abs(ring.Width - ring.Height) <= 0.04f * ring.Width;

    private static bool IsVelvet(SKColor p) => p.Blue > p.Red + 50 && p.Blue >= p.Green;

    /// <summary>
    /// Width and height of the medallion's gold ring, around the window's centre (the curtain's fringe at the bottom
    /// left out): the first band of rows with gold in them, from the top, so the loading bar below the tip (gold as
    /// well, shown while a slow machine is still loading) is not taken for the ring's bottom.
    /// </summary>
    private static (int Width, int Height) GoldExtent(Screenshot s, int width, int height)
    {
        var half = (int)(0.45f * Math.Min(width, height));
        int left = int.MaxValue, right = -1, top = -1, bottom = -1;
        for (var y = Math.Max(0, (height / 2) - half); y < Math.Min(height - 60, (height / 2) + half); y++)
        {
            var found = false;
            for (var x = Math.Max(0, (width / 2) - half); x < Math.Min(width, (width / 2) + half); x++)
            {
                var p = s.At(x, y);
                if (Math.Abs(p.Red - Gold.Red) <= 30 && Math.Abs(p.Green - Gold.Green) <= 30 && Math.Abs(p.Blue - Gold.Blue) <= 30)
                {
                    found = true;
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                }
            }

            if (found)
            {
                top = top < 0 ? y : top;
                bottom = y;
            }
            else if (top >= 0 && y - bottom > 6)
            {
                // A ring has gold in every row between its top and its bottom: a gap this wide is past it.
                break;
            }
        }

        return right < 0 ? (0, 0) : (right - left + 1, bottom - top + 1);
    }
}

/// <summary>
/// The level's HUD and popups at the window shapes players use: popups laid out in 1920×1080 stay whole (the
/// canvas keeps all of the reference area on screen), the intro bubble inside the pre-level popup, its buttons
/// clear of its bottom border. Positions are canvas units turned into pixels: scale min(W/1920, H/1080),
/// origin at the window's centre. Set PANTRYWICK_SHOTS_DIR to keep the screenshots (and look at them).
/// </summary>
public sealed class LevelViewShapeWindowTests : IDisposable
{
    private static readonly SKColor Magenta = new(0xFF, 0x00, 0xFF);
    private static readonly SKColor Ribbon = new(0xE1, 0x53, 0x46);
    private static readonly SKColor Green = new(0x6C, 0xC2, 0x4A);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-levelshapes-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "levelshape-");
        _dir.Delete(true);
    }

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var view in new[] { "HUD", "PreLevel", "Pause", "Won" })
        {
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (800, 1280), (3440, 1440) })
            {
                cases.Add(view, w, h);
            }
        }

        return cases;
    }

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void TheViewFitsTheWindowWithNothingCutOrCovered(string view, int width, int height)
    {
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--size", $"{width}x{height}", "--scene", "LevelViews " + view);
        var scale = Math.Min(width / 1920f, height / 1080f);
        (int X, int Y) Px(float x, float y) => ((int)((width / 2f) + (x * scale)), (int)((height / 2f) - (y * scale)));
        int Len(float units) => Math.Max(1, (int)(units * scale));

        Func<Screenshot, bool> ready = view switch
        {
            // The popup's title ribbon is drawn (whether any of it touches the window's top rows is asked below).
            "Pause" or "PreLevel" => s => s.Share(0, 0, width, height, Ribbon, 30) > 0.003f,
            // The HUD's meadow, the won view's Continue.
            _ => s => s.Share(0, 0, width, height, Green, 40) > 0.002f,
        };
        var path = Path.Combine(_dir.FullName, $"{view}-{width}x{height}.png");
        using (game.WaitFor(ready, path, TimeSpan.FromSeconds(90)))
        {
        }

        // Popups scale in: the frame is measured once it has come to rest (its button holds still), not while it still grows.
        game.WaitReady(view switch
        {
            "Pause" => "PauseView/ResumeButton",
            "PreLevel" => "PreLevelView/PlayButton",
            "Won" => ProbeFlows.WonContinue,
            _ => "PauseButton",
        });
        using var shot = game.WaitFor(_ => true, path, TimeSpan.FromSeconds(30));
        Assert.True(shot.Share(0, 0, width, height, Magenta, 10) < 0.001f, "no missing art");
        Assert.DoesNotContain("ERROR", game.Output);
        switch (view)
        {
            case "Pause":
            case "PreLevel":
                Assert.True(shot.Share(0, 0, width, Math.Max(2, height / 200), Ribbon, 30) < 0.01f, $"{view} at {width}x{height}: the ribbon is cut by the window's top");
                break;
        }

        if (view == "PreLevel")
        {
            // The frame's right border beside the intro bubble shows (the bubble ends inside the popup)...
            var (bx, by) = Px(546f, 155f);
            Assert.True(shot.Share(bx - Len(8f), by - Len(60f), Len(12f), Len(120f), Ribbon, 40) > 0.3f, "the intro bubble covers the popup's right border");

            // ...and between Play and the frame's bottom border there is room (no green reaches it).
            var (px, py) = Px(190f, -410f);
            Assert.True(shot.Share(px - Len(100f), py, Len(200f), Len(8f), Green, 40) < 0.05f, "Play overlaps the popup's bottom border");
        }
    }
}
