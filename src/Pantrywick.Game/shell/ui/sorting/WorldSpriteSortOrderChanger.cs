using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Gives one sprite the character's sorting order while the sprite's object is shown.</summary>
public class WorldSpriteSortOrderChanger : BaseSortingOrderChanger
{
    /// <summary>The sprite to sort; the object's own sprite when left empty.</summary>
    public SpriteRenderer? rendererToControl;

    /// <summary>Added to the character's order, so a part (a carried dish) can draw just above the rest.</summary>
    public int offset;

    public override void OnWorldYPosChange(int sortOrder)
    {
        // A hidden part keeps its old order so it reappears where it was.
        if (SceneObject.ActiveInHierarchy && rendererToControl != null)
        {
            rendererToControl.SortingOrder = sortOrder + offset;
        }
    }

    protected override void OnEnable()
    {
        rendererToControl ??= GetComponent<SpriteRenderer>();
    }
}
