using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Colour of every UI image in <see cref="targets"/> := gradient(curve(t)); scaled time, forward only.</summary>
public class ColorWithCurveUI : WithCurveBase
{
    public Image[] targets = [];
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
        foreach (var image in targets)
        {
            if (image != null)
            {
                image.Color = color;
            }
        }
    }
}
