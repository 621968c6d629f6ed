using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>Start-up loading, the per-key loads, the release and the area added after a download.</summary>
public partial class MapSceneManager
{
    /// <summary>How often a world record that does not come back is tried before the player is asked to retry.</summary>
    public const int WorldRecordAttempts = 3;

    public Routine? OnInitManager()
    {
        loadedWorldMetaData = null;
        isInitialized = false;
        WorldSelectionView.SetInitailData();
        return StartRoutine(StartUp());
    }

    /// <summary>None before start-up has finished or for a key already loaded; otherwise the routine that adds the area.</summary>
    public Routine? AddLoadedMapAreaData(string metaAssetKey)
    {
        if (!isInitialized || loadedHandleDict.ContainsKey(metaAssetKey))
        {
            return null;
        }

        return StartRoutine(AddArea(metaAssetKey));
    }

    /// <summary>Releases the map and every handle; the task data too before a level.</summary>
    public void OnReleaseAllMetaAreaData(bool releaseTaskData)
    {
        if (releaseTaskData)
        {
            taskManager?.OnReleaseTasksData();
        }

        isomatricMap?.OnReleaseMap();
        CommonBundleManager.Instance?.ReleaseAllBundleData();
        loadedMetaAreaDatas.Clear();
        loadedSurroundingAreasSO.Clear();
        ReleaseHandles();
    }

    private IEnumerator StartUp()
    {
        yield return CompleteNewPlayerRecords();
        var player = DataManager.Instance?.playerData;
        var level = player is { restaurantProgressDatas.Count: > 0 } ? player.GetLastUncompletedTaskRestaurantLevel() : new Level(1, 1, 1);
        var w = level.worldId;
        yield return LoadWorldRecord(w);
        yield return LoadAreaRecords(w);
        isomatricMap?.OnInitIsomatricMap();
        yield return LoadSurroundings(w);
        StartRoutine(CheckWorldBundles());
        StartRoutine(PreloadRestaurant(level));
        SetInitialCameraPositionAndZoomLevel(w);
        isInitialized = true;
        OnInitializeComplete();
    }

    /// <summary>
    /// A new record is made before the content catalogue is up, so its task list and decor records may be
    /// missing: without the list the mode refuses Play. They are added here from content, saved once.
    /// </summary>
    private static IEnumerator CompleteNewPlayerRecords()
    {
        var player = DataManager.Instance?.playerData;
        if (player is not { restaurantProgressDatas.Count: > 0 } || Assets == null)
        {
            yield break;
        }

        var lists = player.activeTasksData.completedTasksData.Count;
        var areas = player.playerMetaProgressData?.metaAreaDatas.Count ?? 0;
        if (lists == 0)
        {
            yield return player.AddCurrentRestaurantTasksData();
        }

        if (areas == 0)
        {
            yield return player.SetInitialMetaPlayerData();
        }

        if (player.activeTasksData.completedTasksData.Count != lists || (player.playerMetaProgressData?.metaAreaDatas.Count ?? 0) != areas)
        {
            DataManager.SavePlayerData();
        }
    }

    /// <summary>
    /// The world record is needed to build anything: a record that does not come back is tried again, then the
    /// player gets the blocking error with Retry instead of an endless loading view.
    /// </summary>
    private IEnumerator LoadWorldRecord(int w)
    {
        var key = AssetManager.Key(AssetManager.WorldMetaDataKey, w, 0);
        if (loadedHandleDict.ContainsKey(key) && loadedWorldMetaData != null)
        {
            yield break;
        }

        var loaded = false;
        IEnumerator Attempt()
        {
            var handle = Assets?.LoadAsset<WorldMetaData>(key, true);
            if (handle == null)
            {
                yield break;
            }

            while (!handle.IsDone)
            {
                yield return null;
            }

            if (handle.Result != null)
            {
                loadedWorldMetaData = handle.Result;
                Keep(key, handle);
                loaded = true;
            }
            else
            {
                handle.OnReleaseHandle();
            }
        }

        yield return RetryWithBackoff.Run(Attempt, () => loaded, $"The map of world {w} (\"{key}\") could not be loaded.", WorldRecordAttempts);
    }

    /// <summary>Each available restaurant's area record that is on the device; one frame between restaurants.</summary>
    private IEnumerator LoadAreaRecords(int w)
    {
        foreach (var row in Restaurants(w))
        {
            var key = Utility.GetRestaurantSignatureFromIndex(row.worldId, row.restaurantId);
            if (!loadedHandleDict.ContainsKey(key))
            {
                var handle = Assets?.LoadAsset<MapAreaMetaData>(key, false);
                while (handle is { IsDone: false })
                {
                    yield return null;
                }

                if (handle?.Result is { } record && IsOwnKey(record, key))
                {
                    loadedMetaAreaDatas.Add(record);
                    Keep(key, handle);
                }
                else
                {
                    handle?.OnReleaseHandle();
                }
            }

            yield return null;
        }
    }

