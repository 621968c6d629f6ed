using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The kitchen's walk graph. Searches are Dijkstra over a list re-sorted (stably) at every step, so ties
/// between equally far nodes go to the one standing earlier in <see cref="nodes"/>; edge weights are the
/// nodes' world distances when the search runs.
/// </summary>
public sealed partial class Graph : Behaviour
{
    /// <summary>Radius (squared) within which a node counts as near a point at all.</summary>
    public const float NearestSearchSquaredRadius = 10000f;

    public List<Node> nodes = new();

    public Path GetShortestPath(Node start, Node end)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        if (start == end)
        {
            return new Path { pathNodes = { start } };
        }

        // An end outside the graph, or one no edge leads to, is unreachable: infinite, never a free path.
        if (!nodes.Contains(end) || !nodes.Contains(start))
        {
            return Path.Unreachable();
        }

        var unvisited = new List<Node>(nodes);
        var distance = new Dictionary<Node, float>(nodes.Count);
        var previous = new Dictionary<Node, Node>();
        foreach (var node in nodes)
        {
            distance[node] = float.MaxValue;
        }

        distance[start] = 0f;
        while (unvisited.Count > 0)
        {
            StableSortByDistance(unvisited, distance);
            var current = unvisited[0];
            unvisited.RemoveAt(0);
            if (distance[current] == float.MaxValue)
            {
                // Everything left lies beyond every edge from the start.
                return Path.Unreachable();
            }

            if (current == end)
            {
                var path = new Path();
                for (Node? step = current; step != null; step = previous.GetValueOrDefault(step))
                {
                    path.pathNodes.Insert(0, step);
                }

                path.pathDistance = Length(path.pathNodes);
                return path;
            }

            foreach (var neighbour in current.connectionNodes)
            {
                if (neighbour == null || !distance.TryGetValue(neighbour, out var known))
                {
                    continue;
                }

                var candidate = distance[current] + Distance(current, neighbour);
                if (candidate < known)
                {
                    distance[neighbour] = candidate;
                    previous[neighbour] = current;
                }
            }
        }

        return Path.Unreachable();
    }

    public List<Path> GetAllPossiblePaths(Node startNode, List<Node> endNodes) =>
        endNodes.Select(end => GetShortestPath(startNode, end)).ToList();

    /// <summary>
    /// The shortest reachable path; among equal ones the one standing last in the list. Unreachable paths
    /// are skipped; when none is reachable the result is unreachable too.
    /// </summary>
    public Path GetLeastDistancePath(List<Path> allPaths)
    {
        Path? best = null;
        foreach (var path in allPaths)
        {
            if (path.IsReachable && (best == null || path.pathDistance <= best.pathDistance))
            {
                best = path;
            }
        }

        return best ?? Path.Unreachable();
    }

    /// <summary>The first node strictly nearest the point within 100 units; the first node of the list when none is.</summary>
    public Node GetNearestNodeToPosition(Vector3 position)
    {
        if (nodes.Count == 0)
        {
            throw new InvalidOperationException($"The kitchen graph '{Name}' has no nodes");
        }

        var best = NearestSearchSquaredRadius;
        var index = 0;
        for (var i = 0; i < nodes.Count; i++)
        {
            var d = Vector3.DistanceSquared(nodes[i].Transform.Position, position);
            if (d < best)
            {
                best = d;
                index = i;
            }
        }

        return nodes[index];
    }

    /// <summary>Every node strictly within <paramref name="minDistance"/> in list order, then the nearest node when missing: never empty.</summary>
    public List<Node> GetNearestNodesToPosition(Vector3 position, float minDistance)
    {
        var limit = minDistance * minDistance;
        var result = nodes.Where(n => Vector3.DistanceSquared(n.Transform.Position, position) < limit).ToList();
        var nearest = GetNearestNodeToPosition(position);
        if (!result.Contains(nearest))
        {
            result.Add(nearest);
        }

        return result;
    }

    private static float Distance(Node a, Node b) => Vector3.Distance(a.Transform.Position, b.Transform.Position);

    private static float Length(List<Node> path)
    {
        var sum = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            sum += Distance(path[i - 1], path[i]);
        }

        return sum;
    }

    // Insertion sort: stable, and cheap on a list that is nearly sorted from the step before.
    private static void StableSortByDistance(List<Node> list, Dictionary<Node, float> distance)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var key = distance[item];
            var j = i - 1;
            while (j >= 0 && distance[list[j]] > key)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }
}
