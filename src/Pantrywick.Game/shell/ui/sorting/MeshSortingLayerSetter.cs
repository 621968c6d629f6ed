using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Puts a renderer on a fixed sorting layer and order, once, when the scene asks for it.</summary>
public class MeshSortingLayerSetter : Behaviour
{
    public int sortingLayerID;

    public int sortingOrder;

    /// <summary>The renderer to place; the object's own renderer when left empty.</summary>
    public Renderer? rendererObj;

    public void SetLayerAndOrder()
    {
        rendererObj ??= GetComponent<Renderer>();
        if (rendererObj == null)
        {
            Log.Error("No Render Object Found On Component! Mission Abort!");
            return;
        }

        rendererObj.SortingLayerId = sortingLayerID;
        rendererObj.SortingOrder = sortingOrder;
    }
}
