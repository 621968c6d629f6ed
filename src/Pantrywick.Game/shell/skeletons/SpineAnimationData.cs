using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>One entry of a device's skeleton animations: the state it answers to and the animation it plays.</summary>
public sealed class SpineAnimationData
{
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>The state name this entry answers to.</summary>
    public string animationId = string.Empty;

    /// <summary>The skeleton animation played.</summary>
    public string animId = string.Empty;

    public bool loop;

    public void PlayAnimation()
    {
        if (skeletonAnimation?.AnimationState != null)
        {
            skeletonAnimation.AnimationState.SetAnimation(0, animId, loop);
        }
    }

    public float GetTotalAnimationTime() => skeletonAnimation?.SkeletonData?.GetAnimationDuration(animId) ?? 0f;
}
