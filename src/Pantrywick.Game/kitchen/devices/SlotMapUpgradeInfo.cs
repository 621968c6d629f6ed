namespace QuarnProj;

/// <summary>The slots of one upgrade state.</summary>
public sealed class SlotMapUpgradeInfo
{
    public List<DeviceFoodSlot> foodSlotsOfUpgrade = new();
}
