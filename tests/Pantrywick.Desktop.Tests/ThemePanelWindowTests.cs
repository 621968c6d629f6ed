using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// A task clip and its theme panel in the real window: the bench bought from the to-do list, the clip's camera
/// and decor mid-way, the panel asking for the new bench's theme, Select, the list back. Set
/// PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed class ThemePanelWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly SKColor Parchment = new(0xF7, 0xE3, 0xC0);
    private static readonly SKColor ButtonGreen = new(0x6C, 0xC2, 0x4A);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-themes-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "themes-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void BuyingTheBenchPlaysItsClipAndTheThemePanelAsksForItsLookBeforeTheListComesBack()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{Width}x{Height}");
        MapFlow.PlayFromStartScreen(game, Width, Height, Shot("1-start.png"), Patience);
        MapFlow.WaitForHomeView(game);
        using (game.WaitFor(s => ScreenFind.PlayButton(s, Width, Height) != default, Shot("2-map.png"), TimeSpan.FromSeconds(20)))
        {
        }

        game.Press("TasksButton");
        game.WaitReady(BenchBuy);
        using (game.WaitFor(s => s.Share(Width / 2 - 200, Height / 2 - 100, 400, 200, Parchment, 40) > 0.2f, Shot("3-list.png"), TimeSpan.FromSeconds(15)))
        {
        }

        // The second row, the bench (3 stars), takes the new player's 3 stars; its clip brings the camera in, then the bench.
        var bought = game.LineCount;
        game.PressAndWait(BenchBuy, "Task clip: \"W1R1_bench_task\" plays", TimeSpan.FromSeconds(15));
        game.WaitForLine("Task clip: step 2 of", Patience, bought);
        ProbeFlows.Snap(game, Shot("4-clip-in.png"));
        game.WaitForLine("Task clip: step 3 of", Patience, bought);
        ProbeFlows.Snap(game, Shot("5-clip-grow.png"));

        game.WaitForLine("Theme panel: \"W1R1_bench\" with 2 themes (first choice)", TimeSpan.FromSeconds(20), bought);
        game.WaitReady(Select);
        var (selectX, selectY) = ToScreen(560f, -369f);
        using (var panel = game.WaitFor(s => s.Share(selectX - 60, selectY - 20, 120, 40, ButtonGreen, 40) > 0.3f, Shot("6-panel.png"), TimeSpan.FromSeconds(10)))
        {
        }

        game.PressAndWait(Select, "To-do list: reopened after \"W1R1_bench_task\"", TimeSpan.FromSeconds(20));
        game.WaitReady("ToDoTaskView/CloseButton");
        ProbeFlows.Snap(game, Shot("7-after.png"));

        Assert.DoesNotContain("ERROR", game.Output);

        // The look chosen for the bench is reported once, as a first choice, with the object and theme joined.
        Assert.Matches(@"^MetaDecorSelection ObjectId=W1R1_bench\d\|WorldNo=1\|RestaurantNo=1\|LevelNo=\d+\|UniqueLevelNo=\d+$", Assert.Single(AnalyticsFiles.Events(data, "MetaDecorSelection", "MetaDecorReSelection")));
        Assert.Matches(@"^MetaDecorSelection:W1R1:W1R1_bench\d$", Assert.Single(AnalyticsFiles.Designs(data, "MetaDecorSelection", "MetaDecorReSelection")));
    }

    private const string BenchBuy = "TaskInfoUIView 1/BuyButton";
    private const string Select = "RenderElementChangeView/SelectButton";

    private static float Scale => MathF.Sqrt(Width / 1920f * (Height / 1080f));

    private static (int X, int Y) ToScreen(float x, float y) => ((int)((Width / 2f) + (x * Scale)), (int)((Height / 2f) - (y * Scale)));

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
