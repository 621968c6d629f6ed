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
}
