namespace Pantrywick.Engine.UI;

/// <summary>
/// Something with a minimum, preferred and flexible size that layout groups and size fitters read. Inputs
/// are computed bottom-up, horizontal first (widths can decide heights, as with wrapped text).
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Among several elements on one object the highest priority with a value (≥ 0) wins.</summary>
    int LayoutPriority { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
