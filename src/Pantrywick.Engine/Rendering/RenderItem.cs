using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Text;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// One entry of the render list, with its geometry already in screen pixels (origin top-left, y down).
/// A plain struct: the list is an array of these, refilled each frame without allocating.
/// Quads list their corners as P0 top-left, P1 top-right, P2 bottom-right, P3 bottom-left of the
/// texture region (after flips and rotation they may lie anywhere on screen).
/// </summary>
public struct RenderItem
{
    public RenderItemKind Kind;
    public TextureInfo? Texture;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;

    /// <summary>Texture coordinate at P0 (0..1, top-left origin); P1 has (Uv1.X, Uv0.Y), P3 (Uv0.X, Uv1.Y).</summary>
    public Vector2 Uv0;

    /// <summary>Texture coordinate at P2.</summary>
    public Vector2 Uv1;

    /// <summary>Tint (premultiplied by nothing: straight alpha).</summary>
    public Color Color;

    /// <summary>Null for the default textured shader.</summary>
    public Material? Material;

    /// <summary>Corner radius of a rounded rectangle or radius of a circle, in pixels.</summary>
    public float Radius;

    public Font? Font;
    public int Codepoint;
    public float FontSize;

    /// <summary>A glyph's turn about its pen, in degrees, clockwise on screen (0 for upright text).</summary>
    public float Angle;

    /// <summary>Clip for PushClip/PopClip/BeginCamera, in screen pixels.</summary>
    public Rect Clip;
    public bool HasClip;

    /// <summary>What emitted the item (a renderer, a canvas element); for tests and diagnostics.</summary>
    public object? Source;

    public readonly Vector2 BoundsMin => Vector2.Min(Vector2.Min(P0, P1), Vector2.Min(P2, P3));

    public readonly Vector2 BoundsMax => Vector2.Max(Vector2.Max(P0, P1), Vector2.Max(P2, P3));

    public override readonly string ToString() => Kind switch
    {
        RenderItemKind.Glyph => $"Glyph '{char.ConvertFromUtf32(Codepoint)}' at {P0} size {FontSize}",
        RenderItemKind.PushClip or RenderItemKind.PopClip or RenderItemKind.BeginCamera => $"{Kind} {(HasClip ? Clip.ToString() : "none")}",
        _ => $"{Kind} {Texture?.Id} {BoundsMin}..{BoundsMax} from {Source}",
    };
}
