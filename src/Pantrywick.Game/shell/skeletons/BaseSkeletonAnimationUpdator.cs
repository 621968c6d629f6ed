using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One way of advancing the scheduler's skeletons; it works only while enabled.</summary>
public abstract class BaseSkeletonAnimationUpdator : Behaviour
{
    public SkeletonAnimationUpdatorMode skeletonAnimationUpdatorMode;

    /// <summary>The scheduler's list, shared so that later registrations are seen at once.</summary>
    public List<SkeletonAnimationPlayData>? skeletonAnimations;

    protected override void Start()
    {
        skeletonAnimations ??= MainSkeletonAnimationUpdator.Instance?.targetSkeletonAnimations;
    }
}
