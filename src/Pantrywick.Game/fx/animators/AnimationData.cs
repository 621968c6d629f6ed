using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>One curve per axis; the object pop presets read it.</summary>
public class AnimationData
{
    public Curve xCurve = new();
    public Curve yCurve = new();
    public Curve zCurve = new();
}
