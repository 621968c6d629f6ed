using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The grid's walkable cells linked to their eight neighbours, and shortest cell paths over those links. The
/// links and <see cref="navMeshCells"/> show the cells' state at the last <see cref="BuildNavMesh"/>.
/// </summary>
public class MapNavMesh : Behaviour
{
    public IsomatricGrid? isomatricGrid;
    public List<CellDetail> navMeshCells = new();

    public void BuildNavMesh()
    {
        navMeshCells.Clear();
        var cells = isomatricGrid?.GetGridCells() ?? new List<CellDetail>();
        foreach (var cell in cells)
        {
            cell.connectedCells.Clear();
            if (cell.cellNavMeshState != CellNavMeshState.WALKABLE)
            {
                continue;
            }

            for (var dr = -1; dr <= 1; dr++)
            {
                for (var dc = -1; dc <= 1; dc++)
                {
                    var target = new CellIdentity(cell.cellIdentity.row + dr, cell.cellIdentity.colomn + dc);
                    var neighbour = cells.Find(c => c.cellIdentity.AreIdentityEqual(target));
                    if (neighbour != null && !ReferenceEquals(neighbour, cell) && neighbour.cellNavMeshState == CellNavMeshState.WALKABLE)
                    {
                        cell.connectedCells.Add(neighbour.cellIdentity);
                    }
                }
            }
        }

        navMeshCells.AddRange(cells.Where(c => c.cellNavMeshState == CellNavMeshState.WALKABLE));
    }

    /// <summary>
    /// The shortest path from <paramref name="start"/> to <paramref name="end"/>, both included, by straight-line
    /// steps between linked cells. An end that cannot be reached, or is no nav cell, gives an empty path.
    /// </summary>
    public NavMeshPath GetShortestPath(CellDetail? start, CellDetail? end)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(end);
        var path = new NavMeshPath();
        if (ReferenceEquals(start, end))
        {
            path.cellNodes.Add(start.cellIdentity);
            return path;
        }

        var open = new List<CellDetail>(navMeshCells);
        var distance = new Dictionary<CellDetail, float>(ReferenceEqualityComparer.Instance);
        foreach (var cell in navMeshCells)
        {
            distance[cell] = float.MaxValue;
        }

        distance[start] = 0f;
        var previous = new Dictionary<CellDetail, CellDetail>(ReferenceEqualityComparer.Instance);
        while (open.Count > 0)
        {
            // A stable sort: cells of equal distance keep their order from the pass before.
            open = open.OrderBy(c => distance[c]).ToList();
            var current = open[0];
            open.RemoveAt(0);
            if (ReferenceEquals(current, end))
            {
                // Taken with no route found, it still has the largest distance: it cannot be reached.
                if (!previous.ContainsKey(current) && !ReferenceEquals(current, start))
                {
                    return path;
                }

                path.cellNodes.Insert(0, current.cellIdentity);
                while (previous.TryGetValue(current, out var before))
                {
                    current = before;
                    path.cellNodes.Insert(0, current.cellIdentity);
                }

                return path;
            }

            foreach (var identity in current.connectedCells)
            {
                var neighbour = navMeshCells.Find(c => c.cellIdentity.AreIdentityEqual(identity));
                if (neighbour == null)
                {
                    continue;
                }

                var through = distance[current] + Vector3.Distance(current.vectorPos.GetVector3(), neighbour.vectorPos.GetVector3());
                if (through < distance[neighbour])
                {
                    distance[neighbour] = through;
                    previous[neighbour] = current;
                }
            }
        }

        return path;
    }

    public BuiltNavMeshPath GetBuiltNavMeshPath(NavMeshPath path)
    {
        var built = new BuiltNavMeshPath();
        var cells = isomatricGrid?.GetGridCells() ?? new List<CellDetail>();
        foreach (var identity in path.cellNodes)
        {
            if (cells.Find(c => c.cellIdentity.AreIdentityEqual(identity)) is { } cell)
            {
                built.cellNodes.Add(cell);
            }
        }

        return built;
    }

    public BuiltNavMeshPath GetBuiltNavMeshShortestPath(CellDetail? start, CellDetail? end) => GetBuiltNavMeshPath(GetShortestPath(start, end));

    /// <summary>By identities: an identity that is no nav cell passes a missing cell on, an argument error.</summary>
    public BuiltNavMeshPath GetBuiltNavMeshShortestPath(CellIdentity start, CellIdentity end) =>
        GetBuiltNavMeshShortestPath(navMeshCells.Find(c => c.cellIdentity.AreIdentityEqual(start)), navMeshCells.Find(c => c.cellIdentity.AreIdentityEqual(end)));

    /// <summary>The nav cell nearest to <paramref name="position"/> within 100 units; the first nav cell when none is that close.</summary>
    public CellDetail GetNearestNodeToPosition(Vector3 position)
    {
        var best = 100f;
        var chosen = 0;
        for (var i = 0; i < navMeshCells.Count; i++)
        {
            var d = Vector3.Distance(position, navMeshCells[i].vectorPos.GetVector3());
            if (d < best)
            {
                best = d;
                chosen = i;
            }
        }

        return navMeshCells[chosen];
    }
}
