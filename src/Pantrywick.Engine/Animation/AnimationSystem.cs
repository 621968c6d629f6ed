using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Animation;

/// <summary>Advances every enabled animator once per frame, after LateUpdate, in the order they were enabled.</summary>
public sealed class AnimationSystem : RegistrySystem<Animator>
{
    /// <summary>The running engine's animation system, registered on first use.</summary>
    public static AnimationSystem Current => Runtime.EnsureSystem<AnimationSystem>(FramePhase.PostLateUpdate, 10);

    protected override void Step(Animator animator, float scaled, float unscaled) =>
        animator.Advance(animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
}
