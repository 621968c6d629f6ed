using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Shrinks a rectangle uniformly (never grows it) so its width fits inside its parent's, less a margin on each side.</summary>
public sealed class FitParentWidth : Behaviour
{
    public float margin = 30f;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform rect || rect.ParentRect is not { } parent || rect.SizeDelta.X <= 0f)
        {
            return;
        }

        var k = Math.Clamp((parent.Rect.Width - (2f * margin)) / rect.SizeDelta.X, 0.1f, 1f);
        var scale = new Vector3(k, k, 1f);
        if (rect.LocalScale != scale)
        {
            rect.LocalScale = scale;
        }
    }
}
