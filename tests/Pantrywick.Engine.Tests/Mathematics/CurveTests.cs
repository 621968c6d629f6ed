/*
 * Checks curve evaluation against values worked out by hand: time wrapping outside the keys,
 * interpolation between them, key editing and the empty, single-key and duplicate-time cases.
 * Evaluate first brings the time into the key range by the wrap mode of the side it lies on, then
 * interpolates in the segment it falls in. A final test guards against allocation, since
 * evaluation is meant to be repeatable without garbage.
 */
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Tests.Mathematics;

public class CurveTests
{
    /// <summary>
    /// Being a float, this selects the absolute-tolerance overload of Assert.Equal, not the one
    /// that takes a number of decimals. Assertions without it demand the exact value.
    /// </summary>
    private const float Tolerance = 1e-5f;

    // A straight line from (1, 2) to (3, 6): value(t) = 2t inside the key range, so every expected value
    // below is 2 x the wrapped time.
    [Theory]
    [InlineData(WrapMode.Clamp, WrapMode.Clamp, 0f, 2f)]
    [InlineData(WrapMode.Clamp, WrapMode.Clamp, -10f, 2f)]
    [InlineData(WrapMode.Clamp, WrapMode.Clamp, 5f, 6f)]
    [InlineData(WrapMode.Loop, WrapMode.Clamp, 0.5f, 5f)] // wraps to 2.5
    [InlineData(WrapMode.Loop, WrapMode.Clamp, -3.5f, 5f)] // wraps to 2.5 across two periods
    [InlineData(WrapMode.Clamp, WrapMode.Loop, 3.5f, 3f)] // wraps to 1.5
    [InlineData(WrapMode.Clamp, WrapMode.Loop, 4.5f, 5f)] // wraps to 2.5
    [InlineData(WrapMode.Clamp, WrapMode.Loop, 5f, 2f)] // a whole period later: the first key
    [InlineData(WrapMode.PingPong, WrapMode.Clamp, 0.5f, 3f)] // mirrors to 1.5
    [InlineData(WrapMode.PingPong, WrapMode.Clamp, -0.5f, 5f)] // mirrors to 2.5
    [InlineData(WrapMode.PingPong, WrapMode.Clamp, -1f, 6f)] // one length before: the far end
    [InlineData(WrapMode.PingPong, WrapMode.Clamp, -2.5f, 3f)] // forwards again: 1.5
    [InlineData(WrapMode.Clamp, WrapMode.PingPong, 3.5f, 5f)] // mirrors to 2.5
    [InlineData(WrapMode.Clamp, WrapMode.PingPong, 4.5f, 3f)] // on the way back: 1.5
    [InlineData(WrapMode.Clamp, WrapMode.PingPong, 5f, 2f)] // back at the first key
    [InlineData(WrapMode.Clamp, WrapMode.PingPong, 5.5f, 3f)] // forwards again: 1.5
    [InlineData(WrapMode.Loop, WrapMode.PingPong, 2f, 4f)] // inside the keys no wrap applies
    public void WrapModesMapTimeOutsideTheKeys(WrapMode pre, WrapMode post, float time, float expected)
    {
        // The keys span 2 time units, so Loop repeats every 2 and PingPong every 4. At 5.5,
        // PingPong gives 5.5 - 4 = 1.5, hence 3; Loop at 3.5 gives 1.5 as well. The pre mode
        // applies before the first key and the post mode after the last.
        var curve = Curve.Linear(1f, 2f, 3f, 6f);
        curve.PreWrapMode = pre;
        curve.PostWrapMode = post;

        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    /// <summary>
    /// With flat tangents the end value's weight is s * s * (3 - 2s), where s = (time - 1) / 2. At
    /// s = 0.25 that is 0.0625 * 2.5 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(1.5f, 2.625f)] // s = 0.25: 2 x 0.84375 + 6 x 0.15625
    [InlineData(2f, 4f)]
    [InlineData(3f, 6f)]
    public void FlatTangentsEaseInAndOut(float time, float expected)
    {
        var curve = Curve.EaseInOut(1f, 2f, 3f, 6f);

        Assert.Equal(expected, curve.Evaluate(time), Tolerance);
    }

    [Fact]
    public void TangentsAreScaledByTheKeyInterval()
    {
        // Interval 2, out-tangent 1, in-tangent -1; at s = 0.5: 4 + 0.125*2*1 + (-0.125)*2*(-1) = 4.5.
        var curve = new Curve(new Keyframe(1f, 2f, 0f, 1f), new Keyframe(3f, 6f, -1f, 0f));

        // Without the interval factor the result would be 4.25. At the keys themselves the
        // tangents have no effect.
        Assert.Equal(4.5f, curve.Evaluate(2f), Tolerance);
        Assert.Equal(2f, curve.Evaluate(1f), Tolerance);
        Assert.Equal(6f, curve.Evaluate(3f), Tolerance);
    }

    [Fact]
    public void ThreeKeysUseTheSegmentTheTimeFallsIn()
    {
        // Unsorted on purpose: the curve orders its keys.
        var curve = new Curve(new Keyframe(2f, 10f), new Keyframe(0f, 0f), new Keyframe(1f, 10f));

        Assert.Equal(5f, curve.Evaluate(0.5f), Tolerance);
        // Both ends of this segment are 10 and the value stays there, so keys given only a time
        // and a value do not bulge between equal neighbours.
        Assert.Equal(10f, curve.Evaluate(1.5f), Tolerance);
        Assert.Equal(new[] { 0f, 1f, 2f }, curve.Keys.Select(k => k.Time));
    }

    [Fact]
    public void EmptyIsZeroAndOneKeyIsConstantWhateverTheWrap()
    {
        var empty = new Curve();
        // One key leaves a range of zero length, which has no period to wrap by. The constant must
        // therefore come back before, at and after the key.
        var single = new Curve(new Keyframe(0.5f, 7f)) { PreWrapMode = WrapMode.Loop, PostWrapMode = WrapMode.PingPong };

        Assert.Equal(0f, empty.Evaluate(0.3f));
        Assert.Equal(7f, single.Evaluate(-3f));
        Assert.Equal(7f, single.Evaluate(0.5f));
        Assert.Equal(7f, single.Evaluate(9f));
    }

    [Fact]
    public void TwoKeysAtOneTimeMakeAJumpAndAnInfiniteTangentAStep()
    {
        // The order of the two keys at time 1 matters: the first ends the segment on the left and
        // the second starts the one on the right, so time 1 itself reads 5.
        var jump = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 0f), new Keyframe(1f, 5f), new Keyframe(2f, 5f));
        // The infinite out-tangent holds the left value of 1 until the next key is reached,
        // without producing infinity or NaN.
        var step = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));

        Assert.Equal(0f, jump.Evaluate(0.999f), Tolerance);
        Assert.Equal(5f, jump.Evaluate(1f), Tolerance);
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(3f, step.Evaluate(1f));
    }

    [Fact]
    public void LinearAndConstantHelpers()
    {
        Assert.Equal(0.25f, Curve.Linear(0f, 0f, 1f, 1f).Evaluate(0.25f), Tolerance);
        Assert.Equal(4f, Curve.Constant(0f, 1f, 4f).Evaluate(0.6f));
    }

    [Fact]
    public void AddKeyKeepsTimeOrderAndRemoveKeyDropsOne()
    {
        var curve = Curve.Linear(0f, 0f, 2f, 2f);

        // The returned index is the key's place in time order, here between the keys at 0 and 2.
        var index = curve.AddKey(1f, 10f);
        Assert.Equal(1, index);
        Assert.Equal(10f, curve.Evaluate(1f), Tolerance);

        // With the middle key gone, the curve is the straight line again, so time 1 reads 1, not
        // 10.
        curve.RemoveKey(1);
        Assert.Equal(2, curve.Length);
        Assert.Equal(1f, curve.Evaluate(1f), Tolerance);
    }

    [Fact]
    public void EvaluationDoesNotAllocate()
    {
        // The loop below reaches time 9.99, well past the last key at 1, so the PingPong path is
        // measured as well as plain interpolation.
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f, 2f, -1f), new Keyframe(1f, 0f)) { PostWrapMode = WrapMode.PingPong };
        var gradient = Gradient.Between(Color.Red, Color.Blue.WithAlpha(0f));
        // Evaluates both once beforehand so that any one-time allocation on first use falls
        // outside the measurement.
        curve.Evaluate(0.3f);
        gradient.Evaluate(0.3f);

        // The counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sum = 0f;
        for (var i = 0; i < 1_000; i++)
        {
            sum += curve.Evaluate(i * 0.01f) + gradient.Evaluate(i * 0.001f).A;
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Reading the sum keeps the loop's results in use and also rules out NaN and infinity
        // across the sampled times.
        Assert.True(float.IsFinite(sum));
    }
}
