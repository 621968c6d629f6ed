/*
 * Sorts the customer handler's slots into groups by slotGroupID and offers the result through the
 * scene's single Instance, claimed in Awake and released in OnDestroy. The groups are a snapshot:
 * slots added or renumbered later show up only after SetCustomerSlotGroupInfos runs again.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The open restaurant's slots grouped by their group number, groups in order of first appearance.</summary>
public sealed class CustomerSlotGroupManager : Behaviour
{
    public List<SlotGroupInfo> slotGroupInfos = new();

    static CustomerSlotGroupManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static CustomerSlotGroupManager? Instance { get; private set; }

    public void SetCustomerSlotGroupInfos()
    {
        slotGroupInfos = new List<SlotGroupInfo>();
        // Slots with group ids 2, 1, 2 give group 2 with two slots, then group 1; without a
        // manager the list ends empty.
        foreach (var slot in CustomerManager.Instance?.myCustomerHandler?.customerSlots ?? new List<CustomerSlot>())
        {
            var group = slotGroupInfos.Find(g => g.slotGroupID == slot.slotGroupID);
            if (group == null)
            {
                slotGroupInfos.Add(group = new SlotGroupInfo { slotGroupID = slot.slotGroupID });
            }

            group.customerSlotsOfGroup.Add(slot);
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
