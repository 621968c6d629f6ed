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
        MapFlow.WaitForHomeView(game);
        using var map = game.WaitFor(s => ScreenFind.PlayButton(s, width, height) != default, Shot($"{width}x{height}-2-map.png"), TimeSpan.FromSeconds(20));

        // The Tasks button stands in the home view's bottom bar, right of the upgrade shop.
        game.Press("TasksButton");
        game.WaitReady(FirstBuy);
        using var list = game.WaitFor(s => s.Share(width / 2 - 200, height / 2 - 100, 400, 200, Parchment, 40) > 0.2f, Shot($"{width}x{height}-3-list.png"), TimeSpan.FromSeconds(15));

        // The first row (the signboard, 2 stars) is bought with the new player's 3 stars; the stars fly, the clip plays, the list comes back.
        var bought = game.LineCount;
        game.Press(FirstBuy);
        ProbeFlows.Snap(game, Shot($"{width}x{height}-4-flight.png"));
        game.WaitForLine("To-do list: reopened after \"W1R1_signboard_task\"", TimeSpan.FromSeconds(30), bought);
        game.WaitReady(Close);
        using var after = game.WaitFor(
            s => s.Share(width / 2 - 200, height / 2 - 100, 400, 200, Parchment, 40) > 0.2f,
            Shot($"{width}x{height}-5-after.png"),
            TimeSpan.FromSeconds(15));

        // Closed, the map shows the new signboard.
        game.Press(Close);
        ProbeFlows.WaitGone(game, Close);
        MapFlow.WaitForHomeView(game);
        using var map2 = game.WaitFor(
            s => s.Share(width / 2 - 200, height / 2 - 100, 400, 200, Parchment, 40) <= 0.2f && ScreenFind.PlayButton(s, width, height) != default,
            Shot($"{width}x{height}-6-map.png"),
            TimeSpan.FromSeconds(15));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string FirstBuy = "TaskInfoUIView 0/BuyButton";
    private const string Close = "ToDoTaskView/CloseButton";

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
