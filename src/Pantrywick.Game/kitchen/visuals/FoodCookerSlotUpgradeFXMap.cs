namespace QuarnProj;

/// <summary>A cooker's effects at one upgrade state.</summary>
public sealed class FoodCookerSlotUpgradeFXMap
{
    public List<FoodCookerFX> slotFoodCookerFXes = new();
}
