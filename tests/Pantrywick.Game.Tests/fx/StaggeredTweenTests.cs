/*
 * Exercises tweens that move a list of targets along curves, one target starting a fixed delay
 * after another, and checks scale, position and alpha frame by frame. The host advances 0.25 s per
 * frame, and starting an animation already takes its first step, so a target is one step ahead of
 * the number of frames run since its start. Delays and durations are mostly multiples of that
 * step, which lets expected values be worked out by hand. Several tests set the time scale to zero
 * to show that both the movement and the stagger run on scaled time.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

public sealed class StaggeredTweenTests : IDisposable
{
    private readonly TestHost _host = new(0.25f);

    public StaggeredTweenTests() => _host.RunFrame();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Targets are spread one unit apart along X from the given position and keep the default scale
    /// of one, which the tests take as the start value.
    /// </summary>
    private static List<Transform> Targets(int count, Vector3 position)
    {
        var list = new List<Transform>();
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("t" + i);
            obj.Transform.Position = position + new Vector3(i, 0f, 0f);
            list.Add(obj.Transform);
        }

        return list;
    }

    [Fact]
    public void TargetsStartDelayApartAndLastStepIsTheFirstAtOrPastOne()
    {
        var targets = Targets(3, Vector3.Zero);
        var tween = FxFixtures.Build<TimeScaleWithCurve>("wave", s =>
        {
            s.targets = targets;
            s.delayTime = 0.5f;
            s.objectAnimationTime = 0.75f;
            s.xScaleCurve = s.yScaleCurve = s.zScaleCurve = FxFixtures.PingPongLine();
            s.endScale = new Vector3(2f, 2f, 2f);
        });

        tween.DoAnimation1();
        var rows = new List<float[]>();
        for (var f = 0; f < 6; f++)
        {
            // ToArray copies the values now; a lazy query would read the transforms only later,
            // after the animation had moved on. Row f therefore holds the state after f frames.
            rows.Add(targets.Select(t => t.LocalScale.X).ToArray());
            _host.RunFrame();
        }

        // The first step covers 0.25 of 0.75 s, a third of the way from 1 to 2, so the scale is
        // about 1.333.
        float third = 1f + 0.25f / 0.75f;
        Assert.Equal([third, 1f, 1f], rows[0], new Close());
        // A delay of 0.5 s is two frames, so target 1 takes its first step in row 2 and target 2
        // in row 4.
        Assert.Equal(third, rows[2][1], 4);
        Assert.Equal(third, rows[4][2], 4);
        // Steps at t = 1/3, 2/3, then 1 (float sum may land a hair beyond, where the wrap mirrors it).
        Assert.Equal(2f, rows[3][0], 4);
        // Six frames are well past the end, so the last value must be held and not run on along
        // the ping-pong curve.
        Assert.Equal(2f, targets[0].LocalScale.X, 4);
    }

    [Fact]
    public void PositionMovesOnlyVerticallyAndAlphaKeepsColour()
    {
        var targets = Targets(1, new Vector3(1f, 2f, 3f));
        var lift = FxFixtures.Build<TimePositionWithCurve>("lift", p =>
        {
            p.targets = targets;
            p.objectAnimationTime = 0.5f;
            p.xPositionCurve = p.yPositionCurve = p.zPositionCurve = FxFixtures.Line();
            // X and Z are set far from the target's own 1 and 3, so any use of them would be
            // obvious in the final position.
            p.endPosition = new Vector3(50f, 10f, 50f);
        });
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        renderer.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var fade = FxFixtures.Build<TimeAlphaWithCurve>("fade", a =>
        {
            a.sprites = [renderer];
            a.objectAnimationTime = 0.5f;
            a.alphaCurve = FxFixtures.Line();
            // The end colour's white must be ignored: only its alpha of 0 reaches the sprite.
            a.endColor = new Color(1f, 1f, 1f, 0f);
        });

        lift.DoAnimation1();
        fade.DoAnimation1();
        // Half a second is two steps, so three frames are enough for both tweens to finish.
        _host.RunFrames(3);

        Assert.Equal(new Vector3(1f, 10f, 3f), targets[0].Position);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), renderer.Color);
    }

    [Fact]
    public void NothingMovesAtTimeScaleZero()
    {
        var targets = Targets(2, Vector3.Zero);
        var tween = FxFixtures.Build<TimeScaleWithCurve>("wave", s =>
        {
            s.targets = targets;
            s.delayTime = 0.1f;
            s.objectAnimationTime = 1f;
            s.xScaleCurve = s.yScaleCurve = s.zScaleCurve = FxFixtures.Line();
            s.endScale = new Vector3(2f, 2f, 2f);
        });
        GameTime.TimeScale = 0f;
        // A frame has to pass under the zero scale before the start, because DoAnimation1 steps at
        // once and that step must already see no elapsed time.
        _host.RunFrame();
        tween.DoAnimation1();
        // Eight frames are 2 s of unscaled time, more than the delay and duration together, so a
        // tween on real time would have finished.
        _host.RunFrames(8);
        Assert.All(targets, t => Assert.Equal(Vector3.One, t.LocalScale));
    }

    [Fact]
    public void ThePauseHoldsTheStaggerSoTargetsStillStartDelayApartAfterIt()
    {
        var targets = Targets(2, Vector3.Zero);
        var tween = FxFixtures.Build<TimeScaleWithCurve>("wave", s =>
        {
            s.targets = targets;
            // The stagger of 0.75 s equals three running frames. The eight paused frames below
            // would use it up if it were counted in real time.
            s.delayTime = 0.75f;
            s.objectAnimationTime = 1f;
            s.xScaleCurve = s.yScaleCurve = s.zScaleCurve = FxFixtures.Line();
            s.endScale = new Vector3(2f, 2f, 2f);
        });
        GameTime.TimeScale = 0f;
        _host.RunFrame();
        tween.DoAnimation1();
        _host.RunFrames(8);
        GameTime.TimeScale = 1f;

        // Two frames after the pause the first target has moved; the second waits out the rest of its 0.75 s.
        _host.RunFrames(2);
        Assert.True(targets[0].LocalScale.X > 1f);
        Assert.Equal(Vector3.One, targets[1].LocalScale);
        // Four running frames now make 1 s, past the 0.75 s delay, so the second target must have
        // moved.
        _host.RunFrames(2);
        Assert.True(targets[1].LocalScale.X > 1f);
    }

    [Fact]
    public void ZeroDurationShowsTheEndWithoutNaN()
    {
        // No objectAnimationTime is set here and the time scale is zero, so a plain elapsed /
        // duration would be 0 / 0, which is NaN in floating point. The end scale must appear
        // within the call, without a frame.
        var targets = Targets(1, Vector3.Zero);
        var tween = FxFixtures.Build<TimeScaleWithCurve>("wave", s =>
        {
            s.targets = targets;
            s.xScaleCurve = s.yScaleCurve = s.zScaleCurve = FxFixtures.Line();
            s.endScale = new Vector3(2f, 2f, 2f);
        });
        GameTime.TimeScale = 0f;
        _host.RunFrame();
        tween.DoAnimation1();
        Assert.Equal(new Vector3(2f, 2f, 2f), targets[0].LocalScale);
    }

    [Fact]
    public void GroupAnimationCoversTheRemainingWayAndTheFirstGroupRestartsTheGround()
    {
        var group = Targets(2, Vector3.Zero);
        var groundSprite = new SceneObject("ground").AddComponent<SpriteRenderer>();
        var ground = FxFixtures.Build<TimeAlphaWithCurve>("groundFade", a =>
        {
            a.sprites = [groundSprite];
            a.objectAnimationTime = 1f;
            a.alphaCurve = FxFixtures.Line();
            a.endColor = Color.Clear;
        });
        var waves = FxFixtures.Build<TimeAnimationWithCurve2>("tornado", w =>
        {
            w.targets = [new Transform_Target { target = group }];
            w.objectAnimationTime = 0.5f;
            w.xScaleCurve = w.yScaleCurve = w.zScaleCurve = FxFixtures.Line();
            w.yPositionCurve = FxFixtures.Line();
            w.alphaCurve = FxFixtures.Line();
            w.endScale = new Vector3(3f, 3f, 3f);
            w.endPosition = new Vector3(0f, 4f, 0f);
            w.ground = ground;
        });

        waves.DoAnimation(0);
        // Half of the 0.5 s passes in the first step, so X goes from 1 to 2, half the way to 3;
        // the next step closes the rest.
        Assert.Equal(2f, group[0].LocalScale.X, 4);
        // Z keeps its scale although a Z curve and an end value of 3 are supplied.
        Assert.Equal(1f, group[0].LocalScale.Z);
        _host.RunFrame();
        // The second member is checked this time: targets inside one group move together, without
        // a stagger.
        Assert.Equal(3f, group[1].LocalScale.X, 4);
        Assert.Equal(4f, group[1].Position.Y, 4);
        // The test never starts the ground fade itself, so a falling alpha shows that
        // DoAnimation(0) did.
        Assert.True(groundSprite.Color.A < 1f);
    }

    [Fact]
    public void TheBaseAnimationOnlyReports()
    {
        // The expected error is declared before the call that logs it; the 3 in the text is the
        // index passed to DoAnimation.
        _host.ExpectError("Base 3");
        FxFixtures.Build<TimeWithCurveBase>("base").DoAnimation(3);
        Assert.Contains("Base 3", _host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// Compares row values within 1e-4 to absorb float rounding. A NaN on either side makes the
    /// comparison false, so it cannot slip through.
    /// </summary>
    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values that are nearly equal must share a hash code, and with a tolerance only a
        /// constant guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
