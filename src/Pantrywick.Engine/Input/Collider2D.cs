using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Input;

/// <summary>
/// A 2D shape for picking, on its object's layer. Shapes are defined in the object's local space, so they
/// move, turn and scale with it. Registered with <see cref="Physics2D"/> while enabled and active.
/// </summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 Offset { get; set; }

    public int Layer => SceneObject.Layer;

    /// <summary>
    /// The renderer whose drawing order ranks this collider in picks when its own object draws nothing (a
    /// character whose body is drawn by a child): what is drawn in front is picked first.
    /// </summary>
    public Rendering.Renderer? SortingRenderer { get; set; }

    internal int RegistrySlot { get; set; } = -1;

    /// <summary>World bounds (y up).</summary>
    public abstract Rect Bounds { get; }

    public virtual bool OverlapPoint(Vector2 world)
    {
        var local = Vector2.Transform(world, WorldToLocal2D()) - Offset;
        return ContainsLocal(local);
    }

    /// <summary>Distance along the ray to the first crossing of the shape, or null; a ray starting inside hits at 0.</summary>
    public abstract float? Raycast(Vector2 origin, Vector2 direction, float maxDistance, out Vector2 normal);

    protected abstract bool ContainsLocal(Vector2 local);

    protected internal override void OnEnable()
    {
        Physics2D.Add(this);
        InputSystem.Install();
    }

    protected internal override void OnDisable() => Physics2D.Remove(this);

    protected Matrix3x2 LocalToWorld2D()
    {
        var m = Transform.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    protected Matrix3x2 WorldToLocal2D() =>
        Matrix3x2.Invert(LocalToWorld2D(), out var inverse) ? inverse : new Matrix3x2(0, 0, 0, 0, float.NaN, float.NaN);

    /// <summary>Ray against a closed world polygon: the nearest edge crossing.</summary>
    protected static float? RaycastPolygon(ReadOnlySpan<Vector2> world, Vector2 origin, Vector2 direction, float maxDistance, out Vector2 normal)
    {
        normal = Vector2.Zero;
        if (PointInPolygon(world, origin))
        {
            normal = -direction;
            return 0f;
        }

        float? best = null;
        for (var i = 0; i < world.Length; i++)
        {
            var a = world[i];
            var b = world[(i + 1) % world.Length];
            var edge = b - a;
            var denominator = Cross(direction, edge);
            if (MathF.Abs(denominator) < 1e-12f)
            {
                continue;
            }

            var t = Cross(a - origin, edge) / denominator;
            var u = Cross(a - origin, direction) / denominator;
            if (t >= 0f && t <= maxDistance && u >= 0f && u <= 1f && (best == null || t < best))
            {
                best = t;
                var n = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                normal = Vector2.Dot(n, direction) > 0f ? -n : n;
            }
        }

        return best;
    }

    protected static bool PointInPolygon(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    protected Rect WorldBoundsOf(ReadOnlySpan<Vector2> local)
    {
        var m = LocalToWorld2D();
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var p in local)
        {
            var w = Vector2.Transform(p + Offset, m);
            lo = Vector2.Min(lo, w);
            hi = Vector2.Max(hi, w);
        }

        return local.Length == 0 ? default : Rect.MinMax(lo.X, lo.Y, hi.X, hi.Y);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
