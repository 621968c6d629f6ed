/*
 * BoosterAnim copies these values over its own when enabled, except that a zero speed, distance or
 * endScale keeps its own.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Settings of a booster icon's curved flight.</summary>
public sealed class BoosterScriptable
{
    public float speed = 0.8f;
    public float distance = 120f;
    public Curve positionCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve scaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Vector3 endScale = new(0.6f, 0.6f, 1f);
}
