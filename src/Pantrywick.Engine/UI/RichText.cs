/*
 * Strips colour, bold and italic tags from a string in one left-to-right scan and records where
 * the colour changes. Parse isolates each candidate tag, and TryTag recognises it and updates the
 * stack of open colours, using TryParseColor for the value. The stack lives for one call, while
 * the caller owns the run list, which Parse refills.
 */
using System.Text;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Parses the rich-text markup texts use: <c>&lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt;</c> or a colour name,
/// nestable, plus <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c>, which are removed (the fonts have one weight).
/// Anything else, including a malformed tag, stays as text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.FromBytes(0, 128, 0),
        ["lime"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["cyan"] = Color.Cyan,
        ["magenta"] = Color.Magenta,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["brown"] = Color.FromBytes(165, 42, 42),
    };

    /// <summary>The text without markup and the colour runs: from each start index on, that colour (null: the text's own).</summary>
    public static string Parse(string text, List<(int Start, Color? Color)> runs)
    {
        // Cleared before the early return, so a reused list keeps no runs from an earlier text.
        runs.Clear();
        if (text.IndexOf('<') < 0)
        {
            return text;
        }

        var plain = new StringBuilder(text.Length);
        var stack = new List<Color>();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryTag(tag, stack))
                    {
                        // The start counts characters of the stripped text:
                        // "a<color=red>b</color>c" gives "abc" with runs (1, red) and (2, null). A
                        // bold or italic tag adds a run repeating the current colour.
                        runs.Add((plain.Length, stack.Count > 0 ? stack[^1] : null));
                        i = close + 1;
                        continue;
                    }
                }
            }

            // Only the '<' of a rejected tag is copied, so scanning resumes inside it: "<<b>"
            // yields "<".
            plain.Append(c);
            i++;
        }

        return plain.ToString();
    }

    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim().Trim('"');
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryParseHex(value.ToString(), out color);
        }

        return Names.TryGetValue(value.ToString(), out color);
    }

    private static bool TryTag(ReadOnlySpan<char> tag, List<Color> stack)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("/b", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            // A closing tag with no open colour is still removed from the text.
            if (stack.Count > 0)
            {
                stack.RemoveAt(stack.Count - 1);
            }

            return true;
        }

        // An unknown colour makes the tag fail, so it stays visible as text.
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(tag[6..], out var color))
        {
            stack.Add(color);
            return true;
        }

        return false;
    }
}
