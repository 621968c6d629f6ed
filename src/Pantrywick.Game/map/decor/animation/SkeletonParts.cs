using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>What the skeleton parts of a decor animation share: playing on track 0 and the length at the current speed.</summary>
public static class SkeletonParts
{
    public static void SetTrack0(ISkeletonComponent? skeleton, string animationName, bool loop)
    {
        if (skeleton == null)
        {
            return;
        }

        if (skeleton.AnimationState == null)
        {
            skeleton.Initialize();
        }

        skeleton.AnimationState?.SetAnimation(0, animationName, loop);
    }

    /// <summary>
    /// The animation's duration divided by the component's time scale: real seconds at the current speed. A
    /// stopped skeleton (scale 0 or less) never ends, so it reports 0 rather than an endless wait.
    /// </summary>
    public static float RealDuration(ISkeletonComponent? skeleton, string animationName)
    {
        var data = skeleton?.SkeletonData;
        if (data == null || skeleton!.TimeScale <= 0f)
        {
            return 0f;
        }

        return data.GetAnimationDuration(animationName) / skeleton.TimeScale;
    }
}
