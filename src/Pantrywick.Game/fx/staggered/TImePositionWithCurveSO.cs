/*
 * Plain settings for a movement: one curve per axis, an end position and timing values, with no
 * logic.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

public class TImePositionWithCurveSO
{
    public Curve xCurve = new();
    public Curve yCurve = new();
    public Curve zCurve = new();
    public Vector3 endPosition;
    public float speed;
    public float delayTime;
    public float objectAnimationTime;
}
