using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One of the chef's hands. Emptying it tells the chef, so the carry animation follows.</summary>
public sealed class PlayerFoodSlot : BaseFoodSlot
{
    public bool flipFoodMapper;
    public Action? actionToCallOnFoodSlotEmpty;

    /// <summary>What the hand shows while it holds an item (a covered plate until the food visuals draw the item itself).</summary>
    public SpriteRenderer? carriedItemSprite;

    public void Init(Signature? signatureOfHolder, Action? actionToCallOnFoodSlotEmpty)
    {
        base.Init(signatureOfHolder);
        this.actionToCallOnFoodSlotEmpty = actionToCallOnFoodSlotEmpty;
        if (flipFoodMapper && carriedItemSprite != null)
        {
            carriedItemSprite.Transform.LocalRotation = 180f;
        }

        ShowItem();
    }

    public override void AddFood(ServableObject food)
    {
        base.AddFood(food);
        ShowItem();
    }

    public override void Empty()
    {
        base.Empty();
        ShowItem();
        actionToCallOnFoodSlotEmpty?.Invoke();
    }

    public void CheckForFoodSlotEmptyAction() => actionToCallOnFoodSlotEmpty?.Invoke();

    public void OnDebugSlotFood() => Log.Info(food == null ? "Empty" : $"{food.comparableString} {food.dishType}");

    // The covered plate stands in only where no food map draws the item itself.
    private void ShowItem() => carriedItemSprite?.SceneObject.SetActive(food != null && foodMapper == null);
}
