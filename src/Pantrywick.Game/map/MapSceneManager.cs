using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The map scene's main singleton: loads the shown world's map content by key, has the map built from it,
/// places the camera, switches worlds behind the cloud curtain and adds areas downloaded while the map is open.
/// It keeps every handle it loaded and releases them before a world switch and when the scene goes.
/// </summary>
public partial class MapSceneManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public Camera2D? mapMainCamera;
    public Camera2D? uiMainCamera;
    public IsomatricMap? isomatricMap;
    public MapSceneData mapSceneData = new();
    public ScreenShotMaker? screenShotMaker;
    public PanAndZoomCamera? panAndZoomCamera;
    public MapInputHandler? mapInputHandler;

    /// <summary>The map's task flow, handed over by the scene's builder: its list follows the loaded areas.</summary>
    public TaskManager? taskManager;

    public List<MetaWorldDownloadCheck> metaWorldDownloadCheckList = new();
    public List<MapAreaMetaData> loadedMetaAreaDatas = new();
    public WorldMetaData? loadedWorldMetaData;
    public List<SurroundingAreaSO> loadedSurroundingAreasSO = new();
    public bool isInitialized;
    public Dictionary<string, IHandle> loadedHandleDict = new(StringComparer.Ordinal);

    private Func<string, Routine?>? _areaAdder;

    static MapSceneManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MapSceneManager? Instance { get; private set; }

    /// <summary>Map touch input and panel input together.</summary>
    public void SetInteractable(bool state)
    {
        mapInputHandler?.SetInteractable(state);
        MapSceneUIManager.Instance?.OnSetUIInputStateTo(state);
    }

    public MapAreaMetaData? GetLoadedMetaAreaDataOf(int w, int r)
    {
        var key = Utility.GetRestaurantSignatureFromIndex(w, r);
        return loadedMetaAreaDatas.Find(a => a.mapAreaID.Id == key);
    }

    public bool IsRestaurantDataDownloaded(int w, int r) => GetLoadedMetaAreaDataOf(w, r) != null;

    public bool IsRestaurantDataAvailable(int w, int r) =>
        IsRestaurantDataDownloaded(w, r) || IsListedDownloaded(Utility.GetRestaurantSignatureFromIndex(w + 1, 1));

    public bool IsNextRestaurantMapDataDownloaded(int w, int r) =>
        IsListedDownloaded(Utility.GetRestaurantSignatureFromIndex(w, r + 1)) || IsListedDownloaded(Utility.GetRestaurantSignatureFromIndex(w + 1, 1));

    public SurroundingAreaSO? GetLoadedSurroundingArea(int w, int r)
    {
        var key = AssetManager.Key(AssetManager.RestaurantSurroundingAreaKey, w, r);
        return loadedSurroundingAreasSO.Find(s => s.bundledSpriteSO.bundleId == key);
    }

    public bool IsSurroundingAreaAvailable(int w, int r) => GetLoadedSurroundingArea(w, r) != null;

    public List<MapAreaMetaData> GetLoadedMetaAreaDatas() => loadedMetaAreaDatas;

    public WorldMetaData? GetLoadedWorldMetaData() => loadedWorldMetaData;

    public List<SurroundingAreaSO> GetLoadedSurroundingAreas() => loadedSurroundingAreasSO;

    /// <summary>Puts the camera on the building of the restaurant being renovated, when its area is built in this world.</summary>
    public void SetInitialCameraPositionAndZoomLevel(int worldID)
    {
        var restaurant = DataManager.Instance?.playerData?.GetLastUncompletedTaskRestaurantID() ?? 0;
        if (restaurant == 0)
        {
            restaurant = DataManager.Instance?.playerData is { restaurantProgressDatas.Count: > 0 } p ? p.GetLastUncompletedTaskRestaurantLevel().restaurantId : 1;
        }

        PlaceCamera(Utility.GetRestaurantSignatureFromIndex(worldID, restaurant), 0f);
    }

    public void SetInitialCameraPositionAndZoomLevel(string id, float time) => PlaceCamera(id, time);

    /// <summary>The map is built: the buyable restaurant and food-truck offers get their popup content and strip buttons.</summary>
    public void OnInitializeComplete()
    {
        var offers = RestaurantOfferManager.Instance?.GetBuyableOffers();
        var ui = MapSceneUIManager.Instance;
        if (offers == null || !ui.IsAlive())
        {
            return;
        }

        ui!.panelRestaurantOfferView?.Init(offers);
        ui.panelHomeView?.offersButtonView?.Init(offers);
    }

    public void OnChangeRenderElementStyle(int style)
    {
    }

    public void OnReleaseSurroundingArea()
    {
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable()
    {
        _areaAdder ??= AddLoadedMapAreaData;
        DownloadManager.mapAreaAdder = _areaAdder;
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(DownloadManager.mapAreaAdder, _areaAdder))
        {
            DownloadManager.mapAreaAdder = null;
        }
    }

    protected override void OnDestroy()
    {
        ReleaseHandles();
        Instance = SceneSingleton.Release(Instance, this);
    }

    private void PlaceCamera(string id, float time)
    {
        var area = isomatricMap?.GetMapAreaWithID(id);
        var info = area?.mapAreaInformation;
        if (info?.restaurantBuildingViewTarget == null || panAndZoomCamera == null)
        {
            return;
        }

        var position = mapInputHandler?.GetObjectViewCameraPosition(info.restaurantBuildingViewTarget) ?? info.restaurantBuildingViewTarget.Position;
        if (time <= 0f)
        {
            panAndZoomCamera.SetCameraPositionAndZoom(position, info.restaurantBuildingViewZoomLevel);
        }
        else
        {
            panAndZoomCamera.MoveCameraTo(position, info.restaurantBuildingViewZoomLevel, time);
        }
    }

    private static bool IsListedDownloaded(string key) => DownloadManager.Instance?.downloadedBundleList.Contains(key) == true;
}
