/*
 * Fades a canvas group between two alpha values over a duration in seconds. Play and PlayReverse
 * both go through Begin, which refreshes the settings, picks the direction and starts the base
 * routine; that routine calls BeginCurve once per cycle and ApplyCurve on each step.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Alpha of the canvas group <see cref="alphGroup"/> (never the target) along one curve; real time.</summary>
public class AlphaGroupWithCurve : WithCurveBase
{
    public CanvasGroup? alphGroup;
    public AlphaGroupWithCurveConfig? config;

    /// <summary>x: start alpha, y: end alpha.</summary>
    public Vector2 startToFinsh = new(0f, 1f);

    public Curve alphaCurve = new();

    /// <summary>The value applied last (before the group's own 0..1 limit).</summary>
    public float alpha;

    private float _from;
    private float _to;

    public override void Play() => Begin(forward: true);

    public override void PlayReverse() => Begin(forward: false);

    public override void Reset()
    {
        if (HasReference(alphGroup, nameof(alphGroup)))
        {
            // Uses the field as it stands, since config values are copied only when a play begins.
            alphGroup!.Alpha = startToFinsh.X;
        }
    }

    public override void SetSelfAsTarget() => alphGroup = GetComponent<CanvasGroup>();

    protected override void BeginCurve() => alpha = _from;

    protected override void ApplyCurve(float t, bool final)
    {
        alpha = MathUtil.LerpUnclamped(_from, _to, alphaCurve.Evaluate(t));
        if (alphGroup != null)
        {
            alphGroup.Alpha = alpha;
        }
    }

    private void Begin(bool forward)
    {
        if (config != null)
        {
            speed = config.speed;
            reverseSpeed = config.reverseSpeed;
            startToFinsh = config.startToFinsh;
            alphaCurve = config.alphaCurve;
        }

        // The old play is stopped here because StartCurve, which would otherwise stop it, is not
        // reached.
        if (!HasReference(alphGroup, nameof(alphGroup)))
        {
            StopAllRoutines();
            return;
        }

        // Reverse swaps the ends but still runs the curve from 0 to 1: with alphas 0 and 1, a
        // curve value of 0.25 gives 0.25 forward and 0.75 in reverse.
        _from = forward ? startToFinsh.X : startToFinsh.Y;
        _to = forward ? startToFinsh.Y : startToFinsh.X;
        StartCurve(forward ? speed : reverseSpeed, scaledTime: false);
    }
}
