using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>A skeleton (world or interface) driven by the scheduler and the game time of its last advance.</summary>
public sealed class SkeletonAnimationPlayData
{
    public ISkeletonComponent skeletonAnimation;
    public float lastUpdatedTime;

    /// <summary>Registering advances the skeleton once by the frame's time, so it is posed on its first frame.</summary>
    public SkeletonAnimationPlayData(ISkeletonComponent skeletonAnimation)
    {
        this.skeletonAnimation = skeletonAnimation;
        skeletonAnimation.Advance(GameTime.DeltaTime);
        lastUpdatedTime = GameTime.Time;
    }
}
