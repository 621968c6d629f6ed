/*
 * Checks how a gradient blends colour and alpha between timed keys. Each test builds a Gradient,
 * evaluates it at chosen times and passes the results to AssertColor, which allows 1e-5 per
 * channel because float blending need not land on the exact value. Times outside the keys take the
 * value of the nearest key.
 */
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Tests.Mathematics;

public class GradientTests
{
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 1e-5f);
        Assert.Equal(expected.G, actual.G, 1e-5f);
        Assert.Equal(expected.B, actual.B, 1e-5f);
        Assert.Equal(expected.A, actual.A, 1e-5f);
    }

    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)] // before the keys: the first colour and alpha
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 0.75f, 0f, 0.25f, 0.5f)] // alpha reaches 0 at 0.5, colour at 1
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0f)]
    [InlineData(0.75f, 0.25f, 0f, 0.75f, 0f)]
    [InlineData(2f, 0f, 0f, 1f, 0f)] // after the keys: the last
    public void ColourAndAlphaBlendOnTheirOwnKeys(float time, float r, float g, float b, float a)
    {
        var gradient = new Gradient(
            [new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 0.5f)]);

        AssertColor(new Color(r, g, b, a), gradient.Evaluate(time));
    }

    [Fact]
    public void KeysInsideTheRangeHoldOutsideThemAndNoKeysMeanOpaqueWhite()
    {
        // The keys are passed latest first, so the expected values hold only if the gradient
        // orders them by time: 0.5 lies halfway from black at 0.2 to green at 0.8, giving a green
        // of 0.5.
        var gradient = new Gradient(
            [new GradientColorKey(Color.Green, 0.8f), new GradientColorKey(Color.Black, 0.2f)],
            []);

        AssertColor(Color.Black, gradient.Evaluate(0.1f));
        AssertColor(new Color(0f, 0.5f, 0f, 1f), gradient.Evaluate(0.5f));
        AssertColor(Color.Green, gradient.Evaluate(0.9f));
        AssertColor(Color.White, new Gradient().Evaluate(0.5f));
    }
}
