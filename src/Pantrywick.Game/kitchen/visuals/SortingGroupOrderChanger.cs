using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Gives a whole character (a sorting group) the order its sort-order handler computes; its parts keep their order inside.</summary>
public sealed class SortingGroupOrderChanger : BaseSortingOrderChanger
{
    public SortingGroup? sortingGroup;

    /// <summary>Added to the computed order (a carried item one above its carrier).</summary>
    public int offset;

    public override void OnWorldYPosChange(int sortOrder)
    {
        if (sortingGroup != null)
        {
            sortingGroup.SortingOrder = sortOrder + offset;
        }
    }
}
