/*
 * Boots the whole game for each test through StartedGame, marks the lessons as played, presses
 * Play on the home view and steps frames until the intro shows. The tests then leave the intro by
 * a skip, by a tap that lets it play out, or by the back key. Results are read from the saved
 * first-run key, the loaded level and the Cinematics events in the analytics file.
 */
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>The whole game headless: a brand-new player's Play shows the intro before the first level.</summary>
public sealed class IntroFirstLaunchTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    /// <summary>
    /// Parses the analytics file as one JSON event per line and keeps, in file order, the names
    /// that start with Cinematics. A file that does not exist gives an empty list, so missing
    /// events show up as a failed comparison, not an exception.
    /// </summary>
    private List<string> Events()
    {
        var file = Path.Combine(_started.Game.Platform.DataFolder, LocalAnalyticsService.FileName);
        return (File.Exists(file) ? File.ReadAllLines(file) : Array.Empty<string>())
            .Select(l => Pantrywick.Engine.Serialization.Json.Deserialize<AnalyticsEventLine>(l)!.name)
            .Where(n => n.StartsWith("Cinematics", StringComparison.Ordinal))
            .ToList();
    }

    [Fact]
    public void TheIntroPlaysItsContentClipsAndASkipInTheSecondReportsBothAndLoadsTheFirstLevel()
    {
        StartedGame.MarkLessonsPlayed();
        HomeUIManager.Instance!.panelMainView!.OnButtonClick_Play();
        // The pattern does not match a null intro or a null player, so the wait also covers the
        // frames before the view and its first clip exist.
        _started.Run(() => StartedGame.ShownIntro() is { videoPlayer.clip: not null }, 60);
        var intro = StartedGame.ShownIntro()!;

        // The clips are the content's, in order; the first launch is not recorded while the intro plays.
        Assert.Equal("IntroArrival", intro.videoPlayer!.clip!.name);
        _started.Run(() => intro.videoPlayer.clip!.name == "IntroOldBakery", 200);
        Assert.Equal(0, Prefs.GetInt(MainView.FirstTimeLoadKey));
        Assert.Equal(GameState.NONE, GameManager.Instance!.gameState);

        StartedGame.SkipIntro(_started.Host);
        Assert.False(intro.SceneObject.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(MainView.FirstTimeLoadKey));
        _started.WaitForGameplay(600);
        Assert.Equal(1, GameManager.Instance.currentLevel.levelNumber);
        // A skip reports both events, skipped first. The intro that plays to its end reports only
        // CinematicsWatched.
        Assert.Equal(new[] { "CinematicsSkipped", "CinematicsWatched" }, Events());
    }

    [Fact]
    public void TheIntroPlayedToItsEndByATapLoadsTheFirstLevel()
    {
        StartedGame.MarkLessonsPlayed();
        HomeUIManager.Instance!.panelMainView!.OnButtonClick_Play();
        _started.Run(() => StartedGame.ShownIntro()?.videoPlayer?.clip?.name == "IntroOldBakery", 300);
        var intro = StartedGame.ShownIntro()!;
        // Index 1 is the clip playing now. Its first object switching on shows the clip has passed
        // its enabling frame, and the tap is sent only after that.
        var hint = intro.introVideoDatas[1].objectsToEnable[0];
        _started.Run(() => hint.ActiveSelf, 100);

        Pantrywick.Engine.Input.InputSimulator.Tap(new System.Numerics.Vector2(640f, 360f));
        _started.Run(() => intro.videoPlayer!.clip!.name == "IntroReopened", 10);
        _started.Host.RunFrames(2);
        Assert.False(hint.ActiveSelf);
        _started.WaitForGameplay(800);
        Assert.Equal(new[] { "CinematicsWatched" }, Events());
    }

    [Fact]
    public void TheBackKeySkipsTheIntro()
    {
        StartedGame.MarkLessonsPlayed();
        HomeUIManager.Instance!.panelMainView!.OnButtonClick_Play();
        _started.Run(() => StartedGame.ShownIntro() != null, 60);
        Pantrywick.Engine.Input.InputSimulator.Back();
        _started.Host.RunFrames(2);
        Assert.Null(StartedGame.ShownIntro());
        Assert.Null(CommonUIManger.Instance!.openBaseView);
        Assert.Equal(new[] { "CinematicsSkipped", "CinematicsWatched" }, Events());
        _started.WaitForGameplay(600);
    }
}
