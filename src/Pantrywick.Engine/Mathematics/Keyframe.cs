namespace Pantrywick.Engine.Mathematics;

/// <summary>
/// One key of a <see cref="Curve"/>. Tangents are slopes (value per unit of time); an infinite tangent on
/// either side of a segment makes that segment hold the earlier key's value (a step).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent, float OutTangent)
{
    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }
}
