namespace Pantrywick.Engine.Rendering;

/// <summary>What a <see cref="RenderItem"/> asks the backend to draw.</summary>
public enum RenderItemKind
{
    /// <summary>Starts a camera's pass: <see cref="RenderItem.Clip"/> is its viewport, <see cref="RenderItem.Color"/> the background (alpha 0: no clear).</summary>
    BeginCamera,

    /// <summary>A textured quad (P0..P3, UVs Uv0 at P0 and Uv1 at P2); <see cref="RenderItem.Texture"/> null draws a solid quad.</summary>
    Sprite,

    /// <summary>One cell of a nine-slice, drawn exactly as <see cref="Sprite"/>.</summary>
    NineSlice,

    /// <summary>A filled axis-aligned rectangle from P0 (top-left) to P2 (bottom-right).</summary>
    FilledRect,

    /// <summary>A filled rectangle from P0 to P2 with corner <see cref="RenderItem.Radius"/> in pixels.</summary>
    RoundedRect,

    /// <summary>A filled circle centred on P0 with <see cref="RenderItem.Radius"/> in pixels.</summary>
    Circle,

    /// <summary>One glyph of <see cref="RenderItem.Font"/>: pen position on the baseline in P0, em size in pixels in <see cref="RenderItem.FontSize"/>.</summary>
    Glyph,

    /// <summary>From here on draw only inside <see cref="RenderItem.Clip"/> (already intersected with any outer clip).</summary>
    PushClip,

    /// <summary>Restores the clip in force before the matching push (<see cref="RenderItem.HasClip"/> false: none).</summary>
    PopClip,
}
