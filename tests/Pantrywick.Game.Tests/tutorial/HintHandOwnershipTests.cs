/*
 * Plays the started game until a hint hand is visible, then covers or ends what it points at and
 * checks that the hand is gone one frame later and does not come back. The level's, won screen's
 * and map's hints share the one overlay of CommonUIManger, so HandSeen reads the same objects
 * whichever hint is running. Each test waits for HandSeen first; without that, the later checks
 * would also pass for a hand that had never appeared.
 */
using Pantrywick.Engine.Core;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>
/// An idle hand belongs to what it points at, in the whole game headless: it goes as soon as a popup covers its
/// target, its target takes no more taps or hides, or its scene ends, and never stands over the next scene.
/// </summary>
public sealed class HintHandOwnershipTests : IDisposable
{
    private const float Step = 0.25f;
    private readonly StartedGame _started = new();

    public HintHandOwnershipTests() => StartedGame.MarkLessonsPlayed();

    public void Dispose() => _started.Dispose();

    private static TutorialView Overlay => CommonUIManger.Instance!.tutorialView!;

    /// <summary>A hand a player sees: the overlay up and its hand on.</summary>
    private static bool HandSeen() => Overlay.SceneObject.ActiveInHierarchy && Overlay.goHand!.ActiveInHierarchy;

    /// <summary>
    /// Turns seconds into frames by Step, so 20 s runs 80 frames; a part of a frame is cut off.
    /// </summary>
    private void RunSeconds(float seconds) => _started.Host.RunFrames((int)(seconds / Step));

    [Theory]
    [InlineData("pause")]
    [InlineData("are you sure")]
    public void TheLevelsHandGoesUnderThePausePanelAndItsQuestion(string cover)
    {
        _started.PlayLevel();
        var hint = DynamicTutorialManager.Instance!;
        hint.PauseDynamicTutorial(true);
        hint.Init();
        _started.Run(HandSeen, 200);

        var ui = GameplayUIManager.Instance!;
        ui.panelPauseView!.ShowView();
        if (cover == "are you sure")
        {
            // The question is opened over a pause panel that already takes input, not over one
            // still coming in.
            _started.Run(() => ui.panelPauseView.cg is { Interactable: true }, 100);
            ui.panelConfirmationView!.ShowView(() => { }, () => { });
        }

        _started.Host.RunFrame();
        Assert.False(HandSeen());
        RunSeconds(20f);
        Assert.False(HandSeen());
    }

    [Fact]
    public void TheWonScreensHandGoesWithContinueAndStaysOffTheStoryAndTheMap()
    {
        var config = AnalyticsManager.GetRemoteConfig<TutorialNudgeConfigData>()!;
        // The switch and the level limit are both set before the win, as either one can keep the
        // hand off the won screen.
        config.isGameOverContinueNudgeOn = true;
        config.levelsTillGameOverContinueNudge = 10;
        _started.PlayLevel();
        // Taken while the level is loaded, because the last check needs this record after the
        // scene has changed to the map.
        var levelHint = DynamicTutorialManager.Instance!.viewData;
        _started.WinLevel();
        var won = GameplayUIManager.Instance!.panelGameOverView!.GetComponent<GameOverView>()!;
        _started.Run(HandSeen, 200);
        Assert.Same(won.normalLevelCompleteFx!.continueButton!.Transform, Overlay.HandTarget());

        // Continue pressed: the step is over, whatever the hint's clock says.
        won.normalLevelCompleteFx.continueButton!.Press();
        _started.Host.RunFrame();
        Assert.False(HandSeen());

        // Home, the first level's story, then the map: no hand on any of them.
        var dialogue = CommonUIManger.Instance!.panelDialogueView!;
        _started.Run(() => dialogue.IsPlaying || SceneLoader.Instance!.sceneType == SceneType.Map_Scene, 2000);
        // Up to 40 rounds of 2 s, 80 s in all; a story that is playing is skipped so that the map
        // can be reached.
        for (var i = 0; i < 40 && SceneLoader.Instance!.sceneType != SceneType.Map_Scene; i++)
        {
            Assert.False(HandSeen());
            RunSeconds(2f);
            if (dialogue.IsPlaying)
            {
                dialogue.OnSkipClick();
            }
        }

        _started.Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 2000);
        // Asks for the level's record alone, so a hand the map puts up by itself does not count.
        Assert.False(Overlay.IsShowing(levelHint));
    }

    [Theory]
    [InlineData("life")]
    [InlineData("ad loading")]
    [InlineData("no ads")]
    [InlineData("quit")]
    public void TheMapsPlayHandGoesUnderEveryPopupThatCoversIt(string cover)
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null, 1000);
        var map = MapDynamicTutorialManager.Instance!;
        // Ends the cycle already running and clears the overlay, so the hand awaited below comes
        // from Init with the times set here.
        map.StopAllRoutines();
        Overlay.HideView();
        var config = AnalyticsManager.GetRemoteConfig<TutorialNudgeConfigData>()!;
        config.mapLevelNudgeWaitTime = 2f;
        // Up for 30 s, well beyond the 10 s watched after the popup opens, so the hand's own clock
        // cannot explain its absence.
        config.mapLevelNudgeAnimationTime = 30f;
        map.Init();
        _started.Run(HandSeen, 100);

        var common = CommonUIManger.Instance!;
        var ui = MapSceneUIManager.Instance!;
        switch (cover)
        {
            case "life":
                common.lifeRestoreView!.ShowView();
                break;
            case "ad loading":
                common.adLoadProcessingView!.ShowView();
                break;
            case "no ads":
                ui.noAdsPushView!.ShowView();
                break;
            default:
                ui.panelGameQuitView!.ShowView();
                break;
        }

        _started.Host.RunFrame();
        Assert.False(HandSeen());
        RunSeconds(10f);
        Assert.False(HandSeen());
    }
}
