/*
 * Checks UI text against a 1920×1080 canvas from two sides: the layout the component reports
 * (lines, widths, chosen font size) and the glyph items a frame leaves in the render list. Label
 * builds a 40-unit text under the canvas, and layout is then read straight after a property change
 * with no frame between. Glyphs has to run a frame first, because the list holds only what was
 * drawn.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

using Text = Pantrywick.Engine.UI.Text;

public sealed class TextTests : UiFixture
{
    private Text Label(string value, Vector2 size)
    {
        var text = Rect("label", CanvasRect, size).SceneObject.AddComponent<Text>();
        text.FontSize = 40f;
        text.Value = value;
        return text;
    }

    /// <summary>
    /// Measures the text without its markup tags, independently of the component's own wrapping and
    /// fitting.
    /// </summary>
    private static float Width(Text text, float size) => Pantrywick.Engine.Text.TextLayout.MeasureRun(text.Font, text.PlainText, size);

    private List<RenderItem> Glyphs()
    {
        Host.RunFrame();
        return RenderSystem.Current.List.Items.ToArray().Where(i => i.Kind == RenderItemKind.Glyph).ToList();
    }

    [Fact]
    public void WrapsAtTheWidthAndTruncatesBelowTheHeight()
    {
        var text = Label("one two three four five six", new Vector2(200f, 1000f));
        Assert.True(text.Lines.Count > 1);
        Assert.All(text.Lines, line => Assert.True(line.Width <= 200f));
        var lines = text.Lines.Count;

        // One and a half line heights leave room for one whole line, so the second is dropped
        // until vertical overflow is allowed.
        text.RectTransform.SizeDelta = new Vector2(200f, text.LineHeight(40f) * 1.5f);
        Assert.Single(text.Lines);

        text.VerticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(lines, text.Lines.Count);

        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Single(text.Lines);
        Assert.Equal(text.PreferredWidth, text.Lines[0].Width, 3);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        var text = Label("Best fit", new Vector2(200f, 60f));
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 10f;
        text.ResizeTextMaxSize = 80f;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var size = text.CurrentFontSize;
        Assert.InRange(size, 10f, 80f);
        Assert.True(Width(text, size) <= 200f);
        // One unit larger must break the width or the height; otherwise a size that is merely
        // small enough would pass.
        Assert.True(Width(text, size + 1f) > 200f || text.LineHeight(size + 1f) > 60f);
    }

    [Fact]
    public void RichTextColoursRunsAndTheOutlineDrawsUnderTheFill()
    {
        // A closing tag returns to the enclosing colour, so d is red again after the blue c. The
        // unknown tag <x> stays as text, and the space draws no glyph: nine characters give eight
        // colours.
        var text = Label("a<color=#FF0000>b<color=blue>c</color>d</color>e <x>", new Vector2(800f, 100f));
        Assert.Equal("abcde <x>", text.PlainText);
        text.Color = Color.White;
        var glyphs = Glyphs();
        Assert.Equal(new[] { Color.White, Color.Red, Color.Blue, Color.Red, Color.White, Color.White, Color.White, Color.White }, glyphs.Select(g => g.Color));

        text.OutlineColor = Color.Black;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        glyphs = Glyphs();
        // Eight glyphs drawn ten times over. List order is paint order: the shadow comes first,
        // the outline starts at index 8 and the fill ends the list.
        Assert.Equal(8 * 10, glyphs.Count);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), glyphs[0].Color);
        Assert.Equal(Color.Black, glyphs[8].Color);
        Assert.Equal(Color.White, glyphs[^1].Color);
    }

    [Fact]
    public void GlyphsScaleWithTheCanvas()
    {
        var text = Label("Hi", new Vector2(400f, 100f));
        Assert.Equal(40f, Glyphs()[0].FontSize, 3);
        // Half the reference resolution halves the canvas scale, so 40 units draw at 20 pixels
        // while PreferredWidth stays in canvas units.
        Screen.SetSize(960, 540);
        Assert.Equal(20f, Glyphs()[0].FontSize, 3);
        Assert.Equal(text.PreferredWidth, Width(text, 40f), 3);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 1f, -90f)]
    [InlineData(-30f, 1f, 30f)]
    [InlineData(0f, -1f, 0f)]
    public void GlyphsTurnWithTheirTextAndAMirrorKeepsThemUpright(float rotation, float scaleX, float expectedAngle)
    {
        var text = Label("Wheel", new Vector2(400f, 80f));
        text.Transform.LocalRotation = rotation;
        text.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);

        var glyphs = Glyphs();

        Assert.Equal(5, glyphs.Count);
        // Screen y runs down, so a positive rotation gives a negative glyph angle; a mirrored
        // scale leaves the angle at 0.
        Assert.All(glyphs, g => Assert.Equal(expectedAngle, g.Angle, 3));
        if (rotation == 90f)
        {
            // Turned a quarter anticlockwise, the line runs up the screen.
            Assert.True(glyphs[^1].P0.Y < glyphs[0].P0.Y - 50f);
        }
    }
}
