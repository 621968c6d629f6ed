using System.Numerics;

namespace QuarnProj;

/// <summary>Unclamped interpolation in the exact form a + (b − a) × w, per component, as the tweens compute it.</summary>
public static class TweenMath
{
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float w) =>
        new(a.X + (b.X - a.X) * w, a.Y + (b.Y - a.Y) * w, a.Z + (b.Z - a.Z) * w);

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float w) =>
        new(a.X + (b.X - a.X) * w, a.Y + (b.Y - a.Y) * w);

    /// <summary>The fractional part of a non-negative value, as a pulse curve repeats it.</summary>
    public static float Repeat01(float value) => value - MathF.Floor(value);
}
