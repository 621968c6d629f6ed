namespace QuarnProj;

/// <summary>The slots that one servable of a device (by its index) fills.</summary>
public sealed class DeviceFoodSlots
{
    public int targetFoodIndex;
    public List<DeviceFoodSlot> foodSlotsOfTargetFood = new();
}
