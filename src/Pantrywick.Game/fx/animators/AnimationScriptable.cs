using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>Shared jump settings; a speed of 0 or a zero jump leaves the component's own value.</summary>
public class AnimationScriptable
{
    public float speed;
    public Vector3 jumpPosition;
    public Curve positionCurve = new();
    public Curve scalingCurve = new();
}
