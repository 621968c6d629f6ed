using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Text;

/// <summary>
/// Text in the world, centred on its object in a box of <see cref="Size"/> world units, sorted like any
/// renderer. Sizes are in world units and follow the object's scale; glyphs stay upright.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private readonly TextBlock _block = new();

    public string Text { get; set; } = "";

    public Font Font { get; set; } = Fonts.Body;

    /// <summary>Em size in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public Vector2 Size { get; set; } = new(4f, 1f);

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public TextVerticalAlignment VerticalAlignment { get; set; } = TextVerticalAlignment.Middle;

    public bool Wrap { get; set; } = true;

    public Color OutlineColor { get; set; }

    /// <summary>Outline thickness in world units.</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; }

    /// <summary>Shadow offset in world units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0.03f, -0.03f);

    public override Rect Bounds => LocalToWorldBounds(-Size * 0.5f, Size * 0.5f);

    public override void Emit(RenderList list, in RenderView view)
    {
        if (string.IsNullOrEmpty(Text))
        {
            return;
        }

        var scale = Transform.LossyScale;
        var ppu = view.PixelsPerUnit * MathF.Abs(scale.Y);
        var centre = Vector2.Transform(new Vector2(Transform.Position.X, Transform.Position.Y), view.WorldToScreen);
        var size = Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * view.PixelsPerUnit;
        var box = new Rect(centre - (size * 0.5f), size);
        var style = new TextStyle(Font, FontSize * ppu, Color)
        {
            Alignment = Alignment,
            VerticalAlignment = VerticalAlignment,
            Wrap = Wrap,
            OutlineColor = OutlineColor,
            OutlineWidth = OutlineWidth * ppu,
            ShadowColor = ShadowColor,
            ShadowOffset = new Vector2(ShadowOffset.X, -ShadowOffset.Y) * ppu,
        };
        if (style.Size <= 0f)
        {
            return;
        }

        _block.Update(Text, box.Size, style);
        _block.Emit(list, box.Position, style, EffectiveMaterial);
    }
}
