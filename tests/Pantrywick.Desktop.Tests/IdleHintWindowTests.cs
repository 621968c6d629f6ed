using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The idle hands in the real window: standing idle in the bakery's first level brings the hand to the next
/// tap, the won screen's Continue gets its hand, and the map's Play gets its hand. Each hand is looked for by
/// its cuff's blue or its skin, where nothing else on screen has that colour. Set PANTRYWICK_SHOTS_DIR to keep
/// the screenshots.
/// </summary>
public sealed class IdleHintWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly SKColor Cuff = new(0x4F, 0xA9, 0xE0);
    private static readonly SKColor Skin = new(0xFF, 0xC9, 0xA3);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-idle-hint-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "idle-hint-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void IdleInALevelOnTheWonScreenAndOnTheMapAHandPointsAtTheNextTap()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        // Past the lessons and the first level's conversations: the hints alone are under test.
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            """{"strings":{"CurrentLanguage":"English"},"ints":{"FirstLanguageState":1,"FirstLevelTut":0,"BurnTut":0,"TrashTut":0,"UpgradeShopTut":0,"Conversation W1R1_01":1,"Conversation W1R1_02":1},"floats":{}}""");
        using var game = GameWindow.Start(_dir.FullName, new Dictionary<string, string> { ["PANTRYWICK_DEV_KEYS"] = "1" },
            "--data-dir", data, "--size", $"{Width}x{Height}");
        WindowActions.PlayUntilIntro(game, Patience);
        IntroFlow.Skip(game, Patience);
        game.WaitForLine("Restaurant set up", Patience);

        // No tap in the level: after the two waits the hand points at the first order's start, the crate above
        // the counter (the customers below wear the cuff's blue, so only the kitchen's upper part is read).
        game.WaitForLine("Idle hint: hand on HintTarget", Patience);
        using (var idle = game.WaitFor(s => CuffPixels(s, Height * 55 / 100) > 60, Shot("1-level-idle.png"), TimeSpan.FromSeconds(10)))
        {
        }

        var won = game.LineCount;
        ProbeFlows.WinWithTheDevelopmentKey(game, Patience);
        game.WaitForLine("Idle hint: hand on ContinueButton", Patience, won);
        using (game.WaitFor(s => CuffPixels(s, Height) > 60 && ScreenFind.ColumnRun(s, (Width / 2) - 75, Height, Height / 3, ScreenFind.Leaf) != default, Shot("2-won-continue.png"), TimeSpan.FromSeconds(10)))
        {
        }

        // On the map, left alone, the hand comes to Play after the remote waits, and comes again after it has gone.
        var home = game.LineCount;
        game.PressAndWait(ProbeFlows.WonContinue, "Map scene ready", Patience);
        var first = ProbeFlows.LineNumber(game, "Idle hint: hand on PlayButton", Patience, home);
        // The map's water shares the cuff's blue: the hand's skin is looked for over Play. It is up 2 s of every 8.
        using (var map = game.WaitFor(s => s.Share(560, 560, 240, 160, Skin, 20) * 240 * 160 > 200,
                   Shot("3-map-play.png"), TimeSpan.FromSeconds(25)))
        {
        }

        game.WaitForLine("Idle hint: hand on PlayButton", TimeSpan.FromSeconds(30), first + 1);

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private static int CuffPixels(Screenshot s, int height) => (int)MathF.Round(s.Share(0, 0, Width, height, Cuff, 30) * Width * height);

    private string Shot(string name) => Path.Combine(_dir.FullName, name);
}
