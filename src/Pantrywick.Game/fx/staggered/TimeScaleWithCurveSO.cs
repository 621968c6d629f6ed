/*
 * Holds the end scale, per-axis curves and timing that scale animations copy into their own
 * fields.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

public class TimeScaleWithCurveSO
{
    public Curve xCurve = new();
    public Curve yCurve = new();
    public Curve zCurve = new();
    public Vector3 endScale = Vector3.One;
    public float speed;
    public float delayTime;
    public float objectAnimationTime;
}
