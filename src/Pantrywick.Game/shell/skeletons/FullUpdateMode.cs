/*
 * Update moves the skeletons in the scheduler's shared list forward and LateUpdate then poses
 * them; both do nothing while that list is null.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Advances every registered skeleton every frame by the frame's scaled time times the in-game time scale.</summary>
public sealed class FullUpdateMode : BaseSkeletonAnimationUpdator
{
    public FullUpdateMode()
    {
        skeletonAnimationUpdatorMode = SkeletonAnimationUpdatorMode.FULL_UPDATE;
    }

    protected override void Update()
    {
        if (skeletonAnimations == null)
        {
            return;
        }

        // An in-game scale of 0 gives a step of 0, so the skeletons freeze; with no scale source
        // set, the factor is 1.
        var step = GameTime.DeltaTime * MainSkeletonAnimationUpdator.InGameTimeScale;
        foreach (var record in skeletonAnimations)
        {
            record.skeletonAnimation.Advance(step);
            // BatchUpdateMode measures its step from this stamp.
            record.lastUpdatedTime = GameTime.Time;
        }
    }

    protected override void LateUpdate()
    {
        if (skeletonAnimations == null)
        {
            return;
        }

        foreach (var record in skeletonAnimations)
        {
            record.skeletonAnimation.ApplyPose();
        }
    }
}
