using Pantrywick.Engine.Animation;

namespace Pantrywick.Engine.Skeletons;

/// <summary>
/// What the world skeleton (<see cref="SkeletonAnimation"/>) and the interface skeleton
/// (<see cref="SkeletonGraphic"/>) have in common, so dressing, scheduling and playing code takes either.
/// </summary>
public interface ISkeletonComponent
{
    SkeletonData? SkeletonData { get; set; }

    Skeleton? Skeleton { get; }

    AnimationState? AnimationState { get; }

    float TimeScale { get; set; }

    /// <summary>Advance every frame on its own; off while an external scheduler drives it.</summary>
    bool AutoUpdate { get; set; }

    AnimatorUpdateMode UpdateMode { get; set; }

    void Initialize(bool overwrite = false);

    /// <summary>Advances the animation state by deltaTime × <see cref="TimeScale"/> and poses the skeleton.</summary>
    void Advance(float deltaTime);

    /// <summary>Turns the advanced pose into the placements that are drawn.</summary>
    void ApplyPose();
}
