using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Text;

/// <summary>Puts text into a render list as glyph items: shadow first, then outline, then the fill.</summary>
public static class TextDrawing
{
    private static readonly TextBlock Scratch = new();

    /// <summary>Lays out and adds <paramref name="text"/> inside <paramref name="box"/> (screen pixels).</summary>
    /// <remarks>For text drawn every frame, keep a <see cref="TextBlock"/> so the layout is reused.</remarks>
    public static void AddText(this RenderList list, string text, Rect box, in TextStyle style, Material? material = null)
    {
        if (string.IsNullOrEmpty(text) || style.Size <= 0f)
        {
            return;
        }

        Scratch.Update(text, box.Size, style);
        Scratch.Emit(list, box.Position, style, material);
    }
}
