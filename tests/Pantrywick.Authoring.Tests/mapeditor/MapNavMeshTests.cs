using System.Numerics;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Authoring.Tests;

/// <summary>The cell nav mesh: eight-neighbour links between walkable cells and shortest cell paths over them.</summary>
public sealed class MapNavMeshTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WalkableCellsLinkToTheirEightWalkableNeighboursInRowThenColumnOrder()
    {
        var grid = TestGrid.Walkable("###", "###", "##.");
        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0), (1, 2), (2, 0), (2, 1)], TestGrid.Pairs(grid.Cell(1, 1).connectedCells));
        Assert.Equal([(0, 1), (1, 0), (1, 1)], TestGrid.Pairs(grid.Cell(0, 0).connectedCells));
        Assert.Empty(grid.Cell(2, 2).connectedCells);
        Assert.Equal(8, grid.mapNavMesh!.navMeshCells.Count);
        Assert.Equal(grid.GetGridCells().Where(c => c.cellNavMeshState == CellNavMeshState.WALKABLE), grid.mapNavMesh.navMeshCells);

        // A rebuild starts the links afresh: a cell made not walkable loses its own and its neighbours' links to it.
        grid.Cell(1, 1).cellNavMeshState = CellNavMeshState.NOT_WALKABLE;
        grid.mapNavMesh.BuildNavMesh();
        Assert.Empty(grid.Cell(1, 1).connectedCells);
        Assert.Equal([(0, 1), (1, 0)], TestGrid.Pairs(grid.Cell(0, 0).connectedCells));
    }

    [Fact]
    public void ACellWhoseOnlyWalkableNeighbourIsDiagonalIsLinkedToIt()
    {
        var grid = TestGrid.Walkable("#.", ".#");
        Assert.Equal([(1, 1)], TestGrid.Pairs(grid.Cell(0, 0).connectedCells));
        Assert.Equal([(0, 0)], TestGrid.Pairs(grid.Cell(1, 1).connectedCells));
    }

    public static TheoryData<string[], int, int, int, int, (int, int)[]> Paths => new()
    {
        // Along a row.
        { ["#####"], 0, 0, 0, 4, [(0, 0), (0, 1), (0, 2), (0, 3), (0, 4)] },

        // A diagonal step (row and column) is 1 long, a row or column step 1.12: the diagonal wins.
        { ["###", "###", "###"], 0, 0, 2, 2, [(0, 0), (1, 1), (2, 2)] },

        // Around a wall.
        { ["#.#", "#.#", "###"], 0, 0, 0, 2, [(0, 0), (1, 0), (2, 1), (1, 2), (0, 2)] },

        // Two routes of the same length: the cells reached first in grid order are taken first.
        { ["##.", "#.#", ".##"], 0, 0, 2, 2, [(0, 0), (0, 1), (1, 2), (2, 2)] },

        // A walkable end cut off from the start, an end that is not walkable, a start that is not walkable: no path.
        { ["#.#"], 0, 0, 0, 2, [] },
        { ["##."], 0, 0, 0, 2, [] },
        { [".##"], 0, 0, 0, 2, [] },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void TheShortestPathRunsFromStartToEndOrIsEmptyWhenTheEndCannotBeReached(string[] rows, int startRow, int startColumn, int endRow, int endColumn, (int, int)[] expected)
    {
        var grid = TestGrid.Walkable(rows);
        var path = grid.mapNavMesh!.GetShortestPath(grid.Cell(startRow, startColumn), grid.Cell(endRow, endColumn));
        Assert.Equal(expected, TestGrid.Pairs(path.cellNodes));

        var built = grid.mapNavMesh.GetBuiltNavMeshShortestPath(grid.Cell(startRow, startColumn), grid.Cell(endRow, endColumn));
        Assert.Equal(expected.Select(p => grid.Cell(p.Item1, p.Item2)), built.cellNodes);
    }

    [Fact]
    public void StartAndEndTheSameCellGiveThatCellAloneAndAMissingCellIsAnArgumentError()
    {
        var grid = TestGrid.Walkable("##.");
        var navMesh = grid.mapNavMesh!;
        Assert.Equal([(0, 1)], TestGrid.Pairs(navMesh.GetShortestPath(grid.Cell(0, 1), grid.Cell(0, 1)).cellNodes));

        Assert.Throws<ArgumentNullException>(() => navMesh.GetShortestPath(null, grid.Cell(0, 1)));
        Assert.Throws<ArgumentNullException>(() => navMesh.GetShortestPath(grid.Cell(0, 0), null));

        // By identities: a cell that is no nav cell is passed on missing.
        Assert.Equal([(0, 0), (0, 1)], TestGrid.Pairs(navMesh.GetBuiltNavMeshShortestPath(new CellIdentity(0, 0), new CellIdentity(0, 1)).cellNodes.Select(c => c.cellIdentity)));
        Assert.Throws<ArgumentNullException>(() => navMesh.GetBuiltNavMeshShortestPath(new CellIdentity(0, 0), new CellIdentity(0, 2)));
    }

    [Fact]
    public void TheNearestNavCellIsTheClosestWithinAHundredUnitsElseTheFirst()
    {
        var grid = TestGrid.Walkable(".##", "###");
        var navMesh = grid.mapNavMesh!;
        Assert.Same(grid.Cell(1, 2), navMesh.GetNearestNodeToPosition(grid.Cell(1, 2).vectorPos.GetVector3() + new Vector3(0.1f, 0f, 0f)));
        Assert.Same(grid.Cell(0, 1), navMesh.GetNearestNodeToPosition(new Vector3(500f, 0f, 0f)));

        navMesh.navMeshCells.Clear();
        Assert.Throws<ArgumentOutOfRangeException>(() => navMesh.GetNearestNodeToPosition(Vector3.Zero));
    }
}
