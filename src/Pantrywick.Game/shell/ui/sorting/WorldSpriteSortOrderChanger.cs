using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Gives one sprite the character's sorting order while the sprite's object is shown.</summary>
public class WorldSpriteSortOrderChanger : BaseSortingOrderChanger
{
    /// <summary>The sprite to sort; the object's own sprite when left empty.</summary>
    public SpriteRenderer? rendererToControl;

    public override void OnWorldYPosChange(int sortOrder)
    {
        // A hidden part keeps its old order so it reappears where it was.
        if (SceneObject.ActiveInHierarchy && rendererToControl != null)
        {
            rendererToControl.SortingOrder = sortOrder;
        }
    }

    protected override void OnEnable()
    {
        rendererToControl ??= GetComponent<SpriteRenderer>();
    }
}
