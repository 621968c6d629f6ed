/*
 * Answers the size queries that layout code makes about a rectangle. The public getters choose a
 * property and an axis and pass them to Get, which scans the object's components on every call and
 * caches nothing. Results are therefore only as fresh as the last layout calculation of elements
 * that compute their sizes, such as groups.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Reads an object's layout sizes from its enabled <see cref="ILayoutElement"/>s: the highest priority that
/// gives a value (≥ 0) wins, the largest value among equals. A preferred size is never below the minimum.
/// An object whose <see cref="LayoutElement.IgnoreLayout"/> is set reports zeros.
/// </summary>
public static class LayoutUtility
{
    private enum Property
    {
        Min,
        Preferred,
        Flexible,
    }

    public static float GetMinSize(RectTransform rect, RectAxis axis) => Get(rect, axis, Property.Min);

    public static float GetPreferredSize(RectTransform rect, RectAxis axis) =>
        Math.Max(Get(rect, axis, Property.Min), Get(rect, axis, Property.Preferred));

    public static float GetFlexibleSize(RectTransform rect, RectAxis axis) => Get(rect, axis, Property.Flexible);

    public static float GetMinWidth(RectTransform rect) => GetMinSize(rect, RectAxis.Horizontal);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, RectAxis.Horizontal);

    public static float GetMinHeight(RectTransform rect) => GetMinSize(rect, RectAxis.Vertical);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, RectAxis.Vertical);

    /// <summary>Whether an object takes part in its parent's layout.</summary>
    public static bool IsIgnored(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Returns true when the object is left out. One enabled LayoutElement with the flag is
            // enough, and a disabled one has no effect.
            if (components[i] is LayoutElement { IsActiveAndEnabled: true, IgnoreLayout: true })
            {
                return true;
            }
        }

        return false;
    }

    private static float Get(RectTransform rect, RectAxis axis, Property property)
    {
        var obj = rect.SceneObject;
        if (IsIgnored(obj))
        {
            return 0f;
        }

        // Stays 0 when no enabled element gives a value, so callers do not receive a negative
        // size.
        var best = 0f;
        var bestPriority = int.MinValue;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled)
            {
                continue;
            }

            var priority = element.LayoutPriority;
            if (priority < bestPriority)
            {
                continue;
            }

            var value = (property, axis) switch
            {
                (Property.Min, RectAxis.Horizontal) => element.MinWidth,
                (Property.Min, _) => element.MinHeight,
                (Property.Preferred, RectAxis.Horizontal) => element.PreferredWidth,
                (Property.Preferred, _) => element.PreferredHeight,
                (_, RectAxis.Horizontal) => element.FlexibleWidth,
                _ => element.FlexibleHeight,
            };
            // Skipped before bestPriority is raised, so an unset value does not block lower
            // priorities. With a group at priority 0 preferring 300 and a LayoutElement at
            // priority 1, a width of 120 on the latter gives 120, while -1 gives 300, in either
            // component order.
            if (value < 0f)
            {
                continue;
            }

            // A higher priority replaces the result even with a smaller value; only at equal
            // priority does the larger one win.
            if (priority > bestPriority)
            {
                bestPriority = priority;
                best = value;
            }
            else if (value > best)
            {
                best = value;
            }
        }

        return best;
    }
}
