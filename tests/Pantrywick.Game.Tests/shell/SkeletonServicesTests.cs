/*
 * Checks how skeleton animations are advanced: by a scheduler in full, batch or disabled mode, by
 * a device controller that plays a sequence, and by a popup that runs on real time. Tests build
 * small scenes in code, step the host by a fixed quarter second and compare track times or
 * animation names. A scheduler takes over a skeleton at registration by turning its AutoUpdate
 * off, but moves it only after OnInitSkeletonAnimaitonUpdator has been called. The in-game time
 * scale is a static delegate, so a test sets it before the frames that depend on it.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>The skeleton scheduler of the level scene and the small skeleton controllers.</summary>
public sealed class SkeletonServicesTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so sums of steps can be compared with plain float
    /// equality and no tolerance.
    /// </summary>
    private readonly GameTestHost _host = new(stepSeconds: 0.25f);

    public void Dispose() => _host.Dispose();

    private static SkeletonData Chef => SkeletonData.Get("skeletons/chef.json")!;

    private static SkeletonAnimation Character(string name)
    {
        var skeleton = new SceneObject(name).AddComponent<SkeletonAnimation>();
        skeleton.AnimationName = "walk";
        skeleton.SkeletonData = Chef;
        return skeleton;
    }

    /// <summary>
    /// Needs an entry on track 0; Character gives its skeletons the walk animation, so there is one
    /// from the start.
    /// </summary>
    private static float TrackTime(SkeletonAnimation skeleton) => skeleton.AnimationState!.GetCurrent(0)!.TrackTime;

    private static MainSkeletonAnimationUpdator Scheduler(SkeletonAnimationUpdatorMode mode)
    {
        var scheduler = new SceneObject("MainSkeletonAnimationUpdator").AddComponent<MainSkeletonAnimationUpdator>();
        scheduler.skeletonAnimationUpdatorMode = mode;
        var full = scheduler.SceneObject.AddComponent<FullUpdateMode>();
        var batch = scheduler.SceneObject.AddComponent<BatchUpdateMode>();
        // Both mode components start disabled, so nothing advances by itself before the scheduler
        // is initialised.
        full.Enabled = false;
        batch.Enabled = false;
        scheduler.skeletonAnimationModes = new List<BaseSkeletonAnimationUpdator> { full, batch };
        return scheduler;
    }

    [Fact]
    public void InBatchModeEvenAndOddPlacesAdvanceInTurnEachByTheTimeSinceItsLastAdvance()
    {
        var scheduler = Scheduler(SkeletonAnimationUpdatorMode.BATCH_UPDATE);
        var skeletons = new[] { Character("A"), Character("B"), Character("C") };
        foreach (var skeleton in skeletons)
        {
            scheduler.OnRegisterSkeletonAnimation(skeleton);
            // Registering the same skeleton twice on purpose: the count of 3 below shows that the
            // duplicate is ignored.
            scheduler.OnRegisterSkeletonAnimation(skeleton);
        }

        Assert.Equal(3, scheduler.targetSkeletonAnimations.Count);
        Assert.All(skeletons, s => Assert.False(s.AutoUpdate));

        // Until the scheduler starts its mode, the registered skeletons stand still.
        _host.Host.RunFrames(2);
        Assert.All(skeletons, s => Assert.Equal(0f, TrackTime(s)));

        scheduler.OnInitSkeletonAnimaitonUpdator();
        _host.Host.RunFrame();
        // Places 0 and 2 go first and catch up three frames, the two idle ones included: 3 x 0.25
        // = 0.75. Place 1 waits for its turn.
        Assert.Equal(new[] { 0.75f, 0f, 0.75f }, skeletons.Select(TrackTime));
        _host.Host.RunFrame();
        // Place 1 has now waited four frames, so it jumps by 4 x 0.25 = 1, while the even places
        // hold.
        Assert.Equal(new[] { 0.75f, 1f, 0.75f }, skeletons.Select(TrackTime));
        _host.Host.RunFrame();
        // The even places last moved two frames ago and gain 2 x 0.25 = 0.5, from 0.75 to 1.25.
        Assert.Equal(new[] { 1.25f, 1f, 1.25f }, skeletons.Select(TrackTime));
    }

    [Fact]
    public void FullModeFollowsTheInGameTimeScaleWhileBatchModeFollowsOnlyTheGlobalOne()
    {
        MainSkeletonAnimationUpdator.inGameTimeScale = () => 0f;
        var full = Scheduler(SkeletonAnimationUpdatorMode.FULL_UPDATE);
        var chef = Character("Chef");
        full.OnRegisterSkeletonAnimation(chef);
        full.OnInitSkeletonAnimaitonUpdator();
        _host.Host.RunFrames(4);
        Assert.Equal(0f, TrackTime(chef));

        MainSkeletonAnimationUpdator.inGameTimeScale = () => 1f;
        _host.Host.RunFrames(2);
        // Two frames at scale 1 add 0.5; the four frames spent at scale 0 are not caught up
        // afterwards.
        Assert.Equal(0.5f, TrackTime(chef));
        full.OnDeRegisterSkeletonAnimation(chef);
        _host.Host.RunFrames(2);
        Assert.Equal(0.5f, TrackTime(chef));
        // Deregistering does not hand the skeleton back to itself: AutoUpdate stays off, so it
        // stands still.
        Assert.False(chef.AutoUpdate);

        MainSkeletonAnimationUpdator.inGameTimeScale = () => 0f;
        var batch = Scheduler(SkeletonAnimationUpdatorMode.BATCH_UPDATE);
        var customer = Character("Customer");
        batch.OnRegisterSkeletonAnimation(customer);
        batch.OnInitSkeletonAnimaitonUpdator();
        _host.Host.RunFrames(2);
        // The in-game scale is 0 here, yet the skeleton moves, because batch mode ignores that
        // scale.
        Assert.True(TrackTime(customer) > 0f);

        // Its next turn still catches up the game time that passed before the pause; then it holds.
        GameTime.TimeScale = 0f;
        // Turns alternate between even and odd places, so two frames are enough to give this
        // skeleton its last catch-up before the held time is read.
        _host.Host.RunFrames(2);
        var held = TrackTime(customer);
        _host.Host.RunFrames(4);
        Assert.Equal(held, TrackTime(customer));
    }

    [Fact]
    public void InDisabledModeTheSchedulerDoesNothingAndSkeletonsAdvanceThemselves()
    {
        var scheduler = Scheduler(SkeletonAnimationUpdatorMode.DISABLED);
        var chef = Character("Chef");
        scheduler.OnRegisterSkeletonAnimation(chef);
        scheduler.OnInitSkeletonAnimaitonUpdator();

        Assert.True(chef.AutoUpdate);
        // In this mode registration is a no-op, which leaves AutoUpdate on and the skeleton in
        // charge of its own time.
        Assert.Empty(scheduler.targetSkeletonAnimations);
        Assert.Null(scheduler.currentSkeletonAnimationMode);
        _host.Host.RunFrames(2);
        Assert.Equal(0.5f, TrackTime(chef));
    }

    [Fact]
    public void TheDeviceSequenceHoldsOnALoopingEntryUntilReleasedAndStateNamesPlayTheirEntries()
    {
        var device = Character("Fryer");
        var controller = device.SceneObject.AddComponent<SpineAnimatorController>();
        // animationId is the state name that callers pass, animId the animation it plays. List
        // order is the order of the full sequence.
        controller.spineAnimationDatas = new List<SpineAnimationData>
        {
            new() { skeletonAnimation = device, animationId = "Start", animId = "cheer" },
            new() { skeletonAnimation = device, animationId = "Work", animId = "walk", loop = true },
            new() { skeletonAnimation = device, animationId = "End", animId = "idle" },
        };

        controller.PlaySpineAnimator("Nothing");
        // An unknown state name changes nothing: the walk set up by Character keeps playing.
        Assert.Equal("walk", device.AnimationState!.ToString());
        controller.PlaySpineAnimator("End");
        Assert.Equal("idle", device.AnimationState.ToString());

        // A release given before the sequence starts must not count; the sequence below still
        // holds on its looping entry.
        controller.BreakLoopingAnimation();
        controller.PlayFullAnimation();
        Assert.Equal("cheer", device.AnimationState.ToString());
        _host.Host.RunUntil(() => device.AnimationState.ToString() == "walk", 40);
        // Twenty frames are five seconds, during which the looping entry must not give way to the
        // next one.
        _host.Host.RunFrames(20);
        Assert.True(controller.xoxo);
        Assert.Equal("walk", device.AnimationState.ToString());

        controller.BreakLoopingAnimation();
        _host.Host.RunFrames(2);
        // After the release the sequence moves on to its last entry within two frames.
        Assert.Equal("idle", device.AnimationState.ToString());
    }

    [Fact]
    public void APopupCharacterComesInActsIdlesAndGoesOutOnRealTime()
    {
        SpineCharacterPopupAnimation popup;
        SkeletonGraphic character;
        using (Runtime.BeginBuild())
        {
            var root = RectTransform.Create("ResultPopup");
            root.SceneObject.AddComponent<Canvas>();
            popup = root.SceneObject.AddComponent<SpineCharacterPopupAnimation>();
            var holder = RectTransform.Create("CharacterHolder", root);
            popup.characterParent = holder.SceneObject;
            character = RectTransform.Create("Chef", holder).SceneObject.AddComponent<SkeletonGraphic>();
            character.SkeletonData = SkeletonData.Get("skeletons/chef-popup.json");
            // Starts inactive, so finding it active later proves that the popup switched it on.
            character.SceneObject.SetActive(false);
        }

        // With game time stopped, the delay and the animations below can pass only on unscaled
        // time.
        GameTime.TimeScale = 0f;
        character.AutoUpdate = false;
        popup.WaitAndPlayFullAnimation(0.5f);
        // The character is found under characterParent inside the call, although it is still
        // inactive.
        Assert.Same(character, popup.charactorToAnimate);
        _host.Host.RunFrames(3);
        Assert.True(character.SceneObject.ActiveSelf);
        // The 0.5 second delay takes two frames of 0.25, so by the third the entrance is playing.
        Assert.Equal("popup_in", character.CurrentAnimationName());
        _host.Host.RunFrames(2);
        Assert.Equal("cheer", character.CurrentAnimationName());
        _host.Host.RunUntil(() => character.CurrentAnimationName() == "idle", 40);
        Assert.True(character.AnimationState!.GetCurrent(0)!.Loop);

        popup.PlayOutAnimation();
        Assert.Equal("popup_out", character.CurrentAnimationName());
        _host.Host.RunFrames(3);
        // The character is switched off once popup_out is over, within 0.75 seconds.
        Assert.False(character.SceneObject.ActiveSelf);
    }
}
