/*
 * Checks clip playback by stepping a test host one fixed frame at a time and reading back what the
 * animator wrote to the scene. xUnit builds a new instance for each test case, so each starts with
 * its own host and a small tree: a root that carries the animator and a child that the clips
 * address by path. Animate and Slide are the shared setup, with a curve whose X value shows the
 * playback time. The first frame after a state starts samples its start time, so n frames reach (n
 * - 1) * 0.125 s at normal speed. The last two tests run no frames and check how clip JSON is
 * parsed.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    // A power of two, so frame times add up exactly and event times fall on frames.
    private const float Step = 0.125f;

    private readonly TestHost _host = new(Step);
    private readonly SceneObject _root = new("Root");
    private readonly SceneObject _child;

    public AnimatorTests()
    {
        // The name matters: the clips find this object by the path "Arm", relative to the root
        // that holds the animator.
        _child = new SceneObject("Arm", _root);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes one state per clip, named after the clip, so Play("b") finds Slide("b"). The first
    /// clip becomes the default state, which the tests with clips a and b rely on.
    /// </summary>
    private Animator Animate(params AnimationClip[] clips)
    {
        var animator = _root.AddComponent<Animator>();
        animator.Controller = AnimatorController.FromClips("test", clips);
        return animator;
    }

    /// <summary>
    /// X runs from 0 to 10 over the whole length, so X = 10 * t / length and a check on X is a
    /// check on time: 1.25 is one step into a one-second clip. With a length of 0.5 the same step
    /// moves X by 2.5.
    /// </summary>
    private static AnimationClip Slide(string name = "slide", float length = 1f, bool loop = false) =>
        new AnimationClip(name, length, loop).AddCurve("Arm", AnimatedProperty.PositionX, Curve.Linear(0f, 0f, length, 10f));

    /// <summary>
    /// Nine frames take t from 0 to 1; the two after that must hold 10, as the clip does not loop.
    /// </summary>
    [Fact]
    public void SamplesFromTheStartTimeOnTheFirstFrameThenAdvancesByTheFixedStep()
    {
        Animate(Slide());
        var xs = new List<float>();
        for (var i = 0; i < 11; i++)
        {
            _host.RunFrame();
            xs.Add(_child.Transform.LocalPosition.X);
        }

        Assert.Equal([0f, 1.25f, 2.5f, 3.75f, 5f, 6.25f, 7.5f, 8.75f, 10f, 10f, 10f], xs);
    }

    /// <summary>
    /// At a length of 0.5 s one pass takes four steps. When the clip loops, the end of one pass and
    /// the start of the next fall on the same frame, so frame 5 must report End and then Start,
    /// with neither lost nor doubled at the seam.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EventsFireOncePerPassIncludingTheOneOnTheLastFrame(bool loop)
    {
        var clip = Slide(length: 0.5f, loop: loop)
            .AddEvent(new AnimationEvent(0f, "Start"))
            .AddEvent(new AnimationEvent(0.25f, "Middle"))
            .AddEvent(new AnimationEvent(0.5f, "End"));
        var animator = Animate(clip);
        var fired = new List<(int Frame, string Name)>();
        // The handlers capture this variable, not its value, and the loop below counts with it, so
        // each entry records the frame that was running when the event fired.
        var frame = 0;
        foreach (var name in new[] { "Start", "Middle", "End" })
        {
            animator.BindEvent(name, e => fired.Add((frame, e.FunctionName)));
        }

        for (frame = 1; frame <= 9; frame++)
        {
            _host.RunFrame();
        }

        // Frame 1 samples t = 0, frame 3 t = 0.25, frame 5 t = 0.5, frame 9 t = 1.0.
        var expected = loop
            ? new[] { (1, "Start"), (3, "Middle"), (5, "End"), (5, "Start"), (7, "Middle"), (9, "End"), (9, "Start") }
            : new[] { (1, "Start"), (3, "Middle"), (5, "End") };
        Assert.Equal(expected, fired);
    }

    /// <summary>
    /// Play without a time leaves a state that already runs alone: X goes on from 5 to 6.25. With
    /// an explicit time the state jumps there, and the next frame samples that very time before any
    /// step is added, hence 0 rather than 1.25 for a, and exactly 5 for b.
    /// </summary>
    [Fact]
    public void PlayWithoutTimeKeepsARunningStateAndPlayAtZeroRestartsIt()
    {
        var animator = Animate(Slide("a"), Slide("b"));
        _host.RunFrames(5);
        Assert.Equal(5f, _child.Transform.LocalPosition.X);

        animator.Play("a");
        _host.RunFrame();
        Assert.Equal(6.25f, _child.Transform.LocalPosition.X);

        animator.Play("a", 0, 0f);
        _host.RunFrame();
        Assert.Equal(0f, _child.Transform.LocalPosition.X);

        animator.Play("b", 0, 0.5f);
        _host.RunFrame();
        Assert.Equal(5f, _child.Transform.LocalPosition.X);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("b"));
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    /// <summary>
    /// Takes the state machine through three kinds of condition: a bool that moves both ways
    /// between Idle and Walk, a trigger that works from whichever state is current, and an exit
    /// time that leaves Wave once it has played in full. Each change is made between frames and
    /// shows on the next one.
    /// </summary>
    [Fact]
    public void TriggersBoolsAndExitTimesMoveBetweenStates()
    {
        var layer = new AnimatorLayer("Base")
            .AddState("Idle", Slide("idle", loop: true))
            .AddState("Walk", Slide("walk", loop: true))
            .AddState("Wave", Slide("wave", 0.5f))
            .AddTransition(new AnimatorTransition("Idle", "Walk") { Bool = "Walking" })
            .AddTransition(new AnimatorTransition("Walk", "Idle") { Bool = "Walking", BoolValue = false })
            .AddTransition(new AnimatorTransition(AnimatorTransition.AnyState, "Wave") { Trigger = "Wave" })
            .AddTransition(new AnimatorTransition("Wave", "Idle") { ExitTime = 1f });
        var animator = _root.AddComponent<Animator>();
        animator.Controller = new AnimatorController("c").AddLayer(layer);
        string State() => animator.GetCurrentStateInfo(0).Name;

        _host.RunFrame();
        Assert.Equal("Idle", State());
        animator.SetBool("Walking", true);
        _host.RunFrame();
        Assert.Equal("Walk", State());

        // No transition names Walk to Wave, so this one depends on AnyState. Taking it uses up the
        // trigger; if the trigger stayed set, it could start Wave again.
        animator.SetTrigger("Wave");
        _host.RunFrame();
        Assert.Equal("Wave", State());
        Assert.False(animator.IsTriggerSet("Wave"));

        // 0.5 s at 0.125 per frame: the end is sampled on the fifth frame, the exit on the next.
        _host.RunFrames(4);
        Assert.Equal("Wave", State());
        // Cleared before the exit because Idle leaves for Walk while Walking is true, so Idle
        // would not be a settled state to check.
        animator.SetBool("Walking", false);
        _host.RunFrame();
        Assert.Equal("Idle", State());
    }

    /// <summary>
    /// Both layers drive X of the same object and the later one wins: the base clip alone would
    /// give 2.5 at t = 0.25. The overlay has no rotation curve, so the base layer's 45 must come
    /// through.
    /// </summary>
    [Fact]
    public void LaterLayersOverrideOnlyWhatTheyAnimate()
    {
        var baseClip = Slide("base").AddCurve("Arm", AnimatedProperty.Rotation, Curve.Constant(0f, 1f, 45f));
        var overlay = new AnimationClip("overlay", 1f).AddCurve("Arm", AnimatedProperty.PositionX, Curve.Constant(0f, 1f, -3f));
        var animator = _root.AddComponent<Animator>();
        animator.Controller = new AnimatorController("c")
            .AddLayer(new AnimatorLayer("Base").AddState("base", baseClip))
            .AddLayer(new AnimatorLayer("Top").AddState("overlay", overlay));
        _host.RunFrames(3);

        Assert.Equal(-3f, _child.Transform.LocalPosition.X);
        Assert.Equal(45f, _child.Transform.LocalRotation);
        Assert.Equal(2, animator.LayerCount);
    }

    [Fact]
    public void ColourAlphaActiveSpriteAndMaterialTracksReachTheirTargets()
    {
        // The sprite keys name their textures only by string, so both ids must be registered
        // before the clip plays.
        Textures.Register("test/a.png", 10, 10);
        Textures.Register("test/b.png", 10, 10);
        var renderer = _child.AddComponent<SpriteRenderer>();
        renderer.SharedMaterial = new Material("RadialArc");
        // The infinite tangents on the first Active key ask for a step instead of a slope, so the
        // object stays active until the key at 0.75 switches it off.
        var clip = new AnimationClip("fx", 1f)
            .AddTrack(new AnimationTrack("Arm", [new TimedKey<Color>(0f, Color.Red), new TimedKey<Color>(1f, Color.Blue)]))
            .AddCurve("Arm", AnimatedProperty.Alpha, Curve.Linear(0f, 1f, 1f, 0f))
            .AddTrack(new AnimationTrack("Arm", [new TimedKey<string>(0f, "test/a.png"), new TimedKey<string>(0.5f, "test/b.png")]))
            .AddMaterialCurve("Arm", "_Arc2", Curve.Linear(0f, 360f, 1f, 0f))
            .AddTrack(new AnimationTrack("Arm", AnimatedProperty.Active, new Curve(new Keyframe(0f, 1f, float.PositiveInfinity, float.PositiveInfinity), new Keyframe(0.75f, 0f))));
        Animate(clip);

        _host.RunFrames(5); // t = 0.5
        // Halfway from red to blue gives 0.5 in both channels, and the separate alpha curve sets
        // the last 0.5. The sprite has just switched, as its second key lies exactly on this
        // frame.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), renderer.Color);
        Assert.Equal("test/b.png", renderer.Sprite!.Texture.Id);
        Assert.Equal(180f, renderer.Material!.GetFloat("_Arc2"));
        Assert.Equal("RadialArc", renderer.Material.ShaderName);
        // The curve must write to a material of the renderer's own. Written to the shared one, the
        // value would show on whatever else uses that material.
        Assert.NotSame(renderer.SharedMaterial, renderer.Material);
        Assert.True(_child.ActiveSelf);

        _host.RunFrames(2); // t = 0.75
        Assert.False(_child.ActiveSelf);
    }

    /// <summary>
    /// An alpha track must reach a UI image as it does a sprite renderer. The path is relative to
    /// the canvas, which holds the animator here.
    /// </summary>
    [Fact]
    public void UiGraphicsTakeColourAndAlphaTracks()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        var label = RectTransform.Create("Label", canvas);
        var image = label.SceneObject.AddComponent<Image>();
        var animator = canvas.SceneObject.AddComponent<Animator>();
        animator.Controller = AnimatorController.FromClips("ui", new AnimationClip("fade", 1f).AddCurve("Label", AnimatedProperty.Alpha, Curve.Linear(0f, 0f, 1f, 1f)));
        _host.RunFrames(5);
        Assert.Equal(0.5f, image.Color.A);
    }

    /// <summary>
    /// Both events come due on the third frame. Switch was added first, and its handler calls Play
    /// in the middle of event dispatch; Late belongs to the state just left and must be dropped.
    /// The fourth frame shows that it does not turn up afterwards either.
    /// </summary>
    [Fact]
    public void AnEventThatSwitchesStatesEndsTheOldStatesEventsForThatFrame()
    {
        var a = Slide("a", 1f)
            .AddEvent(new AnimationEvent(0.25f, "Switch"))
            .AddEvent(new AnimationEvent(0.25f, "Late"));
        var animator = Animate(a, Slide("b"));
        var late = 0;
        animator.BindEvent("Switch", _ => animator.Play("b"));
        animator.BindEvent("Late", _ => late++);

        _host.RunFrames(4);
        Assert.Equal(0, late);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("b"));
    }

    /// <summary>
    /// At speed 2 a frame moves 0.25 s, so the two steps after the first sample reach t = 0.5 and X
    /// = 5. A time scale of zero holds playback in place, and unscaled mode then goes on from there
    /// by one step, to 7.5.
    /// </summary>
    [Fact]
    public void SpeedAndUnscaledTimeDecideHowFarAFrameMoves()
    {
        var animator = Animate(Slide());
        animator.Speed = 2f;
        _host.RunFrames(3);
        Assert.Equal(5f, _child.Transform.LocalPosition.X);

        GameTime.TimeScale = 0f;
        _host.RunFrame();
        Assert.Equal(5f, _child.Transform.LocalPosition.X);

        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        _host.RunFrame();
        Assert.Equal(7.5f, _child.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The two clips have identical curves, so the name tells which state runs and X tells that it
    /// began afresh. Had playback survived, b would be current with X at 3.75.
    /// </summary>
    [Fact]
    public void DisablingForgetsPlaybackAndEnablingStartsAtTheDefaultState()
    {
        var animator = Animate(Slide("a"), Slide("b"));
        animator.Play("b");
        _host.RunFrames(3);
        _root.SetActive(false);
        _root.SetActive(true);
        _host.RunFrame();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("a"));
        Assert.Equal(0f, _child.Transform.LocalPosition.X);
    }

    [Fact]
    public void ClipFilesLoadEveryTrackKindAndReportBadFieldsByFileAndPath()
    {
        // A faulty track or event is reported and left out while the rest still loads: eight
        // tracks give six in the clip, and two events give one. The bad tracks come last, so the
        // indices of the good ones are the same in the clip as in the JSON.
        const string json = """
        {
          "name": "sign", "loop": true,
          "tracks": [
            { "path": "Arm", "property": "rotation", "curve": { "keys": [[0, 0], [1, 90]], "mode": "smooth" } },
            { "path": "Arm", "property": "scale", "curve": [[0, 1], [0.5, 1.2], [1, 1]] },
            { "path": "Arm", "property": "color", "keys": [[0, "#FFFFFF"], [1, "#FF000080"]] },
            { "path": "Arm", "property": "sprite", "keys": [[0, "art/icons/coin.svg"]] },
            { "path": "Arm", "property": "active", "curve": [[0, 1], [0.9, 0]] },
            { "path": "Arm", "property": "material._Slide", "curve": [[0, -1], [1, 1]] },
            { "path": "Arm", "property": "wobble", "curve": [[0, 1]] },
            { "path": "Arm", "property": "position.x", "curve": [[0, "far"]] }
          ],
          "events": [ { "time": 0.5, "function": "ShowText", "string": "Hi", "int": 3 }, { "time": 0.2 } ]
        }
        """;
        _host.ExpectError("demo/sign.json");
        var errors = new List<string>();
        Log.MessageLogged += (level, message) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        };

        var clip = AnimationClip.Parse(json, "demo/sign.json")!;

        Assert.Equal("sign", clip.Name);
        Assert.True(clip.Loop);
        // The JSON states no length; the expected 1 is the time of the latest key.
        Assert.Equal(1f, clip.Length);
        Assert.Equal(
            [AnimatedProperty.Rotation, AnimatedProperty.Scale, AnimatedProperty.Color, AnimatedProperty.Sprite, AnimatedProperty.Active, AnimatedProperty.MaterialFloat],
            clip.Tracks.Select(t => t.Property));
        Assert.Equal("_Slide", clip.Tracks[5].MaterialProperty);
        // Smooth easing is symmetric, so it passes 45 at the midpoint just as a straight line
        // would. The active track is held, not interpolated: a line from 1 at 0 to 0 at 0.9 would
        // give about 0.44 here.
        Assert.Equal(45f, clip.Tracks[0].EvaluateFloat(0.5f), 3);
        Assert.Equal(1f, clip.Tracks[4].EvaluateFloat(0.5f));
        var e = Assert.Single(clip.Events);
        Assert.Equal(("ShowText", "Hi", 3), (e.FunctionName, e.StringParameter, e.IntParameter));
        // Errors come in document order. Track 7 causes two: its only key is rejected for the text
        // value, which leaves the curve with no keys.
        Assert.Collection(
            errors,
            m => Assert.Contains("'demo/sign.json': $.tracks[6].property: unknown property 'wobble'", m),
            m => Assert.Contains("$.tracks[7].curve[0]: key members must be numbers", m),
            m => Assert.Contains("$.tracks[7].curve: has no usable keys", m),
            m => Assert.Contains("$.events[1].function: is required", m));
    }

    /// <summary>
    /// Covers empty text, valid JSON whose root is an array, and JSON cut off midway. Parse answers
    /// each with null and a logged error that names the file, so callers have to check for null.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{ \"tracks\": ", "not valid JSON")]
    public void UnreadableClipFilesAreReportedNotThrown(string json, string fragment)
    {
        _host.ExpectError("broken.json");
        Assert.Null(AnimationClip.Parse(json, "broken.json"));
        Assert.Contains(_host.Logs(LogLevel.Error), m => m.Contains("'broken.json'") && m.Contains(fragment));
    }
}
