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
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1,"FirstTimeLoad":1},"floats":{}}""");
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}");
        game.WaitForLine("Start screen ready", Patience);
        (int X, int Y) play = default;
        using (game.WaitFor(
                   s =>
                   {
                       game.Xdo.Run("windowmove", "--sync", game.Window.ToString(), "0", "0");
                       return (play = MapWindowTests.FindGreen(s, Width, Height)) != default;
                   },
                   Shot("1-start.png"),
                   TimeSpan.FromSeconds(30)))
        {
        }

        game.Xdo.Click(play.X, play.Y);
        game.WaitForLine("Map scene ready", Patience);
        Thread.Sleep(1500);

        // The to-do list's second row, the bench, takes the new player's 3 stars.
        var clicked = DateTime.UtcNow;
        game.Pointer.Click(game.Window, 360, 643);
        using (game.WaitFor(
                   s =>
                   {
                       if (DateTime.UtcNow - clicked > TimeSpan.FromSeconds(3))
                       {
                           clicked = DateTime.UtcNow;
                           game.Pointer.Click(game.Window, 360, 643);
                       }

                       return s.Share((Width / 2) - 200, (Height / 2) - 100, 400, 200, Parchment, 40) > 0.2f;
                   },
                   Shot("2-list.png"),
                   TimeSpan.FromSeconds(15)))
        {
        }

        game.Pointer.Click(game.Window, 933, 364);

        // The bench's clip asks for its theme: the one in force is kept.
        game.WaitForLine("Theme panel: \"W1R1_bench\" with 2 themes (first choice)", TimeSpan.FromSeconds(20));
        Thread.Sleep(800);
        game.Pointer.Click(game.Window, SelectX, SelectY);
        game.WaitForLine("To-do list: reopened after \"W1R1_bench_task\"", TimeSpan.FromSeconds(20));
        Thread.Sleep(4000);
        clicked = DateTime.UtcNow;
        game.Pointer.Click(game.Window, 1050, 100);
        using var map = game.WaitFor(
            s =>
            {
                var open = s.Share((Width / 2) - 200, (Height / 2) - 100, 400, 200, Parchment, 40) > 0.2f;
                if (open && DateTime.UtcNow - clicked > TimeSpan.FromSeconds(3))
                {
                    clicked = DateTime.UtcNow;
                    game.Pointer.Click(game.Window, 1050, 100);
                }

                return !open && MapWindowTests.FindGreen(s, Width, Height) != default;
            },
            Shot("3-map.png"),
            TimeSpan.FromSeconds(15));
        Thread.Sleep(500);

        // The new bench stands just below the bakery's view point, the middle of the screen.
        game.Xdo.Run("mousemove", "--sync", "657", "400");
        Thread.Sleep(150);
        game.Xdo.Run("mousedown", "1");
        Thread.Sleep(1500);
        using var ring = game.WaitFor(_ => true, Shot("4-ring.png"), TimeSpan.FromSeconds(5));
        Thread.Sleep(1500);
        game.Xdo.Run("mouseup", "1");
        game.WaitForLine("Map: long press on \"W1R1_bench\"", TimeSpan.FromSeconds(10));
        Thread.Sleep(1200);
        using var asked = game.WaitFor(s => s.Share(SelectX - 60, SelectY - 20, 120, 40, ButtonGreen, 40) > 0.3f, Shot("5-theme-panel.png"), TimeSpan.FromSeconds(5));
        Assert.True(ring.ChangedFrom(map, 600, 300, 120, 100) > 0.05f, "the ring shows at the finger");

        // The theme panel opens on the focused bench; its close button gives the map and the home view back.
        game.Pointer.Click(game.Window, 173, 509);
        using var focused = game.WaitFor(s => MapWindowTests.FindGreen(s, Width, Height) != default, Shot("5-focused.png"), TimeSpan.FromSeconds(5));
        Thread.Sleep(300);

        // A drag moves the map; released, it glides a little further; the wheel zooms out.
        game.Pointer.Drag(game.Window, 900, 450, 600, 300);
        using var dragged = game.WaitFor(s => s.ChangedFrom(focused, 0, 100, Width, 400) > 0.3f, Shot("6-dragged.png"), TimeSpan.FromSeconds(10));
        Thread.Sleep(1500);
        using var rested = game.WaitFor(_ => true, Shot("7-rested.png"), TimeSpan.FromSeconds(5));
        for (var i = 0; i < 4; i++)
        {
            game.Pointer.Wheel(game.Window, 640, 360, down: true);
            Thread.Sleep(60);
        }

        using var zoomed = game.WaitFor(s => s.ChangedFrom(rested, 0, 100, Width, 400) > 0.3f, Shot("8-zoomed.png"), TimeSpan.FromSeconds(10));
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
