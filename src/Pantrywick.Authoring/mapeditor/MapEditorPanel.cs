/*
 * Lays out the panel in one pass from top to bottom and wires its buttons to a MapEditorView
 * placed on the panel's own object. The variable y is the centre of the current row, lowered
 * before each new row, so changing one step moves everything beneath it. The three labels whose
 * text changes are handed to the view, which rewrites them later. The scene builder calls this
 * after the manager, store and director exist, and sets the view's cinematic on the result.
 */
using System.Numerics;
using Pantrywick.Engine.Timeline;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.MapEditor;

/// <summary>Builds the map editor's side panel along the window's right edge, beside the map camera's view.</summary>
public static class MapEditorPanel
{
    public static MapEditorView Build(RectTransform canvas, MapEditorManager manager, MapNavDataStore store, PlayableDirector director)
    {
        var panel = EditorKit.Box("MapEditorPanel", canvas, EditorKit.Panel, Vector2.Zero, blocks: true).RectTransform;
        // Both anchors and the pivot sit on the right edge and the anchors span the full height,
        // so a height delta of 0 means as tall as the canvas. The width is the constant that also
        // sets the camera's viewport: 1 - 540 / 1920 leaves it 0.71875 of the window.
        panel.AnchorMin = new Vector2(1f, 0f);
        panel.AnchorMax = new Vector2(1f, 1f);
        panel.Pivot = new Vector2(1f, 0.5f);
        panel.SizeDelta = new Vector2(MapEditorSceneBuilder.PanelWidth, 0f);
        panel.AnchoredPosition = Vector2.Zero;

        var view = panel.SceneObject.AddComponent<MapEditorView>();
        view.manager = manager;
        view.store = store;
        view.director = director;

        // Rows from the top, in canvas units of the 1080-high reference.
        var column = EditorKit.Rect("Rows", panel, new Vector2(MapEditorSceneBuilder.PanelWidth - 40f, 1040f));
        // The rows' column is 540 - 40 = 500 wide, so a 480 row leaves 10 free on each side.
        const float Wide = 480f;
        const float Row = 62f;
        // The column is 1040 high and measured from its middle, so its top is at 520; a title 56
        // high centred at 490 reaches 518.
        var y = 490f;
        EditorKit.Label("Title", column, "Map editor", new Vector2(Wide, 56f), new Vector2(0f, y), 36f, title: true);
        y -= 64f;
        view.modeText = EditorKit.Label("Mode", column, string.Empty, new Vector2(Wide, 44f), new Vector2(0f, y));
        y -= 56f;
        EditorKit.Button("ModeButton", column, "Camera / pick cells", new Vector2(Wide, Row), new Vector2(0f, y), view.OnButtonClick_ToggleMode);
        y -= 72f;
        view.toolText = EditorKit.Label("Tool", column, string.Empty, new Vector2(Wide, 44f), new Vector2(0f, y));
        y -= 56f;
        // Three buttons and two gaps of 10 fill the row: (480 - 20) / 3 is about 153.3, and the
        // outer centres at about ±163.3 put the outer edges at ±240.
        var third = (Wide - 20f) / 3f;
        EditorKit.Button("SelectTool", column, "Select", new Vector2(third, Row), new Vector2(-third - 10f, y), () => view.OnButtonClick_Tool(MapEditorTool.SELECT), EditorKit.Neutral);
        EditorKit.Button("WalkableTool", column, "Walkable", new Vector2(third, Row), new Vector2(0f, y), () => view.OnButtonClick_Tool(MapEditorTool.WALKABLE), EditorKit.Neutral);
        EditorKit.Button("PathTool", column, "Path", new Vector2(third, Row), new Vector2(third + 10f, y), () => view.OnButtonClick_Tool(MapEditorTool.PATH), EditorKit.Neutral);
        y -= 86f;
        // Two buttons of 235 with a gap of 10 between them: the centres at ±122.5 give edges at ±5
        // and ±240.
        var half = (Wide - 10f) / 2f;
        EditorKit.Button("BuildNavMesh", column, "Build nav mesh", new Vector2(half, Row), new Vector2(-half / 2f - 5f, y), view.OnButtonClick_BuildNavMesh);
        EditorKit.Button("KeepPath", column, "Keep path", new Vector2(half, Row), new Vector2(half / 2f + 5f, y), view.OnButtonClick_KeepPath);
        y -= 72f;
        EditorKit.Button("SaveNavData", column, "Save nav data", new Vector2(Wide, Row), new Vector2(0f, y), view.OnButtonClick_Save, EditorKit.Confirm);
        y -= 72f;
        EditorKit.Button("RemoveAllNavMesh", column, "Remove all nav data", new Vector2(Wide, Row), new Vector2(0f, y), view.OnButtonClick_RemoveAll, EditorKit.Danger);
        y -= 86f;
        EditorKit.Button("ToggleOrders", column, "Draw orders", new Vector2(half, Row), new Vector2(-half / 2f - 5f, y), view.OnButtonClick_ToggleOrders, EditorKit.Neutral);
        EditorKit.Button("ToggleGrid", column, "Grid", new Vector2(half, Row), new Vector2(half / 2f + 5f, y), view.OnButtonClick_ToggleGrid, EditorKit.Neutral);
        y -= 86f;
        EditorKit.Button("PlayCinematic", column, "Play cinematic", new Vector2(Wide, Row), new Vector2(0f, y), view.OnButtonClick_PlayCinematic, EditorKit.Confirm);
        // This larger step makes room for the tall status box: y goes from -160 to -310, and a box
        // 200 high then spans -210 to -410, below the last button's edge at -191.
        y -= 150f;
        var status = EditorKit.Label("Status", column, "Move the camera, or pick cells to mark them walkable", new Vector2(Wide, 200f), new Vector2(0f, y), 26f, alignment: TextAnchor.UpperLeft);
        // Status texts can hold file paths or a store problem, which may be longer than one row.
        status.HorizontalOverflow = HorizontalWrapMode.Wrap;
        view.statusText = status;
        return view;
    }
}
