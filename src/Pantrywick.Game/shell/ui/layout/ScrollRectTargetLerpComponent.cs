using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Works out where a vertical list's content must move to bring an item into view with a margin.</summary>
public class ScrollRectTargetLerpComponent : Behaviour
{
    public RectTransform? contentPanel;
    public ScrollRect? scrollRect;
    public float clearViewPadding;

    /// <summary>The content's local position that shows <paramref name="target"/>; the current one when it is already in view.</summary>
    public Vector3 LerpToTarget(RectTransform target)
    {
        if (contentPanel == null || scrollRect == null)
        {
            return contentPanel?.LocalPosition ?? Vector3.Zero;
        }

        var current = contentPanel.LocalPosition;
        var contentHeight = contentPanel.Rect.Height;
        var viewHeight = ((RectTransform)scrollRect.Transform).Rect.Height;
        var c = scrollRect.Transform.InverseTransformPoint(target.Position).Y;
        var halfTarget = target.Rect.Height / 2f;
        return GetTargetPosition(current, contentHeight, viewHeight, c, halfTarget, clearViewPadding);
    }

    /// <summary>
    /// The position rule: with the target's y <paramref name="c"/> in the view's space, past the top limit the
    /// content moves down by the overshoot, past the bottom limit up, clamped to the scroll range.
    /// </summary>
    public static Vector3 GetTargetPosition(Vector3 current, float contentHeight, float viewHeight, float c, float halfTarget, float padding)
    {
        var topLimit = viewHeight / 2f - (halfTarget + padding);
        var bottomLimit = halfTarget - viewHeight / 2f + padding;
        var range = MathF.Abs(contentHeight - viewHeight);
        if (c > topLimit)
        {
            return new Vector3(current.X, Math.Clamp(current.Y - MathF.Abs(c - topLimit), 0f, range), 0f);
        }

        if (c < bottomLimit)
        {
            return new Vector3(current.X, Math.Clamp(current.Y + MathF.Abs(c - bottomLimit), 0f, range), 0f);
        }

        return current;
    }
}
