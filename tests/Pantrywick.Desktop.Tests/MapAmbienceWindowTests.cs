using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The living map in the real window: the heroine's bubble comes up over the bakery and the figures move
/// between two screenshots. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class MapAmbienceWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly SKColor BubbleWhite = new(0xFF, 0xFF, 0xFF);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-ambience-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "ambience-");
        _dir.Delete(true);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    /// <summary>The pointer goes there and rests before the button goes down, so the press is no drag.</summary>
    private static void Press(GameWindow game, int x, int y)
    {
        game.Xdo.Run("mousemove", "--sync", x.ToString(), y.ToString());
        Thread.Sleep(300);
        game.Xdo.Run("mousedown", "1");
    }

    [WindowFact]
    public void TheHeroinesBubbleShowsOverTheMapAndTheWalkersAndCarsMove()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}");
        MapFlow.PlayFromStartScreen(game, Width, Height, Shot("1-start.png"), Patience);
        MapFlow.WaitForHomeView(game);

        // The map between the top bar and the home view's buttons, read between two of the heroine's lines (she
        // speaks for five seconds of every fifteen; the wait for the home view may end in one).
        var (top, band) = (Height / 8, Height * 5 / 8);
        var over = game.WaitForLineAt("Map: the heroine's line is over", Patience, game.LineCount).Index;
        using var first = game.WaitFor(s => s.DistinctColours() > 200, Shot("2-map.png"), TimeSpan.FromSeconds(20));
        var whiteBefore = first.Share(0, top, Width, band, BubbleWhite, 4);
        using var moved = game.WaitFor(s => s.ChangedFrom(first, 0, top, Width, band) > 0.002f, Shot("3-moved.png"), TimeSpan.FromSeconds(10));

        // Ten seconds on, her next line comes up in the white bubble for five (a line with no text shows none: the
        // one after it is looked for too).
        game.WaitForLine("Map: the heroine's line \"", Patience, over + 1);
        using var bubble = game.WaitFor(s => s.Share(0, top, Width, band, BubbleWhite, 4) > whiteBefore + 0.015f, Shot("4-bubble.png"), TimeSpan.FromSeconds(30));

        // A press on the big oak below the bakery wobbles it with a puff; a press on the sea splashes. The oak is
        // pressed low in its crown: the heroine's bubble, placed clear of the home buttons, may cover its top.
        var pressed = game.LineCount;
        Press(game, 845, 510);
        game.WaitForLine("Map: press on ", TimeSpan.FromSeconds(20), pressed);
        using (game.WaitFor(s => s.ChangedFrom(bubble, 760, 360, 160, 220) > 0.01f, Shot("5-tree.png"), TimeSpan.FromSeconds(5)))
        {
        }

        game.Xdo.Run("mouseup", "1");
        pressed = game.LineCount;
        Press(game, 160, 330);
        game.WaitForLine("Map: press on ", TimeSpan.FromSeconds(20), pressed);
        using (game.WaitFor(_ => true, Shot("6-splash.png"), TimeSpan.FromSeconds(5)))
        {
        }

        game.Xdo.Run("mouseup", "1");
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
