using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Sorts a sorting group by the height of an object: one world unit is 100 orders, and higher objects get
/// lower orders so they are drawn behind what stands lower on the screen.
/// </summary>
public class WorldSortingGroupSortOrderChanger : Behaviour
{
    /// <summary>Orders per world unit of height.</summary>
    public const float OrdersPerUnit = -100f;

    /// <summary>The object whose height counts.</summary>
    public Transform? parentTransform;

    public int orderOffset;

    /// <summary>The group to sort; the object's own sorting group when left empty.</summary>
    public SortingGroup? rendererToControl;

    /// <summary>The order for a height: the offset plus the height times −100, truncated toward zero.</summary>
    public static int GetSortOrder(float worldY, int orderOffset) => orderOffset + (int)(worldY * OrdersPerUnit);

    public void OnWorldYPosChange()
    {
        if (!SceneObject.ActiveInHierarchy || rendererToControl == null || parentTransform == null)
        {
            return;
        }

        rendererToControl.SortingOrder = GetSortOrder(parentTransform.Position.Y, orderOffset);
    }

    protected override void OnEnable()
    {
        rendererToControl ??= GetComponent<SortingGroup>();
        OnWorldYPosChange();
    }
}
