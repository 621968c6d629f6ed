/*
 * Answers point tests in local space and ray tests in world space from one array of local points.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Input;

/// <summary>A closed polygon of local points (either winding; the even-odd rule decides inside).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    public Vector2[] Points
    {
        get => _points;
        // The pattern also fails on null, so null or two points throw and the old polygon stays.
        // The array is not copied.
        set => _points = value is { Length: >= 3 } ? value : throw new ArgumentException("A polygon needs at least three points", nameof(value));
    }

    public override Rect Bounds => WorldBoundsOf(_points);

    public override float? Raycast(Vector2 origin, Vector2 direction, float maxDistance, out Vector2 normal)
    {
        var m = LocalToWorld2D();
        var world = new Vector2[_points.Length];
        for (var i = 0; i < world.Length; i++)
        {
            // Offset is in local units, so it is added before the matrix is applied.
            world[i] = Vector2.Transform(_points[i] + Offset, m);
        }

        return RaycastPolygon(world, origin, direction, maxDistance, out normal);
    }

    protected override bool ContainsLocal(Vector2 local) => PointInPolygon(_points, local);
}
