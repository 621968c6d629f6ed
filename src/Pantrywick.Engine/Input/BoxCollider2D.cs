/*
 * Picks against a box that may be turned or skewed by its object's transform. Bounds and Raycast
 * build the four corners and carry them to world space, while point tests bring the point into
 * local space and compare it with the half extents.
 */
using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Input;

/// <summary>A rectangle of <see cref="Size"/> local units centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect Bounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            // Passes no offset because WorldBoundsOf adds Offset itself; Raycast transforms the
            // corners on its own and so must include it.
            Corners(corners, Vector2.Zero);
            return WorldBoundsOf(corners);
        }
    }

    public override float? Raycast(Vector2 origin, Vector2 direction, float maxDistance, out Vector2 normal)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(corners, Offset);
        var m = LocalToWorld2D();
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector2.Transform(corners[i], m);
        }

        return RaycastPolygon(corners, origin, direction, maxDistance, out normal);
    }

    protected override bool ContainsLocal(Vector2 local)
    {
        var half = Vector2.Abs(Size) * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    private void Corners(Span<Vector2> corners, Vector2 offset)
    {
        // Corners run around the perimeter, since RaycastPolygon joins neighbours into edges.
        var half = Vector2.Abs(Size) * 0.5f;
        corners[0] = offset + new Vector2(-half.X, -half.Y);
        corners[1] = offset + new Vector2(half.X, -half.Y);
        corners[2] = offset + new Vector2(half.X, half.Y);
        corners[3] = offset + new Vector2(-half.X, half.Y);
    }
}
