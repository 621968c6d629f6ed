using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Draws the magic dish in a chef's hand: no food map knows the wildcard item, so the hand shows the booster's
/// own picture, just above the hand's carried-item layer, while the slot holds it.
/// </summary>
public sealed class MagicDishHandLook : Behaviour
{
    public const string Art = "art/icons/booster-magic-dish.svg";

    public PlayerFoodSlot? slot;
    public SpriteRenderer? look;

    /// <summary>Gives each hand of the chef its look once.</summary>
    public static void AttachTo(BasePlayer chef)
    {
        foreach (var hand in chef.foodSlots)
        {
            if (hand.IsAlive() && hand.GetComponent<MagicDishHandLook>() == null)
            {
                var component = hand.SceneObject.AddComponent<MagicDishHandLook>();
                component.slot = hand;
                var obj = new SceneObject("MagicDishLook");
                obj.Transform.SetParent(hand.Transform, false);
                obj.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
                component.look = obj.AddComponent<SpriteRenderer>();
                component.look.Sprite = Sprites.Get(Art);
                obj.SetActive(false);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (look == null || slot == null)
        {
            return;
        }

        var holds = !slot.IsEmpty() && slot.food!.dishType == ServableType.MAGIC_DISH;
        if (look.SceneObject.ActiveSelf != holds)
        {
            look.SceneObject.SetActive(holds);
        }

        if (holds && slot.carriedItemSprite is { } plate)
        {
            look.SortingLayerId = plate.SortingLayerId;
            look.SortingOrder = plate.SortingOrder + 1;
        }
    }
}
