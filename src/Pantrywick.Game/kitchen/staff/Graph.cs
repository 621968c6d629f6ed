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

    // The search's working sets, kept between searches so a walk's path costs only the path itself.
    private readonly List<Node> _unvisited = new();
    private readonly Dictionary<Node, float> _distance = new();
    private readonly Dictionary<Node, Node> _previous = new();

    public Path GetShortestPath(Node start, Node end) => GetShortestPath(start, end, new Path());

    /// <summary>The shortest path written into <paramref name="into"/> (its nodes replaced), so a walker can keep one path for every walk.</summary>
    public Path GetShortestPath(Node start, Node end, Path into)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        ArgumentNullException.ThrowIfNull(into);
        into.pathNodes.Clear();
        into.pathDistance = 0f;
        if (start == end)
        {
            into.pathNodes.Add(start);
            return into;
        }

        // An end outside the graph, or one no edge leads to, is unreachable: infinite, never a free path.
        if (!nodes.Contains(end) || !nodes.Contains(start))
        {
            into.pathDistance = float.PositiveInfinity;
            return into;
        }

        var unvisited = _unvisited;
        var distance = _distance;
        var previous = _previous;
        unvisited.Clear();
        unvisited.AddRange(nodes);
        distance.Clear();
        previous.Clear();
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
                into.pathDistance = float.PositiveInfinity;
                return into;
            }

            if (current == end)
            {
                for (Node? step = current; step != null; step = previous.GetValueOrDefault(step))
                {
                    into.pathNodes.Add(step);
                }

                into.pathNodes.Reverse();
                into.pathDistance = Length(into.pathNodes);
                return into;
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

        into.pathDistance = float.PositiveInfinity;
        return into;
    }

    public List<Path> GetAllPossiblePaths(Node startNode, List<Node> endNodes) => GetAllPossiblePaths(startNode, endNodes, new List<Path>(endNodes.Count));

    /// <summary>
    /// The shortest path to each end, in the ends' order, into <paramref name="into"/>: the paths already in it
    /// are written over (a walker keeps them from search to search), more are added as needed, extra ones dropped.
    /// </summary>
    public List<Path> GetAllPossiblePaths(Node startNode, List<Node> endNodes, List<Path> into)
    {
        for (var i = 0; i < endNodes.Count; i++)
        {
            if (i < into.Count)
            {
                GetShortestPath(startNode, endNodes[i], into[i]);
            }
            else
            {
                into.Add(GetShortestPath(startNode, endNodes[i]));
            }
        }

        if (into.Count > endNodes.Count)
        {
            into.RemoveRange(endNodes.Count, into.Count - endNodes.Count);
        }

        return into;
    }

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
    public List<Node> GetNearestNodesToPosition(Vector3 position, float minDistance) => GetNearestNodesToPosition(position, minDistance, new List<Node>());

    /// <summary><see cref="GetNearestNodesToPosition(Vector3, float)"/> into <paramref name="result"/> (cleared first).</summary>
    public List<Node> GetNearestNodesToPosition(Vector3 position, float minDistance, List<Node> result)
    {
        var limit = minDistance * minDistance;
        result.Clear();
        foreach (var node in nodes)
        {
            if (Vector3.DistanceSquared(node.Transform.Position, position) < limit)
            {
                result.Add(node);
            }
        }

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
