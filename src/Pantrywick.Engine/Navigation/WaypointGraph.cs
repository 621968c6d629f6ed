using System.Numerics;

namespace Pantrywick.Engine.Navigation;

/// <summary>
/// Walkable ground as points joined by straight links. Paths run from the point nearest the start to the
/// point nearest the goal along the shortest chain of links; the search is static apart from the graph, so it
/// is tested without a scene.
/// </summary>
public sealed class WaypointGraph
{
    private readonly List<Vector3> _points = new();
    private readonly List<List<int>> _links = new();
    private readonly PriorityQueue<int, float> _queue = new();
    private readonly List<int> _chain = new();
    private float[] _distance = [];
    private int[] _previous = [];

    public int Count => _points.Count;

    public Vector3 this[int index] => _points[index];

    public int AddPoint(Vector3 position)
    {
        _points.Add(position);
        _links.Add(new List<int>());
        return _points.Count - 1;
    }

    public void Link(int a, int b)
    {
        if (a == b || a < 0 || b < 0 || a >= Count || b >= Count || _links[a].Contains(b))
        {
            return;
        }

        _links[a].Add(b);
        _links[b].Add(a);
    }

    public IReadOnlyList<int> LinksOf(int index) => _links[index];

    /// <summary>The point nearest to the position; −1 for an empty graph.</summary>
    public int Nearest(Vector3 position)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _points.Count; i++)
        {
            var d = Vector3.DistanceSquared(_points[i], position);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>
    /// The corners to walk from <paramref name="from"/> to <paramref name="to"/>, the goal itself last. Without
    /// points, or when no chain of links joins the two ends, it is the straight line: just the goal.
    /// </summary>
    public List<Vector3> FindPath(Vector3 from, Vector3 to)
    {
        var corners = new List<Vector3>();
        FindPath(from, to, corners);
        return corners;
    }

    /// <summary>
    /// The same corners into <paramref name="corners"/> (cleared first). The search reuses the graph's own
    /// buffers, so a walker setting out allocates nothing; the graph is used from one thread.
    /// </summary>
    public void FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var start = Nearest(from);
        var goal = Nearest(to);
        if (start >= 0 && goal >= 0 && ShortestChain(start, goal))
        {
            // The chain is kept goal first.
            for (var i = _chain.Count - 1; i >= 0; i--)
            {
                corners.Add(_points[_chain[i]]);
            }
        }

        // A corner the walker already stands on, or the goal's own nearest point, adds nothing.
        var skip = 0;
        while (skip < corners.Count && Vector3.DistanceSquared(corners[skip], from) < 1e-6f)
        {
            skip++;
        }

        corners.RemoveRange(0, skip);
        corners.Add(to);
    }

    /// <summary>Dijkstra over the link lengths into <see cref="_chain"/> (goal first); false when the goal cannot be reached.</summary>
    private bool ShortestChain(int start, int goal)
    {
        if (_distance.Length < Count)
        {
            _distance = new float[Count];
            _previous = new int[Count];
        }

        var distance = _distance;
        var previous = _previous;
        Array.Fill(distance, float.PositiveInfinity, 0, Count);
        Array.Fill(previous, -1, 0, Count);
        distance[start] = 0f;
        var queue = _queue;
        queue.Clear();
        queue.Enqueue(start, 0f);
        while (queue.TryDequeue(out var node, out var d))
        {
            if (d > distance[node])
            {
                continue;
            }

            if (node == goal)
            {
                break;
            }

            foreach (var next in _links[node])
            {
                var nd = d + Vector3.Distance(_points[node], _points[next]);
                if (nd < distance[next])
                {
                    distance[next] = nd;
                    previous[next] = node;
                    queue.Enqueue(next, nd);
                }
            }
        }

        _chain.Clear();
        if (float.IsPositiveInfinity(distance[goal]))
        {
            return false;
        }

        for (var at = goal; at >= 0; at = previous[at])
        {
            _chain.Add(at);
        }

        return true;
    }
}
