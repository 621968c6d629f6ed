/*
 * Merges the rows of several elements into one slot list, then binds the effects to their
 * dispenser. The merge has to run first, because binding walks the merged list.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Builds a dispenser's per-slot effects from the current upgrade state of each of its elements.</summary>
public sealed class FoodDispenserFXMapper : Behaviour
{
    public List<FoodDispenserSlotFXMap> foodDispenserFX = new();
    public List<FoodDispenserFxMap> mapUpgradeObjs = new();

    public void OnInitElementUpgradeVisualData()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Starting from a new list keeps a repeated call from adding the same effects twice.
        foodDispenserFX = new List<FoodDispenserSlotFXMap>();
        foreach (var map in mapUpgradeObjs)
        {
            // Order matters: the first map with a slot k sets that entry's target food slot and
            // index, later maps just add effects.
            map.SetFoodDispenserFX(BaseVisualMapComponenet.GetUpgradeState(map.mainElementSignature, map.upgradeType), foodDispenserFX);
        }
    }

    /// <summary>Every effect starts stopped.</summary>
    public void OnInitFoodDispenserFX(FoodDispenser parentFoodDispenser)
    {
        foreach (var fx in foodDispenserFX.SelectMany(slot => slot.slotFoodDispenserFXes))
        {
            fx.OnInitFX(parentFoodDispenser);
        }
    }
}
