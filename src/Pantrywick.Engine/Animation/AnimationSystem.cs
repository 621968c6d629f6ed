using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Animation;

/// <summary>Advances every enabled animator once per frame, after LateUpdate, in the order they were enabled.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator?> _animators = new();
    private int _holes;

    /// <summary>The running engine's animation system, registered on first use.</summary>
    public static AnimationSystem Current => Runtime.EnsureSystem<AnimationSystem>(FramePhase.PostLateUpdate, 10);

    public int Count => _animators.Count - _holes;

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

        if (_holes > 16 && _holes > _animators.Count / 4)
        {
            _animators.RemoveAll(a => a == null);
            _holes = 0;
        }
    }

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
        {
            _animators.Add(animator);
        }
    }

    internal void Remove(Animator animator)
    {
        var index = _animators.IndexOf(animator);
        if (index >= 0)
        {
            _animators[index] = null;
            _holes++;
        }
    }
}
