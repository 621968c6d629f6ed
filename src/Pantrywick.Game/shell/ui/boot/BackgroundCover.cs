using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Sizes a full-screen picture to cover its parent whatever the window's shape, keeping the art's proportions.</summary>
public sealed class BackgroundCover : Behaviour
{
    public Vector2 artSize = new(1920f, 1080f);

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform rect || rect.ParentRect is not { } parent)
        {
            return;
        }

        var area = parent.Rect;
        var scale = MathF.Max(area.Width / artSize.X, area.Height / artSize.Y);
        var size = artSize * scale;
        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }
    }
}
