/*
 * Turns a sprite, or a plain colour, into quads on a render list and reports the sprite's size to
 * the layout system. Draw picks the path from the image type: one quad, nine cells, a grid of
 * tiles or a partial fill. Radial fills are the costly case: BuildRadial clips angular wedges
 * against the region and converts them row by row into strips, which are cached under a key of
 * everything they depend on and rebuilt when that key changes. Local y runs up while texture v
 * runs down, so each path swaps the vertical texture coordinates.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.UI;

/// <summary>
/// A sprite in a rectangle: simple (optionally keeping the sprite's aspect), sliced by the sprite's borders,
/// tiled at the sprite's size, or filled: horizontally, vertically or radially (90°, 180°, 360°) from
/// <see cref="FillOrigin"/>, clockwise or not, by <see cref="FillAmount"/>. Sprite pixels map to canvas units
/// by the sprite's pixels per unit against the canvas's reference (100), times <see cref="PixelsPerUnitMultiplier"/>.
/// Radial fills are drawn as thin horizontal strips, about one screen pixel high, so the texture stays exact.
/// Without a sprite the rectangle is drawn in its colour.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>
    /// Upper bound on the rows of a radial fill; above it each strip simply covers more than one
    /// screen pixel of height.
    /// </summary>
    private const int MaxStrips = 512;
    /// <summary>
    /// Largest number of quads one tiled image may add; 64 by 64 tiles still pass, 65 by 64 (4160)
    /// do not.
    /// </summary>
    private const int MaxTiles = 4096;

    private Sprite? _sprite;
    private ImageType _type;
    private float _fillAmount = 1f;
    /// <summary>
    /// Stays null until the first partial radial fill is drawn, so images of other types don't pay
    /// for the strip array.
    /// </summary>
    private RadialStrips? _radial;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite != value)
            {
                // The preferred size comes from the sprite, and the minimum size from its borders,
                // so layout must run again. Assigning the same sprite costs nothing.
                _sprite = value;
                SetLayoutDirty();
            }
        }
    }

    public ImageType Type
    {
        get => _type;
        set
        {
            if (_type != value)
            {
                // The type decides whether the borders count as a minimum size, which is why a
                // change reaches layout.
                _type = value;
                SetLayoutDirty();
            }
        }
    }

    /// <summary>
    /// Honoured for simple and filled sprites, and for a sliced sprite without borders, which is
    /// drawn as a simple one. Tiled and nine-slice drawing use the full rectangle.
    /// </summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sliced: whether the centre cell is drawn.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>
    /// Read when the type is Filled. It has no effect on the layout sizes, so setting it needs no
    /// layout pass, and the same goes for the other fill settings.
    /// </summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>See <see cref="UI.FillOrigin"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>0..1, clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // A NaN or infinite value keeps the previous amount. Clamp would pass NaN through, and NaN
        // fails both the empty and the full test in DrawFilled.
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _fillAmount;
    }

    public bool FillClockwise { get; set; } = true;

    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set
        {
            // Zero, negative and non-finite values are ignored because the result of PixelsPerUnit
            // is used as a divisor throughout this class.
            if (value > 0f && float.IsFinite(value) && value != _pixelsPerUnitMultiplier)
            {
                _pixelsPerUnitMultiplier = value;
                SetLayoutDirty();
            }
        }
    }

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            // The reference set for drawing wins, then the one of the image's own canvas, then 100
            // when there is neither.
            var reference = Canvas.DrawingReferencePixelsPerUnit ?? Canvas?.ReferencePixelsPerUnit ?? 100f;
            // A sprite of 200 pixels per unit against a reference of 100 gives 2 sprite pixels per
            // canvas unit, so a sprite 64 pixels wide prefers 32 units. A multiplier of 2 would
            // halve that to 16.
            return (_sprite?.PixelsPerUnit ?? 100f) / reference * _pixelsPerUnitMultiplier;
        }
    }

    /// <summary>
    /// Border X is the left and Z the right edge: the narrowest width at which both borders still
    /// fit at their full size.
    /// </summary>
    public float MinWidth => _sprite != null && _type is ImageType.Sliced or ImageType.Tiled ? (_sprite.Border.X + _sprite.Border.Z) / PixelsPerUnit : 0f;

    /// <summary>
    /// Border Y is the bottom and W the top edge, in the same way as for the width.
    /// </summary>
    public float MinHeight => _sprite != null && _type is ImageType.Sliced or ImageType.Tiled ? (_sprite.Border.Y + _sprite.Border.W) / PixelsPerUnit : 0f;

    public float PreferredWidth => _sprite != null ? _sprite.Rect.Width / PixelsPerUnit : 0f;

    public float PreferredHeight => _sprite != null ? _sprite.Rect.Height / PixelsPerUnit : 0f;

    /// <summary>
    /// Negative means no value, so the image makes no claim on spare space and leaves the choice to
    /// other layout elements.
    /// </summary>
    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>
    /// Nothing to prepare: the sizes above are worked out from the sprite whenever they are read.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rectangle to the sprite's natural size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null)
        {
            return;
        }

        var rect = RectTransform;
        // With both anchors at one point the parent's size no longer contributes, so SizeDelta is
        // the size itself. Leaving them apart would add the stretch between the anchors to the
        // natural size.
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
    }

    protected internal override void Draw(RenderList list, in Matrix3x2 toScreen, float alpha)
    {
        var color = FinalColor(alpha);
        // A fully transparent image adds no quads at all.
        if (color.A <= 0f)
        {
            return;
        }

        var rect = RectTransform.Rect;
        if (_sprite == null)
        {
            // Without a sprite there is no border or tile size to work with, so only the filled
            // type differs from a plain quad. The null texture leaves just the colour.
            if (_type == ImageType.Filled)
            {
                DrawFilled(list, toScreen, rect, Vector2.Zero, Vector2.One, null, color);
            }
            else
            {
                AddQuad(list, toScreen, rect, Vector2.Zero, Vector2.One, null, color, Material);
            }

            return;
        }

        var uvMin = _sprite.UvMin;
        var uvMax = _sprite.UvMax;
        switch (_type)
        {
            // A sliced sprite without borders fails this condition and falls to the default case,
            // a single stretched quad.
            case ImageType.Sliced when _sprite.HasBorder:
                DrawSliced(list, toScreen, rect, color);
                break;
            case ImageType.Tiled:
                DrawTiled(list, toScreen, rect, color);
                break;
            case ImageType.Filled:
                DrawFilled(list, toScreen, PreserveAspect ? AspectRect(rect) : rect, uvMin, uvMax, _sprite.Texture, color);
                break;
            default:
                AddQuad(list, toScreen, PreserveAspect ? AspectRect(rect) : rect, uvMin, uvMax, _sprite.Texture, color, Material);
                break;
        }
    }

    /// <summary>
    /// Largest rectangle with the sprite's proportions that fits inside the given one. The pivot
    /// shares out the space left over: 0 puts it all after the image, 1 all before it, 0.5 half on
    /// each side.
    /// </summary>
    private Rect AspectRect(Rect rect)
    {
        var size = _sprite!.Rect.Size;
        // An empty sprite or rectangle has no usable ratio, and going on would divide by zero.
        if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var spriteRatio = size.X / size.Y;
        var rectRatio = rect.Width / rect.Height;
        var pivot = RectTransform.Pivot;
        // The sprite is wider in proportion, so the width limits it. A 200 by 100 sprite in a 100
        // by 100 rectangle becomes 100 by 50, moved up by 25 with a pivot of 0.5.
        if (spriteRatio > rectRatio)
        {
            var height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + ((rect.Height - height) * pivot.Y), rect.Width, height);
        }

        var width = rect.Height * spriteRatio;
        return new Rect(rect.X + ((rect.Width - width) * pivot.X), rect.Y, width, rect.Height);
    }

    private void DrawSliced(RenderList list, in Matrix3x2 m, Rect rect, Color color)
    {
        var sprite = _sprite!;
        var border = sprite.Border;
        // Border widths in canvas units, fitted to the rectangle's size. They place the cell edges
        // on screen only; the texture edges below use the raw pixel border.
        var fitted = sprite.FittedBorder(PixelsPerUnit, new Vector2(rect.Width, rect.Height));
        float left = fitted.X, bottom = fitted.Y, right = fitted.Z, top = fitted.W;

        var tex = sprite.Texture;
        var r = sprite.Rect;
        // Four edges per axis bound three cells. The texture arrays run in the same order, so cell
        // (col, row) takes entries col and col + 1, row and row + 1 from both sets.
        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        // Since these come from the unfitted border, a corner drawn smaller than its natural size
        // is squeezed and not cropped.
        Span<float> us = [r.XMin / tex.Width, (r.XMin + border.X) / tex.Width, (r.XMax - border.Z) / tex.Width, r.XMax / tex.Width];
        // Local y runs up, texture v runs down from the sprite's top.
        Span<float> vs = [r.YMax / tex.Height, (r.YMax - border.Y) / tex.Height, (r.YMin + border.W) / tex.Height, r.YMin / tex.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // Row 1, column 1 is the centre; skipping it leaves a hollow frame.
                if (row == 1 && col == 1 && !FillCenter)
                {
                    continue;
                }

                AddQuad(
                    list,
                    m,
                    Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row + 1]),
                    new Vector2(us[col + 1], vs[row]),
                    tex,
                    color,
                    Material,
                    RenderItemKind.NineSlice);
            }
        }
    }

    private void DrawTiled(RenderList list, in Matrix3x2 m, Rect rect, Color color)
    {
        var sprite = _sprite!;
        var ppu = PixelsPerUnit;
        var tileW = sprite.Rect.Width / ppu;
        var tileH = sprite.Rect.Height / ppu;
        // A tile without extent would make the counts below a division by zero.
        if (tileW <= 0f || tileH <= 0f)
        {
            return;
        }

        var uvMin = sprite.UvMin;
        var uvMax = sprite.UvMax;
        // Rounded up so that a last, partial tile covers the remainder: 250 units with tiles of
        // 100 give 3 columns.
        var countX = (int)MathF.Ceiling(rect.Width / tileW);
        var countY = (int)MathF.Ceiling(rect.Height / tileH);
        // Multiplied as long, because two large int counts could overflow and slip under the
        // limit.
        if ((long)countX * countY > MaxTiles)
        {
            // Too fine to tile sensibly: stretch instead of flooding the render list.
            AddQuad(list, m, rect, uvMin, uvMax, sprite.Texture, color, Material);
            return;
        }

        for (var y = 0; y < countY; y++)
        {
            var y0 = rect.YMin + (y * tileH);
            var y1 = Math.Min(rect.YMax, y0 + tileH);
            var fy = (y1 - y0) / tileH;
            for (var x = 0; x < countX; x++)
            {
                var x0 = rect.XMin + (x * tileW);
                // The last column is cut at the rectangle's edge. With a width of 250 and tiles of
                // 100 it runs from 200 to 250, so fx is 0.5 and the left half of the sprite is
                // shown.
                var x1 = Math.Min(rect.XMax, x0 + tileW);
                var fx = (x1 - x0) / tileW;
                // Tiles start at the bottom-left; a partial tile shows the sprite's left/bottom part.
                AddQuad(
                    list,
                    m,
                    Rect.MinMax(x0, y0, x1, y1),
                    new Vector2(uvMin.X, uvMax.Y - ((uvMax.Y - uvMin.Y) * fy)),
                    new Vector2(uvMin.X + ((uvMax.X - uvMin.X) * fx), uvMax.Y),
                    sprite.Texture,
                    color,
                    Material);
            }
        }
    }

    /// <summary>
    /// Cuts the quad and its texture range by the same share, so the sprite is uncovered and not
    /// squashed. Empty and full fills are settled first, which means the radial code sees amounts
    /// strictly between 0 and 1.
    /// </summary>
    private void DrawFilled(RenderList list, in Matrix3x2 m, Rect rect, Vector2 uvMin, Vector2 uvMax, TextureInfo? texture, Color color)
    {
        var f = _fillAmount;
        if (f <= 0f)
        {
            return;
        }

        if (f >= 1f)
        {
            AddQuad(list, m, rect, uvMin, uvMax, texture, color, Material);
            return;
        }

        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Any origin other than Right fills from the left. At 0.25 from the right the quad
                // is the last quarter of the width and u0 starts three quarters of the way through
                // the texture range.
                var fromRight = FillOrigin == UI.FillOrigin.Right;
                var w = rect.Width * f;
                var du = (uvMax.X - uvMin.X) * f;
                var local = fromRight ? Rect.MinMax(rect.XMax - w, rect.YMin, rect.XMax, rect.YMax) : Rect.MinMax(rect.XMin, rect.YMin, rect.XMin + w, rect.YMax);
                var u0 = fromRight ? uvMax.X - du : uvMin.X;
                AddQuad(list, m, local, new Vector2(u0, uvMin.Y), new Vector2(u0 + du, uvMax.Y), texture, color, Material);
                return;
            }

            case FillMethod.Vertical:
            {
                var fromTop = FillOrigin == UI.FillOrigin.Top;
                var h = rect.Height * f;
                var dv = (uvMax.Y - uvMin.Y) * f;
                var local = fromTop ? Rect.MinMax(rect.XMin, rect.YMax - h, rect.XMax, rect.YMax) : Rect.MinMax(rect.XMin, rect.YMin, rect.XMax, rect.YMin + h);
                // A fill from the top starts at the smallest v, because v grows downwards. A fill
                // from the bottom shows the last part of the v range.
                var v0 = fromTop ? uvMin.Y : uvMax.Y - dv;
                AddQuad(list, m, local, new Vector2(uvMin.X, v0), new Vector2(uvMax.X, v0 + dv), texture, color, Material);
                return;
            }

            default:
                DrawRadial(list, m, rect, uvMin, uvMax, texture, color);
                return;
        }
    }

    /// <summary>
    /// The radial fill as horizontal strips. Angles are measured in the normalised square of the region (so a
    /// half fill of a 360° wide rectangle still reaches its diagonal corners); the swept wedge is split into
    /// convex pieces of at most 90°, each clipped to the region, and every strip takes the span of the pieces
    /// at its middle line.
    /// </summary>
    private void DrawRadial(RenderList list, in Matrix3x2 m, Rect rect, Vector2 uvMin, Vector2 uvMax, TextureInfo? texture, Color color)
    {
        // The strips depend on the fill and the region only, not on where it is drawn: a timer that stands still
        // (or a meter between changes) reuses last frame's instead of clipping its wedge row by row again.
        var height = rect.Height * PixelScale(m);
        // One row for each screen pixel of height: 40 units at a scale of 1.5 give 60 rows. At
        // least one row is kept so that the divisions by rows stay valid.
        var rows = Math.Clamp((int)MathF.Ceiling(height), 1, MaxStrips);
        // Whatever BuildRadial reads must be part of this key, or a change to it would go on
        // showing old strips. Colour, texture, material and position are left out because they are
        // applied as the strips are drawn.
        var key = new RadialKey(FillMethod, FillOrigin, FillClockwise, _fillAmount, rect, rows, uvMin, uvMax);
        if (_radial == null || !_radial.Key.Equals(key))
        {
            _radial ??= new RadialStrips();
            _radial.Key = key;
            // Resetting the count reuses the array of the previous build; entries beyond Count are
            // leftovers and must not be read.
            _radial.Count = 0;
            BuildRadial(_radial, rect, rows, uvMin, uvMax);
        }

        for (var i = 0; i < _radial.Count; i++)
        {
            ref readonly var strip = ref _radial.Strips[i];
            AddQuad(list, m, strip.Local, strip.Uv0, strip.Uv1, texture, color, Material);
        }
    }

    /// <summary>
    /// Fills the cache from an empty count. It turns the swept angle into convex polygons, cuts
    /// them with the middle line of each row, and maps the resulting spans back to local and
    /// texture coordinates.
    /// </summary>
    private void BuildRadial(RadialStrips into, Rect rect, int rows, Vector2 uvMin, Vector2 uvMax)
    {
        RadialFrame(FillMethod, FillOrigin, out var center, out var scale, out var lo, out var span);
        var sweep = span * _fillAmount;
        // Angles grow counter-clockwise, so a clockwise fill keeps the upper end of the range and
        // grows downwards. From the top of a full circle the range is -270 to 90; at 0.25 the
        // wedge runs from 0 to 90, the upper right quarter.
        var start = FillClockwise ? lo + span - sweep : lo;

        // Region of the fill in "d-space": normalised coordinates relative to the centre, scaled to the unit square.
        var dMin = (Vector2.Zero - center) * scale;
        var dMax = (Vector2.One - center) * scale;

        // At most four pieces are needed, as 360 degrees is the widest span, with room for twelve
        // corners each.
        Span<Vector2> polygons = stackalloc Vector2[4 * 12];
        Span<int> counts = stackalloc int[4];
        var pieces = 0;
        // A fill of 0.625 of a circle sweeps 225 degrees and gives pieces of 90, 90 and 45. The
        // small tolerance stops rounding from adding a sliver as an extra piece.
        for (var a = start; a < start + sweep - 1e-4f && pieces < 4; a += 90f)
        {
            var b = Math.Min(a + 90f, start + sweep);
            counts[pieces] = ClipWedge(dMin, dMax, a, b, polygons.Slice(pieces * 12, 12));
            pieces++;
        }

        // Two floats, left and right, for each of up to four pieces.
        Span<float> spans = stackalloc float[8];
        for (var row = 0; row < rows; row++)
        {
            var ny0 = row / (float)rows;
            var ny1 = (row + 1) / (float)rows;
            // The row's middle line in the same space as the polygons. With four rows and a
            // centred fill, row 0 has its middle at 0.125, which becomes (0.125 - 0.5) * 2 =
            // -0.75.
            var dy = ((((ny0 + ny1) * 0.5f) - center.Y) * scale.Y);
            var found = 0;
            for (var p = 0; p < pieces; p++)
            {
                // A piece that touches the line at a single point has no width and is dropped.
                if (RowSpan(polygons.Slice(p * 12, counts[p]), dy, out var x0, out var x1) && x1 > x0)
                {
                    spans[found * 2] = x0;
                    spans[(found * 2) + 1] = x1;
                    found++;
                }
            }

            // Neighbouring pieces share an edge, so their spans often meet; joining them gives one
            // quad per unbroken run.
            found = MergeSpans(spans, found);
            for (var s = 0; s < found; s++)
            {
                // Undoes the centre and scale: for a centred fill -1 goes back to 0 and 1 goes
                // back to 1. The result then serves both the rectangle and the u range.
                var nx0 = (spans[s * 2] / scale.X) + center.X;
                var nx1 = (spans[(s * 2) + 1] / scale.X) + center.X;
                var local = Rect.MinMax(
                    rect.XMin + (nx0 * rect.Width),
                    rect.YMin + (ny0 * rect.Height),
                    rect.XMin + (nx1 * rect.Width),
                    rect.YMin + (ny1 * rect.Height));
                into.Add(new RadialStrip(
                    local,
                    new Vector2(uvMin.X + ((uvMax.X - uvMin.X) * nx0), uvMax.Y - ((uvMax.Y - uvMin.Y) * ny1)),
                    new Vector2(uvMin.X + ((uvMax.X - uvMin.X) * nx1), uvMax.Y - ((uvMax.Y - uvMin.Y) * ny0))));
            }
        }
    }

    /// <summary>Centre (normalised), d-space scale, the region's angular range start and span in degrees.</summary>
    internal static void RadialFrame(FillMethod method, int origin, out Vector2 center, out Vector2 scale, out float lo, out float span)
    {
        // In each frame the region lies within -1 to 1 on both axes around the centre. Masking the
        // origin with 3 maps any integer, negative ones included, onto the four cases.
        switch (method)
        {
            case FillMethod.Radial90:
                // The pivot is a corner of the region, and the range covers the quarter turn that
                // faces inwards. From the top left that is -90 to 0, down to right.
                span = 90f;
                scale = Vector2.One;
                (center, lo) = (origin & 3) switch
                {
                    UI.FillOrigin.TopLeft90 => (new Vector2(0f, 1f), -90f),
                    UI.FillOrigin.TopRight90 => (new Vector2(1f, 1f), 180f),
                    UI.FillOrigin.BottomRight90 => (new Vector2(1f, 0f), 90f),
                    _ => (Vector2.Zero, 0f),
                };
                return;
            case FillMethod.Radial180:
                // The pivot is the middle of an edge. Doubling the scale along that edge makes the
                // region two units by one, so its far corners lie at 45 degrees from the edge.
                span = 180f;
                (center, scale, lo) = (origin & 3) switch
                {
                    UI.FillOrigin.Left180 => (new Vector2(0f, 0.5f), new Vector2(1f, 2f), -90f),
                    UI.FillOrigin.Top180 => (new Vector2(0.5f, 1f), new Vector2(2f, 1f), -180f),
                    UI.FillOrigin.Right180 => (new Vector2(1f, 0.5f), new Vector2(1f, 2f), 90f),
                    _ => (new Vector2(0.5f, 0f), new Vector2(2f, 1f), 0f),
                };
                return;
            default:
                span = 360f;
                center = new Vector2(0.5f, 0.5f);
                scale = new Vector2(2f, 2f);
                // The origin's direction is where a clockwise fill starts, so the range ends there.
                var direction = (origin & 3) switch
                {
                    UI.FillOrigin.Right360 => 0f,
                    UI.FillOrigin.Top360 => 90f,
                    UI.FillOrigin.Left360 => 180f,
                    _ => -90f,
                };
                // For Right the range is -360 to 0, for the bottom -450 to -90. Negative angles do
                // no harm, as only their sine and cosine are used.
                lo = direction - 360f;
                return;
        }
    }

    /// <summary>Clips the box [min, max] to the wedge between angles a and b (b − a ≤ 90°); returns the vertex count.</summary>
    private static int ClipWedge(Vector2 min, Vector2 max, float a, float b, Span<Vector2> output)
    {
        // The clipper reads its input while writing its output, so the two must not be the same
        // memory; each result is copied back before the next cut.
        Span<Vector2> buffer = stackalloc Vector2[12];
        // The corners go round counter-clockwise from the bottom left, an order the clipper keeps.
        output[0] = min;
        output[1] = new Vector2(max.X, min.Y);
        output[2] = max;
        output[3] = new Vector2(min.X, max.Y);
        var count = 4;
        // Two half-planes describe the wedge only while it is narrower than a half turn, which the
        // caller's 90-degree pieces ensure.
        var ua = new Vector2(MathF.Cos(a * MathUtil.Deg2Rad), MathF.Sin(a * MathUtil.Deg2Rad));
        var ub = new Vector2(MathF.Cos(b * MathUtil.Deg2Rad), MathF.Sin(b * MathUtil.Deg2Rad));
        // Inside the wedge: to the left of ray a and to the right of ray b.
        count = ClipHalfPlane(output[..count], new Vector2(-ua.Y, ua.X), buffer);
        buffer[..count].CopyTo(output);
        count = ClipHalfPlane(output[..count], new Vector2(ub.Y, -ub.X), buffer);
        buffer[..count].CopyTo(output);
        return count;
    }

    /// <summary>Sutherland–Hodgman against the half-plane dot(p, normal) ≥ 0 through the origin.</summary>
    private static int ClipHalfPlane(ReadOnlySpan<Vector2> input, Vector2 normal, Span<Vector2> output)
    {
        // An empty input skips the loop and gives 0. One cut adds at most one corner to a convex
        // outline, so the box ends with six at most.
        var count = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % input.Length];
            var dp = Vector2.Dot(p, normal);
            var dq = Vector2.Dot(q, normal);
            if (dp >= 0f)
            {
                output[count++] = p;
            }

            // The edge crosses the boundary, so its crossing point is added. With dp = 1 and dq =
            // -3 that is 1 / 4 of the way from p to q; opposite signs keep the divisor from being
            // zero.
            if ((dp >= 0f) != (dq >= 0f) && count < output.Length)
            {
                output[count++] = p + ((q - p) * (dp / (dp - dq)));
            }
        }

        return count;
    }

    /// <summary>
    /// Finds where a horizontal line enters and leaves a convex polygon by taking the smallest and
    /// largest x among its edge crossings. The result is false when no edge meets the line.
    /// </summary>
    private static bool RowSpan(ReadOnlySpan<Vector2> polygon, float y, out float x0, out float x1)
    {
        // Reversed infinities mark an empty span: the first crossing replaces both, and an empty
        // polygon leaves x0 above x1.
        x0 = float.PositiveInfinity;
        x1 = float.NegativeInfinity;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            // A positive product means both ends lie on the same side of the line; an end exactly
            // on it gives zero and is kept.
            if ((p.Y - y) * (q.Y - y) > 0f)
            {
                continue;
            }

            // An edge that got this far and is level lies on the line itself, so both ends count.
            // The interpolation below would divide by zero.
            if (p.Y == q.Y)
            {
                x0 = Math.Min(x0, Math.Min(p.X, q.X));
                x1 = Math.Max(x1, Math.Max(p.X, q.X));
                continue;
            }

            var x = p.X + ((y - p.Y) * (q.X - p.X) / (q.Y - p.Y));
            x0 = Math.Min(x0, x);
            x1 = Math.Max(x1, x);
        }

        return x0 <= x1;
    }

    /// <summary>
    /// Sorts the spans by their left ends with an insertion sort, then joins those that overlap or
    /// touch, all in place. Spans 0..1 and -1..0 become the single span -1..1, and the new number
    /// of spans is returned.
    /// </summary>
    private static int MergeSpans(Span<float> spans, int count)
    {
        for (var i = 1; i < count; i++)
        {
            var a = spans[i * 2];
            var b = spans[(i * 2) + 1];
            var j = i - 1;
            while (j >= 0 && spans[j * 2] > a)
            {
                spans[(j + 1) * 2] = spans[j * 2];
                spans[((j + 1) * 2) + 1] = spans[(j * 2) + 1];
                j--;
            }

            spans[(j + 1) * 2] = a;
            spans[((j + 1) * 2) + 1] = b;
        }

        var merged = 0;
        for (var i = 0; i < count; i++)
        {
            var a = spans[i * 2];
            var b = spans[(i * 2) + 1];
            // After sorting, only the last joined span can reach this one. The tolerance closes
            // gaps left by rounding at shared edges.
            if (merged > 0 && a <= spans[((merged - 1) * 2) + 1] + 1e-4f)
            {
                spans[((merged - 1) * 2) + 1] = Math.Max(spans[((merged - 1) * 2) + 1], b);
            }
            else
            {
                // The write position never passes the read position, so no unread span is
                // overwritten.
                spans[merged * 2] = a;
                spans[(merged * 2) + 1] = b;
                merged++;
            }
        }

        return merged;
    }

    /// <summary>
    /// Compared by value, field by field, so the smallest difference in amount or rectangle causes
    /// a rebuild.
    /// </summary>
    private readonly record struct RadialKey(
        FillMethod Method, int Origin, bool Clockwise, float Amount, Rect Rect, int Rows, Vector2 UvMin, Vector2 UvMax);

    /// <summary>
    /// Uv0 holds the left u and the v of the strip's upper edge, Uv1 the right u and the v of its
    /// lower edge.
    /// </summary>
    private readonly record struct RadialStrip(Rect Local, Vector2 Uv0, Vector2 Uv1);

    /// <summary>The last radial fill's strips in the image's own space, with what they were made from.</summary>
    private sealed class RadialStrips
    {
        public RadialKey Key;
        public RadialStrip[] Strips = new RadialStrip[16];
        public int Count;

        public void Add(in RadialStrip strip)
        {
            // Doubling keeps the number of copies small while a tall fill is built, and the grown
            // array is kept for later builds.
            if (Count == Strips.Length)
            {
                Array.Resize(ref Strips, Strips.Length * 2);
            }

            Strips[Count++] = strip;
        }
    }
}
