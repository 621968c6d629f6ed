/*
 * Turns panel clicks and cell picks into edits of the grid and its nav data, and reports each step
 * on the status line. A pick arrives through the SelectionManager's event and goes to the branch
 * for the current tool, which toggles walkability, collects the two ends of a path or describes
 * the cell. Paths from the Path tool and from the timeline both end in ShowPath. Walkability is
 * kept in step on the cell's record and in the nav data's list, and edits stay in memory until a
 * save. Update only watches the cinematic.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Timeline;
using Pantrywick.Engine.UI;

namespace QuarnProj.MapEditor;

/// <summary>
/// The map editor's side panel: camera or picking, what a picked cell does (select, walkable, path ends), the
/// nav mesh, the nav data file, the grid's labels and the cinematic. Its status line says what the last step did.
/// </summary>
public class MapEditorView : Behaviour
{
    public MapEditorManager? manager;
    public MapNavDataStore? store;
    public PlayableDirector? director;
    public TimelineAsset? cinematic;
    public Text? statusText;
    public Text? modeText;
    public Text? toolText;
    public MapEditorTool tool = MapEditorTool.WALKABLE;

    /// <summary>The start of the path being asked for, once picked.</summary>
    public IsomatricCell? pathStart;

    /// <summary>The cells of the path shown last, start first.</summary>
    public List<IsomatricCell> shownPath = new();

    /// <summary>
    /// Kept as one delegate object because OnDisable compares by reference; converting ShowPath
    /// again would make a new object that does not match.
    /// </summary>
    private Action<BuiltNavMeshPath>? _pathHook;
    /// <summary>
    /// The states Update last reacted to; it compares against them to act on changes only.
    /// </summary>
    private PlayState _shownDirectorState;
    private TimelineState _shownTimelineState;

    private IsomatricGrid? Grid => manager?.isomatricGridMap;

    private MapNavMesh? NavMesh => Grid?.mapNavMesh;

    /// <summary>
    /// Read through the manager on each use, so manager must be set before a tool or button that
    /// edits nav data runs.
    /// </summary>
    private NavMeshData NavData => manager!.allMapEditorReferences.mapData.navMeshData;

    public string Status => statusText?.Value ?? string.Empty;

    protected override void OnEnable()
    {
        Own(SelectionManager.Sources.onSelectCell.Subscribe(OnCellSelected));
        // The hook is set only if a TimelineManager exists by now, which is why the scene builder
        // creates the cinematics before this panel.
        if (TimelineManager.Instance != null)
        {
            _pathHook ??= ShowPath;
            TimelineManager.Instance.onCharacterPath = _pathHook;
        }

        ShowMode();
    }

    protected override void OnDisable()
    {
        // Another owner may have replaced the hook since, and its hook must stay.
        if (TimelineManager.Instance is { } timeline && ReferenceEquals(timeline.onCharacterPath, _pathHook))
        {
            timeline.onCharacterPath = null;
        }
    }

    protected override void Update()
    {
        // The status line follows the cinematic: playing, held by its conversation, over.
        var timeline = TimelineManager.Instance?.timelineState ?? TimelineState.NONE;
        // With no change the line is left alone; otherwise the messages of picks and buttons would
        // be overwritten on the next frame.
        if (director == null || (director.state == _shownDirectorState && timeline == _shownTimelineState))
        {
            return;
        }

        // Must be worked out before the next line overwrites the old state, as it needs both the
        // old and the new one.
        var ended = _shownDirectorState == PlayState.Playing && director.state != PlayState.Playing;
        _shownDirectorState = director.state;
        _shownTimelineState = timeline;
        if (ended)
        {
            SetStatus("Cinematic over");
        }
        else if (director.state == PlayState.Playing)
        {
            SetStatus(timeline == TimelineState.PAUSED ? "Cinematic waits on the conversation" : "Cinematic playing");
        }
    }

    public void OnButtonClick_ToggleMode()
    {
        manager?.OnToggleCamPanAndZoom();
        ShowMode();
    }

    public void OnButtonClick_Tool(MapEditorTool next)
    {
        tool = next;
        // A half-asked path is dropped, so coming back to the Path tool begins with a new start.
        pathStart = null;
        ShowMode();
        SetStatus(next switch
        {
            MapEditorTool.WALKABLE => "Pick cells to make them walkable or not",
            MapEditorTool.PATH => "Pick the path's start, then its end",
            _ => "Pick a cell to see it",
        });
    }

    public void OnCellSelected(IsomatricCell cell)
    {
        var detail = cell.GetCellDetail();
        switch (tool)
        {
            case MapEditorTool.WALKABLE:
                ToggleWalkable(cell);
                break;
            case MapEditorTool.PATH when pathStart == null:
                pathStart = cell;
                SetStatus($"Path from cell {detail.cellIdentity}: pick its end");
                break;
            // Reached only when a start is held, since the guarded case above takes the first
            // pick. Clearing the start afterwards makes a third pick begin another path.
            case MapEditorTool.PATH:
                AskPath(pathStart, cell);
                pathStart = null;
                break;
            default:
                SetStatus($"Cell {detail.cellIdentity}: order {detail.cellRenderOrder}, {(detail.cellNavMeshState == CellNavMeshState.WALKABLE ? "walkable" : "not walkable")}");
                break;
        }

        Grid?.RefreshEachCell();
    }

    /// <summary>Switches the cell between walkable and not, in the grid and in the nav data's walkable list (saved with Save).</summary>
    public void ToggleWalkable(IsomatricCell cell)
    {
        var detail = cell.GetCellDetail();
        var walkable = detail.cellNavMeshState != CellNavMeshState.WALKABLE;
        // The nav mesh is not rebuilt here, so its links show the change only after the build
        // button or the next path request.
        detail.cellNavMeshState = walkable ? CellNavMeshState.WALKABLE : CellNavMeshState.NOT_WALKABLE;
        // Removing matches first leaves at most one entry per cell, even if the loaded list named
        // it twice.
        NavData.walkableCellsList.RemoveAll(c => c.AreIdentityEqual(detail.cellIdentity));
        if (walkable)
        {
            // A copy, so the saved list does not share its identity object with the cell's live
            // record.
            NavData.walkableCellsList.Add(new CellIdentity(detail.cellIdentity));
        }

        SetStatus($"Cell {detail.cellIdentity} is {(walkable ? "walkable" : "not walkable")} ({NavData.walkableCellsList.Count} walkable, not saved yet)");
        Grid?.RefreshEachCell();
    }

    /// <summary>Builds the nav mesh from the cells as they are and shows the shortest path between the two cells.</summary>
    public void AskPath(IsomatricCell? start, IsomatricCell end)
    {
        if (start == null || NavMesh == null)
        {
            return;
        }

        // Built before the search so that cells toggled since the last build count.
        NavMesh.BuildNavMesh();
        var from = start.GetCellDetail();
        var to = end.GetCellDetail();
        if (from.cellNavMeshState != CellNavMeshState.WALKABLE || to.cellNavMeshState != CellNavMeshState.WALKABLE)
        {
            // An empty path takes the previous highlight off, so the refusal is not shown beside
            // an old path. If both ends are not walkable, the message names the start.
            ShowPath(new BuiltNavMeshPath());
            SetStatus($"No path: cell {(from.cellNavMeshState != CellNavMeshState.WALKABLE ? from.cellIdentity : to.cellIdentity)} is not walkable");
            return;
        }

        var path = NavMesh.GetBuiltNavMeshShortestPath(from, to);
        ShowPath(path);
        SetStatus(path.cellNodes.Count == 0
            ? $"No path from cell {from.cellIdentity} to cell {to.cellIdentity}: the end cannot be reached"
            : $"Path from cell {from.cellIdentity} to cell {to.cellIdentity}: {path.cellNodes.Count} cells");
    }

    /// <summary>Draws the path on its cells, replacing the one shown before.</summary>
    public void ShowPath(BuiltNavMeshPath path)
    {
        // Old marks go first: a cell on both paths is cleared here and marked again below. An
        // empty path therefore just clears the display.
        foreach (var cell in shownPath)
        {
            cell.isOnPath = false;
        }

        shownPath = Grid?.cellsOfGrid.Where(c => path.cellNodes.Contains(c.GetCellDetail())).ToList() ?? new List<IsomatricCell>();
        foreach (var cell in shownPath)
        {
            cell.isOnPath = true;
        }

        Grid?.RefreshEachCell();
    }

    public void OnButtonClick_BuildNavMesh()
    {
        NavMesh?.BuildNavMesh();
        // The sum counts a link once from each of its two cells, so it is halved: two joined cells
        // sum to 2 and show as 1 link. Without a nav mesh both numbers fall back to 0.
        SetStatus($"Nav mesh built: {NavMesh?.navMeshCells.Count ?? 0} walkable cells, {NavMesh?.navMeshCells.Sum(c => c.connectedCells.Count) / 2 ?? 0} links");
    }

    /// <summary>Keeps the path shown as a named path of the nav data ("Path 1", "Path 2", …); Save writes it.</summary>
    public void OnButtonClick_KeepPath()
    {
        if (shownPath.Count == 0)
        {
            SetStatus("No path is shown: ask for one with the Path tool first");
            return;
        }

        var paths = NavData.customNavMeshPaths;
        // Counting starts after the number of kept paths and moves past taken names: with "Path 1"
        // and "Path 3" kept, 3 is tried, found taken, and the new one becomes "Path 4".
        var number = paths.Count + 1;
        while (paths.Exists(p => p.pathId == $"Path {number}"))
        {
            number++;
        }

        var kept = new CustomNavMeshPath { pathId = $"Path {number}" };
        // The kept path gets its own copies of the identities and holds no reference to the cells,
        // so showing another path later does not alter it.
        kept.navMeshPath.cellNodes.AddRange(shownPath.Select(c => new CellIdentity(c.GetCellIdentity())));
        paths.Add(kept);
        SetStatus($"\"{kept.pathId}\" kept ({shownPath.Count} cells, not saved yet)");
    }

    public void OnButtonClick_Save()
    {
        if (store != null && manager != null)
        {
            SetStatus(store.Save(manager.allMapEditorReferences.mapData));
        }
    }

    public void OnButtonClick_RemoveAll()
    {
        // Removing also saves, so it is refused while the store reports a problem, and nothing in
        // memory is changed either.
        if (store?.Problem != null)
        {
            SetStatus(store.Problem);
            return;
        }

        manager?.RemoveAllNavMesh();
        // The manager resets walkability but not the path marks, so the highlight is cleared here.
        ShowPath(new BuiltNavMeshPath());
        // An empty asset path is taken to mean that the record has no file, so the message does
        // not claim a save.
        SetStatus(LevelEditor.LevelEditorUtility.GetAssetPath(manager?.allMapEditorReferences.mapData).Length > 0
            ? $"Every cell is not walkable; saved to {store?.FilePath}"
            : "Every cell is not walkable (no nav data file yet)");
    }

    public void OnButtonClick_ToggleOrders() => Grid?.OnToggleSortingOrderState();

    public void OnButtonClick_ToggleGrid() => Grid?.OnToggleGridRender();

    /// <summary>Plays the cinematic from its start; the author's camera control is off while it plays.</summary>
    public void OnButtonClick_PlayCinematic()
    {
        if (director == null || cinematic == null)
        {
            return;
        }

        // Toggled only while the camera is free; an unconditional toggle would hand the camera
        // back when the author is already picking cells.
        if (manager?.mainMapCamPanAndZoom is { isInteractable: true })
        {
            OnButtonClick_ToggleMode();
        }

        director.Play(cinematic);
    }

    private void ShowMode()
    {
        // The mode is read from the picking flag, not the camera's; with no SelectionManager it
        // reads as moving the camera.
        if (modeText != null)
        {
            modeText.Value = SelectionManager.Instance?.isSelectionOn == true ? "Mode: pick cells" : "Mode: move the camera";
        }

        if (toolText != null)
        {
            toolText.Value = tool switch
            {
                MapEditorTool.WALKABLE => "A pick: walkable or not",
                MapEditorTool.PATH => "A pick: path start, then end",
                _ => "A pick: shows the cell",
            };
        }
    }

    /// <summary>
    /// The text is logged even when the panel has no status label.
    /// </summary>
    private void SetStatus(string text)
    {
        if (statusText != null)
        {
            statusText.Value = text;
        }

        Pantrywick.Engine.Diagnostics.Log.Info("Map editor: " + text);
    }
}
