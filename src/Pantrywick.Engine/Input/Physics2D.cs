using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Input;

/// <summary>
/// Point and ray queries against the enabled colliders. Point picks return the collider that is drawn on
/// top: nearest to the camera (lowest z) first, then the highest sort key of a renderer on the same object,
/// then the most recently created.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = -1;

    private static readonly List<Collider2D> Colliders = new();

    static Physics2D()
    {
        Runtime.RegisterResetHook(() => Colliders.Clear());
    }

    public static int ColliderCount => Colliders.Count;

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        // The order is total (creation breaks every tie), so the top-most is the minimum: one pass, no sort.
        Collider2D? top = null;
        foreach (var collider in Colliders)
        {
            if ((layerMask & (1 << (collider.Layer & 31))) != 0 && collider.OverlapPoint(point) &&
                (top == null || TopFirst.Instance.Compare(collider, top) < 0))
            {
                top = collider;
            }
        }

        return top;
    }

    /// <summary>Fills <paramref name="results"/> with every collider containing the point, top-most first; returns the count.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers)
    {
        var start = results.Count;
        foreach (var collider in Colliders)
        {
            if ((layerMask & (1 << (collider.Layer & 31))) != 0 && collider.OverlapPoint(point))
            {
                results.Add(collider);
            }
        }

        results.Sort(start, results.Count - start, TopFirst.Instance);
        return results.Count - start;
    }

    /// <summary>The nearest collider along a ray from <paramref name="origin"/>.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return default;
        }

        direction = Vector2.Normalize(direction);
        RaycastHit2D best = default;
        foreach (var collider in Colliders)
        {
            if ((layerMask & (1 << (collider.Layer & 31))) == 0)
            {
                continue;
            }

            var t = collider.Raycast(origin, direction, distance, out var normal);
            if (t != null && (!best.IsHit || t < best.Distance || (t == best.Distance && TopFirst.Instance.Compare(collider, best.Collider!) < 0)))
            {
                best = new RaycastHit2D(collider, origin + (direction * t.Value), normal, t.Value);
            }
        }

        return best;
    }

    /// <summary>The collider under a screen pixel as seen through <paramref name="camera"/>.</summary>
    public static Collider2D? PickScreenPoint(Camera2D camera, Vector2 screen, int layerMask = AllLayers)
    {
        if (!camera.ContainsScreenPoint(screen))
        {
            return null;
        }

        var world = camera.ScreenToWorldPoint(screen);
        return OverlapPoint(new Vector2(world.X, world.Y), layerMask & camera.CullingMask);
    }

    internal static void Add(Collider2D collider)
    {
        if (collider.RegistrySlot >= 0)
        {
            return;
        }

        collider.RegistrySlot = Colliders.Count;
        Colliders.Add(collider);
    }

    internal static void Remove(Collider2D collider)
    {
        var slot = collider.RegistrySlot;
        if (slot < 0 || slot >= Colliders.Count || Colliders[slot] != collider)
        {
            return;
        }

        // Keep creation order: it is the last tie-break of picks.
        Colliders.RemoveAt(slot);
        for (var i = slot; i < Colliders.Count; i++)
        {
            Colliders[i].RegistrySlot = i;
        }

        collider.RegistrySlot = -1;
    }

    private sealed class TopFirst : IComparer<Collider2D>
    {
        public static readonly TopFirst Instance = new();

        public int Compare(Collider2D? x, Collider2D? y)
        {
            if (ReferenceEquals(x, y))
            {
                return 0;
            }

            var zx = x!.Transform.Position.Z;
            var zy = y!.Transform.Position.Z;
            if (zx != zy)
            {
                return zx.CompareTo(zy);
            }

            var kx = SortKeyOf(x);
            var ky = SortKeyOf(y);
            if (kx != null && ky != null)
            {
                var c = ky.Value.CompareTo(kx.Value);
                if (c != 0)
                {
                    return c;
                }
            }
            else if (kx != null || ky != null)
            {
                return kx != null ? -1 : 1;
            }

            return y.Sequence.CompareTo(x.Sequence);
        }

        private static RenderSortKey? SortKeyOf(Collider2D collider)
        {
            var renderer = collider.GetComponent<Renderer>() ?? (collider.SortingRenderer.IsAlive() ? collider.SortingRenderer : null);
            if (renderer == null)
            {
                return null;
            }

            var group = renderer.FindSortingGroup();
            return group != null ? group.SortKey : renderer.SortKey;
        }
    }
}
