/*
 * Checks the grid's arithmetic against worked positions, depths and draw orders, then its nav
 * marking and its picking. TestGrid.Build has already run OnInitGrid once, so a test that changes
 * what the cells or background are built from calls it again, while GetSortingOrderOfCell and
 * GetGenerationPosition answer from the changed fields at once. Picking also needs a camera, a
 * selection manager and an editor manager, which PickingScene puts together. Press then turns a
 * cell's world position into a screen tap and runs frames before the selection is read.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using QuarnProj;
using QuarnProj.MapEditor;

namespace Pantrywick.Authoring.Tests;

/// <summary>The map editor's grid: where cells stand and how deep, their draw orders, nav data loading and picking with the pointer.</summary>
public sealed class IsomatricGridTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own host,
    /// up before the first SceneObject is made.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With the origin at (1, 2), x is 1 + column − row and y is 2 + (column + row) / 2. Depth
    /// starts at −1 for the highest order, 80, and grows by 0.01 for each order below it. Row 1,
    /// column 2 gives x = 2, y = 3.5, order 20 and z = −1 + 0.6 = −0.4, so a cell with a lower
    /// order lies further back.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 2f, -1f, 80)]
    [InlineData(0, 1, 2f, 2.5f, -0.8f, 60)]
    [InlineData(1, 0, 0f, 2.5f, -0.8f, 60)]
    [InlineData(1, 2, 2f, 3.5f, -0.4f, 20)]
    [InlineData(2, 2, 1f, 4f, -0.2f, 0)]
    public void ACellStandsHalfACellRightAndUpPerColumnAndLeftAndUpPerRowAndPicksBack(int row, int column, float x, float y, float z, int order)
    {
        var grid = TestGrid.Build(3, 3, new Vector3(1f, 2f, 0f), zeroOrderZPos: -1f, zOffset: 0.01f);
        var detail = grid.Cell(row, column);
        var cell = grid.CellObject(row, column);

        Assert.Equal(order, detail.cellRenderOrder);
        Assert.Equal(new Vector3(x, y, z), detail.vectorPos.GetVector3(), new Vector3Tolerance(1e-5f));
        Assert.Equal(detail.vectorPos.GetVector3(), cell.Transform.Position, new Vector3Tolerance(1e-5f));
        Assert.Equal(new Vector3(2f, 1f, 1f), cell.Transform.LocalScale);

        // The label carries the order, hidden until the orders are shown.
        Assert.Equal(order.ToString(System.Globalization.CultureInfo.InvariantCulture), cell.textMesh!.Text);
        Assert.False(cell.textMesh.SceneObject.ActiveSelf);
        grid.OnToggleSortingOrderState();
        Assert.True(cell.textMesh.SceneObject.ActiveSelf);

        // And back: the world point of a cell is inside that cell's diamond alone.
        var hits = new List<Collider2D>();
        // The query returns colliders of any kind, so the hits are reduced to those with an
        // IsomatricCell. Comparing with a one-element list also fails if a neighbour's diamond
        // covers the point.
        Physics2D.OverlapPointAll(new Vector2(x, y), hits);
        Assert.Equal([cell], hits.Select(h => h.SceneObject.GetComponent<IsomatricCell>()).Where(c => c != null));
    }

    /// <summary>
    /// Build has made six cells already, so the second OnInitGrid must clear them first: a child
    /// count of 6 rather than 12 shows that it does. The background's depth is counted from the
    /// last cell, and with two sorting layers listed it stands three offsets behind it.
    /// </summary>
    [Fact]
    public void CellsAreMadeRowByRowAndTheBackgroundGoesBehindTheLastCell()
    {
        var grid = TestGrid.Build(3, 2, zeroOrderZPos: -1f, zOffset: 0.01f);
        grid.sortLayerZPosInfos.AddRange([new SortLayerZPosInfo(), new SortLayerZPosInfo()]);
        grid.OnInitGrid();

        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2)], TestGrid.Pairs(grid.GetGridCells().Select(c => c.cellIdentity)));
        Assert.Equal(6, grid.cellsParent!.ChildCount);
        var lastZ = grid.cellsOfGrid[^1].Transform.Position.Z;
        Assert.Equal(lastZ + (0.01f * 3), grid.bgSprite!.Position.Z, 5);
    }

    [Fact]
    public void TheDrawOrderTakesTheRowTermFromTheColumnCountAndTheColumnTermFromTheRowCount()
    {
        // 4 columns and 2 rows: the row term is (4 − row − 1) × ratio x × base, the column term (2 − column − 1) × ratio y × base.
        var grid = TestGrid.Build(4, 2);
        grid.sortingOrderRCRatio = new FloatRange(1f, 0.5f);
        grid.baseOrder = 10;

        // (4 − 0 − 1) × 1 × 10 = 30 and (2 − 0 − 1) × 0.5 × 10 = 5.
        Assert.Equal(30 + 5, grid.GetSortingOrderOfCell(0, 0));
        // Column 3 is beyond the row count of 2, so its term goes negative: (2 − 3 − 1) × 0.5 × 10
        // = −10. Orders are not held at zero.
        Assert.Equal(20 - 10, grid.GetSortingOrderOfCell(1, 3));
        // Row 3 is not in this two-row grid, yet an order comes back: the method computes from the
        // numbers given and looks up no cell.
        Assert.Equal(0 - 5, grid.GetSortingOrderOfCell(3, 2));
    }

    /// <summary>
    /// Both order terms are (1 − 0 − 1) = 0, so the one cell has order 0 and its depth is
    /// zeroOrderZPos itself. A cell is not its own neighbour, which leaves its links empty although
    /// it is walkable and in the nav mesh.
    /// </summary>
    [Fact]
    public void AOneByOneGridHasOneCellAtTheInitPointWithOrderZeroAndNoNeighbours()
    {
        var grid = TestGrid.Build(1, 1, new Vector3(3f, -2f, 0f), zeroOrderZPos: -0.5f, zOffset: 0.01f);
        var only = Assert.Single(grid.GetGridCells());
        Assert.Equal(new Vector3(3f, -2f, -0.5f), only.vectorPos.GetVector3());
        Assert.Equal(0, only.cellRenderOrder);

        grid.InitNavMeshData(new NavMeshData { walkableCellsList = { new CellIdentity(0, 0) } });
        grid.mapNavMesh!.BuildNavMesh();
        Assert.Empty(only.connectedCells);
        Assert.Same(only, Assert.Single(grid.mapNavMesh.navMeshCells));
    }

    [Fact]
    public void AGridWithoutRowsLosesItsOldCellsAndStopsOnTheBackground()
    {
        var grid = TestGrid.Build(2, 2);
        // A copy is needed because OnInitGrid empties cellsOfGrid, and the old cells are still to
        // be checked afterwards.
        var old = grid.cellsOfGrid.ToList();
        // The first number is the columns and the second the rows, so this leaves two columns and
        // no rows.
        grid.gridSize = new FloatRange(2f, 0f);

        // The old cells go before the background is placed from the last cell. With no cell made
        // there is no last one, so the call throws with the grid already empty.
        Assert.Throws<ArgumentOutOfRangeException>(grid.OnInitGrid);
        Assert.Empty(grid.cellsOfGrid);
        Assert.All(old, c => Assert.False(c.IsAlive()));
    }

    /// <summary>
    /// The last cell of this grid is at −0.2, and a STATIC layer with number 3 puts the object
    /// three offsets behind it, at −0.17. The name must match in case, so "decor" counts as
    /// unlisted. Unlisted, FROM_CELL_POS and NONE layers all return the given z of 7, and x and y
    /// are kept in every case.
    /// </summary>
    [Theory]
    [InlineData("Decor", -0.2f + (0.01f * 3))]
    [InlineData("decor", 7f)]
    [InlineData("Walkers", 7f)]
    [InlineData("Shadows", 7f)]
    public void AStaticSortingLayerPutsAnObjectBehindTheGridByItsNumberAndAnyOtherLayerKeepsThePosition(string layer, float z)
    {
        var grid = TestGrid.Build(3, 3, zeroOrderZPos: -1f, zOffset: 0.01f);
        grid.sortLayerZPosInfos.AddRange([
            new SortLayerZPosInfo { sortingLayer = "Walkers", sortNumber = 5, layerZPosType = LayerZPosType.FROM_CELL_POS },
            new SortLayerZPosInfo { sortingLayer = "Decor", sortNumber = 3, layerZPosType = LayerZPosType.STATIC },
            new SortLayerZPosInfo { sortingLayer = "Shadows", sortNumber = 9, layerZPosType = LayerZPosType.NONE },
        ]);

        Assert.Equal(new Vector3(4f, 5f, z), grid.GetGenerationPosition(layer, new Vector3(4f, 5f, 7f)), new Vector3Tolerance(1e-5f));
    }

    [Fact]
    public void NavDataMarksListedCellsWalkableSkipsCellsOutsideTheGridAndLeavesTheRest()
    {
        var grid = TestGrid.Build(2, 2);
        // This cell is not in the list loaded next. It stays walkable, which shows that loading
        // only adds marks and does not reset the grid first.
        grid.Cell(1, 1).cellNavMeshState = CellNavMeshState.WALKABLE;
        grid.InitNavMeshData(new NavMeshData { walkableCellsList = { new CellIdentity(0, 1), new CellIdentity(5, 5), new CellIdentity(-1, 0) } });

        Assert.Equal([CellNavMeshState.NOT_WALKABLE, CellNavMeshState.WALKABLE, CellNavMeshState.NOT_WALKABLE, CellNavMeshState.WALKABLE],
            grid.GetGridCells().Select(c => c.cellNavMeshState));
        Assert.Null(grid.GetCellDetailWithIdentity(new CellIdentity(5, 5)));
    }

    /// <summary>
    /// Picking needs two things at once: isSelectionOn set, and a press inside the camera's
    /// viewport. The list of heard cells is compared at the end, so it also proves that the presses
    /// that picked nothing raised no event.
    /// </summary>
    [Fact]
    public void APressInsideTheMapCameraWhilePickingSelectsTheCellUnderIt()
    {
        var (grid, selection, camera) = PickingScene();
        var heard = new List<IsomatricCell>();
        SelectionManager.onSelectCell += heard.Add;
        var first = grid.CellObject(0, 0);
        var second = grid.CellObject(1, 0);

        // Picking off: the press reaches nothing.
        Press(camera, first);
        Assert.Null(selection.selectedCell);

        selection.isSelectionOn = true;
        Press(camera, first);
        Assert.Same(first, selection.selectedCell);
        Assert.Equal(first.selectedCellColor, first.spRenderer!.Color);

        Press(camera, second);
        Assert.Same(second, selection.selectedCell);
        Assert.Equal(first.normalColor, first.spRenderer.Color);
        Assert.Equal(second.selectedCellColor, second.spRenderer!.Color);

        // The right half of the window is outside the camera's viewport: a press there picks nothing, though a cell lies under it.
        var outside = new Vector2(Screen.Width * 0.75f, Screen.Height * 0.5f);
        var world = camera.ScreenToWorldPoint(outside);
        // Guards the test itself: without a cell under the point, the press would pick nothing
        // whatever the viewport check did.
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(world.X, world.Y)));
        InputSimulator.Tap(outside);
        _host.RunFrames(2);
        Assert.Same(second, selection.selectedCell);
        Assert.Equal([first, second], heard);
        // The point is the viewport's top right corner, so positions exactly on the edge count as
        // inside.
        Assert.True(SelectionManager.IsPosInsideCam(camera, new Vector2(Screen.Width * 0.5f, Screen.Height)));
    }

    private (IsomatricGrid Grid, SelectionManager Selection, Camera2D Camera) PickingScene()
    {
        var cameraObject = new SceneObject("Map Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 5f;
        // The camera draws in the left half of the window only, which leaves the right half for
        // the press that must be ignored.
        camera.Viewport = new Rect(0f, 0f, 0.5f, 1f);
        // The grid is large and shifted right so that it reaches past the viewport, while its
        // first cells stay in view.
        var grid = TestGrid.Build(12, 12, new Vector3(4f, -4f, 0f));
        var editor = new SceneObject("MapEditor");
        var selection = editor.AddComponent<SelectionManager>();
        var manager = editor.AddComponent<MapEditorManager>();
        manager.mainMapCam = camera;
        manager.isomatricGridMap = grid;
        // The frame runs once the manager has its camera and grid, and before any press.
        _host.RunFrame();
        return (grid, selection, camera);
    }

    /// <summary>
    /// The cell must be in the camera's view, or the tap lands outside the viewport and selects
    /// nothing.
    /// </summary>
    private void Press(Camera2D camera, IsomatricCell cell)
    {
        InputSimulator.Tap(camera.WorldToScreenPoint(cell.Transform.Position));
        _host.RunFrames(2);
    }
}
