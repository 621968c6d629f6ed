/*
 * Checks how anchors, pivot, offsets and parent turn into a rectangle, and how the canvas scale
 * follows the window size. Rectangles are set up under the fixture's canvas and read back in
 * canvas units through Rect or in window pixels, y down, through ScreenRect. Tests that change the
 * window either update the canvas directly or run a frame before they read, because the new scale
 * must be in place first. Round and RectComparer absorb float error in the comparisons.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

public sealed class RectTransformTests : UiFixture
{
    /// <summary>
    /// Size delta is added to the span between the anchors: the stretched row is 1920 - 40 = 1880
    /// wide and starts at 20. With the pivot on the top edge, the 60 units taken from the height
    /// all go from the bottom. The last row hangs its top-left corner from the pivot, so 5 units up
    /// from the middle is 540 - 5 = 535.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> screen rect at 1920x1080 (y down)
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200f, 100f), Vector2.Zero, new Rect(860f, 490f, 200f, 100f) },
        { "bottom-left", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200f, 100f), new(10f, 20f), new Rect(10f, 960f, 200f, 100f) },
        { "top-right", Vector2.One, Vector2.One, Vector2.One, new(200f, 100f), new(-10f, -20f), new Rect(1710f, 20f, 200f, 100f) },
        { "stretched row", new(0f, 0.5f), new(1f, 0.5f), new(0.5f, 0.5f), new(-40f, 100f), Vector2.Zero, new Rect(20f, 490f, 1880f, 100f) },
        { "stretched, top pivot", Vector2.Zero, Vector2.One, new(0.5f, 1f), new(-40f, -60f), Vector2.Zero, new Rect(20f, 0f, 1880f, 1020f) },
        { "pivot off centre", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 1f), new(200f, 100f), new(5f, 5f), new Rect(965f, 535f, 200f, 100f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangle(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position, Rect expected)
    {
        var rect = RectTransform.Create(name, CanvasRect);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        // No frame runs between the setters and this read, so the rectangle must follow them at
        // once.
        Assert.Equal(expected, Round(rect.ScreenRect()));
    }

    /// <summary>
    /// The blend is the geometric mean of the two ratios to 1920×1080: the square root of 0.5625 ×
    /// 1 is 0.75. Where both ratios agree, as 1280×720 does at 2/3, that ratio is the scale.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 0.6666667f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(1080, 1080, 0.75f)] // width ratio 0.5625, height 1: log-blend at 0.5 gives 0.75
    public void ScaleWithScreenSizeBlendsWidthAndHeight(int width, int height, float scale)
    {
        Screen.SetSize(width, height);
        Canvas.UpdateScaleAndSize();
        Assert.Equal(scale, Canvas.ScaleFactor, 4);
        // The canvas is the window measured in scaled units, so 1080 pixels at 0.75 are 1440
        // units.
        Assert.Equal(width / scale, CanvasRect.Rect.Width, 2);
        Assert.Equal(height / scale, CanvasRect.Rect.Height, 2);
    }

    /// <summary>
    /// For 800×1280 the blend alone gives about 0.703 and a canvas only 1138 wide, so the scale
    /// drops to 800 / 1700 and the height becomes 2720. For 2520×1080 it gives about 1.146 and a
    /// height of 943, so the scale drops to 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920f, 1080f)] // the blend already leaves the canvas that large
    [InlineData(800, 1280, 1700f, 2720f)] // portrait: the width decides
    [InlineData(2520, 1080, 2520f, 1080f)] // very wide: the height decides
    public void AMinimumSizeScalesTheCanvasDownUntilItIsThatLarge(int width, int height, float canvasWidth, float canvasHeight)
    {
        Canvas.MinimumSize = new Vector2(1700f, 1080f);
        Screen.SetSize(width, height);
        Canvas.UpdateScaleAndSize();
        Assert.Equal(canvasWidth, CanvasRect.Rect.Width, 1);
        Assert.Equal(canvasHeight, CanvasRect.Rect.Height, 1);
    }

    [Fact]
    public void StretchedAndCornerAnchoredChildrenFollowAWindowResize()
    {
        var panel = RectTransform.Create("panel", CanvasRect);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        // The offsets are distances from the anchors to the rectangle's corners, so the inset is
        // 20 on the sides and 30 at top and bottom, and the size is 1880 by 1020.
        panel.OffsetMin = new Vector2(20f, 30f);
        panel.OffsetMax = new Vector2(-20f, -30f);
        var corner = RectTransform.Create("corner", panel);
        corner.AnchorMin = corner.AnchorMax = new Vector2(1f, 1f);
        corner.Pivot = new Vector2(1f, 1f);
        corner.SizeDelta = new Vector2(100f, 50f);
        corner.AnchoredPosition = new Vector2(-5f, -5f);

        Screen.SetSize(1280, 720);
        Host.RunFrame();

        // 1280x720 is 1920x1080 canvas units at scale 2/3: the offsets stay in canvas units.
        Assert.Equal(new Vector2(1880f, 1020f), panel.Rect.Size);
        Assert.Equal(new Vector2(-5f, -5f), corner.AnchoredPosition);
        var screen = Round(corner.ScreenRect());
        // The corner lies 20 + 5 units in from the right and 30 + 5 down, all multiplied by 2/3.
        // These values are not whole, so the comparison needs a tolerance.
        Assert.Equal(new Rect(1280f - ((20f + 5f + 100f) * 2f / 3f), (30f + 5f) * 2f / 3f, 100f * 2f / 3f, 50f * 2f / 3f), screen, new RectComparer());

        Screen.SetSize(1920, 1080);
        Host.RunFrame();
        Assert.Equal(new Rect(1920f - 125f, 35f, 100f, 50f), Round(corner.ScreenRect()));
    }

    [Fact]
    public void OffsetsAndLocalPositionStayConsistent()
    {
        var rect = RectTransform.Create("r", CanvasRect);
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.OffsetMin = new Vector2(10f, 10f);
        rect.OffsetMax = new Vector2(-30f, 60f);
        // The anchors stretch in x only: the width is 1920 - 10 - 30 = 1880, while the height is
        // just the distance between the offsets, 60 - 10 = 50.
        Assert.Equal(new Vector2(1880f, 50f), rect.Rect.Size);
        Assert.Equal(new Vector2(10f, 10f), rect.OffsetMin);
        Assert.Equal(new Vector2(-30f, 60f), rect.OffsetMax);

        // Writing the local position (as tweens do) moves the anchored position with it.
        var before = rect.AnchoredPosition;
        rect.LocalPosition += new Vector3(7f, -3f, 0f);
        Assert.Equal(before + new Vector2(7f, -3f), rect.AnchoredPosition);
    }

    [Fact]
    public void ReparentingKeepsAnchoredPositionWithoutWorldStaysAndWorldPositionWithIt()
    {
        // The parents differ in size as well as place, so keeping the anchored position and
        // keeping the world position give different results.
        var left = Rect("left", CanvasRect, new Vector2(400f, 400f), new Vector2(-500f, 0f));
        var right = Rect("right", CanvasRect, new Vector2(200f, 200f), new Vector2(500f, 0f));
        var child = RectTransform.Create("child", left);
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        child.AnchoredPosition = new Vector2(10f, -10f);

        child.SetParent(right, worldPositionStays: false);
        Assert.Equal(new Vector2(10f, -10f), child.AnchoredPosition);

        // Taken after the first move, so it is the place under "right" that the second move must
        // preserve.
        var world = child.Position;
        child.SetParent(left, worldPositionStays: true);
        Assert.Equal(world, child.Position);
    }

    [Fact]
    public void ScreenPointConvertsToLocalPoint()
    {
        var rect = Rect("r", CanvasRect, new Vector2(200f, 100f), new Vector2(100f, 50f));
        Screen.SetSize(1280, 720);
        Host.RunFrame();
        var center = rect.ScreenRect().Center;
        // At scale 2/3, 10 pixels are 15 units. Screen y runs down and local y up, so -10 pixels
        // become +15.
        Assert.True(rect.ScreenToLocalPoint(center + new Vector2(10f, -10f), out var local));
        Assert.Equal(15f, local.X, 3);
        Assert.Equal(15f, local.Y, 3);
        Assert.True(rect.ContainsScreenPoint(center));
        // Half the width is 100 units or about 67 pixels, so 80 pixels from the centre is outside.
        Assert.False(rect.ContainsScreenPoint(center + new Vector2(80f, 0f)));
    }

    private static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    private sealed class RectComparer : IEqualityComparer<Rect>
    {
        public bool Equals(Rect a, Rect b) =>
            MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;

        /// <summary>
        /// Equality within a tolerance cannot be matched by a hash of the values, as two rectangles
        /// that count as equal could hash differently. One constant keeps the rule that equals
        /// share a hash.
        /// </summary>
        public int GetHashCode(Rect obj) => 0;
    }
}
