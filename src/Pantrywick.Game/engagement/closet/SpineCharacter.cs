using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>The heroine on a world skeleton (the chef in levels, the heroine walking the map), dressed in her own copy of an outfit.</summary>
public class SpineCharacter : BaseCharacter
{
    public SkeletonAnimation? _skeletonAnimation;

    public override void OnInitializePlayer() => OnInitializePlayer(ClosetSystemManager.WornOutfit);

    public override void OnInitializePlayer(PlayerSkinData playerSkinData)
    {
        this.playerSkinData = new PlayerSkinData(playerSkinData);
        InitSkin();
    }

    /// <summary>Dresses the skeleton, then puts all of it back to its setup pose.</summary>
    public void InitSkin()
    {
        OnWearSpineSkinAccordingToData();
        _skeletonAnimation?.Skeleton?.SetToSetupPose();
    }

    public override void OnEquipCosmeticItem(BaseCosmeticItem baseCosmeticItem)
    {
        SpineOutfitDresser.Equip(baseCosmeticItem, OwnOutfit());
        OnWearSpineSkinAccordingToData();
    }

    public override void OnDiscardCosmeticItemType(CosmeticType cosmeticItemType)
    {
        SpineOutfitDresser.Discard(cosmeticItemType, OwnOutfit());
        OnWearSpineSkinAccordingToData();
    }

    public void OnWearSpineSkinAccordingToData()
    {
        if (_skeletonAnimation is not { } skeleton)
        {
            return;
        }

        SpineOutfitDresser.OnWearSpineSkinAccordingToData(new SpineCosmeticItemAcquireData(skeleton), () => new SpineCosmeticItemAcquireData(skeleton), playerSkinData);
    }

    /// <summary>Calls the action after scaled seconds; a new call replaces the pending one.</summary>
    public void OnWaitAndCall(float seconds, Action action)
    {
        StopAllRoutines();
        StartRoutine(Utility.WaitAndCall(seconds, action));
    }

    public float GetAnimationTime(string animationId) => _skeletonAnimation?.GetAnimationDuration(animationId) ?? 0f;

    public BaseCosmeticItemAcquireData? GetBaseCosmeticItemAcquireData() =>
        _skeletonAnimation is { } skeleton ? new SpineCosmeticItemAcquireData(skeleton) : null;
}
