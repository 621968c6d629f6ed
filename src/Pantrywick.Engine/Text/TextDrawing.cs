using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Text;

/// <summary>Puts laid-out text into a render list as glyph items: shadow first, then outline, then the fill.</summary>
public static class TextDrawing
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private static readonly List<TextLine> Lines = new();
    private static readonly List<(int Codepoint, Vector2 Pen)> Glyphs = new();

    /// <summary>Lays out and adds <paramref name="text"/> inside <paramref name="box"/> (screen pixels).</summary>
    public static void AddText(this RenderList list, string text, Rect box, in TextStyle style, Material? material = null)
    {
        if (string.IsNullOrEmpty(text) || style.Size <= 0f)
        {
            return;
        }

        Glyphs.Clear();
        TextLayout.Layout(text, box, style, Lines, Glyphs);
        var font = style.Font;
        if (style.ShadowColor.A > 0f)
        {
            AddRun(list, font, style.Size, style.ShadowOffset, style.ShadowColor, material);
        }

        if (style.OutlineColor.A > 0f && style.OutlineWidth > 0f)
        {
            foreach (var direction in OutlineDirections)
            {
                AddRun(list, font, style.Size, direction * style.OutlineWidth, style.OutlineColor, material);
            }
        }

        AddRun(list, font, style.Size, Vector2.Zero, style.Color, material);
        Glyphs.Clear();
        Lines.Clear();
    }

    private static void AddRun(RenderList list, Font font, float size, Vector2 offset, Color color, Material? material)
    {
        foreach (var (codepoint, pen) in Glyphs)
        {
            list.AddGlyph(font, codepoint, pen + offset, size, color, material);
        }
    }
}
