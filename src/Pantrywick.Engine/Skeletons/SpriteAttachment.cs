using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Skeletons;

/// <summary>
/// A picture on a slot's bone: an SVG or PNG whose <see cref="PivotPixels"/> (image pixels from its top-left
/// corner) sits at (<see cref="X"/>, <see cref="Y"/>) in the bone's space, turned and scaled about that point.
/// One image pixel is one skeleton unit.
/// </summary>
public sealed class SpriteAttachment
{
    private Sprite? _sprite;

    public SpriteAttachment(string name, string textureId)
    {
        Name = name;
        TextureId = textureId;
    }

    public string Name { get; }

    public string TextureId { get; }

    public Vector2 PivotPixels { get; init; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    public Color Color { get; init; } = Color.White;

    /// <summary>The sprite, made the first time it is drawn (the texture's natural size is read then).</summary>
    public Sprite Sprite
    {
        get
        {
            if (_sprite == null)
            {
                var texture = Textures.Get(TextureId);
                var pivot = new Vector2(PivotPixels.X / texture.Width, 1f - (PivotPixels.Y / texture.Height));
                _sprite = new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), pivot, 1f, default, Name);
            }

            return _sprite;
        }
    }

    /// <summary>The attachment's placement in its bone's space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(X, Y);

    public override string ToString() => $"{Name} ({TextureId})";
}
