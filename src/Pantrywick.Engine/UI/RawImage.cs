using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.UI;

/// <summary>
/// A texture drawn over the rectangle through <see cref="UvRect"/> (normalised, origin bottom-left; a size
/// above 1 repeats the texture where the host samples with wrapping, and scrolling x/y pans it).
/// </summary>
public sealed class RawImage : Graphic
{
    public TextureInfo? Texture { get; set; }

    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    protected internal override void Draw(RenderList list, in Matrix3x2 toScreen, float alpha)
    {
        var uv = UvRect;
        // uv y runs up from the bottom; texture coordinates run down from the top.
        AddQuad(list, toScreen, RectTransform.Rect, new Vector2(uv.XMin, 1f - uv.YMax), new Vector2(uv.XMax, 1f - uv.YMin), Texture, FinalColor(alpha), Material);
    }
}
