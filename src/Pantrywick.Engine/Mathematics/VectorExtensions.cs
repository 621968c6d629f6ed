using System.Numerics;

namespace Pantrywick.Engine.Mathematics;

/// <summary>
/// Vector helpers missing from System.Numerics. Note that <see cref="Vector2.Lerp(Vector2, Vector2, float)"/>
/// does not clamp; <c>LerpClamped</c> does.
/// </summary>
public static class VectorExtensions
{
    public static Vector2 LerpClamped(this Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, MathUtil.Clamp01(t));

    public static Vector3 LerpClamped(this Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, MathUtil.Clamp01(t));

    /// <summary>Moves towards the target by at most <paramref name="maxDistanceDelta"/>, never past it.</summary>
    public static Vector2 MoveTowards(this Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distanceSquared = delta.LengthSquared();
        if (distanceSquared == 0f || (maxDistanceDelta >= 0f && distanceSquared <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        return current + delta / MathF.Sqrt(distanceSquared) * maxDistanceDelta;
    }

    /// <summary>Moves towards the target by at most <paramref name="maxDistanceDelta"/>, never past it.</summary>
    public static Vector3 MoveTowards(this Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var distanceSquared = delta.LengthSquared();
        if (distanceSquared == 0f || (maxDistanceDelta >= 0f && distanceSquared <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        return current + delta / MathF.Sqrt(distanceSquared) * maxDistanceDelta;
    }
}
