using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>Dresses an interface skeleton of the heroine (closet preview, player picture) in a given outfit and plays its animations.</summary>
public class SkeletonGraphicSpineCharacterController : Behaviour
{
    public SkeletonGraphic? skeletonGraphic;
    public PlayerSkinData? playerSkinData;

    private Routine? _wait;

    /// <summary>Wears the given outfit itself (not a copy): the caller's record follows later equips.</summary>
    public void OnInitializePlayer(PlayerSkinData playerSkinData)
    {
        this.playerSkinData = playerSkinData;
        InitSkin();
    }

    public void InitSkin()
    {
        OnWearSpineSkinAccordingToData();
        skeletonGraphic?.Skeleton?.SetToSetupPose();
    }

    public void OnEquipCosmeticItem(BaseCosmeticItem baseCosmeticItem) => OnWearSpineSkin(baseCosmeticItem);

    public void OnDiscardCosmeticItemType(CosmeticType spineCosmeticItemType) => OnDiscardSpineSkin(spineCosmeticItemType);

    /// <summary>Puts the item on this controller's outfit; one without an outfit starts from a copy of the saved one, never the save's object.</summary>
    public void OnWearSpineSkin(BaseCosmeticItem item)
    {
        playerSkinData ??= new PlayerSkinData(ClosetSystemManager.WornOutfit);
        SpineOutfitDresser.Equip(item, playerSkinData);
        OnWearSpineSkinAccordingToData();
    }

    public void OnDiscardSpineSkin(CosmeticType type)
    {
        playerSkinData ??= new PlayerSkinData(ClosetSystemManager.DefaultOutfit);
        SpineOutfitDresser.Discard(type, playerSkinData);
        OnWearSpineSkinAccordingToData();
    }

    public void OnWearSpineSkinAccordingToData()
    {
        if (skeletonGraphic == null)
        {
            return;
        }

        var skeleton = skeletonGraphic;
        SpineOutfitDresser.OnWearSpineSkinAccordingToData(new SpineCosmeticItemAcquireData(skeleton), () => new SpineCosmeticItemAcquireData(skeleton), playerSkinData);
    }

    public void PlayAnimation(string animationName, bool isLoop) => skeletonGraphic?.SetAnimation(0, animationName, isLoop);

    public float GetAnimationTime(string animationId) => skeletonGraphic?.GetAnimationDuration(animationId) ?? 0f;

    /// <summary>Calls the action after scaled seconds; a new call replaces the pending one.</summary>
    public void OnWaitAndCall(float waitTime, Action action)
    {
        StopRoutine(_wait);
        _wait = StartRoutine(Utility.WaitAndCall(waitTime, action));
    }
}
