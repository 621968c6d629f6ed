using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// The heroine on an interface skeleton for the closet preview, the new-outfit popup and the profile preview:
/// her own copy of an outfit, dressed by the interface character controller, with idle, dress-up and photo poses.
/// </summary>
public class PreviewPlayerUI : BaseCharacter
{
    public SkeletonGraphicSpineCharacterController? spineCharacterController;
    public string idleAnimationID = "idle";
    public string clothesEquipAnimationID = "dress-up";
    public string screenShotAnimationID = "photo";

    public override void OnInitializePlayer() => OnInitializePlayer(ClosetSystemManager.WornOutfit);

    /// <summary>The controller wears this character's copy itself, so later equips through it change the copy too.</summary>
    public override void OnInitializePlayer(PlayerSkinData playerSkinData)
    {
        this.playerSkinData = new PlayerSkinData(playerSkinData);
        if (spineCharacterController == null)
        {
            return;
        }

        InterfaceSkeleton.Ensure(spineCharacterController, Transform);
        spineCharacterController.OnInitializePlayer(this.playerSkinData);
        OnPlayIdleAnimation();
    }

    public override void OnEquipCosmeticItem(BaseCosmeticItem baseCosmeticItem)
    {
        if (spineCharacterController != null)
        {
            spineCharacterController.playerSkinData ??= OwnOutfit();
            spineCharacterController.OnEquipCosmeticItem(baseCosmeticItem);
        }
    }

    public override void OnDiscardCosmeticItemType(CosmeticType cosmeticItemType)
    {
        if (spineCharacterController != null)
        {
            spineCharacterController.playerSkinData ??= OwnOutfit();
            spineCharacterController.OnDiscardCosmeticItemType(cosmeticItemType);
        }
    }

    /// <summary>The dress-up pose once, then idle; a second call before it ends returns to idle once, after the second pose.</summary>
    public void OnPlayEquipAnimation()
    {
        if (spineCharacterController is not { } controller)
        {
            return;
        }

        controller.PlayAnimation(clothesEquipAnimationID, false);
        controller.OnWaitAndCall(controller.GetAnimationTime(clothesEquipAnimationID), OnPlayIdleAnimation);
    }

    public void OnPlayIdleAnimation() => spineCharacterController?.PlayAnimation(idleAnimationID, true);

    public void OnPlayScreenShotAnimation() => spineCharacterController?.PlayAnimation(screenShotAnimationID, false);
}
