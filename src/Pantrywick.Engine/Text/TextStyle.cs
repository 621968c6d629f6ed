using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Text;

/// <summary>How a text is set: font, size in pixels (the em), colour, alignment, wrapping, outline and shadow.</summary>
public struct TextStyle
{
    public TextStyle(Font font, float size, Color color)
    {
        Font = font;
        Size = size;
        Color = color;
    }

    public Font Font;
    public float Size;
    public Color Color;
    public TextAlignment Alignment;
    public TextVerticalAlignment VerticalAlignment;
    public bool Wrap;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing = 1f;

    /// <summary>Transparent for none.</summary>
    public Color OutlineColor;

    /// <summary>Outline thickness in pixels.</summary>
    public float OutlineWidth;

    /// <summary>Transparent for none.</summary>
    public Color ShadowColor;

    /// <summary>Shadow offset in pixels (y down).</summary>
    public Vector2 ShadowOffset = new(2f, 2f);
}
