using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Shared fade settings, copied into a tween at the start of every play.</summary>
public class AlphaGroupWithCurveConfig
{
    public float speed;
    public float reverseSpeed;

    /// <summary>x: start alpha, y: end alpha.</summary>
    public Vector2 startToFinsh = new(0f, 1f);

    public Curve alphaCurve = new();
}
