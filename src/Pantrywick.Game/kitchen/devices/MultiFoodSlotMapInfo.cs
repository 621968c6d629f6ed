namespace QuarnProj;

/// <summary>The per-servable slot lists of one upgrade state.</summary>
public sealed class MultiFoodSlotMapInfo
{
    public List<DeviceFoodSlots> multiFoodSlots = new();
}
