using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// A region of a texture drawn in the world. <see cref="Rect"/> is in texture pixels with its origin at the
/// texture's top-left corner; <see cref="Pivot"/> is normalised with (0, 0) at the sprite's bottom-left, so
/// (0.5, 0.5) centres it; <see cref="Border"/> holds the nine-slice insets in pixels as (left, bottom,
/// right, top). One world unit spans <see cref="PixelsPerUnit"/> texture pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(TextureInfo texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0f && float.IsFinite(pixelsPerUnit) ? pixelsPerUnit : 100f;
        Border = border;
        Name = name ?? texture.Id;
    }

    public string Name { get; set; }

    public TextureInfo Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice insets in pixels: X = left, Y = bottom, Z = right, W = top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>
    /// The nine-slice insets in units of 1/<paramref name="pixelsPerUnit"/> (X = left, Y = bottom, Z = right, W = top);
    /// a pair wider than <paramref name="size"/> shrinks in proportion so that the two just meet.
    /// </summary>
    internal Vector4 FittedBorder(float pixelsPerUnit, Vector2 size)
    {
        float left = Border.X / pixelsPerUnit, bottom = Border.Y / pixelsPerUnit, right = Border.Z / pixelsPerUnit, top = Border.W / pixelsPerUnit;
        if (left + right > size.X && left + right > 0f)
        {
            var k = size.X / (left + right);
            left *= k;
            right *= k;
        }

        if (bottom + top > size.Y && bottom + top > 0f)
        {
            var k = size.Y / (bottom + top);
            bottom *= k;
            top *= k;
        }

        return new Vector4(left, bottom, right, top);
    }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Texture coordinates (0..1, top-left origin) of the rectangle's top-left and bottom-right corners.</summary>
    public Vector2 UvMin => new(Rect.X / Texture.Width, Rect.Y / Texture.Height);

    public Vector2 UvMax => new(Rect.XMax / Texture.Width, Rect.YMax / Texture.Height);

    /// <summary>A sprite of a whole texture by asset id, centred.</summary>
    public static Sprite Create(string textureId, float pixelsPerUnit = 100f, Vector4 border = default) =>
        Create(Textures.Get(textureId), pixelsPerUnit, border);

    public static Sprite Create(TextureInfo texture, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border);

    public override string ToString() => Name;
}
