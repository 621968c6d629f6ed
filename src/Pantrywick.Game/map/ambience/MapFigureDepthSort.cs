using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Keeps a moving map figure in the map's depth order: lower on the screen draws over what stands above it.</summary>
public class MapFigureDepthSort : Behaviour
{
    public Renderer? rendererToSort;
    public int orderOffset;

    protected override void LateUpdate()
    {
        if (rendererToSort != null)
        {
            rendererToSort.SortingOrder = IsoGrid.DepthOrderAt(Transform.Position) + orderOffset;
        }
    }
}
