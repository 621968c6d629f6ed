using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The map camera with the real mouse: the bench bought from the to-do list, long-pressed until its ring fills
/// and the camera centres it, then the map dragged and wheel-zoomed. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class MapCameraWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly SKColor Parchment = new(0xF7, 0xE3, 0xC0);
    private static readonly SKColor ButtonGreen = new(0x6C, 0xC2, 0x4A);

    // The theme panel's Select button.
    private const int SelectX = 1013;
    private const int SelectY = 606;

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-map-camera-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "map-camera-");
        _dir.Delete(true);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    [WindowFact(NeedsXdoTool = true)]
    public void ALongPressFocusesTheBenchAndTheMouseDragsAndTheWheelZoomsTheMap()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}");
        MapFlow.PlayFromStartScreen(game, Width, Height, Shot("1-start.png"), Patience);
        MapFlow.WaitForHomeView(game);

        // The to-do list's second row, the bench, takes the new player's 3 stars.
        game.Press("TasksButton");
        game.WaitReady(BenchBuy);
        using (game.WaitFor(s => s.Share((Width / 2) - 200, (Height / 2) - 100, 400, 200, Parchment, 40) > 0.2f, Shot("2-list.png"), TimeSpan.FromSeconds(15)))
        {
        }

        // The bench's clip asks for its theme: the one in force is kept.
        var bought = game.LineCount;
        game.Press(BenchBuy);
        game.WaitForLine("Theme panel: \"W1R1_bench\" with 2 themes (first choice)", TimeSpan.FromSeconds(30), bought);
        game.PressAndWait(Select, "To-do list: reopened after \"W1R1_bench_task\"", TimeSpan.FromSeconds(30));
        game.Press("ToDoTaskView/CloseButton");
        ProbeFlows.WaitGone(game, "ToDoTaskView/CloseButton");
        MapFlow.WaitForHomeView(game);
        using var map = game.WaitFor(
            s => s.Share((Width / 2) - 200, (Height / 2) - 100, 400, 200, Parchment, 40) <= 0.2f && ScreenFind.PlayButton(s, Width, Height) != default,
            Shot("3-map.png"),
            TimeSpan.FromSeconds(15));

        // The new bench stands just below the bakery's view point, near the middle of the screen: held down where
        // nothing covers it, its ring fills at the finger and the camera focuses it.
        var bench = BenchOnScreen(game);
        var pressed = game.LineCount;
        game.Xdo.Run("mousemove", "--sync", bench.X.ToString(), bench.Y.ToString());
        game.Xdo.Run("mousedown", "1");
        using var ring = game.WaitFor(s => s.ChangedFrom(map, bench.X - 57, bench.Y - 100, 120, 100) > 0.05f, Shot("4-ring.png"), TimeSpan.FromSeconds(10));
        game.WaitForLine("Map: long press on \"W1R1_bench\"", TimeSpan.FromSeconds(20), pressed);
        game.Xdo.Run("mouseup", "1");
        game.WaitReady(Select);
        using var asked = game.WaitFor(s => s.Share(SelectX - 60, SelectY - 20, 120, 40, ButtonGreen, 40) > 0.3f, Shot("5-theme-panel.png"), TimeSpan.FromSeconds(5));

        // The theme panel opens on the focused bench; its close button gives the map and the home view back.
        game.Press("RenderElementChangeView/CancelButton");
        MapFlow.WaitForHomeView(game);
        using var focused = game.WaitFor(s => ScreenFind.PlayButton(s, Width, Height) != default, Shot("5-focused.png"), TimeSpan.FromSeconds(5));

        // A drag moves the map; released, it glides a little further and comes to rest; the wheel zooms out.
        var dragged = game.LineCount;
        game.Pointer.Drag(game.Window, 900, 450, 600, 300);
        using var moved = game.WaitFor(s => s.ChangedFrom(focused, 0, 100, Width, 400) > 0.3f, Shot("6-dragged.png"), TimeSpan.FromSeconds(10));
        game.WaitForLine("Map camera: the glide has come to rest", TimeSpan.FromSeconds(20), dragged);
        using var rested = game.WaitFor(_ => true, Shot("7-rested.png"), TimeSpan.FromSeconds(5));
        for (var i = 0; i < 4; i++)
        {
            game.Pointer.Wheel(game.Window, 640, 360, down: true);
            Thread.Sleep(60);
        }

        using var zoomed = game.WaitFor(s => s.ChangedFrom(rested, 0, 100, Width, 400) > 0.3f, Shot("8-zoomed.png"), TimeSpan.FromSeconds(10));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string BenchBuy = "TaskInfoUIView 1/BuyButton";
    private const string Select = "RenderElementChangeView/SelectButton";

    /// <summary>The bench's press box on screen once only the map's press catcher is over it (which hands the press to the map's own search) and it holds still.</summary>
    private static (int X, int Y) BenchOnScreen(GameWindow game)
    {
        ProbeAnswer? last = null;
        game.WaitUntil(
            () =>
            {
                var now = game.Probe("W1R1_bench/TouchCollider", TimeSpan.FromSeconds(20));
                var still = last != null && now.X == last.X && now.Y == last.Y;
                last = now;
                return still && now.Line.EndsWith("(covered by 'MapInputCanvas/InputButtonUI')", StringComparison.Ordinal);
            },
            "the bench on screen under the map's own press catcher alone");
        return (last!.X, last.Y);
    }
}
