using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Timing of the staggered tweens, all on scaled time: each target runs for <see cref="objectAnimationTime"/>
/// and consecutive targets start <see cref="delayTime"/> apart.
/// </summary>
public class TimeWithCurveBase : Behaviour
{
    /// <summary>Copied from the configuration assets; not read by the family.</summary>
    public float speed;

    public float delayTime;

    public float objectAnimationTime;

    public virtual void DoAnimation(int index) => Log.Error("Base " + index);

    /// <summary>
    /// Progress per scaled second of one target's animation, or null when the duration is not above 0: such
    /// an animation shows its end at once rather than an infinite or NaN progress.
    /// </summary>
    protected float? Rate => objectAnimationTime > 0f ? 1f / objectAnimationTime : null;

    /// <summary>How many targets the staggered animation runs over.</summary>
    protected virtual int TargetCount => 0;

    /// <summary>Shows target <paramref name="index"/> at progress <paramref name="t"/> (0 to 1, the last frame may pass 1).</summary>
    protected virtual void Apply(int index, float t)
    {
    }

    /// <summary>Stops any running pass and starts the targets again, <see cref="delayTime"/> apart.</summary>
    protected void RestartStaggered()
    {
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Staggered());
        }
    }

    private IEnumerator Staggered()
    {
        for (var j = 0; j < TargetCount; j++)
        {
            StartRoutine(Target(j));
            yield return Wait.Seconds(delayTime);
        }
    }

    private IEnumerator Target(int index)
    {
        var rate = Rate;
        if (rate == null)
        {
            Apply(index, 1f);
            yield break;
        }

        var t = 0f;
        while (t < 1f)
        {
            t += GameTime.DeltaTime * rate.Value;
            Apply(index, t);
            yield return null;
        }
    }
}
