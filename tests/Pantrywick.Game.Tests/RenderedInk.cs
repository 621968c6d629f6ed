using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Game.Tests;

/// <summary>Where the last frame's render list drew things, in screen pixels: a layout check without a window.</summary>
internal static class RenderedInk
{
    /// <summary>
    /// The box of the glyphs <paramref name="text"/> drew: the run of glyphs that spells its characters (spaces
    /// draw none), nearest its rectangle; null when none does.
    /// </summary>
    public static Rect? Of(Text text)
    {
        var wanted = text.PlainText.Where(c => !char.IsWhiteSpace(c)).Select(c => (int)c).ToArray();
        var glyphs = RenderSystem.Current.List.Items.ToArray().Where(i => i.Kind == RenderItemKind.Glyph).ToArray();
        var centre = text.RectTransform.ScreenRect().Center;
        Rect? best = null;
        for (var start = 0; wanted.Length > 0 && start + wanted.Length <= glyphs.Length; start++)
        {
            if (!wanted.Select((c, k) => glyphs[start + k].Codepoint == c).All(m => m))
            {
                continue;
            }

            Rect? box = null;
            for (var k = 0; k < wanted.Length; k++)
            {
                // A glyph item holds its pen on the baseline: its cell runs up by the ascent and on by the advance.
                var g = glyphs[start + k];
                var advance = g.Font!.GetAdvance(g.Codepoint) * g.FontSize;
                box = Union(box, Rect.MinMax(g.P0.X, g.P0.Y - (g.Font.Ascender * g.FontSize), g.P0.X + advance, g.P0.Y));
            }

            if (best is not { } b || Vector2.Distance(box!.Value.Center, centre) < Vector2.Distance(b.Center, centre))
            {
                best = box;
            }
        }

        return best;
    }

    /// <summary>The cream window of a card drawn with "ui/reward-card.svg": 12 to 148 of its 160 units across, 12 to 158 of 200 down.</summary>
    public static Rect RewardCardWindow(Rect card) =>
        Rect.MinMax(card.XMin + (card.Width * 12f / 160f), card.YMin + (card.Height * 12f / 200f), card.XMax - (card.Width * 12f / 160f), card.YMin + (card.Height * 158f / 200f));

    public static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && a.XMax > b.XMin && a.YMin < b.YMax && a.YMax > b.YMin;

    /// <summary>True when <paramref name="inner"/> lies inside <paramref name="outer"/> with <paramref name="margin"/> pixels to spare on each side.</summary>
    public static bool Inside(Rect inner, Rect outer, float margin) =>
        inner.XMin >= outer.XMin + margin && inner.XMax <= outer.XMax - margin && inner.YMin >= outer.YMin + margin && inner.YMax <= outer.YMax - margin;

    private static Rect Union(Rect? a, Rect b) =>
        a is not { } r ? b : Rect.MinMax(Math.Min(r.XMin, b.XMin), Math.Min(r.YMin, b.YMin), Math.Max(r.XMax, b.XMax), Math.Max(r.YMax, b.YMax));
}
