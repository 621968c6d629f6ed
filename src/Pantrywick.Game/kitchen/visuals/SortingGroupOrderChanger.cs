using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Gives a whole character (a sorting group) the order its sort-order handler computes; its parts keep their order inside.</summary>
public sealed class SortingGroupOrderChanger : BaseSortingOrderChanger
{
    public SortingGroup? sortingGroup;

    public override void OnWorldYPosChange(int sortOrder)
    {
        if (sortingGroup != null)
        {
            sortingGroup.SortingOrder = sortOrder;
        }
    }
}
