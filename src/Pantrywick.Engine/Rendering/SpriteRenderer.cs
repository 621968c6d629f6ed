using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world: simple (its own size) or sliced (nine-slice at <see cref="Size"/>), tinted,
/// flipped about its pivot, clipped by a <see cref="SpriteMask"/> when <see cref="MaskInteraction"/> asks.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? _sprite;
    private Vector2 _size;
    private bool _sizeSet;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Size in world units for sliced drawing; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => _sizeSet ? _size : _sprite?.Size ?? Vector2.Zero;
        set
        {
            _size = value;
            _sizeSet = true;
        }
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The mask to use; when null, the nearest active mask in the sorting group (or under the parent).</summary>
    public SpriteMask? Mask { get; set; }

    public override Rect Bounds
    {
        get
        {
            if (_sprite == null)
            {
                return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
            }

            var size = DrawMode == SpriteDrawMode.Sliced ? Size : _sprite.Size;
            var min = -_sprite.Pivot * size;
            return LocalToWorldBounds(min, min + size);
        }
    }

    public override void Emit(RenderList list, in RenderView view)
    {
        if (_sprite == null)
        {
            return;
        }

        var matrix = WorldMatrix2D() * view.WorldToScreen;
        var material = EffectiveMaterial;
        if (MaskInteraction == SpriteMaskInteraction.None)
        {
            Draw(list, matrix, material);
            return;
        }

        var mask = Mask.IsAlive() && Mask!.IsActiveAndEnabled ? Mask : SpriteMask.FindFor(this);
        if (mask == null)
        {
            // Without a mask nothing is inside it.
            if (MaskInteraction == SpriteMaskInteraction.VisibleOutsideMask)
            {
                Draw(list, matrix, material);
            }

            return;
        }

        var clip = mask.GetScreenRect(view);
        if (MaskInteraction == SpriteMaskInteraction.VisibleInsideMask)
        {
            list.PushClip(clip);
            Draw(list, matrix, material);
            list.PopClip();
            return;
        }

        // Outside an axis-aligned mask is four bands around it.
        var screen = view.PixelRect;
        Span<Rect> bands =
        [
            Rect.MinMax(screen.XMin, screen.YMin, screen.XMax, clip.YMin),
            Rect.MinMax(screen.XMin, clip.YMax, screen.XMax, screen.YMax),
            Rect.MinMax(screen.XMin, clip.YMin, clip.XMin, clip.YMax),
            Rect.MinMax(clip.XMax, clip.YMin, screen.XMax, clip.YMax),
        ];
        foreach (var band in bands)
        {
            if (band.Width > 0f && band.Height > 0f)
            {
                list.PushClip(band);
                Draw(list, matrix, material);
                list.PopClip();
            }
        }
    }

    private void Draw(RenderList list, Matrix3x2 matrix, Material? material)
    {
        if (DrawMode == SpriteDrawMode.Sliced)
        {
            list.AddNineSlice(_sprite!, matrix, Size, Color, FlipX, FlipY, material);
        }
        else
        {
            list.AddSprite(_sprite!, matrix, Color, FlipX, FlipY, material);
        }
    }
}
