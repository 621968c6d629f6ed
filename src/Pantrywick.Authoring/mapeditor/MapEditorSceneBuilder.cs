using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Text;
using Pantrywick.Engine.Timeline;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.MapEditor;

/// <summary>
/// Builds the map editor scene ("Map Editor") over a world's meta map: the map camera in the left part of the
/// window, the world's ground and restaurant areas, the cell grid laid on the map's tiles with its nav mesh, the
/// nav data, the cinematic player with the sample cinematic and the side panel.
/// </summary>
public static class MapEditorSceneBuilder
{
    public const string SceneName = "Map Editor";

    /// <summary>A square grid: cell (row, column) lies on the map tile (i, j) = (Last − row, Last − column).</summary>
    public const int GridCells = 21;
    public const int Last = GridCells - 1;

    /// <summary>The side panel's width in canvas units of the 1920-wide reference; the map camera keeps the rest.</summary>
    public const float PanelWidth = 540f;
    public const float CameraViewportWidth = 1f - (PanelWidth / 1920f);

    /// <summary>Cells draw over every picture of the map, their labels over them.</summary>
    public const int CellOrder = 30000;

    public const string CellArt = "art/editor/cell-diamond.svg";

    public static void Register(string assetsFolder, int worldId = 1) =>
        SceneManager.Register(SceneName, _ =>
        {
            AssetPaths.Root = assetsFolder;
            Build(new RepositoryAssetDatabase(assetsFolder), worldId);
        });

    public static CellIdentity CellOfTile(float i, float j) => new(Last - (int)MathF.Round(i), Last - (int)MathF.Round(j));

