/*
 * Runs clips through the director on the loaded map, mostly with short clips put together in the
 * test. The constructor brings the game to a settled map and fixes the frame length; Clip then
 * adds a clip to an area, and Director.OnPlayClip finds it by its task and runs the steps in
 * order. Steps that need no time finish inside that call, while others need frames from the host.
 * Tests therefore look at the state right after the play call and again after running frames.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using QuarnProj;
using Task = QuarnProj.Task;

namespace Pantrywick.Game.Tests.Renovation.Clips;

/// <summary>The clip player and its steps on the real map, with small clips for tasks made up for the test.</summary>
public sealed class TaskClipTests : IDisposable
{
    private readonly StartedGame _started = new();

    public TaskClipTests()
    {
        StartedGame.MarkStoryPlayed();
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        // The step is fixed after the map has loaded, so a frame count converts directly into clip
        // time: 30 frames are half a second.
        _started.Host.StepSeconds = 1f / 60f;
        _started.Host.RunFrame();
    }

    public void Dispose() => _started.Dispose();

    private static CustomPlayableDirector Director => CustomPlayableDirector.Instance!;

    private static List<IsomatricMapArea> Areas => MapSceneManager.Instance!.isomatricMap!.mapAreas;

    /// <summary>A clip for <paramref name="task"/> in the area, its steps made by <paramref name="steps"/> on child objects.</summary>
    private static PlayableClip Clip(IsomatricMapArea area, Task task, params Func<SceneObject, BasePlayable>[] steps)
    {
        var clip = new SceneObject("TestClip " + task.taskID, area.restaurantMapAreaTaskClips!.SceneObject).AddComponent<PlayableClip>();
        clip.taskOfPlayableClip = task;
        foreach (var make in steps)
        {
            // Steps play in the order given, and each sits on a child object of its own.
            clip.playableSteps.Add(make(new SceneObject("Step", clip.SceneObject)));
        }

        // Placing the clip first puts it ahead of the area's existing clips in the search.
        area.restaurantMapAreaTaskClips.playableClips.Insert(0, clip);
        return clip;
    }

    /// <summary>
    /// Used wherever a test needs a step that ends within the call that starts it.
    /// </summary>
    private static BasePlayable Instant(SceneObject o) => o.AddComponent<RaruAnimationPlayable>();

    /// <summary>
    /// Returns a factory, because the step can be made only once Clip has created its object.
    /// </summary>
    private static Func<SceneObject, BasePlayable> Delay(float seconds) => o =>
    {
        var step = o.AddComponent<TimeDelayPlayableBehaviour>();
        step.delayTime = seconds;
        return step;
    };

    [Fact]
    public void EveryBuildableTaskOfTheShownAreasHasItsOwnClipAndAnUnknownTaskEndsAtOnce()
    {
        foreach (var area in Areas)
        {
            var holder = MapSceneManager.Instance!.loadedMetaAreaDatas.Find(d => d.mapAreaID.Id == area.GetMapAreaID())!.areaTaskData!;
            foreach (var task in MapAreaTaskClipsBuilder.AllTasks(holder))
            {
                var clip = area.restaurantMapAreaTaskClips!.GetPlayableClip(task);
                Assert.True(clip != null, task.taskID);
                // Searching through the director has to lead to the same clip as asking the area
                // directly.
                Assert.Same(clip, CustomPlayableDirector.FindClip(task));
            }
        }

        // Identity, not id: a copy of a task is not the content's task.
        var copy = new Task { taskID = "W1R1_signboard_task" };
        // Without a clip the callback still comes, once and inside the call, so a purchase that
        // waits for it is not left hanging.
        var calls = 0;
        Director.OnPlayClip(copy, () => calls++);
        Assert.Equal(1, calls);
        Assert.False(Director.IsRunning);
    }

    [Fact]
    public void AClipOfInstantStepsCompletesInsideThePlayCallAndTheDirectorIsIdleWhenItsContinuationStartsTheNext()
    {
        var first = new Task { taskID = "first" };
        var second = new Task { taskID = "second" };
        var instant = Clip(Areas[0], first, Instant, o => o.AddComponent<SpawnRaruPlayable>(), o => o.AddComponent<RefreshMapRenderObjectPlayable>());
        Clip(Areas[0], second, Delay(0.5f), Instant);

        var seen = new List<(bool Director, bool Clip)>();
        // The continuation starts the second clip from inside the first one's callback. Both the
        // director and the first clip must already be idle there, or the new clip would be mixed
        // up with the old one's ending.
        Director.OnPlayClip(first, () =>
        {
            seen.Add((Director.IsRunning, instant.IsRunning));
            Director.OnPlayClip(second, () => seen.Add((Director.IsRunning, false)));
        });

        // One entry directly after the call, with no frame run, shows that the first clip finished
        // synchronously.
        Assert.Equal(new[] { (false, false) }, seen);
        Assert.True(Director.IsRunning);
        // The delay of 0.5 seconds takes about 30 frames, well within the limit of 60.
        _started.Run(() => seen.Count == 2, 60);
        Assert.False(Director.IsRunning);
    }

    [Fact]
    public void TheFirstAreaInMapOrderPlaysItsClipOfATaskTwoAreasHold()
    {
        Assert.True(Areas.Count >= 2);
        var task = new Task { taskID = "shared" };
        // The clip of the later area is made first, so the order of creation cannot explain why
        // the earlier area wins.
        var later = Clip(Areas[1], task, Delay(1f));
        var earlier = Clip(Areas[0], task, Delay(1f));

        Director.OnPlayClip(task, null);

        Assert.Same(earlier, Director.currentPlayingPlayableClip);
        Assert.True(earlier.IsRunning);
        Assert.False(later.IsRunning);
    }

    [Fact]
    public void AnAbortedClipNeverCallsBackEvenWhenItsWaitingStepEndsLater()
    {
        var task = new Task { taskID = "aborted" };
        var clip = Clip(Areas[0], task, Instant, Delay(0.3f), Instant);
        var calls = 0;
        Director.OnPlayClip(task, () => calls++);
        // The instant step has passed and the clip now waits at index 1, in the delay.
        Assert.Equal(1, clip.currentStepIndex);

        Director.OnClipPlayAbort();
        // 60 frames are one second, longer than the delay of 0.3, so the abandoned wait has had
        // time to end and could have called back.
        _started.Host.RunFrames(60);

        Assert.Equal(0, calls);
        Assert.False(Director.IsRunning);
        Assert.Null(Director.currentPlayingPlayableClip);
        // The step index returns to 0 on abort; left at 1, the clip would skip its first step when
        // played again.
        Assert.Equal((false, 0), (clip.IsRunning, clip.currentStepIndex));

        // Played again, it runs from its first step.
        Director.OnPlayClip(task, () => calls++);
        _started.Run(() => calls == 1, 60);
        Director.OnClipPlayAbort();
    }

    /// <summary>A part of known length, as the decor animation players report theirs.</summary>
    private sealed class FixedLengthPart : BaseMapRenderObjectAnimation
    {
        public float seconds;
        public int plays;

        public override void OnPlayAnimation() => plays++;

        public override float GetAnimationTime() => seconds;
    }

    [Fact]
    public void AnAnimateStepThatDoesNotWaitHandsOnInTheSameFrameAndTheObjectShowsAgainOnceItsAnimationHasRun()
    {
        var signboard = Areas[0].GetMapRenderObjectWithID("W1R1_signboard_old")!;
        var behaviour = (StaticRenderBehaviour)signboard.currentObjectRenderBehaviour!;
        // The template gets a function that builds the object, so an animation object with a
        // length of exactly 0.5 seconds stands in for the content's own.
        behaviour.staticElementData.objectAnimationPrefab = new Template("FixedAnimation", () =>
        {
            var root = new SceneObject("FixedAnimation");
            var player = root.AddComponent<MapRenderObjectAnimationPlayer>();
            var part = root.AddComponent<FixedLengthPart>();
            part.seconds = 0.5f;
            player.baseMapRenderObjectAnimations.Add(part);
            return root;
        });
        var task = new Task { taskID = "animate" };
        var clip = Clip(Areas[0], task, o =>
        {
            var step = o.AddComponent<AnimateStaticMapRenderObject>();
            step.renderObjectToAnimate = signboard;
            step.isWaitForAnimationToEnd = false;
            return step;
        }, Delay(2f));

        Director.OnPlayClip(task, null);

        // The animation has just begun, yet the clip is already at the delay of 2 seconds, which
        // outlasts the animation and keeps the director running for the check further down.
        Assert.Equal(1, clip.currentStepIndex);
        // The static object is hidden while its animation object is shown in its place, so the two
        // are not drawn together.
        Assert.False(behaviour.instantiatedObject!.ActiveSelf);
        Assert.Equal(1, ((FixedLengthPart)behaviour.instantiatedAnimationObject!.baseMapRenderObjectAnimations[0]).plays);
        var frames = _started.Run(() => behaviour.instantiatedObject.ActiveSelf, 120);
        // Half a second is 30 frames; the range leaves room for up to 33. Counting frames shows
        // that the object's return depends on the animation's length and not on the end of the
        // clip.
        Assert.InRange(frames * _started.Host.StepSeconds, 0.49f, 0.55f);
        Assert.Null(behaviour.instantiatedAnimationObject);
        Assert.True(Director.IsRunning);
        Director.OnClipPlayAbort();
    }

    [Fact]
    public void AnAnimateStepOnAnObjectOfAnotherKindIsAContentErrorThatSkipsTheStep()
    {
        _started.Host.ExpectError("AnimateDynamicMapRenderObject");
        var task = new Task { taskID = "wrong kind" };
        Clip(Areas[0], task, o =>
        {
            var step = o.AddComponent<AnimateDynamicMapRenderObject>();
            // The old signboard has a static behaviour, as the test above relies on, so a step for
            // dynamic objects cannot animate it.
            step.renderObjectToAnimate = Areas[0].GetMapRenderObjectWithID("W1R1_signboard_old");
            return step;
        });
        var calls = 0;
        Director.OnPlayClip(task, () => calls++);
        // The error costs the step, not the clip: the callback still arrives in the same call.
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// A fade of no length ends inside the play call and counts as 1 frame. At 60 frames a second,
    /// 0.25 seconds are 15 frames, and the expected 16 has a margin of one either way.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 16)]
    public void AFadeSetsEverySpriteBelowItsTargetToWhiteWithTheCurvesAlphaAndEndsAfterItsTime(float seconds, int frames)
    {
        var target = new SceneObject("Faded", Areas[0].SceneObject);
        var shown = new SceneObject("Shown", target).AddComponent<SpriteRenderer>();
        var hidden = new SceneObject("Hidden", target).AddComponent<SpriteRenderer>();
        // The inactive sprite has to be coloured too; otherwise it would appear with its old
        // colour when switched on later.
        hidden.SceneObject.SetActive(false);
        shown.Color = hidden.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var task = new Task { taskID = "fade" };
        var calls = 0;
        Clip(Areas[0], task, o =>
        {
            var step = o.AddComponent<ShowAlphaAnimationInRenderObject>();
            step.targetTransform = target.Transform;
            // The curve runs from 0 to 1 whatever the fade's length, so its time is a share of
            // fadeAnimationTime and not seconds.
            step.fadeAnimationCurve = Curve.Linear(0f, 0.25f, 1f, 0.75f);
            step.fadeAnimationTime = seconds;
            return step;
        });

        Director.OnPlayClip(task, () => calls++);
        var ran = calls == 1 ? 1 : _started.Run(() => calls == 1, 60);

        Assert.InRange(ran, frames - 1, frames + 1);
        // Without any length the fade stays at the curve's first value, 0.25; otherwise it ends on
        // the last, 0.75.
        var alpha = seconds == 0f ? 0.25f : 0.75f;
        foreach (var sprite in new[] { shown, hidden })
        {
            Assert.Equal(new Color(1f, 1f, 1f, alpha), sprite.Color);
        }
    }

    [Fact]
    public void AParticleStepWithoutASoundPlaysItsParticlesForItsTimeThenStopsThem()
    {
        var system = new SceneObject("Sparkles", Areas[0].SceneObject).AddComponent<Pantrywick.Engine.Particles.ParticleSystem>();
        // Starting inactive makes the step responsible for switching the particles on.
        system.SceneObject.SetActive(false);
        var task = new Task { taskID = "particles" };
        ParticleSystemPlayable? step = null;
        var calls = 0;
        Clip(Areas[0], task, o =>
        {
            // The step is kept in an outer variable; Clip runs this function at once, so it is set
            // before the clip plays.
            step = o.AddComponent<ParticleSystemPlayable>();
            step.particleSystemToPlay = system;
            step.timeForParticleSystemPlay = 0.5f;
            return step;
        });

        Director.OnPlayClip(task, () => calls++);
        Assert.True(system.IsPlaying);
        Assert.Null(step!.psSound);
        var frames = _started.Run(() => calls == 1, 60);

        Assert.InRange(frames, 29, 31);
        // Emission has ended, which does not claim that particles already in the air are gone.
        Assert.False(system.IsEmitting);
    }

    /// <summary>A heroine who notes what the clip asks of her.</summary>
    private sealed class PosingHeroine : Behaviour, IMapRaru
    {
        public readonly List<string> calls = new();
        public int baseLayerClips = 2;

        public void OnTaskBegin(Transform? spawnAt, Transform? lookAt) => calls.Add($"begin {spawnAt?.SceneObject.Name} {lookAt?.SceneObject.Name}");

        public void OnTaskComplete() => calls.Add("complete");

        public void OnResumeRaru() => calls.Add("resume");

        public int GetBaseLayerClipCount() => baseLayerClips;
    }

    [Fact]
    public void TheHeroineStandsAtTheWorkThenCelebratesForOneSecondPerBaseLayerClipPlusThreeQuartersToOneAndAHalf()
    {
        var world = MapSceneManager.Instance!.isomatricMap!.isomatricWorldArea!;
        var heroine = new SceneObject("Heroine", world.SceneObject).AddComponent<PosingHeroine>();
        // Replaces the map's own spawner, so the steps speak to the recording heroine.
        world.mapCharacterSpawner = heroine;
        var spot = new SceneObject("Spot", Areas[0].SceneObject).Transform;
        var work = new SceneObject("Work", Areas[0].SceneObject).Transform;
        var task = new Task { taskID = "heroine" };
        var calls = 0;
        Clip(Areas[0], task, o =>
        {
            var step = o.AddComponent<SpawnRaruPlayable>();
            (step.spawnAtTransform, step.lookAtTransform) = (spot, work);
            return step;
        }, o => o.AddComponent<RemoveRaruPlayable>());

        Director.OnPlayClip(task, () => calls++);
        // Both calls arrive within the play call, so she is placed and told to celebrate before
        // the first frame; the waiting comes after.
        Assert.Equal(new[] { "begin Spot Work", "complete" }, heroine.calls);
        var seconds = _started.Run(() => calls == 1, 400) * _started.Host.StepSeconds;

        // Two base layer clips give 2 seconds, and the extra 0.75 to 1.5 makes 2.75 to 3.5. The
        // margin of 0.02 is a little more than one frame.
        Assert.InRange(seconds, 2.75f - 0.02f, 3.5f + 0.02f);
        // She is released as the last thing asked of her, once the wait is over.
        Assert.Equal("resume", heroine.calls[^1]);
    }
}
