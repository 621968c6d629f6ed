namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Draw order: by sorting layer value, then sorting order, then creation sequence (earlier first), which
/// makes the order total and so the sort stable across frames. Orders are 16-bit (-32768..32767) and layer
/// values 0..255, so the key packs into one 64-bit number for sorting.
/// </summary>
public readonly record struct RenderSortKey(int LayerValue, int Order, long Sequence) : IComparable<RenderSortKey>
{
    public const int MinOrder = short.MinValue;
    public const int MaxOrder = short.MaxValue;

    /// <summary>The key as one number with the same ordering (out-of-range parts are clamped).</summary>
    public ulong Packed =>
        ((ulong)Math.Clamp(LayerValue, 0, 255) << 56)
        | ((ulong)(Math.Clamp(Order, MinOrder, MaxOrder) - MinOrder) << 40)
        | ((ulong)Math.Max(0L, Sequence) & 0xFF_FFFF_FFFFUL);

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

    public static bool operator <(RenderSortKey a, RenderSortKey b) => a.CompareTo(b) < 0;

    public static bool operator >(RenderSortKey a, RenderSortKey b) => a.CompareTo(b) > 0;

    public static bool operator <=(RenderSortKey a, RenderSortKey b) => a.CompareTo(b) <= 0;

    public static bool operator >=(RenderSortKey a, RenderSortKey b) => a.CompareTo(b) >= 0;
}
