using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Skeletons;

/// <summary>Advances and poses every enabled skeleton (world and interface) whose <see cref="ISkeletonComponent.AutoUpdate"/> is on, after animators.</summary>
public sealed class SkeletonSystem : RegistrySystem<ISkeletonComponent>
{
    public static SkeletonSystem Current => Runtime.EnsureSystem<SkeletonSystem>(FramePhase.PostLateUpdate, 20);

    protected override void Step(ISkeletonComponent skeleton, float scaled, float unscaled)
    {
        if (skeleton.AutoUpdate)
        {
            skeleton.Advance(skeleton.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
            skeleton.ApplyPose();
        }
    }
}
