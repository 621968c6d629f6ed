using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// A component with a place in the draw order: renderers and sorting groups sort by (sorting layer, order,
/// creation sequence), packed into <see cref="SortKey"/>.
/// </summary>
public abstract class SortedBehaviour : Behaviour
{
    private int _sortingOrder;

    public int SortingLayerId { get; set; }

    public string SortingLayerName
    {
        get => SortingLayer.IdToName(SortingLayerId);
        set => SortingLayerId = SortingLayer.NameToId(value);
    }

    /// <summary>Order within the sorting layer, -32768..32767 (values outside are clamped).</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = Math.Clamp(value, RenderSortKey.MinOrder, RenderSortKey.MaxOrder);
    }

    public RenderSortKey SortKey => RenderSortKey.FromLayerId(SortingLayerId, SortingOrder, Sequence);
}
