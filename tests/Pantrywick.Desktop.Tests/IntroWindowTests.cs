using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// A brand-new player's Play in the real window: the intro's street, the old bakery held until a click with its
/// "Tap to continue" hint, the bakery reopened, then the first level. Set PANTRYWICK_SHOTS_DIR to keep the shots.
/// </summary>
public sealed partial class IntroWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    // The street's parchment pavement along the bottom of every clip, and the hint's cocoa back (82 % over the pavement).
    private static readonly SKColor Parchment = new(0xF7, 0xE3, 0xC0);
    private static readonly SKColor HintBack = new(0x76, 0x58, 0x48);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-intro-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "intro-");
        _dir.Delete(true);
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    [WindowFact]
    public void ANewPlayerSeesTheIntroClickedOnPastTheOldBakeryBeforeTheFirstLevel()
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        ScreenFind.WriteReturningPlayerPrefs(data, pastFirstLoad: false);
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", "1920x1080");
        WindowActions.PlayUntilIntro(game, Patience);

        // The street fills the window, with Skip at the top right.
        game.WaitForLine("Intro clip 1 of 3", Patience);
        using (game.WaitFor(s => s.Share(0, 1000, 1920, 40, Parchment, 30) > 0.5f, Shot("1-street.png"), TimeSpan.FromSeconds(20)))
        {
        }

        // The old bakery waits for a click; its hint comes up a little in.
        game.WaitForLine("Intro clip 2 of 3", Patience);
        using (game.WaitFor(s => s.Share(720, 960, 480, 60, HintBack, 30) > 0.3f, Shot("2-old-bakery.png"), TimeSpan.FromSeconds(20)))
        {
        }

        // Ninety frames on, it still waits; one click goes on.
        ProbeFlows.WaitFrames(game, Skip, 90);
        Assert.DoesNotContain("Intro clip 3 of 3", game.Output);
        game.Pointer.Click(game.Window, 960, 540);
        game.WaitForLine("Intro clip 3 of 3", TimeSpan.FromSeconds(10));
        ProbeFlows.Snap(game, Shot("3-reopened.png"));

        // Over by itself: the first run is on disk and the level starts.
        game.WaitForLine("Intro over", TimeSpan.FromSeconds(20));
        game.WaitForLine("Restaurant set up", Patience);
        Assert.Matches(FirstRunDone(), File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string Skip = "IntroAnimationView/SkipButton";

    [GeneratedRegex(@"""FirstTimeLoad"":\s*1")]
    private static partial Regex FirstRunDone();
}
