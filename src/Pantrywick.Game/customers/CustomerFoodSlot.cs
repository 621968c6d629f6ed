using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>An order slot's food holder: shows the ordered item and reports how wide its picture is.</summary>
public class CustomerFoodSlot : BaseFoodSlot
{
    /// <summary>Drawn while the slot holds an item, until the food visuals draw the item's own elements.</summary>
    public SpriteRenderer? itemPicture;

    /// <summary>World width of the item's picture; the bubble lays its slots out by it.</summary>
    public float totalFoodWidth = 1f;

    public override void AddFood(ServableObject food)
    {
        base.AddFood(food);
        itemPicture?.SceneObject.SetActive(true);
    }

    public override void Empty()
    {
        base.Empty();
        itemPicture?.SceneObject.SetActive(false);
    }

    public virtual float GetFoodWidth() => totalFoodWidth;
}
