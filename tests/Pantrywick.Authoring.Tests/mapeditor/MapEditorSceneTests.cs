/*
 * Runs the whole map editor scene against a throwaway asset folder, so that saving changes no
 * shipped file. The constructor fills the folder, Open builds the scene on it, and the tests then
 * act through the view's button handlers and through Tap. Results are read from three places: the
 * live grid, the view's status text and the nav file on disk. Restart followed by Open gives a new
 * scene over the same folder, so whatever is still there must have come from the file.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.Timeline;
using QuarnProj;
using QuarnProj.LevelEditor;
using QuarnProj.MapEditor;

namespace Pantrywick.Authoring.Tests;

/// <summary>
/// The map editor scene on a copy of world 1's map content, driven through the pointer as a designer would: mark
/// walkable cells, save them, ask for a path, play the cinematic, open the editor again.
/// </summary>
public sealed class MapEditorSceneTests : IDisposable
{
    /// <summary>
    /// A new Guid for each test instance keeps tests from sharing files, even when they run at the
    /// same time.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pantrywick-map-editor-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because Restart replaces it in the middle of a test.
    /// </summary>
    private TestHost _host = new();

    public MapEditorSceneTests()
    {
        // The map records of world 1 with their catalogue entries; art and fonts come from the shipped assets.
        var assets = Path.Combine(_folder, "assets");
        var shipped = AssetPaths.Root;
        // Entries are chosen by type. Each is cloned because a JsonNode can have only one parent,
        // and adding one that still belongs to the parsed catalogue to the new array would throw.
        var catalog = JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "catalog.json")))!["entries"]!.AsArray()
            .Where(e => e!["type"]!.GetValue<string>() is nameof(WorldMetaData) or nameof(MapAreaMetaData))
            .Select(e => e!.DeepClone()).ToList();
        foreach (var entry in catalog)
        {
            // Remote entries have their files under a "remote" folder, and the copy keeps that
            // layout so the same catalogue entry finds its file.
            var folder = entry!["remote"]!.GetValue<bool>() ? "remote" : string.Empty;
            var file = Path.Combine(folder, entry["file"]!.GetValue<string>());
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(assets, file))!);
            File.Copy(Path.Combine(shipped, file), Path.Combine(assets, file));
        }

        File.WriteAllText(Path.Combine(assets, "catalog.json"), new JsonObject { ["entries"] = new JsonArray(catalog.ToArray()) }.ToJsonString());
        Assets = assets;
    }

    private string Assets { get; }

    private string NavFile => Path.Combine(Assets, "data", "map", "World1MapData.json");

    /// <summary>
    /// Looked up at each use, as is Grid below, so after Restart and Open the helpers work on the
    /// new scene and not on the disposed one.
    /// </summary>
    private static MapEditorManager Manager => MapEditorManager.Instance!;

    private static IsomatricGrid Grid => Manager.isomatricGridMap!;

    public void Dispose()
    {
        _host.Dispose();
        // The database reference is static and would otherwise outlast this test and its folder.
        LevelEditorUtility.Database = null;
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    /// <summary>
    /// One long run in which each stage builds on the one before: the cells marked first are those
    /// saved, joined by a path and found again after the restart. Stages cannot be reordered
    /// without changing what the later ones expect.
    /// </summary>
    [Fact]
    public void ADesignerMarksWalkableCellsSavesThemSeesAPathAndPlaysTheCinematicThatWaitsOnTheConversation()
    {
        var view = Open();
        Assert.Equal(MapEditorSceneBuilder.GridCells * MapEditorSceneBuilder.GridCells, Grid.cellsOfGrid.Count);
        Assert.Equal(3, Grid.isomatricMap!.mapAreas.Count);
        var focus = FocusCell();
        // Three neighbours in one row, starting at the cell the cinematic will fly to.
        var row = Enumerable.Range(0, 3).Select(k => Grid.CellObject(focus.row, focus.colomn + k)).ToList();

        // The camera has the pointer first: a press on a cell picks nothing.
        Tap(row[0]);
        Assert.Null(SelectionManager.Instance!.selectedCell);

        view.OnButtonClick_ToggleMode();
        Assert.False(Manager.mainMapCamPanAndZoom!.isInteractable);
        foreach (var cell in row)
        {
            Tap(cell);
        }

        Assert.All(row, c => Assert.Equal(CellNavMeshState.WALKABLE, c.GetCellDetail().cellNavMeshState));
        // Only the cell tapped last shows the selection colour; the ones before it have gone back
        // to the walkable colour.
        Assert.Equal(row[0].navMeshWalkableColor, row[0].spRenderer!.Color);
        Assert.Equal(row[2].selectedCellColor, row[2].spRenderer!.Color);

        view.OnButtonClick_Save();
        Assert.Contains(NavFile, view.Status, StringComparison.Ordinal);
        // Order counts in this comparison: the cells are stored as they were tapped, from left to
        // right.
        Assert.Equal(row.Select(c => (c.GetCellIdentity().row, c.GetCellIdentity().colomn)), StoredWalkable());

        // A path between the two ends of the row, drawn on its cells.
        view.OnButtonClick_Tool(MapEditorTool.PATH);
        Tap(row[0]);
        Tap(row[2]);
        Assert.Equal(row, view.shownPath);
        Assert.Equal(row[1].pathColor, row[1].spRenderer!.Color);
        Assert.Contains("3 cells", view.Status, StringComparison.Ordinal);
        // Keeping the path gives it an id, and the save that follows writes it to the file.
        view.OnButtonClick_KeepPath();
        view.OnButtonClick_Save();
        var kept = Assert.Single(Json.Deserialize<MapData>(File.ReadAllText(NavFile))!.navMeshData.customNavMeshPaths);
        Assert.Equal("Path 1", kept.pathId);
        Assert.Equal(row.Select(c => (c.GetCellIdentity().row, c.GetCellIdentity().colomn)), TestGrid.Pairs(kept.navMeshPath.cellNodes));

        // An end that is not walkable: no path, and the old one is gone.
        Tap(row[0]);
        Tap(Grid.CellObject(focus.row + 1, focus.colomn + 1));
        Assert.Empty(view.shownPath);
        Assert.StartsWith("No path", view.Status, StringComparison.Ordinal);

        // The cinematic flies to the first restaurant's cell and holds there until the conversation is over.
        var timeline = TimelineManager.Instance!;
        var director = view.director!;
        view.OnButtonClick_PlayCinematic();
        _host.RunUntil(() => timeline.timelineState == TimelineState.PAUSED, 300);
        Assert.Equal(TimelineState.PAUSED, timeline.timelineState);
        AssertCameraOn(focus);
        var dialogue = DialogueUiManager.Instance!.dialogueView!;
        Assert.True(dialogue.IsPlaying);
        // The director's time must stand still over 120 frames. A camera at rest would not prove
        // the hold, since it could also rest while the timeline ran on.
        var held = director.time;
        _host.RunFrames(120);
        Assert.Equal(held, director.time);
        Assert.Equal("Cinematic waits on the conversation", view.Status);

        // The conversation covers the map: a press on it is the conversation's, not a pick.
        var picked = SelectionManager.Instance!.selectedCell;
        Tap(row[1]);
        Assert.Same(picked, SelectionManager.Instance.selectedCell);
        Assert.True(dialogue.IsPlaying);

        // Ending the conversation releases the hold. The director then plays to its end, where its
        // state is Paused and the camera is over the middle cell.
        dialogue.OnSkipClick();
        _host.RunUntil(() => director.state != PlayState.Playing, 600);
        Assert.Equal(PlayState.Paused, director.state);
        AssertCameraOn(new CellIdentity(MapEditorSceneBuilder.Last / 2, MapEditorSceneBuilder.Last / 2));
        Assert.Equal("Cinematic over", view.Status);

        // Opened again, as after a restart: the saved cells are walkable and linked.
        Restart();
        Open();
        // No build button is pressed here: opening the scene loads the saved cells and links them.
        // The left end has one walkable neighbour, the middle cell.
        Assert.Equal(3, Grid.mapNavMesh!.navMeshCells.Count);
        Assert.Equal([(focus.row, focus.colomn + 1)], TestGrid.Pairs(Grid.Cell(focus.row, focus.colomn).connectedCells));
    }

    /// <summary>
    /// Three cells are stored but row 30 is outside the grid, so two become nav cells. Removing all
    /// writes the file at once, without a press on Save, and resets the cell states, while the nav
    /// mesh keeps its two cells until it is built again.
    /// </summary>
    [Fact]
    public void RemovingAllNavDataEmptiesTheSavedListAndTheLinksLastUntilTheNextBuild()
    {
        File.WriteAllText(NavFile, """{ "navMeshData": { "walkableCellsList": [ { "row": 4, "colomn": 4 }, { "row": 4, "colomn": 5 }, { "row": 30, "colomn": 1 } ] } }""");
        var view = Open();
        Assert.Equal(2, Grid.mapNavMesh!.navMeshCells.Count);

        view.OnButtonClick_RemoveAll();
        Assert.Empty(StoredWalkable());
        Assert.All(Grid.GetGridCells(), c => Assert.Equal(CellNavMeshState.NOT_WALKABLE, c.cellNavMeshState));
        Assert.Equal(2, Grid.mapNavMesh.navMeshCells.Count);
        view.OnButtonClick_BuildNavMesh();
        Assert.Empty(Grid.mapNavMesh.navMeshCells);
    }

    [Fact]
    public void NavDataThatDoesNotReadIsNeverWrittenOver()
    {
        // The text breaks off in the middle of a value, so it cannot be parsed.
        const string Broken = """{ "navMeshData": { "walkableCellsList": [ { "row": 4, "colomn": """;
        File.WriteAllText(NavFile, Broken);
        // The error is logged while the scene opens, so it has to be announced before Open.
        _host.ExpectError("is not a valid MapData");
        var view = Open();
        Assert.Contains(NavFile, view.Status, StringComparison.Ordinal);

        view.OnButtonClick_ToggleMode();
        Tap(Grid.CellObject(FocusCell().row, FocusCell().colomn));
        // Editing still works in memory, starting from empty nav data. That gives Save something
        // to write and makes its refusal a real test.
        Assert.Single(Manager.allMapEditorReferences.mapData.navMeshData.walkableCellsList);
        view.OnButtonClick_Save();
        Assert.Contains("nothing is saved over it", view.Status, StringComparison.Ordinal);
        // This button saves on its own, so it needs the same refusal as Save.
        view.OnButtonClick_RemoveAll();
        Assert.Contains("nothing is saved over it", view.Status, StringComparison.Ordinal);
        Assert.Equal(Broken, File.ReadAllText(NavFile));
    }

    private MapEditorView Open()
    {
        var view = MapEditorSceneBuilder.Build(new RepositoryAssetDatabase(Assets), 1);
        _host.RunFrame();
        return view;
    }

    /// <summary>
    /// Only the host is replaced. The folder stays, and Open must be called before Manager or Grid
    /// is used again.
    /// </summary>
    private void Restart()
    {
        _host.Dispose();
        _host = new TestHost();
    }

    /// <summary>
    /// Turns the first area's view target from a map tile into a grid cell. The area is read from
    /// the shipped file and not from the scene, so the expected cell does not depend on what the
    /// editor loaded.
    /// </summary>
    private static CellIdentity FocusCell()
    {
        var first = MapEditorContentFirstArea();
        return MapEditorSceneBuilder.CellOfTile(first.viewTargetI, first.viewTargetJ);
    }

    private static MapAreaTemplateInfo MapEditorContentFirstArea() =>
        Json.Deserialize<MapAreaMetaData>(File.ReadAllText(Path.Combine(AssetPaths.Root, "data", "map", "W1R1MetaData.json")))!.mapAreaPrefab;

    /// <summary>
    /// Uses the camera as it stands at the time, so it also works after the cinematic has moved it.
    /// The check comes first because a press outside the view is ignored, and the test would then
    /// fail later with a less clear message.
    /// </summary>
    private void Tap(IsomatricCell cell)
    {
        var camera = Manager.mainMapCam!;
        var screen = camera.WorldToScreenPoint(cell.Transform.Position);
        Assert.True(SelectionManager.IsPosInsideCam(camera, screen), $"cell {cell.GetCellIdentity()} is outside the map camera's view");
        InputSimulator.Tap(screen);
        _host.RunFrames(2);
    }

    /// <summary>
    /// Compares x and y only, since the camera need not share the cell's depth, and allows a
    /// thousandth of a unit for rounding.
    /// </summary>
    private static void AssertCameraOn(CellIdentity cell)
    {
        var target = Grid.Cell(cell.row, cell.colomn).vectorPos.GetVector3();
        var at = Manager.mainMapCam!.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(target.X, target.Y), new Vector2(at.X, at.Y)) < 1e-3f, $"the camera is at {at}, not on cell {cell} at {target}");
    }

    /// <summary>
    /// Reads the file afresh at each call, so it shows what was saved and not what the editor holds
    /// in memory.
    /// </summary>
    private (int, int)[] StoredWalkable() =>
        TestGrid.Pairs(Json.Deserialize<MapData>(File.ReadAllText(NavFile))!.navMeshData.walkableCellsList);
}
