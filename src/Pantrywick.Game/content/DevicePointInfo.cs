namespace QuarnProj;

/// <summary>A point on a device, from its centre in world units, and the servable index it belongs to.</summary>
public class DevicePointInfo
{
    public float x;
    public float y;
    public int food;
}
