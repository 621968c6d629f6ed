namespace QuarnProj;

/// <summary>The effects of one upgradable element of a dispenser, one row per upgrade state.</summary>
public sealed class FoodDispenserFxMap
{
    public Signature mainElementSignature = new();
    public UpgradeType upgradeType;
    public List<FoodDispenserSlotUpgradeFXMap> mapUpgradeObjs = new();

    /// <summary>Merges this element's row into the slot list: slot k's effects join merged entry k, made from the first element with a slot k.</summary>
    public void SetFoodDispenserFX(int upgradeIndex, List<FoodDispenserSlotFXMap> foodDispenserFX)
    {
        if (upgradeIndex < 0 || upgradeIndex >= mapUpgradeObjs.Count)
        {
            return;
        }

        var row = mapUpgradeObjs[upgradeIndex];
        for (var k = 0; k < row.slotFoodDispenserFXes.Count; k++)
        {
            if (foodDispenserFX.Count <= k)
            {
                var source = row.slotFoodDispenserFXes[k];
                foodDispenserFX.Add(new FoodDispenserSlotFXMap { targetFoodIndex = source.targetFoodIndex, targetFoodSlot = source.targetFoodSlot });
            }

            foodDispenserFX[k].slotFoodDispenserFXes.AddRange(row.GetFoodDispenserFXes(k));
        }
    }
}
