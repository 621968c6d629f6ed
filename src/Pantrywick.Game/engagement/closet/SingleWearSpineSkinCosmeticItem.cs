/*
 * Dresses a skeleton by copying named attachments from a source skin into the skin it already
 * wears, so parts put on in turn build up in one skin. Recording the part in an outfit is a
 * separate step, and the worn and owned states go through ClosetSystemManager.
 */
using Pantrywick.Engine.Diagnostics;

namespace Brask.ClosetSystem;

/// <summary>One outfit part: chosen attachments of one skin, copied into the character's custom skin.</summary>
public class SingleWearSpineSkinCosmeticItem : BaseSpineSkinCosmeticItem
{
    public SingleWearSpineSkinItemData _singleWearSpineSkinItemData = new();

    public override void OnWearSkin(BaseCosmeticItemAcquireData target)
    {
        // The copies go into the skeleton's current skin, so without one the method returns before
        // any change.
        if (target is not SpineCosmeticItemAcquireData spine || spine.GetSkeleton() is not { } skeleton || skeleton.Skin is not { } current)
        {
            return;
        }

        var data = _singleWearSpineSkinItemData;
        if (skeleton.Data.FindSkin(data.targetSkinName.id) is not { } source)
        {
            Log.Warning($"Outfit part '{cosmeticItemID.id}': the skeleton '{skeleton.Data.Name}' has no skin '{data.targetSkinName.id}'");
            return;
        }

        // The lists pair up by index and the shorter one ends the loop: three slots with two
        // attachment names give two copies.
        for (var i = 0; i < data.slotNameList.Count && i < data.attachmentNameList.Count; i++)
        {
            var slot = skeleton.FindSlotIndex(data.slotNameList[i]);
            // An unknown slot skips the copy; a failed pair is logged and the remaining pairs
            // still go on.
            if (slot < 0 || !current.CopyAttachment(source, slot, data.attachmentNameList[i]))
            {
                Log.Warning($"Outfit part '{cosmeticItemID.id}': skin '{source.Name}' has no attachment '{data.attachmentNameList[i]}' in slot '{data.slotNameList[i]}'");
            }
        }

        skeleton.SetSkin(current);
        skeleton.SetSlotsToSetupPose();
    }

    public override void OnSetSkinData(PlayerSkinData playerSkinData) => WriteEntry(playerSkinData, cosmeticItemType, cosmeticItemID);

    public override bool IsItemEquipped() => ClosetSystemManager.IsCosmeticItemEquipped(this);

    public override void OnAcquireItem() => ClosetSystemManager.OnAcquireSkin(cosmeticItemID.id);
}
