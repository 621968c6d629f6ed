/*
 * Reduces the circle to a world centre and radius, which the bounds, ray and point tests share, so
 * they agree under any scale. Raycast solves the quadratic for the nearer crossing and expects a
 * direction of unit length.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Input;

/// <summary>A circle of <see cref="Radius"/> local units; under non-uniform scale it stays round, sized by the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override Rect Bounds
    {
        get
        {
            var (center, radius) = WorldCircle();
            return new Rect(center.X - radius, center.Y - radius, radius * 2f, radius * 2f);
        }
    }

    public override float? Raycast(Vector2 origin, Vector2 direction, float maxDistance, out Vector2 normal)
    {
        var (center, radius) = WorldCircle();
        normal = Vector2.Zero;
        var toOrigin = origin - center;
        // Zero or less means the ray starts inside or on the rim.
        var c = toOrigin.LengthSquared() - (radius * radius);
        if (c <= 0f)
        {
            normal = -direction;
            return 0f;
        }

        var b = Vector2.Dot(toOrigin, direction);
        var discriminant = (b * b) - c;
        // A positive b points away from the centre. From (-3, 0) along (1, 0) to a unit circle at
        // zero, c is 8, b is -3, the discriminant 1 and t 2.
        if (b > 0f || discriminant < 0f)
        {
            return null;
        }

        var t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance)
        {
            return null;
        }

        normal = Vector2.Normalize(origin + (direction * t) - center);
        return t;
    }

    public override bool OverlapPoint(Vector2 world)
    {
        var (center, radius) = WorldCircle();
        return Vector2.DistanceSquared(world, center) <= radius * radius;
    }

    protected override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= Radius * Radius;

    private (Vector2 Center, float Radius) WorldCircle()
    {
        var m = LocalToWorld2D();
        var center = Vector2.Transform(Offset, m);
        // Row lengths are the axis scales, whatever the rotation: scale (3, 1) turns radius 0.5
        // into 1.5.
        var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        return (center, MathF.Abs(Radius) * scale);
    }
}
