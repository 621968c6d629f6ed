using System.Numerics;
using Pantrywick.Engine.Core;
using QuarnProj;
using QuarnProj.MapEditor;

namespace Pantrywick.Authoring.Tests;

/// <summary>
/// A grid of the map editor's own cells on its own: cells 2 wide and 1 high from the origin, so a column step is
/// (1, 0.5), a row step (−1, 0.5) and a diagonal (row and column) step (0, 1); depth from 0 unless asked.
/// </summary>
public static class TestGrid
{
    public static IsomatricGrid Build(int columns, int rows, Vector3 origin = default, float zeroOrderZPos = 0f, float zOffset = 0f)
    {
        var gridObject = new SceneObject("TestGrid");
        var grid = gridObject.AddComponent<IsomatricGrid>();
        var init = new SceneObject("GridInitPoint", gridObject);
        init.Transform.Position = origin;
        grid.gridInitPoint = init.Transform;
        grid.bgSprite = new SceneObject("Background", gridObject).Transform;
        grid.cellsParent = new SceneObject("Cells", gridObject).Transform;
        grid.cellTemplate = MapEditorSceneBuilder.CellTemplate();
        grid.gridSize = new FloatRange(columns, rows);
        grid.gridCellSize = new FloatRange(2f, 1f);
        grid.zeroOrderZPos = zeroOrderZPos;
        grid.zOffsetController = zOffset;
        var navMesh = gridObject.AddComponent<MapNavMesh>();
        navMesh.isomatricGrid = grid;
        grid.mapNavMesh = navMesh;
        grid.OnInitGrid();
        return grid;
    }

    /// <summary>A grid drawn in text: one line per row, '#' a walkable cell, '.' one that is not; the nav mesh built.</summary>
    public static IsomatricGrid Walkable(params string[] rows)
    {
        var grid = Build(rows[0].Length, rows.Length);
        grid.InitNavMeshData(new NavMeshData
        {
            walkableCellsList = rows.SelectMany((line, r) => line.Select((ch, c) => (ch, c)).Where(p => p.ch == '#').Select(p => new CellIdentity(r, p.c))).ToList(),
        });
        grid.mapNavMesh!.BuildNavMesh();
        return grid;
    }

    public static CellDetail Cell(this IsomatricGrid grid, int row, int column) => grid.GetCellDetailWithIdentity(new CellIdentity(row, column))!;

    public static IsomatricCell CellObject(this IsomatricGrid grid, int row, int column) =>
        grid.cellsOfGrid.Single(c => c.GetCellIdentity().AreIdentityEqual(new CellIdentity(row, column)));

    public static (int Row, int Column)[] Pairs(IEnumerable<CellIdentity> cells) => cells.Select(c => (c.row, c.colomn)).ToArray();
}
