/*
 * Checks the curve-driven tweens for scale, rotation, colour and alpha frame by frame at a step of
 * 0.25 s. Play takes the first step at once and leaves a routine that advances with the following
 * frames, so a list of samples starts one step in and not at the start value.
 * Runtime.LiveRoutineCount shows whether a play has really ended, which the shown value alone
 * can't tell. The cases cover forward, reverse and looping play, restarts, switching on and off,
 * copied configurations, and real against scaled time.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

public sealed class CurveTweenTests : IDisposable
{
    private const float Step = 0.25f;
    private readonly TestHost _host = new(Step);

    public CurveTweenTests()
    {
        // A first frame gives the clock a frame time, as every call inside a running game has.
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Both speeds are durations in seconds, with reverse taking twice as long so that a mix-up
    /// shows in the numbers. The three end values differ per axis for the same reason, and z has no
    /// curve, so it is not animated.
    /// </summary>
    private static ScaleWithCurve Scale(float duration, bool loop = false) => FxFixtures.Build<ScaleWithCurve>("scale", s =>
    {
        s.target = s.Transform;
        s.speed = duration;
        s.reverseSpeed = duration * 2f;
        s.useLoop = loop;
        s.startScale = new Vector3(1f, 1f, 1f);
        s.endScale = new Vector3(3f, 5f, 7f);
        s.xAxisCurve = FxFixtures.PingPongLine();
        s.yAxisCurve = FxFixtures.PingPongLine();
    });

    [Fact]
    public void ForwardPlayStepsByFrameTimeOverDurationAndEndsExactlyAtOne()
    {
        var tween = Scale(0.9f);
        tween.Play();
        var xs = new List<float> { tween.Transform.LocalScale.X };
        for (var i = 0; i < 5; i++)
        {
            _host.RunFrame();
            xs.Add(tween.Transform.LocalScale.X);
        }

        // t per step: 0.278, 0.556, 0.833, then 1.111 (the curve's ping-pong wrap shows 0.889), then exactly 1.
        float[] ts = [0.25f / 0.9f, 0.5f / 0.9f, 0.75f / 0.9f, 2f - 1f / 0.9f, 1f, 1f];
        for (var i = 0; i < ts.Length; i++)
        {
            Assert.Equal(1f + 2f * ts[i], xs[i], 4);
        }

        // Only x and y reach their ends; forward play keeps z at the start scale's 1.
        Assert.Equal(new Vector3(3f, 5f, 1f), tween.Transform.LocalScale);
        Assert.Equal(0, Runtime.LiveRoutineCount);
    }

    [Fact]
    public void ReversePlayUsesReverseDurationAndHoldsTheEndZ()
    {
        var tween = Scale(0.25f);
        tween.PlayReverse();
        // Reverse lasts 2 * 0.25 = 0.5 s, so the first step is half of the way back: x goes from 3
        // to 2 and y from 5 to 3. Here z is held at the end scale's 7, unlike in forward play.
        Assert.Equal(new Vector3(2f, 3f, 7f), tween.Transform.LocalScale);
        _host.RunFrames(2);
        Assert.Equal(new Vector3(1f, 1f, 7f), tween.Transform.LocalScale);
        _host.RunFrames(2);
        Assert.Equal(0, Runtime.LiveRoutineCount);
    }

    [Fact]
    public void LoopShowsTheNextCycleInTheFrameThatEndsTheLastOne()
    {
        var tween = Scale(0.5f, loop: true);
        tween.Play();
        var xs = new List<float> { tween.scale.X };
        for (var i = 0; i < 5; i++)
        {
            _host.RunFrame();
            xs.Add(tween.scale.X);
        }

        // Half a cycle per frame gives 2 and then 3. The 2 follows directly, so neither the start
        // value 1 nor a second 3 takes up a frame between cycles.
        Assert.Equal([2f, 3f, 2f, 3f, 2f, 3f], xs);
        // The flag is read while the tween runs, so clearing it lets the current cycle finish and
        // then ends the routine.
        tween.useLoop = false;
        _host.RunFrames(3);
        Assert.Equal(0, Runtime.LiveRoutineCount);
    }

    [Fact]
    public void PlayDuringAPlayRestartsFromTheStart()
    {
        var tween = Scale(1f, loop: true);
        tween.Play();
        _host.RunFrames(2);
        // Three steps of 0.25 give 1 + 2 * 0.75 = 2.5. The second Play returns to one step, 1.5,
        // and the count of 1 shows that the old routine was replaced and not joined by another.
        Assert.Equal(2.5f, tween.scale.X);
        tween.Play();
        Assert.Equal(1.5f, tween.scale.X);
        Assert.Equal(1, Runtime.LiveRoutineCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ANonPositiveDurationShowsTheEndAtOnce(float duration)
    {
        // Looping is switched on deliberately: a duration of zero or less has no cycle to repeat,
        // so the end is shown and no routine may be left behind.
        var tween = Scale(duration, loop: true);
        tween.Play();
        Assert.Equal(new Vector3(3f, 5f, 1f), tween.Transform.LocalScale);
        Assert.Equal(0, Runtime.LiveRoutineCount);
        _host.RunFrame();
        Assert.Equal(new Vector3(3f, 5f, 1f), tween.Transform.LocalScale);
    }

    [Fact]
    public void EnablingResetsThenPlaysAndDisablingEndsThePlay()
    {
        var tween = FxFixtures.Build<ScaleWithCurve>("scale", s =>
        {
            s.target = s.Transform;
            s.speed = 1f;
            s.playOnEnable = true;
            s.startScale = new Vector3(2f, 2f, 1f);
            s.endScale = new Vector3(4f, 4f, 1f);
            s.xAxisCurve = FxFixtures.Line();
            s.yAxisCurve = FxFixtures.Line();
        });
        // The play began while the object was being built, and its first step covers a quarter of
        // the way from 2 to 4.
        Assert.Equal(2.5f, tween.scale.X);
        tween.SceneObject.SetActive(false);
        Assert.Equal(0, Runtime.LiveRoutineCount);
        // The scale is disturbed while the object is off, so the value after enabling can come
        // only from a reset and a fresh first step.
        tween.Transform.LocalScale = Vector3.One;
        tween.SceneObject.SetActive(true);
        Assert.Equal(new Vector3(2.5f, 2.5f, 1f), tween.Transform.LocalScale);
    }

    [Fact]
    public void ConfigurationIsCopiedAtPlayAndStays()
    {
        var config = new ScaleWithCurveConfig
        {
            speed = 0.5f,
            startScale = Vector3.Zero,
            endScale = new Vector3(2f, 2f, 2f),
            xAxisCurve = FxFixtures.Line(),
            yAxisCurve = FxFixtures.Line(),
        };
        var tween = Scale(5f);
        tween.config = config;
        tween.Play();
        Assert.Equal(0.5f, tween.speed);
        Assert.Equal(Vector3.Zero, tween.startScale);
        // With the copied 0.5 s the first step is half of the way from 0 to 2. The tween's own 5 s
        // and its scales of 1 to 3 would have given 1.1.
        Assert.Equal(1f, tween.scale.X);
    }

    [Fact]
    public void RealTimeTweensRunAtTimeScaleZeroAndScaledOnesHold()
    {
        var rotation = FxFixtures.Build<RotationWithCurve>("rotation", r =>
        {
            r.target = r.Transform;
            r.speed = 1f;
            r.endRotation = new Vector3(0f, 0f, 90f);
            r.rotationCurve = FxFixtures.Line();
        });
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        var color = FxFixtures.Build<ColorWithCurve>("color", c =>
        {
            c.speed = 1f;
            c.targets = [renderer];
            c.gradient = Gradient.Between(Color.Black, Color.White);
            c.curve = FxFixtures.Line();
        });

        GameTime.TimeScale = 0f;
        // A frame at time scale 0 comes before the plays, so the first step of the colour tween
        // already sees a scaled frame time of zero.
        _host.RunFrame();
        rotation.Play();
        color.Play();
        _host.RunFrame();

        // The rotation follows real time: one step in Play and one in the frame make half of 90
        // degrees. The colour has been played as well but waits at black until the scale is 1
        // again.
        Assert.Equal(45f, rotation.Transform.LocalRotation);
        Assert.Equal(0f, renderer.Color.R);
        GameTime.TimeScale = 1f;
        _host.RunFrame();
        Assert.Equal(0.25f, renderer.Color.R, 5);
    }

    [Fact]
    public void ResetDoesNotStopARunningPlay()
    {
        var tween = Scale(1f);
        tween.Play();
        tween.Reset();
        Assert.Equal(Vector3.One, tween.Transform.LocalScale);
        _host.RunFrame();
        // Reset changed only what is shown; the progress went on from 0.25 to 0.5, which gives 1 +
        // 2 * 0.5 = 2.
        Assert.Equal(2f, tween.Transform.LocalScale.X);
        tween.StopAnimation();
        _host.RunFrame();
        // After StopAnimation the start scale is back and a further frame does not move it, so
        // stopping ends the routine as well as the visible change.
        Assert.Equal(Vector3.One, tween.Transform.LocalScale);
    }

    [Fact]
    public void AMissingTargetIsReportedOnceAndNothingMoves()
    {
        _host.ExpectError("has no target");
        var tween = FxFixtures.Build<ScaleWithCurve>("lost", s => s.speed = 1f);
        // Played twice with no target set: the first call reports it, the second stays silent, and
        // neither starts a routine.
        tween.Play();
        tween.Play();
        Assert.Single(_host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Error));
        Assert.Equal(0, Runtime.LiveRoutineCount);
    }

    [Fact]
    public void AlphaTweenDrivesItsCanvasGroupAndSelfTargetingLeavesTheTarget()
    {
        var fade = FxFixtures.Build<AlphaGroupWithCurve>("fade", a =>
        {
            // The group has to be on the object before SetSelfAsTarget looks for it there. The
            // group found goes into alphGroup, and the target field stays null.
            a.SceneObject.AddComponent<Pantrywick.Engine.UI.CanvasGroup>();
            a.SetSelfAsTarget();
            a.speed = 1f;
            a.reverseSpeed = 0.5f;
            a.startToFinsh = new Vector2(0.2f, 1f);
            a.alphaCurve = FxFixtures.Line();
        });
        var group = fade.GetComponent<Pantrywick.Engine.UI.CanvasGroup>()!;
        Assert.Same(group, fade.alphGroup);
        Assert.Null(fade.target);
        // The start alpha shows before anything has been played, so building the tween is enough
        // to apply it.
        Assert.Equal(0.2f, group.Alpha);
        fade.PlayReverse();
        // Reverse takes 0.5 s, so the first step is half of the way from 1 down to 0.2, which is
        // 0.6.
        Assert.Equal(0.6f, group.Alpha, 5);
        _host.RunFrames(2);
        Assert.Equal(0.2f, group.Alpha, 5);
    }
}
