namespace QuarnProj;

/// <summary>One upgrade state of a dispenser: its slots (each filled with a servable by index) and its tap points.</summary>
public class DeviceLayoutInfo
{
    public List<DevicePointInfo> slots = new();
    public List<DevicePointInfo> buttons = new();
}
