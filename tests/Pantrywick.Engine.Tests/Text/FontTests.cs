/*
 * Checks font loading, line breaking, measuring and the placing of glyphs for drawing. Expected
 * positions are computed from the font's own metrics, so the tests hold for whatever body font is
 * shipped. Layout is tested directly through TextLayout, then through a RenderList, and last
 * through a whole frame with a camera and a TextRenderer. Each test has its own TestHost, which
 * runs the frames and collects the logs.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.Text;

namespace Pantrywick.Engine.Tests.Text;

public sealed class FontTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Font _font = Fonts.Body;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ShippedFontsParseWithSaneMetrics()
    {
        foreach (var font in new[] { Fonts.Body, Fonts.Title })
        {
            Assert.False(font.IsMissing, font.Error);
            // Metrics are fractions of the font size; multiplying by the size gives a length. The
            // descender is negative because it lies below the baseline.
            Assert.InRange(font.Ascender, 0.7f, 1.3f);
            Assert.InRange(font.Descender, -0.5f, -0.1f);
            Assert.True(font.GetAdvance('M') > font.GetAdvance('i'));
            Assert.True(font.GetAdvance(' ') > 0f);
            // Format 4 and 12 tables both map these; a wrong delta or range offset would lose them.
            Assert.True(font.HasGlyph('A') && font.HasGlyph('é') && font.HasGlyph('Ł') && font.HasGlyph('€'));
            // A codepoint above U+FFFF that the fonts lack shows that HasGlyph can also answer no.
            Assert.False(font.HasGlyph(0x1F600));
        }

        // Different widths for the same letter show that the two names do not load the same face.
        Assert.NotEqual(Fonts.Body.GetAdvance('W'), Fonts.Title.GetAdvance('W'));
    }

    [Fact]
    public void MissingOrBrokenFontIsReportedByNameAndTextStillMeasures()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            var broken = Path.Combine(dir.FullName, "broken.ttf");
            File.WriteAllBytes(broken, [0, 1, 0, 0, 0, 9, 1, 2, 3]);
            // Both errors are announced to the host before the loads that log them.
            _host.ExpectError("broken.ttf");
            _host.ExpectError("absent.ttf");
            var a = Font.Load(broken);
            var b = Font.Load(Path.Combine(dir.FullName, "absent.ttf"));
            Assert.True(a.IsMissing && b.IsMissing);
            Assert.Contains("does not exist", b.Error);
            // A missing font still gives text a width, so layout code can go on without a special
            // case.
            Assert.True(TextLayout.MeasureRun(a, "abc", 10f) > 0f);
            // One error for each font: measuring with the missing one adds no more.
            Assert.Equal(2, _host.Logs(Diagnostics.LogLevel.Error).Count());
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// Spaces at a break are dropped, even two in a row, and so are those at the end of the text,
    /// but leading ones stay. A doubled newline or an empty text gives an empty line. A word wider
    /// than the limit starts on its own line and is cut: ten m's at three a line give 3, 3, 3 and
    /// 1.
    /// </summary>
    [Theory]
    [InlineData("one two three", null, new[] { "one two three" })]
    [InlineData("one two three", "one two", new[] { "one two", "three" })]
    [InlineData("one two  three", "three", new[] { "one", "two", "three" })]
    [InlineData("a\nb\n\nc", null, new[] { "a", "b", "", "c" })]
    [InlineData("  lead", null, new[] { "  lead" })]
    [InlineData("trail   ", null, new[] { "trail" })]
    [InlineData("mmmmmmmmmm", "mmm", new[] { "mmm", "mmm", "mmm", "m" })]
    [InlineData("go mmmmm", "mmm", new[] { "go", "mmm", "mm" })]
    [InlineData("", "m", new[] { "" })]
    public void BreaksLinesAtNewlinesSpacesAndInsideOverlongWords(string text, string? limit, string[] expected)
    {
        // The line is as wide as the limit sample (plus a hair for rounding).
        const float size = 20f;
        // A null limit means an infinite width, so that only newlines break the text.
        var maxWidth = limit == null ? float.PositiveInfinity : TextLayout.MeasureRun(_font, limit, size) + 0.01f;
        var lines = new List<TextLine>();
        var widest = TextLayout.BreakLines(_font, text, size, maxWidth, lines);
        // Lines are ranges into the text, not strings, so they are cut out here for comparison.
        Assert.Equal(expected, lines.Select(l => text.Substring(l.Start, l.Length)).ToArray());
        foreach (var line in lines)
        {
            Assert.True(line.Width <= maxWidth);
            // The width covers only the characters in the range; counting a dropped space would
            // make it too large.
            Assert.Equal(TextLayout.MeasureRun(_font, text.AsSpan(line.Start, line.Length), size), line.Width, 3);
        }

        Assert.Equal(lines.Max(l => l.Width), widest);
    }

    [Fact]
    public void MeasureScalesWithSizeAndCountsLines()
    {
        var one = TextLayout.Measure(_font, "Pantrywick", 10f);
        var two = TextLayout.Measure(_font, "Pantrywick", 20f);
        Assert.Equal(one.X * 2f, two.X, 3);
        Assert.Equal(_font.LineHeight * 10f, one.Y, 3);
        // Height depends on the number of lines alone: three lines at size 10 are three line
        // heights times 10.
        Assert.Equal(3 * _font.LineHeight * 10f, TextLayout.Measure(_font, "a\nb\nc", 10f).Y, 3);
    }

    /// <summary>
    /// The box spans x 100 to 400. The number is the anchor, meaning left edge, middle or right
    /// edge, and the switch below turns it into the centre of the text: for Left, 100 plus half the
    /// width.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 100f)]
    [InlineData(TextAlignment.Center, 250f)]
    [InlineData(TextAlignment.Right, 400f)]
    public void AlignsLinesInTheBoxAndDrawsShadowOutlineThenFill(TextAlignment alignment, float expectedCentre)
    {
        new SceneObject("cam").AddComponent<Camera2D>();
        const string text = "Hi";
        var width = TextLayout.MeasureRun(_font, text, 40f);
        var style = new TextStyle(_font, 40f, Color.White)
        {
            Alignment = alignment,
            VerticalAlignment = TextVerticalAlignment.Middle,
            OutlineColor = Color.Black,
            OutlineWidth = 2f,
            ShadowColor = new Color(0, 0, 0, 0.5f),
        };
        var list = new RenderList();
        var box = new Rect(100f, 100f, 300f, 200f);
        list.AddText(text, box, style);

        var glyphs = list.Items.ToArray();
        // Two letters, each drawn once for the shadow, eight times for the outline and once for
        // the fill, make 20 glyphs. Later items cover earlier ones, so the shadow comes first and
        // the fill is the last two.
        Assert.Equal(2 * (1 + 8 + 1), glyphs.Length);
        Assert.All(glyphs, g => Assert.Equal(RenderItemKind.Glyph, g.Kind));
        var fill = glyphs[^2..];
        Assert.Equal(Color.White, fill[0].Color);
        Assert.Equal(new Color(0, 0, 0, 0.5f), glyphs[0].Color);
        var centre = expectedCentre switch
        {
            100f => 100f + (width / 2f),
            400f => 400f - (width / 2f),
            _ => 250f,
        };
        Assert.Equal(centre, fill[0].P0.X + (width / 2f), 2);
        // The second letter starts one advance after the first, scaled by the font size.
        Assert.Equal(fill[0].P0.X + (_font.GetAdvance('H') * 40f), fill[1].P0.X, 3);

        // The line box is centred vertically; the baseline sits the ascender below its top.
        var lineHeight = _font.LineHeight * 40f;
        var top = 200f - (lineHeight / 2f);
        // The line height can exceed ascender minus descender, and half of that gap goes above the
        // text. Subtracting the negative descender adds its depth: 0.9 and -0.2 would give 1.1
        // times 40, or 44.
        var baseline = top + ((lineHeight - ((_font.Ascender - _font.Descender) * 40f)) / 2f) + (_font.Ascender * 40f);
        Assert.Equal(baseline, fill[0].P0.Y, 3);
    }

    [Fact]
    public void WorldTextRendersThroughTheCameraAtItsScaledSize()
    {
        var camera = new SceneObject("cam").AddComponent<Camera2D>();
        camera.OrthographicSize = 3.6f;
        var label = new SceneObject("label").AddComponent<TextRenderer>();
        label.Text = "Go";
        label.FontSize = 0.5f;
        label.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _host.RunFrame();
        var glyphs = RenderSystem.Current.List.Items.ToArray().Where(i => i.Kind == RenderItemKind.Glyph).ToList();
        Assert.Equal(2, glyphs.Count);
        // Font size 0.5 times scale 2 is one world unit, which this camera shows as 100 pixels.
        Assert.Equal(100f, glyphs[0].FontSize, 3);
        // The text runs from the first glyph's start to the second's start plus its advance. The
        // middle of that span must be at x 640, since label and camera are both left at their
        // default position.
        Assert.Equal(640f, (glyphs[0].P0.X + glyphs[1].P0.X + (_font.GetAdvance('o') * 100f)) / 2f, 1);
    }
}
