using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Text;

/// <summary>
/// A laid-out text kept between frames: it lays the text out again only when the text, the box size or a
/// layout setting changed, and draws it at any position. Text components hold one each.
/// </summary>
public sealed class TextBlock
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly List<TextLine> _lines = new();
    private readonly List<(int Codepoint, Vector2 Pen)> _glyphs = new();
    private string? _text;
    private Font? _font;
    private float _size;
    private Vector2 _boxSize;
    private TextAlignment _alignment;
    private TextVerticalAlignment _vertical;
    private bool _wrap;
    private float _lineSpacing;

    /// <summary>The lines of the last layout.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Pen positions relative to the box's top-left corner.</summary>
    public IReadOnlyList<(int Codepoint, Vector2 Pen)> Glyphs => _glyphs;

    /// <summary>Widest line and total height of the last layout, in pixels.</summary>
    public Vector2 Size { get; private set; }

    public void Update(string text, Vector2 boxSize, in TextStyle style)
    {
        if (ReferenceEquals(text, _text) || text == _text)
        {
            if (style.Font == _font && style.Size == _size && boxSize == _boxSize && style.Alignment == _alignment
                && style.VerticalAlignment == _vertical && style.Wrap == _wrap && style.LineSpacing == _lineSpacing)
            {
                return;
            }
        }

        _text = text;
        _font = style.Font;
        _size = style.Size;
        _boxSize = boxSize;
        _alignment = style.Alignment;
        _vertical = style.VerticalAlignment;
        _wrap = style.Wrap;
        _lineSpacing = style.LineSpacing;
        _glyphs.Clear();
        TextLayout.Layout(text, new Rect(Vector2.Zero, boxSize), style, _lines, _glyphs);
        var width = 0f;
        foreach (var line in _lines)
        {
            width = Math.Max(width, line.Width);
        }

        Size = new Vector2(width, _lines.Count * style.Font.LineHeight * style.Size * style.LineSpacing);
    }

    /// <summary>Adds the glyphs with the box's top-left at <paramref name="origin"/>: shadow, outline, then fill.</summary>
    public void Emit(RenderList list, Vector2 origin, in TextStyle style, Material? material = null)
    {
        if (_font == null)
        {
            return;
        }

        if (style.ShadowColor.A > 0f)
        {
            AddRun(list, origin + style.ShadowOffset, style.ShadowColor, material);
        }

        if (style.OutlineColor.A > 0f && style.OutlineWidth > 0f)
        {
            foreach (var direction in OutlineDirections)
            {
                AddRun(list, origin + (direction * style.OutlineWidth), style.OutlineColor, material);
            }
        }

        AddRun(list, origin, style.Color, material);
    }

    private void AddRun(RenderList list, Vector2 offset, Color color, Material? material)
    {
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var (codepoint, pen) = _glyphs[i];
            list.AddGlyph(_font!, codepoint, pen + offset, _size, color, material);
        }
    }
}