    /// <summary>Builds the scene on <paramref name="database"/>, which becomes the asset layer's database.</summary>
    public static MapEditorView Build(RepositoryAssetDatabase database, int worldId)
    {
        LevelEditorUtility.Database = database;
        var world = MapEditorContent.LoadWorld(database, worldId, out var areas);

        var cameraObject = new SceneObject("Map Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 5.4f;
        camera.BackgroundColor = MapSceneBuilder.SeaColour;
        camera.Viewport = new Rect(0f, 0f, CameraViewportWidth, 1f);
        var panAndZoom = cameraObject.AddComponent<PanAndZoomCamera>();
        panAndZoom.cameraRef = camera;

        var map = BuildMap(world, areas, panAndZoom);
        var grid = BuildGrid(map);
        var navMesh = grid.mapNavMesh!;

        var editorObject = new SceneObject("MapEditor");
        var selection = editorObject.AddComponent<SelectionManager>();
        var manager = editorObject.AddComponent<MapEditorManager>();
        manager.isomatricGridMap = grid;
        manager.mainMapCam = camera;
        manager.mainMapCamPanAndZoom = panAndZoom;
        var store = new MapNavDataStore(database, worldId);
        manager.allMapEditorReferences.mapData = store.Load();

        grid.OnInitGrid();
        grid.InitNavMeshData(manager.allMapEditorReferences.mapData.navMeshData);
        navMesh.BuildNavMesh();
        grid.RefreshEachCell();

        // The author starts with the camera in hand; the panel's mode button hands the pointer to the cells.
        panAndZoom.isInteractable = true;
        selection.isSelectionOn = false;
        if (areas.Count > 0)
        {
            var first = areas[0].mapAreaPrefab;
            panAndZoom.SetCameraPositionAndZoom(IsoGrid.ToWorld(first.viewTargetI, first.viewTargetJ), first.restaurantBuildingViewZoomLevel);
        }

        var cinematics = new SceneObject("Cinematics");
        cinematics.AddComponent<TimelineManager>();
        cinematics.AddComponent<TimelinePlayer>().timelinePlayerType = TimelinePlayerType.MAP_SCENE_PLAYER;
        var director = cinematics.AddComponent<PlayableDirector>();

        var canvas = EditorKit.Canvas("MapEditorCanvas");
        var view = MapEditorPanel.Build(canvas, manager, store, director);
        view.cinematic = SampleCinematic(areas, worldId);
        if (world == null)
        {
            view.statusText!.Value = $"World {worldId} has no map in {Path.Combine(database.AssetsFolder, "catalog.json")}: the grid stands alone";
        }

        if (store.Problem != null)
        {
            view.statusText!.Value = store.Problem;
        }

        var dialogue = DialogueViewBuilder.Build(canvas);
        canvas.SceneObject.AddComponent<DialogueUiManager>().dialogueView = dialogue;
        return view;
    }

    /// <summary>The world's ground and props and every restaurant area, uncovered, each with a fresh decor record.</summary>
    private static IsomatricMap BuildMap(WorldMetaData? world, List<MapAreaMetaData> areas, PanAndZoomCamera panAndZoom)
    {
        var mapParent = new SceneObject("MapParent");
        var map = mapParent.AddComponent<IsomatricMap>();
        map.panAndZoomCamera = panAndZoom;
        if (world != null)
        {
            SceneObject.Instantiate(world.isomatricWorldAreaPrefab.GroundAndProps().Template, mapParent.Transform);
            panAndZoom.InitCameraSettings(MapTemplates.BuildMapController(world.mapController).GetComponent<MapController>()!);
        }

        foreach (var record in areas)
        {
            if (SceneObject.Instantiate(record.mapAreaPrefab.Template, mapParent.Transform).GetComponent<IsomatricMapArea>() is { } area)
            {
                area.OnInitMapArea(IsomatricMap.CreateRecord(record));
                area.mapAreaInformation?.OnSetClouds(false);
                map.mapAreas.Add(area);
            }
        }

        return map;
    }

    /// <summary>The grid over the map's tiles, its cells not yet made, with its nav mesh.</summary>
    private static IsomatricGrid BuildGrid(IsomatricMap map)
    {
        var gridObject = new SceneObject("IsomatricGrid");
        var grid = gridObject.AddComponent<IsomatricGrid>();
        var origin = new SceneObject("GridInitPoint", gridObject);
        origin.Transform.Position = IsoGrid.ToWorld(Last, Last);
        grid.isomatricMap = map;
        grid.gridInitPoint = origin.Transform;
        grid.bgSprite = map.Transform;
        grid.gridSize = new FloatRange(GridCells, GridCells);
        grid.gridCellSize = new FloatRange(2f * IsoGrid.HalfWidth, 2f * IsoGrid.HalfHeight);
        grid.cellsParent = new SceneObject("Cells", gridObject).Transform;
        grid.cellTemplate = CellTemplate();
        grid.sortingOrderRCRatio = new FloatRange(1f, 1f);
        grid.zeroOrderZPos = -1f;
        grid.zOffsetController = 0.001f;
        var navMesh = gridObject.AddComponent<MapNavMesh>();
        navMesh.isomatricGrid = grid;
        grid.mapNavMesh = navMesh;
        return grid;
    }

    /// <summary>To the first restaurant's building, its first conversation, and back to the island's middle.</summary>
    private static TimelineAsset SampleCinematic(List<MapAreaMetaData> areas, int worldId)
    {
        var first = areas.Count > 0 ? areas[0] : null;
        var focus = first != null ? CellOfTile(first.mapAreaPrefab.viewTargetI, first.mapAreaPrefab.viewTargetJ) : new CellIdentity(Last / 2, Last / 2);
        var episode = EpisodeReader.LoadFor(worldId, first?.restaurantId ?? 1, CharactersData.Load());
        var conversation = episode?.conversations.FirstOrDefault();
        return MapEditorCinematic.Build(focus, 3.4f, new CellIdentity(Last / 2, Last / 2), 5.2f, conversation);
    }

    /// <summary>One cell: a diamond one cell wide and high (the grid scales it), its collider and its order label in world units.</summary>
    public static Template CellTemplate() => new("IsomatricCell", () =>
    {
        var root = new SceneObject("Cell");
        var cell = root.AddComponent<IsomatricCell>();
        var sprite = new SceneObject("Sprite", root).AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get(CellArt, 128f);
        sprite.SortingOrder = CellOrder;
        cell.spRenderer = sprite;
        var collider = root.AddComponent<PolygonCollider2D>();
        collider.Points = [new Vector2(0f, 0.5f), new Vector2(0.5f, 0f), new Vector2(0f, -0.5f), new Vector2(-0.5f, 0f)];
        var label = new SceneObject("Order", root);
        label.Transform.LocalScale = new Vector3(1f / (2f * IsoGrid.HalfWidth), 1f / (2f * IsoGrid.HalfHeight), 1f);
        var text = label.AddComponent<TextRenderer>();
        text.FontSize = 0.2f;
        text.Size = new Vector2(1f, 0.4f);
        text.Color = EditorKit.Ink;
        text.OutlineColor = Color.White;
        text.OutlineWidth = 0.02f;
        text.SortingOrder = CellOrder + 1;
        cell.textMesh = text;
        return root;
    });
}
