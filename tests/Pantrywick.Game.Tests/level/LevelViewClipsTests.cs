using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>
/// The level views' own animators and particles as the level scene builds them: played on the right occasions,
/// every panel back at rest after its clip (never moved), and no hide that waits on a stopped clock.
/// </summary>
public sealed class LevelViewClipsTests : IDisposable
{
    private readonly StartedGame _started = new();

    /// <summary>Clips of a fraction of a second are watched within them: a step of 1/64 s (exact in binary, like the host's own).</summary>
    public LevelViewClipsTests() => _started.Host.StepSeconds = 1f / 64f;

    public void Dispose() => _started.Dispose();

    private static GameplayView Hud => GameplayUIManager.Instance!.GameplayView!;

    private static Animator HudAnimator => Hud.gameViewAnimator!;

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    private int Frames(float seconds) => (int)MathF.Ceiling(seconds / _started.Host.StepSeconds) + 2;

    private static RectTransform[] HudPanels() =>
        LevelViewClips.HudPanels.Select(path => (RectTransform)Hud.Transform.Find(path)!).ToArray();

    private static bool ClipDone(Animator animator, int layer, string state) =>
        animator.GetCurrentStateInfo(layer) is var info && info.IsName(state) && info.NormalizedTime >= 1f;

    private static void AssertAtRest(IEnumerable<RectTransform> panels)
    {
        foreach (var panel in panels)
        {
            Assert.True(panel.LocalScale == Vector3.One, $"{panel.SceneObject.Name} stands at scale {panel.LocalScale}");
        }
    }

    [Fact]
    public void TheHudComesInAtTheLevelStartAndAGoalReachedDuringItPulsesOnlyTheCountersNeverStoppingTheOthersHalfGrown()
    {
        LevelManagersBuilder.PlayCurrentLevel();
        Run(() => GameplayUIManager.Instance?.GameplayView != null, 4000);
        var panels = HudPanels();
        var places = panels.Select(p => p.AnchoredPosition).ToArray();
        Run(() => Hud.SceneObject.ActiveInHierarchy, 4000);
        Assert.True(HudAnimator.GetCurrentStateInfo(0).IsName(Hud.inAnimation));
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, HudAnimator.UpdateMode);
        _started.Host.RunFrames(2);
        Assert.Contains(panels, p => p.LocalScale.X < 1f);

        // A count short of the target highlights nothing; the goal reached while the HUD is still coming in does.
        var goal = LevelManager.Instance!.levelGoalHandler!.currentLevelGoalStatistics[0];
        var target = goal.levelGoalTypeInfo.goalTarget;
        Assert.True(target > 1);
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(target - 1, goal.levelGoalTypeInfo.levelGoalType);
        Assert.True(HudAnimator.GetCurrentStateInfo(1).IsName("Idle"));
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(1, goal.levelGoalTypeInfo.levelGoalType);
        Assert.True(HudAnimator.GetCurrentStateInfo(1).IsName(Hud.highlightGoalAnimId));
        Assert.True(HudAnimator.GetCurrentStateInfo(0).IsName(Hud.inAnimation));
        _started.Host.RunFrames(3);
        Assert.True(Hud.levelGoalGameplayViews[0].Transform.LocalScale.X > 1f);