    /// <summary>Surroundings 1 to the number of available restaurants, downloaded when needed; a missing one is skipped.</summary>
    private IEnumerator LoadSurroundings(int w)
    {
        Log.Info("Checking For Surrounding Areas Downloads ");
        var count = Restaurants(w).Count;
        for (var r = 1; r <= count; r++)
        {
            var key = AssetManager.Key(AssetManager.RestaurantSurroundingAreaKey, w, r);
            if (loadedHandleDict.ContainsKey(key))
            {
                continue;
            }

            var handle = Assets?.LoadAsset<SurroundingAreaSO>(key, true);
            while (handle is { IsDone: false })
            {
                yield return null;
            }

            if (handle?.Result is not { } surroundings)
            {
                handle?.OnReleaseHandle();
                continue;
            }

            surroundings.bundledSpriteSO.bundleId = key;
            CommonBundleManager.Instance?.AddBundledSpriteSO(surroundings.bundledSpriteSO);
            loadedSurroundingAreasSO.Add(surroundings);
            var world = isomatricMap?.isomatricWorldArea;
            if (world.IsAlive())
            {
                SceneObject.Instantiate(surroundings.surroundingAreaPrefab.Template, world!.Transform);
                world.RefreshSurroundClouds(r);
            }

            Keep(key, handle);
        }
    }

    private IEnumerator CheckWorldBundles()
    {
        foreach (var row in metaWorldDownloadCheckList)
        {
            if (row.conditionForDownload == null || !row.conditionForDownload.IsConditionPassed() || Assets == null)
            {
                continue;
            }

            yield return DownloadIfValid(AssetManager.Key(AssetManager.WorldMetaDataKey, row.worldId, 0));
            for (var r = 1; r <= Restaurants(row.worldId).Count; r++)
            {
                yield return DownloadIfValid(AssetManager.Key(AssetManager.RestaurantSurroundingAreaKey, row.worldId, r));
            }
        }
    }

    private static IEnumerator DownloadIfValid(string key)
    {
        var valid = Assets!.IsAssetValid(key);
        while (!valid.IsDone)
        {
            yield return null;
        }

        var exists = valid.Result;
        valid.OnReleaseHandle();
        if (!exists)
        {
            yield break;
        }

        var download = Assets.DownloadAsset(key);
        while (!download.IsDone)
        {
            yield return null;
        }

        download.OnReleaseHandle();
    }

    /// <summary>The current restaurant's data and levels, so that Play finds them loaded; the handles are released at once.</summary>
    private static IEnumerator PreloadRestaurant(Level level)
    {
        if (Assets == null)
        {
            yield break;
        }

        var data = Assets.LoadAsset<RestaurantData>(AssetManager.Key(AssetManager.RestaurantDataKey, level.worldId, level.restaurantId), false);
        while (!data.IsDone)
        {
            yield return null;
        }

        var levels = Assets.LoadAsset<LevelsInfo>(AssetManager.Key(AssetManager.RestaurantLevelsKey, level.worldId, level.restaurantId), false);
        while (!levels.IsDone)
        {
            yield return null;
        }

        Assets.ReleaseHandle(data);
        Assets.ReleaseHandle(levels);
    }

    private IEnumerator AddArea(string key)
    {
        var processing = CommonUIManger.Instance?.processingView;
        processing?.ShowView();
        var handle = Assets?.LoadAsset<MapAreaMetaData>(key, true);
        while (handle is { IsDone: false })
        {
            yield return null;
        }

        var loader = SceneLoader.Instance;
        if (handle?.Result is { } record && IsOwnKey(record, key) && loader is { sceneType: SceneType.Map_Scene, isSceneLoadingProcess: false } && !loadedHandleDict.ContainsKey(key))
        {
            loadedMetaAreaDatas.Add(record);
            isomatricMap?.OnAddIsomatricMapArea(record);
            Keep(key, handle);
        }
        else
        {
            handle?.OnReleaseHandle();
        }

        if (processing.IsAlive() && processing!.SceneObject.ActiveSelf)
        {
            processing.HideView();
        }
    }

    /// <summary>A record whose id is not its key would be built under a wrong name and counted twice.</summary>
    private static bool IsOwnKey(MapAreaMetaData record, string key)
    {
        if (record.mapAreaID.Id == key && MapAreaIds.TryParse(key, out _, out _))
        {
            return true;
        }

        Log.Error($"Map content \"{key}\": field \"mapAreaID\" is \"{record.mapAreaID.Id}\", not the key; the area is not built");
        return false;
    }

    private void Keep(string key, IHandle handle)
    {
        if (loadedHandleDict.TryGetValue(key, out var old) && !ReferenceEquals(old, handle))
        {
            old.OnReleaseHandle();
            Assets?.ReleaseHandle(old);
        }

        loadedHandleDict[key] = handle;
    }

    private void ReleaseHandles()
    {
        foreach (var handle in loadedHandleDict.Values)
        {
            handle.OnReleaseHandle();
            Assets?.ReleaseHandle(handle);
        }

        loadedHandleDict.Clear();
    }

    private static List<RestaurantLevelCountInfo> Restaurants(int w) =>
        GameInfoManager.Instance?.gameInfoData?.GetAllAvailableRestaurants(w) ?? new List<RestaurantLevelCountInfo>();

    private static AssetManager? Assets => AssetManager.Instance.IsAlive() ? AssetManager.Instance : null;
}
