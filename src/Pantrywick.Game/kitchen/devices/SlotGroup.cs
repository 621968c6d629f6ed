using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The slots of a device's current upgrade state, once per level, in configured order and grouped by the
/// servable they are filled with. It owns nothing: the slots live on the device's art.
/// </summary>
public sealed class SlotGroup : Behaviour
{
    public List<DeviceFoodSlot> foodSlots = new();
    public List<DeviceFoodSlots> deviceFoodSlots = new();
    public Signature mainElementSignature = new();
    public UpgradeType upgradeType;
    public List<SlotMapUpgradeInfo> slotMapUpgradeInfos = new();
    public List<MultiFoodSlotMapInfo> multiFoodSlotMapInfos = new();

    public void OnInitSlotGroup()
    {
        var state = BaseVisualMapComponenet.GetUpgradeState(mainElementSignature, upgradeType);
        foodSlots.Clear();
        deviceFoodSlots.Clear();

        // A state the content has no layout for is a content fault: the device then has no slots, never a crash.
        if (state < 0 || state >= slotMapUpgradeInfos.Count)
        {
            Log.Error($"'{Name}': no slot layout for upgrade state {state} of \"{mainElementSignature.baseSignature.signature}\"; the device has no slots");
            return;
        }

        foreach (var slot in slotMapUpgradeInfos[state].foodSlotsOfUpgrade)
        {
            slot.SceneObject.SetActive(true);
            foodSlots.Add(slot);
        }

        if (state < multiFoodSlotMapInfos.Count)
        {
            deviceFoodSlots.AddRange(multiFoodSlotMapInfos[state].multiFoodSlots);
        }
    }

    /// <summary>The slots the servable of that index fills; an index the layout lacks has none.</summary>
    public List<DeviceFoodSlot> GetSlotsFor(int foodIndex) =>
        deviceFoodSlots.Find(s => s.targetFoodIndex == foodIndex)?.foodSlotsOfTargetFood ?? new List<DeviceFoodSlot>();
}
