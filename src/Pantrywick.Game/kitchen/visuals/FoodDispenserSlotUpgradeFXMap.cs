namespace QuarnProj;

/// <summary>One upgrade state's effects of a dispenser element, one entry per slot.</summary>
public sealed class FoodDispenserSlotUpgradeFXMap
{
    public List<FoodDispenserSlotFXMap> slotFoodDispenserFXes = new();

    public List<FoodDispenserFX> GetFoodDispenserFXes(int index) => slotFoodDispenserFXes[index].slotFoodDispenserFXes;
}
