using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>The few playing operations the shell's skeleton users share, for world and interface skeletons alike.</summary>
public static class SkeletonPlayback
{
    /// <summary>Sets an animation on a track, replacing what plays there, and poses the skeleton at once.</summary>
    public static TrackEntry? SetAnimation(this ISkeletonComponent skeleton, int track, string animationName, bool loop)
    {
        if (skeleton.AnimationState == null || skeleton.Skeleton == null)
        {
            return null;
        }

        var entry = skeleton.AnimationState.SetAnimation(track, animationName, loop);
        skeleton.AnimationState.Apply(skeleton.Skeleton);
        skeleton.Skeleton.UpdateWorldTransform();
        return entry;
    }

    /// <summary>Seconds of an animation in the skeleton's data; 0 when there is none.</summary>
    public static float GetAnimationDuration(this ISkeletonComponent skeleton, string animationName) =>
        skeleton.SkeletonData?.GetAnimationDuration(animationName) ?? 0f;

    /// <summary>The animation playing on track 0, or empty.</summary>
    public static string CurrentAnimationName(this ISkeletonComponent skeleton) =>
        skeleton.AnimationState?.GetCurrent(0)?.Animation.Name ?? string.Empty;
}
