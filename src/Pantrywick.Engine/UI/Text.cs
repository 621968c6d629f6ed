using System.Numerics;
using System.Text;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Text;

namespace Pantrywick.Engine.UI;

/// <summary>
/// A UI label set with the text module's metrics and line breaking, in canvas units (the font size is the
/// em in canvas units). Lines wrap at the rectangle's width or overflow it; lines below it are dropped
/// (truncate) or overflow; best fit picks the largest whole size between the limits that fits the rectangle.
/// Rich-text colour tags colour runs of the text. An outline and a shadow are drawn under the fill when their
/// colours are not transparent. Preferred width is the unwrapped width; preferred height the wrapped height
/// at the current width. Layout is cached and redone only when the text, its settings or the width change.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly List<TextLine> _lines = new();
    private readonly List<(int Start, Color? Color)> _runs = new();
    private readonly List<TextLine> _measureLines = new();
    private string _text = "";
    private string _plain = "";
    private Font _font = Fonts.Body;
    private float _fontSize = 36f;
    private float _lineSpacing = 1f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private bool _bestFit;
    private float _minSize = 10f;
    private float _maxSize = 40f;
    private bool _richText = true;
    private int _version;
    private int _layoutVersion = -1;
    private float _layoutWidth = float.NaN;
    private float _layoutHeight = float.NaN;
    private float _layoutSize;

    public string Value
    {
        get => _text;
        set => SetText(value ?? "");
    }

    public Font Font
    {
        get => _font;
        set => Change(ref _font, value ?? Fonts.Body);
    }

    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(0f, value));
    }

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Change(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => Change(ref _verticalOverflow, value);
    }

    public bool ResizeTextForBestFit
    {
        get => _bestFit;
        set => Change(ref _bestFit, value);
    }

    public float ResizeTextMinSize
    {
        get => _minSize;
        set => Change(ref _minSize, value);
    }

    public float ResizeTextMaxSize
    {
        get => _maxSize;
        set => Change(ref _maxSize, value);
    }

    public bool SupportRichText
    {
        get => _richText;
        set
        {
            if (_richText != value)
            {
                _richText = value;
                Reparse();
            }
        }
    }

    /// <summary>Transparent for no outline.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Transparent for no shadow.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Shadow offset in canvas units (y up: negative is below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>The text as drawn: markup removed.</summary>
    public string PlainText => _plain;

    /// <summary>The font size in use after best fit.</summary>
    public float CurrentFontSize
    {
        get
        {
            EnsureLayout();
            return _layoutSize;
        }
    }

    /// <summary>Lines as laid out in the rectangle (indices into <see cref="PlainText"/>).</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            EnsureLayout();
            return _lines;
        }
    }

    protected internal override float CullMargin =>
        _horizontalOverflow == HorizontalWrapMode.Wrap && _verticalOverflow == VerticalWrapMode.Truncate
            ? _fontSize + OutlineWidth + MathF.Abs(ShadowOffset.X) + MathF.Abs(ShadowOffset.Y)
            : float.PositiveInfinity;

    public float MinWidth => 0f;

    public float MinHeight => 0f;

    public float PreferredWidth
    {
        get
        {
            _measureLines.Clear();
            var width = TextLayout.BreakLines(_font, _plain, _fontSize, float.PositiveInfinity, _measureLines);
            _measureLines.Clear();
            return width;
        }
    }

    public float PreferredHeight
    {
        get
        {
            _measureLines.Clear();
            var wrap = _horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
            TextLayout.BreakLines(_font, _plain, _fontSize, wrap, _measureLines);
            var count = _plain.Length == 0 ? 0 : _measureLines.Count;
            _measureLines.Clear();
            return count * LineHeight(_fontSize);
        }
    }

    public float FlexibleWidth => -1f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Width of the plain text from its start to a character index, on one line at the current size.</summary>
    public float MeasurePrefix(int length) =>
        TextLayout.MeasureRun(_font, _plain.AsSpan(0, Math.Clamp(length, 0, _plain.Length)), CurrentFontSize);

    public float LineHeight(float size) => _font.LineHeight * size * _lineSpacing;

    /// <summary>The local position of the pen on the baseline at the start of a laid-out line.</summary>
    public Vector2 LineOrigin(int lineIndex)
    {
        EnsureLayout();
        var rect = RectTransform.Rect;
        var size = _layoutSize;
        var lineHeight = LineHeight(size);
        var blockHeight = _lines.Count * lineHeight;
        var row = (int)_alignment / 3;
        var column = (int)_alignment % 3;
        var top = row switch
        {
            1 => rect.Center.Y + (blockHeight * 0.5f),
            2 => rect.YMin + blockHeight,
            _ => rect.YMax,
        };
        var baseline = top - ((lineHeight - ((_font.Ascender - _font.Descender) * size)) * 0.5f) - (_font.Ascender * size) - (lineIndex * lineHeight);
        var width = lineIndex < _lines.Count ? _lines[lineIndex].Width : 0f;
        var x = column switch
        {
            1 => rect.Center.X - (width * 0.5f),
            2 => rect.XMax - width,
            _ => rect.XMin,
        };
        return new Vector2(x, baseline);
    }

    protected internal override void Draw(RenderList list, in Matrix3x2 toScreen, float alpha)
    {
        if (_plain.Length == 0)
        {
            return;
        }

        EnsureLayout();
        var size = _layoutSize;
        var pixels = size * PixelScale(toScreen);
        if (pixels <= 0.5f)
        {
            return;
        }

        var fill = FinalColor(alpha);
        var s = PixelScale(toScreen);
        if (ShadowColor.A > 0f)
        {
            var offset = new Vector2(ShadowOffset.X * s, -ShadowOffset.Y * s);
            DrawRun(list, toScreen, offset, pixels, Tinted(ShadowColor, fill.A), useRuns: false);
        }

        if (OutlineColor.A > 0f && OutlineWidth > 0f)
        {
            var w = OutlineWidth * s;
            var outline = Tinted(OutlineColor, fill.A);
            for (var i = 0; i < 8; i++)
            {
                DrawRun(list, toScreen, OutlineDirections[i] * w, pixels, outline, useRuns: false);
            }
        }

        DrawRun(list, toScreen, Vector2.Zero, pixels, fill, useRuns: true);
    }

    // The eight directions of the outline's copies, worked out once instead of by sine and cosine per text per frame.
    private static readonly Vector2[] OutlineDirections = Enumerable.Range(0, 8)
        .Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f)))
        .ToArray();

    /// <summary>
    /// How far the line's direction turns on screen, in degrees clockwise, so each glyph turns with the pen's path
    /// (a label on a wheel's segment). A mirrored transform keeps its glyphs upright, as before.
    /// </summary>
    internal static float GlyphAngle(in Matrix3x2 m)
    {
        if (MathF.Abs(m.M12) < 1e-5f && m.M11 >= 0f)
        {
            return 0f;
        }

        // Layout y points up and screen y down: an unturned text has a negative determinant.
        if ((m.M11 * m.M22) - (m.M12 * m.M21) > 0f)
        {
            return 0f;
        }

        return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
    }

    private static Color Tinted(Color color, float alpha) => new(color.R, color.G, color.B, color.A * alpha);

    private void DrawRun(RenderList list, in Matrix3x2 m, Vector2 screenOffset, float pixels, Color color, bool useRuns)
    {
        var size = _layoutSize;
        var run = 0;
        var runColor = (Color?)null;
        var tint = color;
        var angle = GlyphAngle(m);
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var pen = LineOrigin(l);
            var index = line.Start;
            foreach (var rune in _plain.AsSpan(line.Start, line.Length).EnumerateRunes())
            {
                if (useRuns)
                {
                    while (run < _runs.Count && _runs[run].Start <= index)
                    {
                        runColor = _runs[run].Color;
                        run++;
                    }
                }

                if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
                {
                    var glyphColor = runColor is { } c ? new Color(c.R * TintColor.R, c.G * TintColor.G, c.B * TintColor.B, c.A * tint.A) : tint;
                    list.AddGlyph(_font, rune.Value, Vector2.Transform(pen, m) + screenOffset, pixels, glyphColor, Material, angle);
                }

                pen.X += _font.GetAdvance(rune.Value) * size;
                index += rune.Utf16SequenceLength;
            }
        }
    }

    private void EnsureLayout()
    {
        var rect = RectTransform.Rect;
        if (_layoutVersion == _version && _layoutWidth == rect.Width && _layoutHeight == rect.Height)
        {
            return;
        }

        _layoutVersion = _version;
        _layoutWidth = rect.Width;
        _layoutHeight = rect.Height;
        var size = _fontSize;
        if (_bestFit)
        {
            size = BestFit(rect);
        }

        _layoutSize = size;
        BreakInto(_lines, size, rect);
        if (_verticalOverflow == VerticalWrapMode.Truncate && _lines.Count > 1)
        {
            var fitting = Math.Max(1, (int)MathF.Floor((rect.Height / LineHeight(size)) + 0.001f));
            if (fitting < _lines.Count)
            {
                _lines.RemoveRange(fitting, _lines.Count - fitting);
            }
        }
    }

    private void BreakInto(List<TextLine> lines, float size, Rect rect)
    {
        lines.Clear();
        if (_plain.Length == 0)
        {
            return;
        }

        var wrap = _horizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : float.PositiveInfinity;
        TextLayout.BreakLines(_font, _plain, size, wrap, lines);
    }

    private float BestFit(Rect rect)
    {
        var lo = (int)MathF.Ceiling(Math.Max(1f, _minSize));
        var hi = (int)MathF.Floor(Math.Max(lo, _maxSize));
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (Fits(mid, rect))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return best;
    }

    private bool Fits(float size, Rect rect)
    {
        _measureLines.Clear();
        var wrap = _horizontalOverflow == HorizontalWrapMode.Wrap;
        var widest = TextLayout.BreakLines(_font, _plain, size, wrap ? rect.Width : float.PositiveInfinity, _measureLines);
        var lines = _measureLines.Count;
        _measureLines.Clear();
        return widest <= rect.Width + 0.001f && (lines * LineHeight(size)) <= rect.Height + 0.001f;
    }

    private void SetText(string value)
    {
        if (_text == value)
        {
            return;
        }

        _text = value;
        Reparse();
    }

    private void Reparse()
    {
        _plain = _richText ? RichText.Parse(_text, _runs) : _text;
        if (!_richText)
        {
            _runs.Clear();
        }

        _version++;
        SetLayoutDirty();
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _version++;
            SetLayoutDirty();
        }
    }
}
