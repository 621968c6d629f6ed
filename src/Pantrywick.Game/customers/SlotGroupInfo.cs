/*
 * Ties a group id to the customer slots it covers.
 */
namespace QuarnProj;

public class SlotGroupInfo
{
    public int slotGroupID;
    public List<CustomerSlot> customerSlotsOfGroup = new();
}
