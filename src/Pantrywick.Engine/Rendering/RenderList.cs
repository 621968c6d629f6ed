using System.Numerics;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Text;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// The frame's draw commands in drawing order, geometry in screen pixels. Grows as needed and is reused
/// from frame to frame, so a steady scene adds items without allocating. Emitters add through the
/// <c>Add…</c> methods; clips nest and are resolved here, so the backend only sets the scissor it is given.
/// Quads entirely outside the screen or the current clip are dropped.
/// </summary>
public sealed class RenderList
{
    private RenderItem[] _items = new RenderItem[256];
    private Rect[] _clips = new Rect[8];
    private int _count;
    private int _highWater;
    private int _clipDepth;
    private int _emitterClipBase;

    public int Count => _count;

    public ReadOnlySpan<RenderItem> Items => new(_items, 0, _count);

    public ref readonly RenderItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return ref _items[index];
        }
    }

    /// <summary>Recorded as <see cref="RenderItem.Source"/> of the items added next (the render system sets it per emitter).</summary>
    public object? CurrentSource { get; set; }

    /// <summary>The clip in force, or null.</summary>
    public Rect? CurrentClip => _clipDepth > 0 ? _clips[_clipDepth - 1] : null;

    public void Clear()
    {
        // Drop references so destroyed objects do not stay reachable through old items. Items below the last
        // count are overwritten (and zeroed) by the next Add anyway, so only the tail the list no longer uses
        // is cleared: each item is zeroed once a frame, not twice, which matters at thousands of items.
        if (_highWater > _count)
        {
            Array.Clear(_items, _count, _highWater - _count);
        }

        _highWater = _count;
        _count = 0;
        _clipDepth = 0;
        _emitterClipBase = 0;
        CurrentSource = null;
    }

    /// <summary>Appends a blank item and returns it for filling: the extension point for new kinds of items.</summary>
    public ref RenderItem Add(RenderItemKind kind)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        ref var item = ref _items[_count++];
        item = default;
        item.Kind = kind;
        item.Source = CurrentSource;
        return ref item;
    }

    /// <summary>A quad given by its four screen corners (top-left, top-right, bottom-right, bottom-left of the texture region).</summary>
    public void AddQuad(
        TextureInfo? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1,
        Color color, Material? material = null, RenderItemKind kind = RenderItemKind.Sprite)
    {
        if (color.A <= 0f || IsCulled(Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3))))
        {
            return;
        }

        ref var item = ref Add(kind);
        item.Texture = texture;
        item.P0 = p0;
        item.P1 = p1;
        item.P2 = p2;
        item.P3 = p3;
        item.Uv0 = uv0;
        item.Uv1 = uv1;
        item.Color = color;
        if (material != null)
        {
            // The item is zeroed; skipping the null store saves a write barrier per quad.
            item.Material = material;
        }
    }

    /// <summary>
    /// A sprite at its own size; <paramref name="localToScreen"/> maps the sprite's local units (y up, pivot at
    /// the origin) to screen pixels. Flips mirror about the pivot.
    /// </summary>
    public void AddSprite(Sprite sprite, Matrix3x2 localToScreen, Color color, bool flipX = false, bool flipY = false, Material? material = null)
    {
        var size = sprite.Size;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var m = Flipped(flipX, flipY, localToScreen);
        AddQuad(
            sprite.Texture,
            Vector2.Transform(new Vector2(min.X, max.Y), m),
            Vector2.Transform(max, m),
            Vector2.Transform(new Vector2(max.X, min.Y), m),
            Vector2.Transform(min, m),
            sprite.UvMin,
            sprite.UvMax,
            color,
            material);
    }

    /// <summary>
    /// A nine-slice of <paramref name="size"/> local units: the corners keep the sprite's border size (shrunk in
    /// proportion when the size is smaller than two borders), edges stretch along one axis, the centre along both.
    /// </summary>
    public void AddNineSlice(Sprite sprite, Matrix3x2 localToScreen, Vector2 size, Color color, bool flipX = false, bool flipY = false, Material? material = null)
    {
        var border = sprite.Border;
        size = Vector2.Abs(size);
        var fitted = sprite.FittedBorder(sprite.PixelsPerUnit, size);
        float left = fitted.X, bottom = fitted.Y, right = fitted.Z, top = fitted.W;

        var min = -sprite.Pivot * size;
        Span<float> xs = [min.X, min.X + left, min.X + size.X - right, min.X + size.X];
        Span<float> ys = [min.Y + size.Y, min.Y + size.Y - top, min.Y + bottom, min.Y];

        var r = sprite.Rect;
        var tex = sprite.Texture;
        Span<float> us = [r.XMin / tex.Width, (r.XMin + border.X) / tex.Width, (r.XMax - border.Z) / tex.Width, r.XMax / tex.Width];
        Span<float> vs = [r.YMin / tex.Height, (r.YMin + border.W) / tex.Height, (r.YMax - border.Y) / tex.Height, r.YMax / tex.Height];

        var m = Flipped(flipX, flipY, localToScreen);
        for (var row = 0; row < 3; row++)
        {
            if (ys[row] - ys[row + 1] <= 0f)
            {
                continue;
            }

            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0f)
                {
                    continue;
                }

                AddQuad(
                    tex,
                    Vector2.Transform(new Vector2(xs[col], ys[row]), m),
                    Vector2.Transform(new Vector2(xs[col + 1], ys[row]), m),
                    Vector2.Transform(new Vector2(xs[col + 1], ys[row + 1]), m),
                    Vector2.Transform(new Vector2(xs[col], ys[row + 1]), m),
                    new Vector2(us[col], vs[row]),
                    new Vector2(us[col + 1], vs[row + 1]),
                    color,
                    material,
                    RenderItemKind.NineSlice);
            }
        }
    }

    /// <summary>A filled rectangle in screen pixels.</summary>
    public void AddRect(Rect rect, Color color, Material? material = null) => AddShape(RenderItemKind.FilledRect, rect, 0f, color, material);

    public void AddRoundedRect(Rect rect, float radius, Color color, Material? material = null) =>
        AddShape(RenderItemKind.RoundedRect, rect, Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) * 0.5f), color, material);

    public void AddCircle(Vector2 center, float radius, Color color, Material? material = null)
    {
        if (radius <= 0f || color.A <= 0f || IsCulled(center - new Vector2(radius), center + new Vector2(radius)))
        {
            return;
        }

        ref var item = ref Add(RenderItemKind.Circle);
        item.P0 = center;
        item.Radius = radius;
        item.Color = color;
        item.Material = material;
    }

    /// <summary>
    /// One glyph with its pen position on the baseline, in screen pixels, turned <paramref name="angle"/> degrees
    /// clockwise about the pen.
    /// </summary>
    public void AddGlyph(Font font, int codepoint, Vector2 penPosition, float pixelSize, Color color, Material? material = null, float angle = 0f)
    {
        if (color.A <= 0f || pixelSize <= 0f)
        {
            return;
        }

        var ascent = font.Ascender * pixelSize;
        var advance = font.GetAdvance(codepoint) * pixelSize;
        if (IsCulled(penPosition - new Vector2(pixelSize, ascent), penPosition + new Vector2(advance + pixelSize, pixelSize)))
        {
            return;
        }

        ref var item = ref Add(RenderItemKind.Glyph);
        item.Font = font;
        item.Codepoint = codepoint;
        item.P0 = penPosition;
        item.FontSize = pixelSize;
        item.Color = color;
        item.Material = material;
        item.Angle = angle;
    }

    /// <summary>Clips what follows to <paramref name="rect"/> intersected with the current clip, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect)
    {
        if (_clipDepth > 0)
        {
            rect = Intersect(_clips[_clipDepth - 1], rect);
        }

        if (_clipDepth == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }

        _clips[_clipDepth++] = rect;
        ref var item = ref Add(RenderItemKind.PushClip);
        item.Clip = rect;
        item.HasClip = true;
    }

    public void PopClip()
    {
        if (_clipDepth <= _emitterClipBase)
        {
            Log.Warning($"PopClip without a matching PushClip (from {CurrentSource})");
            return;
        }

        _clipDepth--;
        ref var item = ref Add(RenderItemKind.PopClip);
        if (_clipDepth > 0)
        {
            item.Clip = _clips[_clipDepth - 1];
            item.HasClip = true;
        }
    }

    /// <summary>Starts a camera pass; its viewport becomes the outermost clip.</summary>
    public void BeginCamera(Rect viewport, Color background, object? camera)
    {
        _clipDepth = 0;
        ref var item = ref Add(RenderItemKind.BeginCamera);
        item.Clip = viewport;
        item.HasClip = true;
        item.Color = background;
        item.Source = camera;
        _clips[_clipDepth++] = viewport;
        _emitterClipBase = _clipDepth;
    }

    /// <summary>Starts the screen-space pass: no clip.</summary>
    public void BeginScreen()
    {
        _clipDepth = 0;
        _emitterClipBase = 0;
        ref var item = ref Add(RenderItemKind.PopClip);
        item.HasClip = false;
    }

    /// <summary>Closes clips an emitter left open, so one emitter cannot clip the next.</summary>
    internal void BeginEmitter(object source)
    {
        CurrentSource = source;
        _emitterClipBase = _clipDepth;
    }

    internal void EndEmitter()
    {
        if (_clipDepth > _emitterClipBase)
        {
            Log.Warning($"{CurrentSource} left {_clipDepth - _emitterClipBase} clip(s) open");
            while (_clipDepth > _emitterClipBase)
            {
                PopClip();
            }
        }

        CurrentSource = null;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var xMin = Math.Max(a.XMin, b.XMin);
        var yMin = Math.Max(a.YMin, b.YMin);
        var xMax = Math.Min(a.XMax, b.XMax);
        var yMax = Math.Min(a.YMax, b.YMax);
        return Rect.MinMax(xMin, yMin, Math.Max(xMin, xMax), Math.Max(yMin, yMax));
    }

    private static Matrix3x2 Flipped(bool flipX, bool flipY, in Matrix3x2 m) =>
        flipX || flipY ? Matrix3x2.CreateScale(flipX ? -1f : 1f, flipY ? -1f : 1f) * m : m;

    private void AddShape(RenderItemKind kind, Rect rect, float radius, Color color, Material? material)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || color.A <= 0f || IsCulled(rect.Min, rect.Max))
        {
            return;
        }

        ref var item = ref Add(kind);
        item.P0 = rect.Min;
        item.P1 = new Vector2(rect.XMax, rect.YMin);
        item.P2 = rect.Max;
        item.P3 = new Vector2(rect.XMin, rect.YMax);
        item.Radius = radius;
        item.Color = color;
        item.Material = material;
    }

    private bool IsCulled(Vector2 min, Vector2 max)
    {
        float xMin = 0f, yMin = 0f, xMax = Screen.Width, yMax = Screen.Height;
        if (_clipDepth > 0)
        {
            var clip = _clips[_clipDepth - 1];
            xMin = clip.XMin;
            yMin = clip.YMin;
            xMax = clip.XMax;
            yMax = clip.YMax;
        }

        return max.X <= xMin || max.Y <= yMin || min.X >= xMax || min.Y >= yMax;
    }
}
