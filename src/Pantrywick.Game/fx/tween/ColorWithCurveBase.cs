/*
 * Drives one shared colour over a set of targets, leaving the actual write to SetColor. Reset, the
 * start of a cycle and each step all end in ApplyColor, so they follow the same path.
 */
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Colour of every target := gradient(curve(t)); scaled time, forward only. Subclasses say how a target takes a colour.</summary>
public abstract class ColorWithCurveBase<TTarget> : WithCurveBase
    where TTarget : class
{
    public TTarget[] targets = [];
    public Gradient gradient = new();
    public Curve curve = new();

    public override void Play()
    {
        if (!HasReference(gradient, nameof(gradient)) || !HasReference(curve, nameof(curve)))
        {
            return;
        }

        StartCurve(speed, scaledTime: true);
    }

    public override void Reset() => ApplyColor(0f);

    protected override void BeginCurve() => ApplyColor(0f);

    protected override void ApplyCurve(float t, bool final) => ApplyColor(t);

    protected abstract void SetColor(TTarget target, Color color);

    private void ApplyColor(float t)
    {
        // Reset can come here on enable without the checks in Play, so missing parts are passed
        // over silently.
        if (targets == null || gradient == null || curve == null)
        {
            return;
        }

        // The curve remaps time before the gradient is read: if it gives 0.25 at t = 0.5, the
        // targets take the gradient's colour at 0.25.
        var color = gradient.Evaluate(curve.Evaluate(t));
        foreach (var target in targets)
        {
            if (target != null)
            {
                SetColor(target, color);
            }
        }
    }
}
