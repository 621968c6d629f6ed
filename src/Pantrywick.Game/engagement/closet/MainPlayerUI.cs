using Pantrywick.Engine.Core;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>A stand-alone display of the heroine in a copy of her saved outfit, dressed when enabled if asked to.</summary>
public class MainPlayerUI : Behaviour
{
    public PlayerSkinData? playerSkinData;
    public SkeletonGraphicSpineCharacterController? spineCharacterController;
    public bool isInitOnEnable;

    /// <summary>Where a new interface skeleton is placed; this object when unset.</summary>
    public Transform? characterParent;

    public void OnInitializePlayer()
    {
        playerSkinData = new PlayerSkinData(ClosetSystemManager.WornOutfit);
        if (spineCharacterController == null)
        {
            return;
        }

        InterfaceSkeleton.Ensure(spineCharacterController, characterParent ?? Transform);
        spineCharacterController.OnInitializePlayer(playerSkinData);
    }

    protected override void OnEnable()
    {
        if (isInitOnEnable)
        {
            OnInitializePlayer();
        }
    }
}
