namespace QuarnProj;

/// <summary>A food tray's slot.</summary>
public sealed class FoodTrayFoodSlot : DeviceFoodSlot
{
}
