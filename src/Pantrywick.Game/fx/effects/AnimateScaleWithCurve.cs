/*
 * Blends a transform's scale between two values by a curve, unclamped so the curve may overshoot
 * either end. PlayAnimation, called directly or on enable, replaces any running routine; Run then
 * advances a normalised time each frame and Apply writes the scale. Stopping leaves the scale
 * where it was.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>A one-shot or looping scale along one curve on all three axes; scaled time.</summary>
public class AnimateScaleWithCurve : Behaviour
{
    public Transform? targetObject;

    /// <summary>Duration in seconds.</summary>
    public float animationSpeed;

    public bool loop;
    public bool animateOnEnable;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public Curve scaleCurve = new();

    private Routine? _routine;

    public void PlayAnimation()
    {
        StopRoutine(_routine);
        _routine = SceneObject.ActiveInHierarchy ? StartRoutine(Run()) : null;
    }

    public void StopAnimation() => StopRoutine(_routine);

    protected override void Awake() => targetObject ??= Transform;

    protected override void OnEnable()
    {
        if (animateOnEnable)
        {
            PlayAnimation();
        }
    }

    private IEnumerator Run()
    {
        // Written as a negation so that NaN takes this branch too, as well as zero and negative
        // durations.
        if (!(animationSpeed > 0f))
        {
            // A zero-length cycle would loop forever within one frame.
            Apply(1f);
            yield break;
        }

        var rate = 1f / animationSpeed;
        var t = 0f;
        while (true)
        {
            // The end is noticed one frame late, so Apply may first see t above 1; this step then
            // settles on exactly 1. A loop restarts from 0 and drops the excess.
            while (t >= 1f)
            {
                Apply(1f);
                if (!loop)
                {
                    yield break;
                }

                t = 0f;
            }

            t += rate * GameTime.DeltaTime;
            Apply(t);
            yield return null;
        }
    }

    private void Apply(float t) =>
        targetObject!.LocalScale = TweenMath.LerpUnclamped(startScale, endScale, scaleCurve.Evaluate(t));
}
