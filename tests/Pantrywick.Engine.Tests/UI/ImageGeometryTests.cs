/*
 * Checks the quads that an Image puts into the render list for its filled, sliced and tiled types,
 * and how canvas group alpha affects them. MakeImage places an image at the canvas centre, and
 * Quads runs a frame and gathers what the canvas drew, so each call reflects the state set just
 * before it. The tests then compare screen bounds, texture coordinates or summed area with values
 * worked out by hand. Screen y grows downwards, so an image's bottom edge has the larger y.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

public sealed class ImageGeometryTests : UiFixture
{
    /// <summary>
    /// The border vector reads left 20, bottom 10, right 30, top 40, which the sliced corner sizes
    /// below confirm. All four differ, so a swapped side cannot go unnoticed.
    /// </summary>
    private readonly Sprite _sprite = new(Textures.Register("test/ui-square.png", 200f, 100f), new Rect(0f, 0f, 200f, 100f), new Vector2(0.5f, 0.5f), 100f, new Vector4(20f, 10f, 30f, 40f));

    private Image MakeImage(ImageType type, Vector2 size)
    {
        // 400×200 canvas units centred on a 1920×1080 screen: screen rect (760, 440)..(1160, 640).
        var rect = Rect("image", CanvasRect, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = _sprite;
        image.Type = type;
        return image;
    }

    /// <summary>
    /// Gathers the quads of the whole canvas, not of one image, so a test that compares images must
    /// hide the others first. The list keeps draw order, which the tests indexing into it depend
    /// on.
    /// </summary>
    private List<RenderItem> Quads(Image image)
    {
        Host.RunFrame();
        var quads = new List<RenderItem>();
        foreach (var item in RenderSystem.Current.List.Items)
        {
            // The two kinds form a single pattern, so the source check applies to both and leaves
            // out items drawn by anything but this canvas.
            if (item.Kind is RenderItemKind.Sprite or RenderItemKind.NineSlice && item.Source == Canvas)
            {
                quads.Add(item);
            }
        }

        return quads;
    }

    /// <summary>
    /// Sums bounding boxes, which equals the covered area only as long as the quads are upright
    /// rectangles that do not overlap.
    /// </summary>
    private static float Area(List<RenderItem> quads) => quads.Sum(q => (q.BoundsMax.X - q.BoundsMin.X) * (q.BoundsMax.Y - q.BoundsMin.Y));

    /// <summary>
    /// A quarter fill from the right keeps 400 × 0.25 = 100 px, so x runs from 1060 to 1160 and u
    /// from 0.75 to 1. A half fill from the bottom keeps y 540 to 640 and v 0.5 to 1. Texture and
    /// geometry are cropped alike, so the picture is cut off rather than squeezed.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 760f, 440f, 860f, 640f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 1060f, 440f, 1160f, 640f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 760f, 540f, 1160f, 640f, 0f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 760f, 440f, 1160f, 540f, 0f, 0f, 1f, 0.5f)]
    public void LinearFillsCropGeometryAndTexture(FillMethod method, int origin, float amount, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        var image = MakeImage(ImageType.Filled, new Vector2(400f, 200f));
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var quad = Assert.Single(Quads(image));
        Assert.Equal(new Vector2(x0, y0), quad.BoundsMin);
        Assert.Equal(new Vector2(x1, y1), quad.BoundsMax);
        Assert.Equal(new Vector2(u0, v0), quad.Uv0);
        Assert.Equal(new Vector2(u1, v1), quad.Uv1);
    }

    [Theory]
    // method, origin, clockwise, amount, share of the rectangle -> the region (fractions of the image) that must hold all of it
    [InlineData(FillMethod.Radial360, FillOrigin.Top360, true, 0.25f, 0.25f, 0.5f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top360, false, 0.25f, 0.25f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Bottom360, true, 0.25f, 0.25f, 0f, 0.5f, 0.5f, 1f)]
    [InlineData(FillMethod.Radial180, FillOrigin.Top180, true, 0.5f, 0.5f, 0.5f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Radial180, FillOrigin.Bottom180, true, 0.5f, 0.5f, 0f, 0f, 0.5f, 1f)]
    [InlineData(FillMethod.Radial90, FillOrigin.BottomLeft90, true, 0.5f, 0.5f, 0f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Radial90, FillOrigin.TopRight90, true, 0.3f, 0.25476f, 0.4f, 0f, 1f, 1f)] // 27° from the right edge: tan(27°)/2
    public void RadialFillsCoverTheSweptShare(FillMethod method, int origin, bool clockwise, float amount, float share, float fx0, float fy0, float fx1, float fy1)
    {
        // For the first row, a quarter turn clockwise from the top must stay in the upper right
        // quadrant: x 960 to 1160, y 440 to 540.
        var image = MakeImage(ImageType.Filled, new Vector2(400f, 200f));
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var quads = Quads(image);
        var left = 760f;
        var top = 440f;
        // The bounds only confine the strips to the expected region and would pass with no strips
        // at all. The area check after the loop demands the right amount, within 1% of the
        // rectangle (800 of 80000 square pixels).
        foreach (var q in quads)
        {
            Assert.InRange(q.BoundsMin.X, left + (fx0 * 400f) - 0.5f, left + (fx1 * 400f) + 0.5f);
            Assert.InRange(q.BoundsMax.X, left + (fx0 * 400f) - 0.5f, left + (fx1 * 400f) + 0.5f);
            Assert.InRange(q.BoundsMin.Y, top + (fy0 * 200f) - 0.5f, top + (fy1 * 200f) + 0.5f);
            Assert.InRange(q.BoundsMax.Y, top + (fy0 * 200f) - 0.5f, top + (fy1 * 200f) + 0.5f);
        }

        // Angles are measured in the normalised square, so the share does not depend on the rectangle's aspect.
        Assert.Equal(400f * 200f * share, Area(quads), 400f * 200f * 0.01f);
    }

    [Fact]
    public void RadialStripsMapTextureLinearly()
    {
        var image = MakeImage(ImageType.Filled, new Vector2(400f, 200f));
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.6f;
        // P0 and P2 are opposite corners, so checking both fixes the offset and the scale of the
        // texture mapping on each strip.
        foreach (var q in Quads(image))
        {
            // uv = (screen − image's top-left) / image size for both corners of every strip.
            Assert.Equal((q.P0.X - 760f) / 400f, q.Uv0.X, 3);
            Assert.Equal((q.P0.Y - 440f) / 200f, q.Uv0.Y, 3);
            Assert.Equal((q.P2.X - 760f) / 400f, q.Uv1.X, 3);
            Assert.Equal((q.P2.Y - 440f) / 200f, q.Uv1.Y, 3);
        }
    }

    [Fact]
    public void ARadialFillRedrawnAfterAChangeMatchesAFreshImageOfTheNewState()
    {
        // The strips are kept from frame to frame; every input they come from must make them anew.
        var image = MakeImage(ImageType.Filled, new Vector2(400f, 200f));
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.3f;
        // Draws once before any change, so there are strips from an earlier state that a later
        // frame could wrongly reuse.
        Quads(image);

        // The changes pile up on the same image: the later entries run with the new amount,
        // direction and origin already in place. The fresh image therefore has to copy the full
        // state, not just the latest change.
        var changes = new (string What, Action<Image> Change)[]
        {
            ("amount", i => i.FillAmount = 0.7f),
            ("direction", i => i.FillClockwise = !i.FillClockwise),
            ("origin", i => i.FillOrigin = FillOrigin.Right360),
            ("method", i => i.FillMethod = FillMethod.Radial180),
            ("size", i => i.RectTransform.SizeDelta = new Vector2(300f, 120f)),
            ("place", i => i.RectTransform.AnchoredPosition = new Vector2(50f, -20f)),
        };
        foreach (var (what, change) in changes)
        {
            change(image);
            var kept = Quads(image).Select(q => (q.P0, q.P2, q.Uv0, q.Uv1)).ToList();
            // Only one of the two images may be active while quads are gathered, since both draw
            // to the same canvas. The old one is switched back on afterwards for the next change.
            image.SceneObject.SetActive(false);
            var fresh = MakeImage(ImageType.Filled, image.RectTransform.SizeDelta);
            fresh.RectTransform.AnchoredPosition = image.RectTransform.AnchoredPosition;
            (fresh.FillMethod, fresh.FillOrigin, fresh.FillClockwise, fresh.FillAmount) = (image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount);
            var expected = Quads(fresh).Select(q => (q.P0, q.P2, q.Uv0, q.Uv1)).ToList();
            fresh.SceneObject.SetActive(false);
            image.SceneObject.SetActive(true);

            // Two empty lists would compare as equal, so make sure something was drawn.
            Assert.True(expected.Count > 0, what);
            Assert.True(expected.SequenceEqual(kept), $"after a change of {what} the strips are last frame's");
        }
    }

    [Fact]
    public void SlicedKeepsBorderSizesAndSkipsTheCentreWhenAsked()
    {
        var image = MakeImage(ImageType.Sliced, new Vector2(400f, 200f));
        var quads = Quads(image);
        // Three columns by three rows, with index 0 at the bottom left and index 8 at the top
        // right.
        Assert.Equal(9, quads.Count);
        Assert.All(quads, q => Assert.Equal(RenderItemKind.NineSlice, q.Kind));
        // Bottom-left corner: left border 20, bottom border 10 (sprite pixels = canvas units at 100 ppu).
        var bottomLeft = quads[0];
        Assert.Equal(new Vector2(760f, 630f), bottomLeft.BoundsMin);
        Assert.Equal(new Vector2(780f, 640f), bottomLeft.BoundsMax);
        var topRight = quads[8];
        Assert.Equal(new Vector2(1130f, 440f), topRight.BoundsMin);
        Assert.Equal(new Vector2(1160f, 480f), topRight.BoundsMax);

        image.FillCenter = false;
        Assert.Equal(8, Quads(image).Count);

        // Too small for the borders: they shrink in proportion (left:right = 20:30 over 25 units).
        image.RectTransform.SizeDelta = new Vector2(25f, 200f);
        image.FillCenter = true;
        var small = Quads(image);
        // The borders need 20 + 30 = 50 units but have 25, so each is halved and the left one
        // becomes 10.
        Assert.Equal(10f, small[0].BoundsMax.X - small[0].BoundsMin.X, 3);
    }

    [Fact]
    public void TiledRepeatsTheSpriteAndCropsTheLastTiles()
    {
        var image = MakeImage(ImageType.Tiled, new Vector2(500f, 150f));
        var quads = Quads(image);
        // Tiles are 200 × 100 units. A width of 500 takes two full tiles and a half, a height of
        // 150 one full tile and a half, giving 3 columns by 2 rows.
        Assert.Equal(3 * 2, quads.Count);
        Assert.Equal(500f * 150f, Area(quads), 1f);
        var last = quads[^1];
        // The last tile has 500 - 400 = 100 units of width left, half a sprite, so its u stops at
        // 0.5.
        Assert.Equal(100f, last.BoundsMax.X - last.BoundsMin.X, 3);
        Assert.Equal(0.5f, last.Uv1.X, 3);
    }

    [Fact]
    public void CanvasGroupAlphaMultipliesAndZeroHidesTheSubtree()
    {
        var panel = Rect("panel", CanvasRect, new Vector2(400f, 200f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        // A second group on the same object must multiply as well: 0.5 × 0.5 × 0.8 gives the
        // expected alpha of 0.2.
        var inner = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        inner.Alpha = 0.5f;
        var image = RectTransform.Create("image", panel).SceneObject.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0.8f);
        Assert.Equal(0.2f, Assert.Single(Quads(image)).Color.A, 4);

        // At zero alpha no quads are emitted at all, rather than fully transparent ones.
        group.Alpha = 0f;
        Assert.Empty(Quads(image));
    }
}
