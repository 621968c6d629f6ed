using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The to-do list in the real window: opened from the map's Tasks button, a task bought with the new player's
/// stars, the panel back with its new rows; on a wide and a squarer window. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class ToDoListWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>The panel's frame colour.</summary>
    private static readonly SKColor Parchment = new(0xF7, 0xE3, 0xC0);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-todo-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "todo-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheTasksButtonOpensTheListAndBuyingATaskBringsThePanelBackWithItsNewRows(int width, int height)
    {

        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);
        Thread.Sleep(1500);
        using var map = game.WaitFor(s => ScreenFind.PlayButton(s, width, height) != default, Shot($"{width}x{height}-2-map.png"), TimeSpan.FromSeconds(20));

        // The Tasks button stands in the home view's bottom bar (from the bottom-left corner), right of the upgrade shop.
        var scale = Scale(width, height);
        var (tasksX, tasksY) = ((int)(540f * scale), (int)(height - (115f * scale)));
        var clicked = DateTime.UtcNow;
        game.Pointer.Click(game.Window, tasksX, tasksY);
        using var list = game.WaitFor(
            s =>
            {
                // A click while the home view still fades in is not taken: click again.
                if (DateTime.UtcNow - clicked > TimeSpan.FromSeconds(3))
                {
                    clicked = DateTime.UtcNow;
                    game.Pointer.Click(game.Window, tasksX, tasksY);
                }

                return s.Share(width / 2 - 200, height / 2 - 100, 400, 200, Parchment, 40) > 0.2f;
            },
            Shot($"{width}x{height}-3-list.png"),
            TimeSpan.FromSeconds(15));

        // The first row (the signboard, 2 stars) is bought with the new player's 3 stars.
        var (buyX, buyY) = ToScreen(width, height, 440f, 107f);
        game.Pointer.Click(game.Window, buyX, buyY);
        Thread.Sleep(500);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-4-flight.png"), TimeSpan.FromSeconds(5)))
        {
        }

        game.WaitForLine("To-do list: reopened after \"W1R1_signboard_task\"", TimeSpan.FromSeconds(20));
        Thread.Sleep(4000);
        using var after = game.WaitFor(
            s => s.Share(width / 2 - 200, height / 2 - 100, 400, 200, Parchment, 40) > 0.2f,
            Shot($"{width}x{height}-5-after.png"),
            TimeSpan.FromSeconds(15));

        // Closed, the map shows the new signboard.
        Thread.Sleep(2500);
        var (closeX, closeY) = ToScreen(width, height, 616f, 386f);
        clicked = DateTime.UtcNow;
        game.Pointer.Click(game.Window, closeX, closeY);
        using var map2 = game.WaitFor(
            s =>
            {
                // The close button waits while the new rows come in: click again.
                var open = s.Share(width / 2 - 200, height / 2 - 100, 400, 200, Parchment, 40) > 0.2f;
                if (open && DateTime.UtcNow - clicked > TimeSpan.FromSeconds(3))
                {
                    clicked = DateTime.UtcNow;
                    game.Pointer.Click(game.Window, closeX, closeY);
                }

                return !open && ScreenFind.PlayButton(s, width, height) != default;
            },
            Shot($"{width}x{height}-6-map.png"),
            TimeSpan.FromSeconds(15));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>A point of the 1920×1080 reference layout (from the centre, y up) on a window of this size.</summary>
    private static (int X, int Y) ToScreen(int width, int height, float x, float y)
    {
        var scale = Scale(width, height);
        return ((int)((width / 2f) + (x * scale)), (int)((height / 2f) - (y * scale)));
    }

    /// <summary>The canvas's scale: width and height ratios blended half and half.</summary>
    private static float Scale(int width, int height) => MathF.Sqrt(width / 1920f * (height / 1080f));

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
