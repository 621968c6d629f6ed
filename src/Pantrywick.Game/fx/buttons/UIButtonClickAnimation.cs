/*
 * Plays a scale bounce when the pointer is released or when other code asks for it. A set profile
 * first overwrites the component's own settings, then any running bounce is cancelled and a
 * coroutine rewrites the target's scale each frame from those shared fields. On an inactive object
 * the settings are still copied but nothing moves.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A release bounce from a shared scale profile: x and y along their own curves, z held; scaled time.</summary>
public class UIButtonClickAnimation : Behaviour, IPointerUpHandler
{
    public ScaleWithCurveConfig? profile;
    public Transform? target;
    public float speed;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public Curve xAxisCurve = new();
    public Curve yAxisCurve = new();

    /// <summary>The scale being applied.</summary>
    public Vector3 scale;

    public void OnPointerUp(PointerEventData eventData) => Play();

    public void Play()
    {
        if (profile != null)
        {
            speed = profile.speed;
            startScale = profile.startScale;
            endScale = profile.endScale;
            xAxisCurve = profile.xAxisCurve;
            yAxisCurve = profile.yAxisCurve;
        }

        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Animate());
        }
    }

    private IEnumerator Animate()
    {
        scale = startScale;
        // A speed of zero or less skips the loop and goes straight to the final scale. Otherwise
        // speed is the duration: 0.2 gives a rate of 5, so a 0.02 s frame adds 0.1.
        var t = speed > 0f ? 0f : 1f;
        var rate = speed > 0f ? 1f / speed : 0f;
        while (t < 1f)
        {
            t += rate * GameTime.DeltaTime;
            Apply(t);
            yield return null;
        }

        Apply(1f);
    }

    private void Apply(float t)
    {
        scale = new Vector3(
            startScale.X + (endScale.X - startScale.X) * xAxisCurve.Evaluate(t),
            startScale.Y + (endScale.Y - startScale.Y) * yAxisCurve.Evaluate(t),
            startScale.Z);
        (target ?? Transform).LocalScale = scale;
    }
}
