using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>
/// Grows an upgraded kitchen item from nothing to its placed size on scaled time, with an optional burst and
/// the upgrade sound halfway through. The curves may overshoot; the last frame lands exactly on the placed size.
/// </summary>
public sealed class CommonRestaurantUpgradeItemAnimation : Behaviour
{
    public Transform? target;
    public ParticleSystem? effect;
    public float waitTime;
    public float objectAnimationTime = 0.6f;
    public Curve xScaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve yScaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Vector3 startScale;
    public Vector3 endScale = Vector3.One;

    private bool _recorded;

    protected override void Awake() => Record();

    /// <summary>Hides the item at its start scale until it plays.</summary>
    public void OnAnimationInit()
    {
        Record();
        if (target != null)
        {
            target.LocalScale = startScale;
        }
    }

    /// <summary>Plays only while its object is active; an inactive item keeps its start scale.</summary>
    public void PlayAnimation()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        effect?.Play();
        StartRoutine(Grow());
    }

    public float GetAnimationTime() => objectAnimationTime;

    // The placed size is taken once, before anything shrinks the item, so a later init never records zero.
    private void Record()
    {
        if (_recorded || target == null)
        {
            return;
        }

        _recorded = true;
        startScale = Vector3.Zero;
        endScale = target.LocalScale;
    }

    private IEnumerator Grow()
    {
        if (waitTime > 0f)
        {
            yield return Wait.Seconds(waitTime);
        }

        var t = 0f;
        var soundPlayed = false;
        while (t < 1f)
        {
            t += objectAnimationTime > 0f ? GameTime.DeltaTime / objectAnimationTime : 1f;
            if (target != null)
            {
                target.LocalScale = new Vector3(
                    startScale.X + (endScale.X - startScale.X) * xScaleCurve.Evaluate(t),
                    startScale.Y + (endScale.Y - startScale.Y) * yScaleCurve.Evaluate(t),
                    0f);
            }

            if (!soundPlayed && t > 0.5f)
            {
                soundPlayed = true;
                SoundManager.Instance?.PlayRestaurantItemUpgradeSFX();
            }

            yield return null;
        }

        if (target != null)
        {
            target.LocalScale = endScale;
        }
    }
}
