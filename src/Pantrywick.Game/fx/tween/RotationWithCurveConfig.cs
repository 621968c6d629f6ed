using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Shared rotation tween settings, copied into a tween at the start of every play.</summary>
public class RotationWithCurveConfig
{
    public float speed;
    public float reverseSpeed;
    public Vector3 startRotation;
    public Vector3 endRotation;
    public Curve rotationCurve = new();
}
