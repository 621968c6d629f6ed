using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>Plays one skeleton animation on track 0; stopping puts the skeleton back in its setup pose.</summary>
public class SpineAnimationPlayerBehaviour : BaseMapRenderObjectAnimation
{
    public SkeletonAnimation? animator;
    public string playAnimationID = string.Empty;
    public bool isLoop;

    public override void OnPlayAnimation() => SkeletonParts.SetTrack0(animator, playAnimationID, isLoop);

    public override void OnStopAnimation() => animator?.Skeleton?.SetToSetupPose();

    public override float GetAnimationTime() => SkeletonParts.RealDuration(animator, playAnimationID);
}
