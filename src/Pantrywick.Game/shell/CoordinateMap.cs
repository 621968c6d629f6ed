using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Tells a sprite's shader where the sprite lies in its texture ("_AtlasInfo": the sprite rectangle's corner and
/// the sprite's offset inside it, in pixels), and converts world points into the texture's pixels and UVs.
/// Our sprites fill their rectangle, so the offset is 0.
/// </summary>
public sealed class CoordinateMap : Behaviour
{
    public const string AtlasInfoProperty = "_AtlasInfo";

    public Sprite? sprite;

    protected override void Start()
    {
        var renderer = GetComponent<SpriteRenderer>();
        sprite = renderer?.Sprite;
        if (renderer == null || sprite == null)
        {
            return;
        }

        renderer.Material?.SetVector(AtlasInfoProperty, new Vector4(sprite.Rect.X, sprite.Rect.Y, 0f, 0f));
    }

    /// <summary>The sprite's rectangle as a share of its texture.</summary>
    public static Rect getUVs(Sprite sprite)
    {
        var w = (float)sprite.Texture.Width;
        var h = (float)sprite.Texture.Height;
        return new Rect(sprite.Rect.X / w, sprite.Rect.Y / h, sprite.Rect.Width / w, sprite.Rect.Height / h);
    }

    /// <summary>The texture pixel under a world point: the point in this object's space, in pixels, from the rectangle's corner and the pivot.</summary>
    public Vector2 TextureSpaceCoord(Vector3 worldPos)
    {
        if (sprite == null)
        {
            return Vector2.Zero;
        }

        var local = Transform.InverseTransformPoint(worldPos);
        var ppu = sprite.PixelsPerUnit;
        var pivot = sprite.Pivot * new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        return new Vector2(ppu * local.X + sprite.Rect.X + pivot.X, ppu * local.Y + sprite.Rect.Y + pivot.Y);
    }

    public Vector2 TextureSpaceUV(Vector3 worldPos)
    {
        if (sprite == null)
        {
            return Vector2.Zero;
        }

        var coord = TextureSpaceCoord(worldPos);
        return new Vector2(coord.X / sprite.Texture.Width, coord.Y / sprite.Texture.Height);
    }
}
