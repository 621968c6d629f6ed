/*
 * Tweens the local scale of one transform, forward or in reverse, with separate easing for x and
 * y. Begin copies the config, fixes the two end scales in _from and _to and starts the base
 * routine, which feeds ApplyCurve until the value at 1 is applied. A new play replaces the running
 * one, so the two fields serve a single play at a time.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Local scale of <see cref="WithCurveBase.target"/>: x and y along their own curves, z held; real time.</summary>
public class ScaleWithCurve : WithCurveBase
{
    public ScaleWithCurveConfig? config;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public Curve xAxisCurve = new();
    public Curve yAxisCurve = new();

    /// <summary>The value applied last.</summary>
    public Vector3 scale;

    private Vector3 _from;
    private Vector3 _to;

    public override void Play() => Begin(forward: true);

    public override void PlayReverse() => Begin(forward: false);

    public override void Reset()
    {
        if (HasReference(target, nameof(target)))
        {
            target!.LocalScale = startScale;
        }
    }

    public override void SetSelfAsTarget() => base.SetSelfAsTarget();

    /// <summary>Back to the start scale, and the running play stops.</summary>
    public void StopAnimation()
    {
        // Without a target Reset only reports the missing reference, and the routines are still
        // stopped.
        Reset();
        StopAllRoutines();
    }

    /// <summary>
    /// Sets the field only; the target is first written by the ApplyCurve that follows in the same
    /// step.
    /// </summary>
    protected override void BeginCurve() => scale = _from;

    protected override void ApplyCurve(float t, bool final)
    {
        // From 1 to 1.2, a curve value of 0.5 gives 1.1 and 1.5 overshoots to 1.3. Z takes the
        // from-scale, which in reverse is that of endScale.
        scale = new Vector3(
            MathUtil.LerpUnclamped(_from.X, _to.X, xAxisCurve.Evaluate(t)),
            MathUtil.LerpUnclamped(_from.Y, _to.Y, yAxisCurve.Evaluate(t)),
            _from.Z);
        if (target != null)
        {
            target.LocalScale = scale;
        }
    }

    private void Begin(bool forward)
    {
        // A set config wins on each play, so values written to these fields by hand last only
        // until then.
        if (config != null)
        {
            speed = config.speed;
            reverseSpeed = config.reverseSpeed;
            startScale = config.startScale;
            endScale = config.endScale;
            xAxisCurve = config.xAxisCurve;
            yAxisCurve = config.yAxisCurve;
        }

        if (!HasReference(target, nameof(target)))
        {
            StopAllRoutines();
            return;
        }

        _from = forward ? startScale : endScale;
        _to = forward ? endScale : startScale;
        StartCurve(forward ? speed : reverseSpeed, scaledTime: false);
    }
}
