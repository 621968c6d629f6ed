/*
 * Fails when a shipped font has no glyph for a character that TextCoverage lists, either from the
 * shipped texts or from the required set. Misses are collected first and asserted once, so that
 * one run names them all for a font.
 */
using System.Globalization;
using Pantrywick.Engine.Text;

namespace Pantrywick.Engine.Tests.Text;

public sealed class GlyphCoverageTests
{
    public static TheoryData<string> FontIds => new() { Fonts.BodyId, Fonts.TitleId };

    [Theory]
    [MemberData(nameof(FontIds))]
    public void EveryCodepointOfTheShippedTextsAndTheAtlasSetHasAGlyph(string fontId)
    {
        var font = Fonts.Get(fontId);
        Assert.False(font.IsMissing, font.Error);

        var missing = new List<string>();
        foreach (var (codepoint, file) in TextCoverage.ShippedTextCodepoints())
        {
            // Whitespace draws nothing and needs no glyph. The check goes through a string because
            // a codepoint above U+FFFF does not fit in one char.
            if (codepoint != ' ' && !char.IsWhiteSpace(char.ConvertFromUtf32(codepoint), 0) && !font.HasGlyph(codepoint))
            {
                missing.Add($"U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}' used in {file}");
            }
        }

        foreach (var codepoint in TextCoverage.RequiredCodepoints())
        {
            var text = char.ConvertFromUtf32(codepoint);
            var category = CharUnicodeInfo.GetUnicodeCategory(text, 0);
            // Format characters such as the zero-width joiner are invisible, so this set may
            // include them without a glyph.
            if (!char.IsWhiteSpace(text, 0) && category != UnicodeCategory.Format && !font.HasGlyph(codepoint))
            {
                missing.Add($"U+{codepoint:X4} '{text}' of the atlas set");
            }
        }

        Assert.True(missing.Count == 0, $"{fontId} lacks glyphs:\n" + string.Join("\n", missing.Distinct()));
    }
}
