/*
 * Measures and places children along one line, for subclasses that pass in whether that line is
 * vertical. CalcAlongAxis gathers the children's sizes into totals for an axis, and
 * SetChildrenAlongAxis reads those totals back to divide the actual rectangle, so the calculation
 * for an axis has to come first. Both treat the stacking axis, where sizes add up, differently
 * from the cross axis, where the largest child decides. Both take child sizes from GetChildSizes,
 * which keeps measuring and placing in agreement.
 */
namespace Pantrywick.Engine.UI;

/// <summary>
/// Lays children out in a row or a column with <see cref="Spacing"/>. With child size control a child gets
/// its minimum, then towards its preferred size as space allows, then a share of the surplus by its flexible
/// size (force-expand counts as flexible 1); without it a child keeps its own size and is only positioned.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _reverseArrangement;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    public bool ReverseArrangement
    {
        get => _reverseArrangement;
        set => Set(ref _reverseArrangement, value);
    }

    /// <summary>
    /// Computes the group's own minimum, preferred and flexible size on one axis. The totals start
    /// at the padding, so a group without children still reports it.
    /// </summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True on the cross axis: the vertical axis of a row or the horizontal axis of a column.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && children.Count > 0)
        {
            // The loop adds a spacing after every child, so the one after the last is removed;
            // with no children none was added.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }

        // Keeps preferred from falling below minimum, so the interpolation range used when placing
        // children is never negative.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var rect = RectTransform.Rect;
        var size = axis == 0 ? rect.Width : rect.Height;
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        var count = children.Count;
        if (alongOtherAxis)
        {
            var innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // Takes the inner size, held between the child's minimum and its preferred size,
                // or the full size if it is flexible. With 200 inside, minimum 50 and preferred
                // 120, an inflexible child gets 120 and a flexible one 200. The inner maximum
                // matters because Math.Clamp throws when its upper bound is below its lower.
                var required = Math.Clamp(innerSize, min, Math.Max(min, flexible > 0f ? size : preferred));
                var start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    // Shifts the child inside its slot by the alignment fraction: a slot of 200, a
                    // child of 80 and alignment 0.5 add 60.
                    SetChildAlongAxis(child, axis, start + ((required - own) * alignment));
                }
            }

            return;
        }

        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var totalPreferred = GetTotalPreferredSize(axis);
        var totalFlexible = GetTotalFlexibleSize(axis);
        var totalMin = GetTotalMinSize(axis);
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                // Nothing can absorb the surplus, so the whole block is aligned instead. Padding
                // comes off because the stored total includes it.
                pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Surplus per unit of flexibility: 90 spare over a total of 3 gives 30 for each
                // unit.
                flexibleMultiplier = surplus / totalFlexible;
            }
        }

        // How far children grow from minimum to preferred: size 150 between totals 100 and 200
        // gives 0.5. Equal totals would divide by zero, so they give 0. Below the total minimum it
        // stays at 0, and children keep their minimum and run past the end.
        var minMaxLerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var n = 0; n < count; n++)
        {
            // Reversing changes only the order in which children take positions, not their sizes.
            var child = children[_reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            // The flexible share is nonzero only when the size exceeds the total preferred. With
            // minimum 40, preferred 80 and a factor of 0.5, the child gets 60.
            var childSize = min + ((preferred - min) * minMaxLerp) + (flexible * flexibleMultiplier);
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, pos, childSize);
            }
            else
            {
                var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                SetChildAlongAxis(child, axis, pos + ((childSize - own) * alignment));
            }

            // Advances by the slot, not the child's own size, so an expanded slot keeps its room
            // even when the child inside is smaller.
            pos += childSize + _spacing;
        }
    }

    /// <summary>
    /// Gives the three sizes both passes work from. An uncontrolled child reports its SizeDelta as
    /// both minimum and preferred, so interpolation leaves it unchanged.
    /// </summary>
    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            preferred = min;
            flexible = 0f;
        }
        else
        {
            var a = (RectAxis)axis;
            min = LayoutUtility.GetMinSize(child, a);
            preferred = LayoutUtility.GetPreferredSize(child, a);
            flexible = LayoutUtility.GetFlexibleSize(child, a);
        }

        if (forceExpand)
        {
            // Raises flexibility to at least 1 but keeps larger values. This also applies to
            // uncontrolled children, whose slot then grows while the child is only repositioned
            // within it.
            flexible = Math.Max(flexible, 1f);
        }
    }
}
