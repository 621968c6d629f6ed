using System.Numerics;
using System.Text;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Text;

/// <summary>
/// Measuring and line breaking on the font's own metrics, in pixels for a given em size. Lines break at
/// explicit newlines and, when wrapping, at spaces; a word longer than the line is broken between
/// characters. Trailing spaces do not count towards a line's width. Positions are pen positions on the
/// baseline, y down.
/// </summary>
public static class TextLayout
{
    /// <summary>Width of a run without line breaks.</summary>
    public static float MeasureRun(Font font, ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += font.GetAdvance(rune.Value);
        }

        return width * size;
    }

    /// <summary>Splits <paramref name="text"/> into lines (appended to <paramref name="lines"/>); returns the widest line's width.</summary>
    public static float BreakLines(Font font, ReadOnlySpan<char> text, float size, float maxWidth, List<TextLine> lines)
    {
        var widest = 0f;
        var lineStart = 0;
        while (true)
        {
            var newline = text[lineStart..].IndexOf('\n');
            var paragraphEnd = newline < 0 ? text.Length : lineStart + newline;
            widest = Math.Max(widest, BreakParagraph(font, text, lineStart, paragraphEnd, size, maxWidth, lines));
            if (newline < 0)
            {
                return widest;
            }

            lineStart = paragraphEnd + 1;
        }
    }

    /// <summary>Size of the laid-out block: widest line by line count × line height.</summary>
    public static Vector2 Measure(Font font, string text, float size, float maxWidth = float.PositiveInfinity, float lineSpacing = 1f)
    {
        var lines = new List<TextLine>();
        var width = BreakLines(font, text, size, maxWidth, lines);
        return new Vector2(width, lines.Count * font.LineHeight * size * lineSpacing);
    }

    /// <summary>
    /// Lays the text into <paramref name="box"/> (screen pixels): the pen position of every visible codepoint
    /// is appended to <paramref name="glyphs"/>.
    /// </summary>
    public static void Layout(string text, Rect box, in TextStyle style, List<TextLine> lines, List<(int Codepoint, Vector2 Pen)> glyphs)
    {
        lines.Clear();
        var font = style.Font;
        var size = style.Size;
        BreakLines(font, text, size, style.Wrap ? box.Width : float.PositiveInfinity, lines);
        var lineHeight = font.LineHeight * size * style.LineSpacing;
        var blockHeight = lines.Count * lineHeight;
        var top = style.VerticalAlignment switch
        {
            TextVerticalAlignment.Middle => box.Y + ((box.Height - blockHeight) * 0.5f),
            TextVerticalAlignment.Bottom => box.YMax - blockHeight,
            _ => box.Y,
        };
        var firstBaseline = top + ((lineHeight - ((font.Ascender - font.Descender) * size)) * 0.5f) + (font.Ascender * size);

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = style.Alignment switch
            {
                TextAlignment.Center => box.X + ((box.Width - line.Width) * 0.5f),
                TextAlignment.Right => box.XMax - line.Width,
                _ => box.X,
            };
            var y = firstBaseline + (i * lineHeight);
            foreach (var rune in text.AsSpan(line.Start, line.Length).EnumerateRunes())
            {
                if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
                {
                    glyphs.Add((rune.Value, new Vector2(x, y)));
                }

                x += font.GetAdvance(rune.Value) * size;
            }
        }
    }

    private static float BreakParagraph(Font font, ReadOnlySpan<char> text, int start, int end, float size, float maxWidth, List<TextLine> lines)
    {
        if (end > start && text[end - 1] == '\r')
        {
            end--;
        }

        var widest = 0f;
        var lineStart = start;
        var lineEnd = start;
        var lineWidth = 0f;
        var hasWord = false;
        var pos = start;
        while (true)
        {
            var spaceStart = pos;
            while (pos < end && IsBreakSpace(text[pos]))
            {
                pos++;
            }

            if (pos >= end)
            {
                break;
            }

            var spaceWidth = MeasureRun(font, text[spaceStart..pos], size);
            var wordStart = pos;
            while (pos < end && !IsBreakSpace(text[pos]))
            {
                pos++;
            }

            var wordWidth = MeasureRun(font, text[wordStart..pos], size);
            var fit = (hasWord ? lineWidth : 0f) + spaceWidth + wordWidth;
            if (fit <= maxWidth)
            {
                lineEnd = pos;
                lineWidth = fit;
                hasWord = true;
                continue;
            }

            if (hasWord)
            {
                // The word goes to the next line; the spaces before it are dropped.
                AddLine(lines, lineStart, lineEnd, lineWidth, ref widest);
                lineStart = wordStart;
                hasWord = false;
                pos = wordStart;
                continue;
            }

            // A word wider than a whole line: break it between characters.
            var width = 0f;
            var i = lineStart;
            while (i < pos)
            {
                Rune.DecodeFromUtf16(text[i..pos], out var rune, out var used);
                var advance = font.GetAdvance(rune.Value) * size;
                if (width + advance > maxWidth && i > lineStart)
                {
                    AddLine(lines, lineStart, i, width, ref widest);
                    lineStart = i;
                    width = 0f;
                }

                width += advance;
                i += used;
            }

            lineEnd = pos;
            lineWidth = width;
            hasWord = true;
        }

        AddLine(lines, lineStart, hasWord ? lineEnd : lineStart, hasWord ? lineWidth : 0f, ref widest);
        return widest;
    }

    private static bool IsBreakSpace(char c) => c == ' ' || c == '\u200B' || c == '\t';

    private static void AddLine(List<TextLine> lines, int start, int end, float width, ref float widest)
    {
        lines.Add(new TextLine(start, end - start, width));
        widest = Math.Max(widest, width);
    }
}
