using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Shared scale tween settings, copied into a tween at the start of every play.</summary>
public class ScaleWithCurveConfig
{
    public float speed;
    public float reverseSpeed;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public Curve xAxisCurve = new();
    public Curve yAxisCurve = new();
}
