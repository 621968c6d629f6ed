using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Colour of every sprite renderer in <see cref="ColorWithCurveBase{TTarget}.targets"/> := gradient(curve(t)); scaled time, forward only.</summary>
public class ColorWithCurve : ColorWithCurveBase<SpriteRenderer>
{
    protected override void SetColor(SpriteRenderer target, Color color) => target.Color = color;
}
