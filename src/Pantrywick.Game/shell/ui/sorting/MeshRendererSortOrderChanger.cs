using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Gives a skeleton's (or any mesh) renderer the character's sorting order.</summary>
public class MeshRendererSortOrderChanger : BaseSortingOrderChanger
{
    public Renderer? meshRenderer;

    public override void OnWorldYPosChange(int sortOrder)
    {
        if (meshRenderer != null)
        {
            meshRenderer.SortingOrder = sortOrder;
        }
    }
}
