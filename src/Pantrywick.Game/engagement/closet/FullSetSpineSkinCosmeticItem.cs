using Pantrywick.Engine.Diagnostics;

namespace Brask.ClosetSystem;

/// <summary>A whole outfit: one named skin of the character's skeleton.</summary>
public class FullSetSpineSkinCosmeticItem : BaseCosmeticItem
{
    public CharacterSkinId _spineSkineID = new();

    public override void OnWearSkin(BaseCosmeticItemAcquireData target)
    {
        if (target is not SpineCosmeticItemAcquireData spine || spine.GetSkeleton() is not { } skeleton || skeleton.Skin is not { } current)
        {
            return;
        }

        if (skeleton.Data.FindSkin(_spineSkineID.id) is not { } skin)
        {
            Log.Warning($"Outfit '{cosmeticItemID.id}': the skeleton '{skeleton.Data.Name}' has no skin '{_spineSkineID.id}'");
            return;
        }

        current.AddSkin(skin);
        skeleton.SetSkin(current);
        skeleton.SetSlotsToSetupPose();
    }

    public override void OnSetSkinData(PlayerSkinData playerSkinData)
    {
        var entry = playerSkinData.GetSkinTypeIDInfo(cosmeticItemType);
        if (entry == null)
        {
            entry = new SkinTypeIDInfo(cosmeticItemType);
            playerSkinData.skinTypeIDInfoList.Add(entry);
        }

        entry.equippedCosmeticItemID = new CosmeticId(cosmeticItemID.id);
    }

    public override bool IsItemEquipped() => ClosetSystemManager.IsCosmeticItemEquipped(this);

    public override bool IsItemAcquired() => ClosetSystemManager.IsCosmeticItemAcquired(this);

    public override void OnAcquireItem() => ClosetSystemManager.OnAcquireSkin(cosmeticItemID.id);
}
