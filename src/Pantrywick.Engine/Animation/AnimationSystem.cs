using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Animation;

/// <summary>Advances every enabled animator once per frame, after LateUpdate, in the order they were enabled.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly SparseList<Animator> _animators = new(minHoles: 16);

    /// <summary>The running engine's animation system, registered on first use.</summary>
    public static AnimationSystem Current => Runtime.EnsureSystem<AnimationSystem>(FramePhase.PostLateUpdate, 10);

    public int Count => _animators.LiveCount;

    public void RunFrame()
    {
        var scaled = GameTime.DeltaTime;
        var unscaled = GameTime.UnscaledDeltaTime;
        // Animators enabled during this pass (by events) start next frame.
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = _animators[i];
            if (animator != null)
            {
                animator.Advance(animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled);
            }
        }

        _animators.Compact();
    }

    internal void Add(Animator animator) => _animators.AddUnique(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);
}
