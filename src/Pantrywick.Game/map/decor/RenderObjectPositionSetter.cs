using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Sorting data placed on decor; nothing reads it at run time.</summary>
public class RenderObjectPositionSetter : Behaviour
{
    public int sortingLayerID;
    public SortingGroup? sortingGroupOfObject;
    public SpriteRenderer? spriteRendererOfObject;
}
