using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>Dresses the heroine's world skeleton (the chef in levels) in an outfit, a copy of the saved one by default.</summary>
public class SpineCharacterController : Behaviour
{
    public SkeletonAnimation? skeletonAnimation;
    public PlayerSkinData? playerSkinData;

    /// <summary>
    /// Wears a copy of the save's outfit, so later equips here never change the save. A save that wears
    /// nothing yet (made before the closet was loaded) shows the default outfit rather than a bare skeleton.
    /// </summary>
    public void OnInitializePlayer()
    {
        playerSkinData = new PlayerSkinData(ClosetSystemManager.WornOutfit);
        InitSkin();
    }

    public void InitSkin()
    {
        OnWearSpineSkinAccordingToData();
        skeletonAnimation?.Skeleton?.SetToSetupPose();
    }

    public void OnEquipCosmeticItem(BaseCosmeticItem baseCosmeticItem) => OnWearSpineSkin(baseCosmeticItem);

    public void OnDiscardCosmeticItemType(CosmeticType spineCosmeticItemType) => OnDiscardSpineSkin(spineCosmeticItemType);

    public void OnWearSpineSkin(BaseCosmeticItem item)
    {
        playerSkinData ??= ClosetSystemManager.SavedOutfit;
        SpineOutfitDresser.Equip(item, playerSkinData);
        OnWearSpineSkinAccordingToData();
    }

    public void OnDiscardSpineSkin(CosmeticType type)
    {
        playerSkinData ??= ClosetSystemManager.SavedOutfit;
        SpineOutfitDresser.Discard(type, playerSkinData);
        OnWearSpineSkinAccordingToData();
    }

    public void OnWearSpineSkinAccordingToData()
    {
        if (skeletonAnimation == null)
        {
            return;
        }

        var skeleton = skeletonAnimation;
        SpineOutfitDresser.OnWearSpineSkinAccordingToData(new SpineCosmeticItemAcquireData(skeleton), () => new SpineCosmeticItemAcquireData(skeleton), playerSkinData);
    }
}
