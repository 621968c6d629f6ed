/*
 * Puts one of four named animations on track 0 through SkeletonParts, so each play call replaces
 * the one before. As part of a state animation it plays the idle;
 * BunchSpineCharacterAnimationPlayer calls the walk directly.
 */
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>A skeletal map character: plays its idle animation; walk, fly and feed are there for bindings and groups.</summary>
public class SpineCharacterAnimationPlayer : BaseMapRenderObjectAnimation
{
    public SkeletonAnimation? animator;
    public string idelAnimationID = "idle";
    public string walkAnimationID = "walk";
    public string feedAnimationID = "feed";
    public string flyAnimationID = "fly";
    public bool isLoop = true;

    /// <summary>Read by no operation.</summary>
    public bool isPlayOnEnable;

    public override void OnPlayAnimation() => PlayIdelAnimation();

    public override void OnStopAnimation() => animator?.Skeleton?.SetToSetupPose();

    /// <summary>
    /// Length of one idle pass, even when isLoop keeps it repeating; 0 without an animator or with
    /// a time scale of 0 or less.
    /// </summary>
    public override float GetAnimationTime() => SkeletonParts.RealDuration(animator, idelAnimationID);

    public void PlayIdelAnimation() => SkeletonParts.SetTrack0(animator, idelAnimationID, isLoop);

    public void PlayWalkAnimation() => SkeletonParts.SetTrack0(animator, walkAnimationID, isLoop);

    public void PlayFlyAnimation() => SkeletonParts.SetTrack0(animator, flyAnimationID, isLoop);

    public void PlayFeedAnimation() => SkeletonParts.SetTrack0(animator, feedAnimationID, isLoop);
}
