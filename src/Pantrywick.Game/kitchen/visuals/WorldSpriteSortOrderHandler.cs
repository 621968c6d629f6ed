using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using System.Numerics;

namespace QuarnProj;

/// <summary>
/// Sorts a walking character among the kitchen's objects by its height: one order from the root's world y,
/// handed to every sorting-order changer of the character, so all its parts move in front or behind together.
/// </summary>
public sealed class WorldSpriteSortOrderHandler : Behaviour
{
    public Transform? parentTransform;
    public int orderOffset;
    public Vector2 minMaxHeightChange = new(-5f, 5f);
    public Vector2 minMaxSortOrderChange = new(100f, 0f);
    public List<BaseSortingOrderChanger> spriteChangers = new();

    public int GetTargetSortOrder()
    {
        var y = (parentTransform ?? Transform).Position.Y;
        var t = MathUtil.InverseLerp(minMaxHeightChange.X, minMaxHeightChange.Y, y);
        var v = MathUtil.Lerp(minMaxSortOrderChange.X, minMaxSortOrderChange.Y, t);
        return (int)MathF.Truncate(v) + orderOffset;
    }

    public void OnSpriteOrderChange()
    {
        // One order for all parts, worked out once per change rather than once per part.
        var order = GetTargetSortOrder();
        foreach (var changer in spriteChangers)
        {
            changer?.OnWorldYPosChange(order);
        }
    }

    public void OnSetParent(Transform parent) => parentTransform = parent;

    /// <summary>Appends the changers on the object and its active children, in hierarchy order; the list is kept.</summary>
    public void CheckForWorldSortOrderChangerScript(Transform characterParent) =>
        spriteChangers.AddRange(characterParent.SceneObject.GetComponentsInChildren<BaseSortingOrderChanger>());
}
