using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The map editor's isometric grid over the meta map. Cell (0, 0) stands at <see cref="gridInitPoint"/>; a column
/// step goes half a cell right and up, a row step half a cell left and up, so cells further back get lower draw
/// orders and a larger depth.
/// </summary>
public class IsomatricGrid : Behaviour
{
    public IsomatricMap? isomatricMap;
    public Transform? gridInitPoint;
    public Transform? bgSprite;

    /// <summary>x: the number of columns, y: the number of rows.</summary>
    public FloatRange gridSize = new(1f, 1f);

    /// <summary>x: a cell's width, y: its height, in world units.</summary>
    public FloatRange gridCellSize = new(1f, 0.5f);

    /// <summary>Builds one cell object; the cells are created under <see cref="cellsParent"/>.</summary>
    public Template? cellTemplate;
    public Transform? cellsParent;
    public MapNavMesh? mapNavMesh;
    public FloatRange sortingOrderRCRatio = new(1f, 1f);
    public int baseOrder = 20;
    public float zeroOrderZPos;
    public float zOffsetController;
    public List<SortLayerZPosInfo> sortLayerZPosInfos = new();
    public List<IsomatricCell> cellsOfGrid = new();

    public void OnInitGrid()
    {
        Clear();
        var origin = gridInitPoint?.Position ?? Vector3.Zero;
        var (w, h) = (gridCellSize.x, gridCellSize.y);
        var frontOrder = GetSortingOrderOfCell(0, 0);
        for (var row = 0; gridSize.y > row; row++)
        {
            for (var column = 0; gridSize.x > column; column++)
            {
                var cell = SceneObject.Instantiate(cellTemplate!, cellsParent).GetComponent<IsomatricCell>()!;
                var order = GetSortingOrderOfCell(row, column);
                var x = origin.X + (w * 0.5f * column) + (w * -0.5f * row);
                var y = origin.Y + (h * 0.5f * column) + (h * 0.5f * row);
                var z = zeroOrderZPos + (zOffsetController * (float)(frontOrder - order));
                cell.Transform.Position = new Vector3(x, y, z);
                var detail = new CellDetail(x, y, z, row, column);
                detail.SetCellRenderOrder(order);
                cell.InitCell(detail);
                cell.Transform.LocalScale = new Vector3(w, h, 1f);
                cellsOfGrid.Add(cell);
            }
        }

        // With no cell there is no depth to put the background behind: the operation stops here, as an out-of-range read.
        var last = cellsOfGrid[^1];
        if (bgSprite != null)
        {
            var at = bgSprite.Position;
            bgSprite.Position = new Vector3(at.X, at.Y, last.Transform.Position.Z + (zOffsetController * (sortLayerZPosInfos.Count + 1)));
        }
    }

    public void Clear()
    {
        cellsOfGrid ??= new List<IsomatricCell>();
        foreach (var cell in cellsOfGrid)
        {
            if (cell.IsAlive())
            {
                SceneObject.DestroyImmediate(cell.SceneObject);
            }
        }

        cellsOfGrid.Clear();
    }

    /// <summary>The row term uses the column count and the column term the row count; on a square grid the two agree.</summary>
    public int GetSortingOrderOfCell(int row, int column)
    {
        var a = (gridSize.x - row - 1) * sortingOrderRCRatio.x * baseOrder;
        var b = (gridSize.y - column - 1) * sortingOrderRCRatio.y * baseOrder;
        return (int)a + (int)b;
    }

    public void OnToggleSortingOrderState()
    {
        foreach (var cell in cellsOfGrid)
        {
            cell.OnToggleSortingOrderText();
        }
    }

    public void OnToggleGridRender()
    {
        foreach (var cell in cellsOfGrid)
        {
            cell.SceneObject.SetActive(!cell.SceneObject.ActiveSelf);
        }
    }

    /// <summary>The depth of an object placed on <paramref name="sortingLayer"/>: a STATIC rule puts it behind the grid by its number; otherwise the position is kept.</summary>
    public Vector3 GetGenerationPosition(string sortingLayer, Vector3 position)
    {
        var rule = sortLayerZPosInfos.Find(r => string.Equals(r.sortingLayer, sortingLayer, StringComparison.Ordinal));
        if (rule is not { layerZPosType: LayerZPosType.STATIC })
        {
            return position;
        }

        return new Vector3(position.X, position.Y, cellsOfGrid[^1].Transform.Position.Z + (zOffsetController * rule.sortNumber));
    }

    public void RefreshEachCell()
    {
        foreach (var cell in cellsOfGrid)
        {
            cell.OnCellRefresh();
        }
    }

    public List<CellDetail> GetGridCells() => cellsOfGrid.Select(c => c.GetCellDetail()).ToList();

    public CellDetail? GetCellDetailWithIdentity(CellIdentity identity) =>
        cellsOfGrid.Find(c => c.GetCellIdentity().AreIdentityEqual(identity))?.GetCellDetail();

    /// <summary>Marks each listed cell walkable; identities outside the grid are skipped and unlisted cells keep their state.</summary>
    public void InitNavMeshData(NavMeshData data)
    {
        foreach (var identity in data.walkableCellsList)
        {
            if (identity != null && GetCellDetailWithIdentity(identity) is { } detail)
            {
                detail.cellNavMeshState = CellNavMeshState.WALKABLE;
            }
        }
    }
}
