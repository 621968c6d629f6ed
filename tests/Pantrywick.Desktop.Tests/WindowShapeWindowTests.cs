using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The start screen and the loading curtain on windows of every common shape, with the window resized while
/// the curtain is closed: the curtain must still cover the whole window and its medallion stay round.
/// Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class WindowShapeWindowTests : IDisposable
{
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Sky = new(0x4F, 0xA9, 0xE0);
    private static readonly SKColor Sea = new(0x2F, 0x77, 0xB0);
    private static readonly SKColor Gold = new(0xFF, 0xB8, 0x3D);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-shapes-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "shape-");
        _dir.Delete(true);
    }

    public static TheoryData<string, int, int, int, int> Shapes => new()
    {
        { "4x3", 1024, 768, 1440, 1080 },
        { "16x9", 1280, 720, 1920, 1080 },
        { "21x9", 1680, 720, 1920, 823 },
        { "portrait", 540, 960, 608, 1080 },
    };

    [WindowTheory]
    [MemberData(nameof(Shapes))]
    public void TheClosedCurtainCoversTheWholeWindowAfterAResizeAndItsMedallionStaysRound(string shape, int width, int height, int resizedWidth, int resizedHeight)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1},"floats":{}}""");
        using var game = new GameWindow(_dir.FullName, data, "--size", $"{width}x{height}");
        game.Xdo.Run("windowmove", "--sync", game.Window.ToString(), "0", "0");

        // Play is found by its green in the middle column of the lower half.
        (int X, int Y) play = default;
        using var home = game.X.WaitFor(s => (play = FindPlay(s, width, height)) != default, Shot($"{shape}-1-start.png"), TimeSpan.FromSeconds(90));
        game.Xdo.Click(play.X, play.Y);
        using var closed = game.X.WaitFor(s => Velvet(s, 0, height - 30, width, 20) > 0.6f, Shot($"{shape}-2-closed.png"), TimeSpan.FromSeconds(20));

        game.Xdo.ResizeWindow(game.Window, resizedWidth, resizedHeight);
        Thread.Sleep(300);
        using var resized = game.X.WaitFor(s => Covers(s, resizedWidth, resizedHeight), Shot($"{shape}-3-resized.png"), TimeSpan.FromSeconds(15));

        var (ringWidth, ringHeight) = GoldExtent(resized, resizedWidth, resizedHeight);
        Assert.True(ringWidth > 100 && Math.Abs(ringWidth - ringHeight) <= 0.04f * ringWidth, $"{shape}: the medallion is {ringWidth}×{ringHeight} pixels");
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    private static float Velvet(Screenshot s, int x, int y, int width, int height) =>
        s.Share(x, y, width, height, Sky, 40) + s.Share(x, y, width, height, Sea, 40);

    /// <summary>Every edge of the window, and the corners, show the curtain's velvet.</summary>
    private static bool Covers(Screenshot s, int width, int height)
    {
        const int band = 16;
        return Velvet(s, 0, 0, width, band) > 0.8f
            && Velvet(s, 0, height - (3 * band), width, band) > 0.8f
            && Velvet(s, 0, 0, band, height - (3 * band)) > 0.8f
            && Velvet(s, width - band, 0, band, height - (3 * band)) > 0.8f;
    }

    private static (int X, int Y) FindPlay(Screenshot s, int width, int height)
    {
        var x = width / 2;
        for (var y = height - 10; y > height / 2; y -= 4)
        {
            if (s.Share(x - 20, y, 40, 4, Leaf, 30) > 0.9f)
            {
                return (x, y - 12);
            }
        }

        return default;
    }

    /// <summary>Width and height of the medallion's gold ring, around the window's centre (the curtain's fringe at the bottom left out).</summary>
    private static (int Width, int Height) GoldExtent(Screenshot s, int width, int height)
    {
        var half = (int)(0.45f * Math.Min(width, height));
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (var y = Math.Max(0, (height / 2) - half); y < Math.Min(height - 60, (height / 2) + half); y++)
        {
            for (var x = Math.Max(0, (width / 2) - half); x < Math.Min(width, (width / 2) + half); x++)
            {
                var p = s.At(x, y);
                if (Math.Abs(p.Red - Gold.Red) <= 30 && Math.Abs(p.Green - Gold.Green) <= 30 && Math.Abs(p.Blue - Gold.Blue) <= 30)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        return right < 0 ? (0, 0) : (right - left + 1, bottom - top + 1);
    }
}
