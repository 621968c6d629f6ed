/*
 * Plain settings that TimeAlphaWithCurve copies over its own fields in Start.
 */
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

public class TimeAlphaWithCurveSO
{
    public Curve alphaCurve = new();
    public Color endColor = Color.White;
    public float speed;
    public float delayTime;
    public float objectAnimationTime;
}
