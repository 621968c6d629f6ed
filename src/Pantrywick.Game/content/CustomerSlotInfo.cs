namespace QuarnProj;

/// <summary>Where a customer stands at the counter, in world units.</summary>
public class CustomerSlotInfo
{
    public string name = string.Empty;
    public float x;
    public float y;
}
