using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Colour of every sprite renderer in <see cref="targets"/> := gradient(curve(t)); scaled time, forward only.</summary>
public class ColorWithCurve : WithCurveBase
{
    public SpriteRenderer[] targets = [];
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

    private void ApplyColor(float t)
    {
        if (targets == null || gradient == null || curve == null)
        {
            return;
        }

        var color = gradient.Evaluate(curve.Evaluate(t));
        foreach (var renderer in targets)
        {
            if (renderer != null)
            {
                renderer.Color = color;
            }
        }
    }
}
