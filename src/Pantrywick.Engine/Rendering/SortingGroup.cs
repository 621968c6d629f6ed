using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Makes the renderers on this object and below it sort as one unit by the group's layer and order;
/// inside the group they sort by their own. Groups nest.
/// </summary>
public sealed class SortingGroup : Behaviour
{
    internal readonly RenderEntryList Members = new();

    public int SortingLayerId { get; set; }

    public string SortingLayerName
    {
        get => SortingLayer.IdToName(SortingLayerId);
        set => SortingLayerId = SortingLayer.NameToId(value);
    }

    private int _sortingOrder;

    /// <summary>Order within the sorting layer, -32768..32767 (values outside are clamped).</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = Math.Clamp(value, RenderSortKey.MinOrder, RenderSortKey.MaxOrder);
    }

    public RenderSortKey SortKey => RenderSortKey.FromLayerId(SortingLayerId, SortingOrder, Sequence);

    internal int BuildStamp { get; set; }

    protected internal override void OnEnable() => RenderSystem.Current.SortingGroupEnabled(true);

    protected internal override void OnDisable() => RenderSystem.Current.SortingGroupEnabled(false);

    /// <summary>The nearest enabled group above this one.</summary>
    internal SortingGroup? FindParentGroup()
    {
        for (var obj = SceneObject.Parent; obj != null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup { IsActiveAndEnabled: true } group)
                {
                    return group;
                }
            }
        }

        return null;
    }
}
