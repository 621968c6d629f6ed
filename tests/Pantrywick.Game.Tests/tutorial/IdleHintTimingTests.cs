using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>
/// The idle hands' clocks in the whole game headless, on the 0.25 s step: the level's wait by the reached
/// level, restarted by any press and frozen with the time scale; the won screen's Continue hand under its
/// remote switch; the map's cycle of wait, hand up and hand down from the remote record.
/// </summary>
public sealed class IdleHintTimingTests : IDisposable
{
    private const float Step = 0.25f;
    private readonly StartedGame _started = new();

    public IdleHintTimingTests() => StartedGame.MarkLessonsPlayed();

    public void Dispose() => _started.Dispose();

    private static bool HandShown() => CommonUIManger.Instance!.tutorialView!.SceneObject.ActiveSelf;

    /// <summary>Seconds of play until the overlay's shown state becomes <paramref name="shown"/>.</summary>
    private float SecondsUntil(bool shown, float max = 60f) => _started.Run(() => HandShown() == shown, (int)(max / Step)) * Step;

    private static void Press()
    {
        Input.Queue(new InputFrame { PointerPosition = new(5f, 5f), PointerHeld = true, PointerPressed = true });
        Input.Queue(new InputFrame { PointerPosition = new(5f, 5f), PointerReleased = true });
    }

    [Theory]
    [InlineData(25, 4f)]
    [InlineData(26, 6f)]
    public void TheLevelsHandComesAfterTwoWaitsByTheReachedLevelAndAPressRestartsOneWait(int reachedLevel, float wait)
    {
        _started.PlayLevel();
        var hint = DynamicTutorialManager.Instance!;
        hint.PauseDynamicTutorial(true);
        DataManager.Instance!.playerData!.restaurantProgressDatas[^1].currentLevel = new Level(1, 1, reachedLevel);

        hint.Init();
        Assert.Equal(wait, hint.timeToWait);
        Assert.InRange(SecondsUntil(true), (2 * wait) - Step, 2 * wait);

        // Any press, wherever it lands, hides the hand; the next comes one wait later.
        Press();
        Assert.InRange(SecondsUntil(false, 1f), 0f, Step);
        Assert.InRange(SecondsUntil(true), wait - Step, wait);

        // The waits run on scaled time: a paused level shows no new hand.
        Press();
        SecondsUntil(false, 1f);
        GameTime.TimeScale = 0f;
        _started.Host.RunFrames((int)(3 * wait / Step));
        Assert.False(HandShown());
        GameTime.TimeScale = 1f;
        Assert.InRange(SecondsUntil(true), wait - (2 * Step), wait);
    }

    [Theory]
    [InlineData(true, 10, true)]
    [InlineData(false, 10, false)]
    [InlineData(true, 1, false)]
    public void TheWonScreensContinueGetsItsHandOnlyUnderTheRemoteSwitchAndLevelLimit(bool on, int limit, bool expected)
    {
        var config = AnalyticsManager.GetRemoteConfig<TutorialNudgeConfigData>()!;
        config.isGameOverContinueNudgeOn = on;
        config.levelsTillGameOverContinueNudge = limit;
        _started.PlayLevel();
        _started.Host.RunFrames((int)(5f / Step));
        Assert.True(DynamicTutorialManager.Instance!.canTap);
        _started.WinLevel();
        var view = GameplayUIManager.Instance!.panelGameOverView!.GetComponent<GameOverView>()!;
        Assert.True(view.SceneObject.ActiveSelf);

        // A press on the won screen restarts its wait only where the hint runs; the level's armed taps start none.
        var hint = DynamicTutorialManager.Instance!;
        _started.Host.RunFrames((int)(2f / Step));
        Press();
        _started.Host.RunFrames((int)(20f / Step));
        Assert.Equal(expected, HandShown());
        if (expected)
        {
            Assert.Same(view.normalLevelCompleteFx!.continueButton!.Transform, hint.viewData.transformHandTarget);
        }
    }

    [Fact]
    public void TheMapsHandComesToPlayEveryCycleAndStaysUpTheAnimationTimeInWholeSeconds()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null, 1000);
        var map = MapDynamicTutorialManager.Instance!;
        map.StopAllRoutines();
        CommonUIManger.Instance!.tutorialView!.HideView();
        var config = AnalyticsManager.GetRemoteConfig<TutorialNudgeConfigData>()!;
        config.mapLevelNudgeWaitTime = 10f;
        config.mapLevelNudgeAnimationTime = 2.5f;

        map.Init();
        Assert.InRange(SecondsUntil(true), 20f - Step, 20f);
        var play = MapSceneUIManager.Instance!.panelHomeView!.SceneObject.GetComponentInChildren<PlayButtonViewComponent>(true)!;
        Assert.Same(play.Transform, map.viewData.transformHandTarget);
        var hand = (Pantrywick.Engine.UI.RectTransform)CommonUIManger.Instance.tutorialView.goHand!.Transform;
        Assert.True(hand.SceneObject.ActiveInHierarchy);
        var at = TutorialTargetPlacement.ScreenPointOf(play.Transform)!.Value;
        var handAt = System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, hand.LocalToScreen());
        Assert.True(System.Numerics.Vector2.Distance(at, handAt) < 40f, $"hand at {handAt}, Play at {at}");
        Assert.InRange(SecondsUntil(false), 3f - Step, 3f);
        Assert.InRange(SecondsUntil(true), 10f - Step, 10f);

        // A popup open when the hand is due keeps it off; the cycle goes on and shows it the next time.
        SecondsUntil(false);
        var popup = new SceneObject("Popup").AddComponent<PopUpView>();
        CommonUIManger.Instance.popupsInOutFx.Add(popup);
        _started.Host.RunFrames((int)(11f / Step));
        Assert.False(HandShown());
        CommonUIManger.Instance.popupsInOutFx.Remove(popup);
        Assert.InRange(SecondsUntil(true), 12f - Step, 12f);
    }

    [Fact]
    public void TheMapsHandLeavesALessonThatStartedDuringItsWaitOnTheOverlay()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null, 1000);
        var map = MapDynamicTutorialManager.Instance!;
        map.StopAllRoutines();
        var overlay = CommonUIManger.Instance!.tutorialView!;
        overlay.HideView();
        var config = AnalyticsManager.GetRemoteConfig<TutorialNudgeConfigData>()!;
        config.mapLevelNudgeWaitTime = 5f;
        config.mapLevelNudgeAnimationTime = 2f;
        map.Init();

        // A map lesson comes up in the hint's first wait (as the upgrade shop's does after the first level's story).
        var lesson = new TutorialViewData { msgTerm = "Tut_OpenUpgradeShop" };
        Tutorial.IsRunning = true;
        try
        {
            overlay.ShowView(lesson, null);
            _started.Host.RunFrames((int)(30f / Step));
            Assert.True(HandShown(), "the lesson's overlay was taken down under the running lesson");
            Assert.Same(lesson, overlay.data);
        }
        finally
        {
            Tutorial.IsRunning = false;
        }
    }
}
