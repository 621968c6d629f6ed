/*
 * Swaps the active effect list for the row matching the upgrade state, then hands each effect its
 * cooker. Selection has to come before OnInitFoodCooker, which binds just the effects in the list
 * at that moment.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Picks the effects of the cooker's current upgrade state at level start.</summary>
public sealed class FoodCookerFXMapper : Behaviour
{
    public List<FoodCookerFX> foodCookerFX = new();
    public Signature mainElementSignature = new();
    public UpgradeType upgradeType;
    public List<FoodCookerSlotUpgradeFXMap> mapUpgradeObjs = new();

    public void OnInitElementUpgradeVisualData()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var state = BaseVisualMapComponenet.GetUpgradeState(mainElementSignature, upgradeType);
        // The row's own list is used, not a copy; with two rows, state 2 falls outside and gives a
        // new empty list.
        foodCookerFX = state >= 0 && state < mapUpgradeObjs.Count ? mapUpgradeObjs[state].slotFoodCookerFXes : new List<FoodCookerFX>();
    }

    public void OnInitFoodCooker(FoodCooker parentFoodCooker)
    {
        foreach (var fx in foodCookerFX)
        {
            fx.OnInitFX(parentFoodCooker);
        }
    }
}
