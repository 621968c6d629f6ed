using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Colour of every UI image in <see cref="ColorWithCurveBase{TTarget}.targets"/> := gradient(curve(t)); scaled time, forward only.</summary>
public class ColorWithCurveUI : ColorWithCurveBase<Image>
{
    protected override void SetColor(Image target, Color color) => target.Color = color;
}
