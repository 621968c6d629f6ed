namespace QuarnProj;

/// <summary>A cooker's slot: it may also show its item on the cooker's own renderers, chosen by upgrade state.</summary>
public sealed class FoodCookerFoodSlot : DeviceFoodSlot
{
    public FoodCookerVisualHandler? foodCookerVisualHandler;

    public override void Init(Signature? signatureOfHolder)
    {
        foodCookerVisualHandler?.foodCookerVisualiserSpriteAssigner?.InitElementUpgradeVisualData();
        base.Init(signatureOfHolder, null, null);
    }

    public override void Init(Signature? signatureOfHolder, Action? actionToCallOnFoodSlotEmpty, Action? actionToCallOnFoodSlotTap)
    {
        foodCookerVisualHandler?.foodCookerVisualiserSpriteAssigner?.InitElementUpgradeVisualData();
        base.Init(signatureOfHolder, actionToCallOnFoodSlotEmpty, actionToCallOnFoodSlotTap);
    }

    public override void Empty()
    {
        base.Empty();
        foodCookerVisualHandler?.DeactivateFoodPrefab();
    }

    /// <summary>Shows the held item again after it changed in place (an element was added).</summary>
    public void UpdateSlot()
    {
        if (foodMapper != null)
        {
            foodMapper.DeactivateFoodPrefab();
            if (food != null)
            {
                foodMapper.InstantiateFoodObject(food, signatureOfHolder);
            }
        }

        foodCookerVisualHandler?.UpdateSlot(food);
    }
}
