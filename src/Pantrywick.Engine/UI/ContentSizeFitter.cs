/*
 * Drives its object's width and height from the sizes its layout reports, each axis under its own
 * fit mode. Changing a mode, enabling, disabling or a rect size change only marks the rect for
 * rebuild; the size itself is written when SetLayoutHorizontal or SetLayoutVertical is called.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size of its layout elements (a group, a text).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController, IRectSizeListener
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            if (_horizontalFit != value)
            {
                _horizontalFit = value;
                SetDirty();
            }
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            if (_verticalFit != value)
            {
                _verticalFit = value;
                SetDirty();
            }
        }
    }

    private RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Applies the horizontal size now.</summary>
    public void SetLayoutHorizontal() => Fit(RectAxis.Horizontal, _horizontalFit);

    /// <summary>Applies the vertical size now.</summary>
    public void SetLayoutVertical() => Fit(RectAxis.Vertical, _verticalFit);

    void IRectSizeListener.OnRectSizeChanged() => SetDirty();

    protected internal override void OnEnable()
    {
        UiSystem.Install();
        SetDirty();
    }

    protected internal override void OnDisable() => SetDirty();

    /// <summary>
    /// Unconstrained leaves the axis untouched, MinSize takes the minimum, and any other mode falls
    /// through to the preferred size.
    /// </summary>
    private void Fit(RectAxis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        var rect = RectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }

    /// <summary>
    /// Does nothing without a scene object or a RectTransform, a case where the cast in the
    /// RectTransform property would throw.
    /// </summary>
    private void SetDirty()
    {
        if (SceneObject != null && Transform is UI.RectTransform rect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rect);
        }
    }
}
