using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Plays its tweens one after another, <see cref="interval"/> scaled seconds apart, so a view's elements cascade in.</summary>
public class WithCurvePlayerInOrder : Behaviour
{
    public WithCurveBase[] withCurveAnimations = [];
    public bool playOnEnable = true;
    public bool resetOnEnable = true;

    /// <summary>Scaled seconds between two consecutive entries.</summary>
    public float interval = 0.1f;

    /// <summary>Starts a sequence beside any that already runs.</summary>
    public void Animate()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(PlaySequence());
        }
    }

    /// <summary>Stops this player's sequences and resets every tween; tweens already playing go on.</summary>
    public void Reset()
    {
        StopAllRoutines();
        foreach (var tween in withCurveAnimations ?? [])
        {
            tween?.Reset();
        }
    }

    protected override void OnEnable()
    {
        if (resetOnEnable)
        {
            Reset();
        }

        if (playOnEnable)
        {
            StartRoutine(PlaySequence());
        }
    }

    private IEnumerator PlaySequence()
    {
        var tweens = withCurveAnimations ?? [];
        for (var i = 0; i < tweens.Length; i++)
        {
            // Only the entry's own flag counts; a switched-off entry keeps its place in the timing.
            var tween = tweens[i];
            if (tween.IsAlive() && tween.SceneObject.ActiveSelf)
            {
                tween.Play();
            }

            yield return Wait.Seconds(interval);
        }
    }
}
