/*
 * Pins down the edge behaviour of the scalar maths helpers: ties and negative values in rounding,
 * wrapping below zero, clamping, and angles across the 360 degree seam. The tests are independent
 * and hold no state.
 */
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Tests.Mathematics;

public class MathUtilTests
{
    /// <summary>
    /// Ties go to the even neighbour, so 0.5 and 2.5 round down while 1.5 and 3.5 round up. The
    /// value 0.49999997 guards against adding 0.5 and flooring: in float that sum rounds to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.49999997f, 0)]
    [InlineData(1.4f, 1)]
    [InlineData(1.6f, 2)]
    [InlineData(-1.6f, -2)]
    public void RoundToIntRoundsHalfToEven(float value, int expected)
    {
        Assert.Equal(expected, MathUtil.RoundToInt(value));
    }

    [Theory]
    [InlineData(-1.7f, -2, -1, -1)]
    [InlineData(-0.5f, -1, 0, 0)]
    [InlineData(1.2f, 1, 2, 1)]
    [InlineData(2f, 2, 2, 2)]
    public void FloorCeilingAndTruncation(float value, int floor, int ceiling, int truncated)
    {
        Assert.Equal(floor, MathUtil.FloorToInt(value));
        Assert.Equal(ceiling, MathUtil.CeilToInt(value));
        Assert.Equal(truncated, MathUtil.TruncToInt(value));
    }

    /// <summary>
    /// PingPong folds a cycle of twice the length: 6.5 wraps to 2.5 within 4, then reflects to 4 -
    /// 2.5 = 1.5. Repeat stays non-negative, so -0.5 becomes 1.5.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 2f, 1.5f, 1.5f)]
    [InlineData(6.5f, 2f, 0.5f, 1.5f)]
    [InlineData(-0.5f, 2f, 1.5f, 0.5f)]
    [InlineData(4f, 2f, 0f, 0f)]
    [InlineData(3f, 2f, 1f, 1f)]
    [InlineData(-3f, 2f, 1f, 1f)]
    public void RepeatAndPingPong(float t, float length, float repeat, float pingPong)
    {
        Assert.Equal(repeat, MathUtil.Repeat(t, length), 1e-6f);
        Assert.Equal(pingPong, MathUtil.PingPong(t, length), 1e-6f);
    }

    [Fact]
    public void InterpolationHelpers()
    {
        Assert.Equal(10f, MathUtil.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, MathUtil.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(0.25f, MathUtil.InverseLerp(2f, 6f, 3f));
        // With equal ends the plain formula would divide zero by zero, so the result must be 0
        // instead of NaN.
        Assert.Equal(0f, MathUtil.InverseLerp(3f, 3f, 3f));
        Assert.Equal(0.5f, MathUtil.SmoothStep(0f, 1f, 0.5f));
        // The cubic 3t² - 2t³ at 0.25 gives 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, MathUtil.SmoothStep(0f, 1f, 0.25f));
        Assert.Equal(3f, MathUtil.MoveTowards(1f, 5f, 2f));
        Assert.Equal(5f, MathUtil.MoveTowards(4f, 5f, 2f));
        // The raw difference of 340 is beyond half a turn, so it becomes 340 - 360 = -20. Exactly
        // half a turn stays positive.
        Assert.Equal(-20f, MathUtil.DeltaAngle(10f, 350f));
        Assert.Equal(180f, MathUtil.DeltaAngle(0f, 180f));
        Assert.True(MathUtil.Approximately(0.1f + 0.2f, 0.3f));
        Assert.False(MathUtil.Approximately(1f, 1.001f));
    }
}
