namespace QuarnProj;

/// <summary>Where a customer stands at the counter, in world units.</summary>
public class CustomerSlotInfo
{
    public string name = string.Empty;
    public float x;
    public float y;

    /// <summary>1 or -1; 0 (unset) faces the customer away from the nearer side of the room, the side it comes in from.</summary>
    public int facingDirection;

    public int slotGroupID;
}
