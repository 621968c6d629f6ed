/*
 * Writes a title and a row of sample sizes straight into the render list. OnEnable and OnDisable
 * pair the registration with the render system, so the text belongs to the enabled time only. Emit
 * builds its styles and layout anew on each call and keeps no state.
 */
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Text;

namespace QuarnProj;

/// <summary>Screen-space text drawn over the world: a title with outline and shadow, and a ladder of sizes.</summary>
public sealed class DemoHud : Behaviour, IRenderEmitter
{
    public const string TitleText = "Pantrywick render demo";

    private static readonly Color Cream = Color.FromBytes(0xFF, 0xF6, 0xE5);
    private static readonly Color Cocoa = Color.FromBytes(0x5A, 0x3A, 0x2E);
    private static readonly int[] Sizes = [14, 20, 28, 40];
    /// <summary>
    /// Entry i belongs to Sizes[i]. Static fields are initialised in textual order, so Sizes must
    /// stay above this one.
    /// </summary>
    private static readonly string[] SizeTexts = Array.ConvertAll(Sizes, s => s.ToString(CultureInfo.InvariantCulture) + " px");

    public RenderSpace Space => RenderSpace.Screen;

    public RenderSortKey SortKey => new(0, 0, Sequence);

    public int Layer => SceneObject.Layer;

    public Camera2D? TargetCamera => null;

    public void Emit(RenderList list, in RenderView view)
    {
        var title = new TextStyle(Fonts.Title, 44f, Cream)
        {
            OutlineColor = Cocoa,
            OutlineWidth = 3f,
            ShadowColor = Cocoa.WithAlpha(0.5f),
            ShadowOffset = new Vector2(0f, 4f),
        };
        list.AddText(TitleText, new Rect(24f, 14f, 800f, 64f), title);

        // The first pass only measures, because the plate is added before the texts that lie on it
        // and needs its width by then. 16 is the left inset, 18 the gap after each text.
        var ladder = 16f;
        for (var i = 0; i < Sizes.Length; i++)
        {
            ladder += TextLayout.MeasureRun(Fonts.Body, SizeTexts[i], Sizes[i]) + 18f;
        }

        list.AddRoundedRect(new Rect(24f, 84f, ladder + 14f, 60f), 18f, Cream.WithAlpha(0.92f));
        var x = 40f;
        for (var i = 0; i < Sizes.Length; i++)
        {
            var style = new TextStyle(Fonts.Body, Sizes[i], Cocoa) { VerticalAlignment = TextVerticalAlignment.Middle };
            list.AddText(SizeTexts[i], new Rect(x, 84f, 200f, 60f), style);
            // Must advance exactly as the measuring loop does, or the texts no longer fit the
            // plate. x starts at 40, the plate's left edge of 24 plus the inset of 16.
            x += TextLayout.MeasureRun(Fonts.Body, SizeTexts[i], Sizes[i]) + 18f;
        }
    }

    protected override void OnEnable() => RenderSystem.Current.AddEmitter(this);

    protected override void OnDisable() => RenderSystem.Current.RemoveEmitter(this);
}