        Run(() => ClipDone(HudAnimator, 0, Hud.inAnimation) && ClipDone(HudAnimator, 1, Hud.highlightGoalAnimId), Frames(LevelViewClips.HudInSeconds));
        _started.Host.RunFrames(1);
        AssertAtRest(panels);
        AssertAtRest(Hud.levelGoalGameplayViews.Select(c => (RectTransform)c.Transform));
        Assert.Equal(places, panels.Select(p => p.AnchoredPosition).ToArray());
    }

    [Fact]
    public void TheHudLeavesWithItsOutClipEvenWhileTheClockIsStoppedAndComesBackWholeWhenShownAgain()
    {
        _started.PlayLevel(4000);
        var panels = HudPanels();

        // Under the pause the time scale is 0: the way out still ends and the HUD goes.
        GameplayUIManager.Instance!.panelPauseView!.ShowView();
        Assert.Equal(0f, GameTime.TimeScale);
        Hud.HideView();
        Assert.True(HudAnimator.GetCurrentStateInfo(0).IsName(Hud.outAnimation));
        _started.Host.RunFrames(Frames(LevelViewClips.HudOutSeconds) - 4);
        Assert.True(Hud.SceneObject.ActiveSelf);
        Assert.Contains(panels, p => p.LocalScale.X < 1f);
        Run(() => !Hud.SceneObject.ActiveSelf, 6);

        // Shown again, it comes in from its start and ends whole.
        Hud.ShowView();
        Assert.True(HudAnimator.GetCurrentStateInfo(0).IsName(Hud.inAnimation));
        _started.Host.RunFrames(Frames(LevelViewClips.HudInSeconds));
        AssertAtRest(panels);

        // Shown again half-way out: the hide is called off and the HUD comes back in instead of staying shrunk.
        Hud.HideView();
        _started.Host.RunFrames(Frames(LevelViewClips.HudOutSeconds) / 2);
        Hud.ShowView();
        _started.Host.RunFrames(Frames(LevelViewClips.HudOutSeconds + LevelViewClips.HudInSeconds));
        Assert.True(Hud.SceneObject.ActiveSelf);
        AssertAtRest(panels);
    }

    [Fact]
    public void TheComboMeterPunchesOnEachComboAndItsSparklesTakeEachNewTiersGlow()
    {
        _started.PlayLevel(4000);
        var combo = ComboManager.Instance!;
        var tiers = combo.comboManagerDataSO.comboData.comboDataInfos;
        var meter = Hud.comboMeterAnimator!;
        var sparkles = Assert.Single(Hud.comboMeterParticles);
        void Show(int value)
        {
            combo.currentCombo = value;
            Hud.OnRefreshComboCount();
        }

        Show(1);
        Assert.True(meter.GetCurrentStateInfo(0).IsName(Hud.comboMeterAnim));
        Assert.True(sparkles.SceneObject.ActiveInHierarchy && sparkles.IsPlaying);
        Assert.Equal(tiers[0].glowColor, sparkles.Main.StartColor.A);
        Run(() => ClipDone(meter, 0, Hud.comboMeterAnim), Frames(LevelViewClips.ComboMeterSeconds));

        Show(tiers[0].comboValue + 1);
        Assert.Equal(0f, meter.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Equal(tiers[1].glowColor, sparkles.Main.StartColor.A);
        Run(() => ClipDone(meter, 0, Hud.comboMeterAnim), Frames(LevelViewClips.ComboMeterSeconds));
        _started.Host.RunFrames(1);
        Assert.Equal(Vector3.One, Hud.comboMeterParent!.Transform.LocalScale);

        Show(0);
        Assert.False(sparkles.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheGoalStripBouncesInItsSlotsSparkleAsTheyFlyAndAFrozenStripSettlesWhenResumed()
    {
        _started.PlayLevel(4000);
        var strip = Hud.panelLevelGoalView!;
        var controller = strip.goalStripAnimationController!;
        var slots = strip.goalStripUIInfos.Select(s => (RectTransform)s.goalInfoParent!.Transform).ToArray();

        strip.ShowViewWithInAnimation();
        Assert.True(controller.myAnimation!.GetCurrentStateInfo(0).IsName(strip.panelInAnimationID));
        var sparkle = strip.goalStripUIInfos[0].goalInfoImageParticleSystem!;
        Assert.NotNull(sparkle.SceneObject.GetComponent<UIParticles>());
        Run(() => sparkle.IsPlaying, Frames(controller.mainFlight + 0.2f));

        // Frozen for a lesson part-way through its bounce, then resumed: nothing stays mid-bounce.
        strip.ShowView();
        strip.OnStopLevelGoalCoroutine();
        Run(() => !controller.isPlaying, Frames(controller.midPoint));
        Assert.False(controller.myAnimation.Enabled);
        strip.OnResumeLevelGoalCoroutine();
        _started.Host.RunFrames(2);
        AssertAtRest(slots.Where(s => s.SceneObject.ActiveSelf));
        Assert.True(((RectTransform)strip.Transform.Find("Strip/Ribbon")!).LocalScale == Vector3.One);
    }

    [Fact]
    public void TheWonPanelsStartClipLandsItsImpactThenTheLeafsSparklesAndAuraOnRealTimeAndTheCoinsBurstAtTheirCounter()
    {
        _started.PlayLevel(4000);
        GameplayManager.CurrentGamePlayData.levelCoins = 50;
        _started.WinLevel(4000);
        var fx = GameplayUIManager.Instance!.panelGameOverView!.GetComponent<GameOverView>()!.normalLevelCompleteFx!;
        Assert.True(fx.isStar);
        var animator = fx.myAnimator!;
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, animator.UpdateMode);
        Assert.True(animator.GetCurrentStateInfo(0).IsName(fx.startAnimation));
        Assert.False(fx.leafFX!.IsPlaying);

        // The clip's events run on real time: a time scale of 0 does not hold them back.
        GameTime.TimeScale = 0f;
        Run(() => fx.Impact!.IsPlaying, Frames(0.35f));
        Assert.False(fx.leafFX.IsPlaying);
        Run(() => fx.leafFX.IsPlaying && fx.leafFXAura!.IsPlaying, Frames(0.4f));
        Assert.True(fx.leafFX.SceneObject.ActiveInHierarchy && fx.leafFXAura!.SceneObject.ActiveInHierarchy);
        Run(() => ClipDone(animator, 0, fx.startAnimation), Frames(LevelViewClips.WonStartSeconds));
        _started.Host.RunFrames(1);
        Assert.Equal(Vector3.One, fx.leafObject!.Transform.LocalScale);
        GameTime.TimeScale = 1f;

        // Continue: the coins land in the currency strip with their burst at its coin counter (the strip, sliding away
        // in the same frame, moves a frame's slide from there).
        fx.OnContinue();
        var landing = fx.coinCurrEffect!;
        Run(() => landing.IsPlaying, Frames(10f));
        var counter = CurrencyAnimationHandler.Instance!.coins!.RectTransform.ScreenRect().Center;
        var at = ((RectTransform)landing.Transform).ScreenRect().Center;
        Assert.True(MathF.Abs(counter.X - at.X) < 1f && MathF.Abs(counter.Y - at.Y) < 16f, $"the coins' burst plays at {at}, the counter is at {counter}");
    }
}
