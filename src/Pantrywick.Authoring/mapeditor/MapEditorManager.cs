/*
 * Holds the objects the map editor's parts share and switches the pointer between moving the
 * camera and picking cells. The scene builder adds the component, then fills in its fields, and
 * the side panel calls its methods. The pointer's mode is not stored here: it lives in two flags,
 * one on the camera control and one on the SelectionManager.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using QuarnProj.LevelEditor;

namespace QuarnProj.MapEditor;

/// <summary>The map editor's singleton: its grid, the map camera and the nav data it edits.</summary>
public class MapEditorManager : Behaviour
{
    public IsomatricGrid? isomatricGridMap;
    public Camera2D? mainMapCam;
    public PanAndZoomCamera? mainMapCamPanAndZoom;
    public AllMapEditorReferences allMapEditorReferences = new();

    static MapEditorManager()
    {
        // A static property outlives the scene's objects, so the runtime's reset has to clear it.
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MapEditorManager? Instance { get; private set; }

    protected override void Awake()
    {
        // The first living manager keeps the place; a later one takes over only when there is none
        // or the old one is destroyed.
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnDestroy()
    {
        // A second manager going away must not clear the reference to the one in use.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Camera control and cell picking take turns.</summary>
    public void OnToggleCamPanAndZoom()
    {
        if (mainMapCamPanAndZoom != null)
        {
            mainMapCamPanAndZoom.isInteractable = !mainMapCamPanAndZoom.isInteractable;
        }

        // Each flag is flipped from its own value, so the two stay opposite only because the scene
        // builder starts them as camera on, picking off. Setting one of them alone through the
        // methods below breaks that alternation.
        SetSelectionState(!(SelectionManager.Instance?.isSelectionOn ?? false));
    }

    public void SetPanAndZoomState(bool state)
    {
        if (mainMapCamPanAndZoom != null)
        {
            mainMapCamPanAndZoom.isInteractable = state;
        }
    }

    public void SetSelectionState(bool state)
    {
        if (SelectionManager.Instance != null)
        {
            SelectionManager.Instance.isSelectionOn = state;
        }
    }

    /// <summary>Empties the walkable list and every cell's walkability and saves; the links stay until the next build.</summary>
    public void RemoveAllNavMesh()
    {
        var data = allMapEditorReferences.mapData.navMeshData;
        data.walkableCellsList.Clear();
        // Walkability is held twice, in the saved list and on each cell's record, so both are
        // emptied before the redraw and the save.
        foreach (var cell in isomatricGridMap?.cellsOfGrid ?? new List<IsomatricCell>())
        {
            cell.GetCellDetail().cellNavMeshState = CellNavMeshState.NOT_WALKABLE;
        }

        isomatricGridMap?.RefreshEachCell();
        LevelEditorUtility.SetDirty(allMapEditorReferences.mapData);
        LevelEditorUtility.SaveAssets();
    }
}
