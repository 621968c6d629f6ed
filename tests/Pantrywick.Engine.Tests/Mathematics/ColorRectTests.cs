/*
 * Pins down the small value types: hex colours and their byte values, colour blending, rectangle
 * edges, and vector steps that must not pass their target. Each test stands alone and shares no
 * state.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Tests.Mathematics;

public class ColorRectTests
{
    /// <summary>
    /// The hash is optional, letter case is ignored, and alpha comes last, defaulting to 255. For
    /// example, 80 is 128 and 40 is 64.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("00FF00", 0, 255, 0, 255)]
    public void HexColoursParse(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color.TryParseHex(text, out var color));
        Assert.Equal(Color.FromBytes(r, g, b, a), color);
        Assert.Equal((r, g, b, a), color.ToBytes());
    }

    /// <summary>
    /// Covers empty text, wrong lengths of 3 and 7 digits, a letter outside the hex range, and a
    /// plus sign, which lenient number parsing could let through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("#FF00000")]
    [InlineData("#+F0000")]
    public void MalformedHexIsRejected(string text)
    {
        Assert.False(Color.TryParseHex(text, out _));
        Assert.Throws<FormatException>(() => Color.ParseHex(text));
    }

    [Fact]
    public void ColourLerpClampsAndHexRoundTrips()
    {
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.Black, Color.White, 0.5f));
        // The factor 3 is clamped to 1, so the result is exactly the end colour.
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 3f));
        Assert.Equal("#FF800040", Color.ParseHex("#ff800040").ToHex());
        Assert.NotEqual(Color.Clear, Color.Black);
    }

    [Fact]
    public void RectContainsItsMinimumEdgesButNotItsMaximumOnes()
    {
        // The arguments are x, y, width and height, so the maximum is (1 + 4, 2 + 2) = (5, 4).
        var rect = new Rect(1f, 2f, 4f, 2f);

        Assert.Equal(new Vector2(3f, 3f), rect.Center);
        Assert.Equal(new Vector2(5f, 4f), rect.Max);
        Assert.True(rect.Contains(new Vector2(1f, 2f)));
        Assert.True(rect.Contains(new Vector2(4.99f, 3.99f)));
        // Each of these two points lies on one maximum edge only. Leaving those edges out means
        // that rectangles laid side by side never both claim a point.
        Assert.False(rect.Contains(new Vector2(5f, 3f)));
        Assert.False(rect.Contains(new Vector2(3f, 4f)));
    }

    [Theory]
    [InlineData(2f, 2f, 2f, 2f, true)] // overlapping corner
    [InlineData(3f, 0f, 1f, 1f, false)] // touching an edge only
    [InlineData(0.5f, 0.5f, 1f, 1f, true)] // inside
    [InlineData(-2f, 0f, 1f, 3f, false)] // apart
    public void RectOverlapsWhenInteriorsMeet(float x, float y, float w, float h, bool expected)
    {
        var rect = new Rect(0f, 0f, 3f, 3f);
        var other = new Rect(x, y, w, h);

        Assert.Equal(expected, rect.Overlaps(other));
        // Overlap must not depend on which rectangle is asked.
        Assert.Equal(expected, other.Overlaps(rect));
    }

    [Fact]
    public void VectorMoveTowardsStopsAtTheTarget()
    {
        Assert.Equal(new Vector2(3f, 0f), new Vector2(0f, 0f).MoveTowards(new Vector2(10f, 0f), 3f));
        // Only 0.1 remains, less than the step of 3, so the move lands exactly on the target and
        // does not overshoot.
        Assert.Equal(new Vector3(1f, 1f, 1f), new Vector3(0.9f, 1f, 1f).MoveTowards(Vector3.One, 3f));
        Assert.Equal(new Vector2(10f, 0f), Vector2.Zero.LerpClamped(new Vector2(10f, 0f), 5f));
    }
}
