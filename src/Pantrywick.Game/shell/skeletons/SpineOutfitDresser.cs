using Brask.ClosetSystem;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>Dresses a skeleton in an outfit, and the outfit edits both dress-up controllers share.</summary>
public static class SpineOutfitDresser
{
    public const string CustomSkinName = "New Custom Skin";

    /// <summary>A new empty custom skin (taking off whatever was worn), then each known item in outfit order; unknown ids are skipped.</summary>
    public static void OnWearSpineSkinAccordingToData(SpineCosmeticItemAcquireData target, Func<SpineCosmeticItemAcquireData> newTarget, PlayerSkinData? outfit)
    {
        target.SetSkin(new Skin(CustomSkinName));
        if (outfit == null)
        {
            return;
        }

        foreach (var id in outfit.GetEquippedSkinIDList())
        {
            if (ClosetSystemManager.GetCosmeticItem(id) is { } item)
            {
                ClosetSystemManager.OnWearSkin(item, newTarget());
            }
        }
    }

    public static void Equip(BaseCosmeticItem item, PlayerSkinData outfit)
    {
        if (ClosetSystemManager.Instance?.cosmeticEquipper is { } equipper)
        {
            equipper.OnEquipSkin(item, outfit);
        }
        else
        {
            item.OnSetSkinData(outfit);
        }
    }

    /// <summary>A type the default outfit has goes back to the default item (added when missing); any other type comes off.</summary>
    public static void Discard(CosmeticType type, PlayerSkinData outfit)
    {
        var fallback = ClosetSystemManager.DefaultOutfit.GetSkinTypeIDInfo(type);
        var entry = outfit.GetSkinTypeIDInfo(type);
        if (fallback == null)
        {
            outfit.RemoveFromSkinTypeIDInfo(type);
            return;
        }

        if (entry == null)
        {
            entry = new SkinTypeIDInfo(type);
            outfit.skinTypeIDInfoList.Add(entry);
        }

        entry.equippedCosmeticItemID = new CosmeticId(fallback.equippedCosmeticItemID.id);
    }
}
