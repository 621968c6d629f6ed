namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Draw order: by sorting layer value, then sorting order, then creation sequence (earlier first), which
/// makes the order total and so the sort stable across frames.
/// </summary>
public readonly record struct RenderSortKey(int LayerValue, int Order, long Sequence) : IComparable<RenderSortKey>
{
    /// <summary>A key from a sorting layer id (not its value).</summary>
    public static RenderSortKey FromLayerId(int sortingLayerId, int order, long sequence) =>
        new(SortingLayer.GetLayerValueFromId(sortingLayerId), order, sequence);

    public int CompareTo(RenderSortKey other)
    {
        var c = LayerValue.CompareTo(other.LayerValue);
        if (c != 0)
        {
            return c;
        }

        c = Order.CompareTo(other.Order);
        return c != 0 ? c : Sequence.CompareTo(other.Sequence);
    }
}
