using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>A squash-and-stretch preset: factors of the rest scale's x and y over the pop.</summary>
public class ScaleAnimationCurveInfo
{
    public string curvePresetName = "";
    public Curve curveX = Curve.Constant(0f, 1f, 1f);
    public Curve curveY = Curve.Constant(0f, 1f, 1f);
}
