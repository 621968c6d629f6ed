using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>A declared shape for single-object animation settings; nothing reads it yet.</summary>
public class MetaObjectAnimationDataConfig
{
    public bool canAnimate;
    public Vector3 startValue;
    public Vector3 targetValue;
    public Curve animationCurve = Curve.Linear(0f, 0f, 1f, 1f);
}
