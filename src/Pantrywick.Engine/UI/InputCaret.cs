using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.UI;

/// <summary>Draws an input field's selection and blinking caret over its text; created by the field.</summary>
public sealed class InputCaret : Graphic
{
    internal InputField? Field { get; set; }

    protected internal override void Draw(RenderList list, in Matrix3x2 toScreen, float alpha)
    {
        var field = Field;
        var text = field?.TextComponent;
        if (field == null || text == null || !field.IsFocused)
        {
            return;
        }

        var size = text.CurrentFontSize;
        var font = text.Font;
        // The caret is a child of the text: shift the text's local positions into the caret's.
        var shift = Transform.LocalPosition;
        var origin = text.LineOrigin(0) - new Vector2(shift.X, shift.Y);
        var top = origin.Y + (font.Ascender * size);
        var bottom = origin.Y + (font.Descender * size);
        var caret = field.CaretPosition;
        var anchor = field.SelectionAnchor;
        if (caret != anchor)
        {
            var x0 = origin.X + text.MeasurePrefix(Math.Min(caret, anchor));
            var x1 = origin.X + text.MeasurePrefix(Math.Max(caret, anchor));
            AddQuad(list, toScreen, Rect.MinMax(x0, bottom, x1, top), Vector2.Zero, Vector2.One, null, Tinted(field.SelectionColor, alpha), null);
            return;
        }

        // Visible for the first half of each blink period, counted from the last edit or move.
        var period = field.CaretBlinkRate > 0f ? 1f / field.CaretBlinkRate : float.PositiveInfinity;
        var phase = (GameTime.RealTime - field.CaretBlinkStart) % period;
        if (phase > period * 0.5f)
        {
            return;
        }

        var x = origin.X + text.MeasurePrefix(caret);
        var width = field.CaretWidth;
        AddQuad(list, toScreen, Rect.MinMax(x - (width * 0.5f), bottom, x + (width * 0.5f), top), Vector2.Zero, Vector2.One, null, Tinted(field.CaretColor, alpha), null);
    }

    private static Color Tinted(Color color, float alpha) => new(color.R, color.G, color.B, color.A * alpha);
}
