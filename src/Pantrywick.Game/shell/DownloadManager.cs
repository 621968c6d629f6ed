/*
 * Runs content checks and fetches as routines that poll an asset handle frame by frame and release
 * it once it is done. OnInitManager starts CheckForContentUpdate, which waits for
 * CheckForBundleReDownload and then launches four scans that run side by side. DownloadRestaurant
 * puts a DownloadTask in currentActiveDownloadTasks, and DownloadRestaurantRoutine takes it
 * through FetchKey one key at a time, seeds the player's decor record and removes the task. The
 * routines share downloadedBundleList, which is what IsRestaurantDownloaded reads, so a key has to
 * pass through AddToDownloadedList before the restaurant can count as present.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Keeps each restaurant's downloadable content on the device: per-restaurant download tasks that views
/// poll, start and end events, and the list of keys known to be on the device (a restaurant counts as
/// downloaded when its Data, MetaData and Levels keys are listed). A key is listed only when it was found
/// on the device or its download succeeded. At start-up the player's current restaurant is re-checked
/// (start-up waits for that), then the rest is fetched or inventoried in the background.
/// </summary>
public sealed class DownloadManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    /// <summary>
    /// Holds a task from its creation until its last key has been tried. CheckForSurroundingAreas
    /// adds short tasks of its own here, so an entry need not stand for a whole restaurant.
    /// </summary>
    public List<DownloadTask> currentActiveDownloadTasks = new();

    /// <summary>Keys known to be on the device, in the order added, without duplicates.</summary>
    public List<string> downloadedBundleList = new();

    /// <summary>The home scene's download panel; null until the view framework provides it.</summary>
    public IDownloadProgressView? mainDownloadProgressView;

    static DownloadManager()
    {
        // Static members outlive the instance, so a runtime reset has to drop them here; a
        // listener or map callback left behind would be called for objects of the earlier run. A
        // new static event or callback needs its own line in this hook.
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onRestaurantDownloadStarted = null;
            onRestaurantDownloaded = null;
            mapAreaAdder = null;
        });
    }

    /// <summary>Raised with (worldId, restId) when a restaurant task starts.</summary>
    public static event Action<int, int>? onRestaurantDownloadStarted;

    /// <summary>Raised with (worldId, restId) when a restaurant task has ended, whatever its fetches gave.</summary>
    public static event Action<int, int>? onRestaurantDownloaded;

    /// <summary>Subscriptions to the static events above, ended by the listener's owner (<c>Own(...)</c>).</summary>
    public static class Sources
    {
        /// <summary>
        /// The event is written with its class name because inside Sources the bare name means this
        /// field. Both events have the same delegate type, so a lambda that names the wrong one
        /// still compiles.
        /// </summary>
        public static readonly EventSource<Action<int, int>> onRestaurantDownloadStarted =
            new(h => DownloadManager.onRestaurantDownloadStarted += h, h => DownloadManager.onRestaurantDownloadStarted -= h);

        public static readonly EventSource<Action<int, int>> onRestaurantDownloaded =
            new(h => DownloadManager.onRestaurantDownloaded += h, h => DownloadManager.onRestaurantDownloaded -= h);
    }

    /// <summary>The live manager (<see cref="SceneSingleton"/>'s rule).</summary>
    public static DownloadManager? Instance { get; private set; }

    /// <summary>Set by the open map: adds a downloaded area to it (its routine, or none when it refuses the key).</summary>
    public static Func<string, Routine?>? mapAreaAdder;

    /// <summary>
    /// The key builders take the world first, whereas DownloadRestaurant and the queries take the
    /// restaurant first. Both are int, so a swap compiles and names other content: restaurant 2 of
    /// world 1 is DataKey(1, 2) but DownloadRestaurant(2, 1).
    /// </summary>
    public static string DataKey(int world, int restaurant) => AssetManager.Key(AssetManager.RestaurantDataKey, world, restaurant);

    public static string MetaDataKey(int world, int restaurant) => AssetManager.Key(AssetManager.RestaurantMetaDataKey, world, restaurant);

    public static string MetaAreaDataKey(int world, int restaurant) => AssetManager.Key(AssetManager.RestaurantMetaAreaDataKey, world, restaurant);

    public static string MetaTaskDataKey(int world, int restaurant) => AssetManager.Key(AssetManager.RestaurantMetaTaskDataKey, world, restaurant);

    public static string LevelsKey(int world, int restaurant) => AssetManager.Key(AssetManager.RestaurantLevelsKey, world, restaurant);

    public static string SurroundingAreaKey(int world, int restaurant) => AssetManager.Key(AssetManager.RestaurantSurroundingAreaKey, world, restaurant);

    /// <summary>
    /// World content belongs to no single restaurant, so 0 fills that place in the key.
    /// </summary>
    public static string WorldMetaKey(int world) => AssetManager.Key(AssetManager.WorldMetaDataKey, world, 0);

    public Routine? OnInitManager() => StartRoutine(CheckForContentUpdate());

    public void DownloadRestaurant(int restaurantID, int worldID) => DownloadRestaurant(restaurantID, worldID, null);

    /// <summary>
    /// Does nothing while a task with the same two ids is listed, and then the start action is not
    /// called either. The downloaded list is not consulted, so a restaurant already on the device
    /// goes through the whole routine again and raises both events.
    /// </summary>
    public void DownloadRestaurant(int restaurantID, int worldID, Action? actionToCallOnDownloadStart)
    {
        if (IsBundleDownloadingOn(restaurantID, worldID))
        {
            return;
        }

        var task = new DownloadTask { restaurantIdToDownload = restaurantID, worldIdToDownload = worldID };
        // Listed before the routine starts, so a second request made straight afterwards finds the
        // task and returns.
        currentActiveDownloadTasks.Add(task);
        task.downloadCoroutine = StartRoutine(DownloadRestaurantRoutine(task));
        actionToCallOnDownloadStart?.Invoke();
    }

    /// <summary>
    /// Gives the first match, or null when there is none. A surrounding-area task carries the same
    /// two ids and is found as well.
    /// </summary>
    public DownloadTask? GetRestaurantDownloadTask(int restaurantID, int worldID) =>
        currentActiveDownloadTasks.Find(t => t.restaurantIdToDownload == restaurantID && t.worldIdToDownload == worldID);

    public bool IsBundleDownloadingOn(int restaurantID, int worldID) => GetRestaurantDownloadTask(restaurantID, worldID) != null;

    /// <summary>
    /// Looks only at the list in memory, so the answer is false until a check or a fetch has listed
    /// the three keys, even if the content is already on the device. Area, task and
    /// surrounding-area keys have no influence.
    /// </summary>
    public bool IsRestaurantDownloaded(int restaurantID, int worldID) =>
        downloadedBundleList.Contains(DataKey(worldID, restaurantID)) &&
        downloadedBundleList.Contains(MetaDataKey(worldID, restaurantID)) &&
        downloadedBundleList.Contains(LevelsKey(worldID, restaurantID));

    /// <summary>
    /// Answers from the list before the call returns; no check of the device is started.
    /// </summary>
    public void IsBundleDownloaded(Action<bool>? actionToCallOnResult, int restaurantID, int worldID) =>
        actionToCallOnResult?.Invoke(IsRestaurantDownloaded(restaurantID, worldID));

    public void AddToDownloadedList(string bundleId)
    {
        // Several routines can report the same key, for example Levels from the start-up re-check
        // and again from the full scan, so this test is what keeps repeats out.
        if (!downloadedBundleList.Contains(bundleId))
        {
            downloadedBundleList.Add(bundleId);
        }
    }

    public void AddToDownloadedList(IEnumerable<string> bundleIds)
    {
        foreach (var id in bundleIds)
        {
            AddToDownloadedList(id);
        }
    }

    /// <summary>
    /// The events pass the world first, the reverse of DownloadRestaurant's parameters.
    /// </summary>
    public static void RaiseOnRestaurantDownloadStarted(int worldId, int restId) => onRestaurantDownloadStarted?.Invoke(worldId, restId);

    public static void RaiseOnRestaurantDownloaded(int worldId, int restId) => onRestaurantDownloaded?.Invoke(worldId, restId);

    /// <summary>
    /// Marks the special offers' content that is already local as downloaded, one offer after the other, while
    /// the offers are on and the player is past their unlock level.
    /// </summary>
    public Routine CheckDynamicOfferAssetsAvailability() => StartRoutine(CheckDynamicOfferAssets());

    /// <summary>Test hook of a scene button: restaurant 3 of world 1.</summary>
    public void TstButtan() => DownloadRestaurant(3, 1);

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>
    /// Subscribed on enable because an owned subscription ends when the behaviour is disabled, so
    /// each enabling has to make a new one.
    /// </summary>
    protected override void OnEnable() => Own(Pantrywick.Engine.Scenes.SceneManager.SceneUnloadingSource.Subscribe(OnSceneUnloading));

    // The manager outlives the start scene whose panel shows its progress; the panel goes with its scene.
    private void OnSceneUnloading(Pantrywick.Engine.Scenes.Scene scene)
    {
        if ((mainDownloadProgressView as Behaviour).GoesWith(scene))
        {
            mainDownloadProgressView = null;
        }
    }

    private IEnumerator CheckDynamicOfferAssets()
    {
        var offers = SpecialOfferHandler.Instance;
        if (!offers.IsAlive() || !offers!.HandlerConfig.isActive || !offers.IsPlayerAtRequiredLevel() || Assets is not { } assets)
        {
            yield break;
        }

        // Walks over a copy because the loop pauses for frames in between, and a list changed
        // during that time would make the enumeration throw.
        foreach (var offer in offers.HandlerConfig.offerData.ToList())
        {
            // Skips an offer only when it is purchased and cannot be bought again now, being
            // outside its period or not multi-purchase. An offer not yet purchased is checked even
            // outside its period.
            if (!((offer.IsActivePeriodForOffer() && offer.isMultiPurchase) || !SpecialOfferHandler.IsOfferPurchased(offer)))
            {
                continue;
            }

            AssetDownloadHandle? check = assets.IsAssetDownloaded(offer.offerId);
            while (!check.IsDone)
            {
                yield return null;
            }

            if (check.Result)
            {
                AddToDownloadedList(offer.offerId);
            }

            assets.ReleaseHandle(ref check);
        }
    }

    private static AssetManager? Assets => AssetManager.Instance.IsAlive() ? AssetManager.Instance : null;

    private static GameInfoData? Catalogue => GameInfoManager.Instance.IsAlive() ? GameInfoManager.Instance!.gameInfoData : null;

    private static Level? CurrentProgressLevel
    {
        get
        {
            var data = DataManager.Instance;
            // Gives null until the data manager is alive and holds at least one progress record,
            // so the level is never asked of empty data. Callers take null to mean there is
            // nothing to check.
            return data.IsAlive() && data!.playerData?.restaurantProgressDatas is { Count: > 0 } ? DataManager.GetCurrentProgressLevel() : null;
        }
    }

    private IEnumerator CheckForContentUpdate()
    {
        // The routines started below use both objects without a test of their own and rely on this
        // one.
        if (Assets == null || Catalogue == null)
        {
            Log.Warning("Restaurant downloads need the asset manager and the game-info catalogue; nothing is checked");
            yield break;
        }

        yield return CheckForBundleReDownload();
        // Started without a yield, so the four interleave. Two of them may ask for the same
        // restaurant, such as 1-2, and DownloadRestaurant's test for a listed task keeps the
        // second request from starting another download.
        StartRoutine(CheckSecondRestaurant());
        StartRoutine(DownloadPreviousRestaurants());
        StartRoutine(CheckForSurroundingAreas());
        StartRoutine(CheckForAllRestaurantDownloads());
    }

    private IEnumerator CheckForBundleReDownload()
    {
        Log.Info("=== Checking for ReDownload ===");
        var progress = CurrentProgressLevel;
        var tasks = DataManager.Instance?.playerData?.activeTasksData;
        // A player with no progress or no completed task has nothing re-checked, and start-up
        // moves on without touching the panel.
        if (progress == null || tasks?.completedTasksData == null || tasks.completedTasksData.Count == 0)
        {
            yield break;
        }

        var active = tasks.GetCurrentActiveTasksListData();
        foreach (var row in Catalogue!.restaurantLevelCountInfos)
        {
            // Two restaurants can count as current: that of the progress level and that of the
            // active task list. With progress at 1-3 and the task list at 1-2, both rows pass and
            // six keys are re-checked for each.
            var isCurrent = (row.worldId == progress.worldId && row.restaurantId == progress.restaurantId) ||
                            (row.worldId == active.taskListWorldId && row.restaurantId == active.taskListRestaurantId);
            if (!row.IsAvailable || !isCurrent)
            {
                continue;
            }

            foreach (var key in new[]
                     {
                         DataKey(row.worldId, row.restaurantId), MetaDataKey(row.worldId, row.restaurantId),
                         MetaAreaDataKey(row.worldId, row.restaurantId), MetaTaskDataKey(row.worldId, row.restaurantId),
                         LevelsKey(row.worldId, row.restaurantId), WorldMetaKey(row.worldId),
                     })
            {
                // Waited for key by key, because the panel can show the progress of only one
                // download at a time.
                yield return ReCheckKey(key);
            }
        }

        mainDownloadProgressView?.HideView();
    }

    private IEnumerator ReCheckKey(string key)
    {
        var check = Assets!.IsAssetDownloaded(key);
        while (!check.IsDone)
        {
            yield return null;
        }

        // Both values are read while the handle is still held, since they are needed after its
        // release.
        var size = check.downloadSize;
        var local = check.Result;
        check.OnReleaseHandle();
        if (local)
        {
            AddToDownloadedList(key);
            yield break;
        }

        mainDownloadProgressView?.ShowView();
        var succeeded = false;
        // Each try needs a new download handle, and a finished iterator cannot be run again, so
        // the retry helper gets this function rather than one routine. The outcome comes back
        // through the captured flag because a routine has no return value.
        IEnumerator Attempt()
        {
            var download = Assets!.DownloadAsset(key);
            while (!download.IsDone)
            {
                mainDownloadProgressView?.UpdateDownloadView(download.progress, size);
                yield return null;
            }

            succeeded = download.Result;
            download.OnReleaseHandle();
        }

        yield return RetryWithBackoff.Bounded(Attempt, () => succeeded);
        // A key that failed stays off the list and only logs a warning, so the caller still goes
        // on to the next key.
        if (succeeded)
        {
            AddToDownloadedList(key);
        }
        else
        {
            Log.Warning("Content " + key + " could not be downloaded; it is fetched again when it is needed");
        }
    }

    /// <summary>Fetches one key for a task; the key is listed and the action called only when it succeeded.</summary>
    private IEnumerator FetchKey(DownloadTask task, string key, Action? onSucceeded, Action? onFailed = null)
    {
        // The check serves here to learn the size for the views. Its result is not used, and
        // DownloadAsset is called even for a key that is already local.
        var check = Assets!.IsAssetDownloaded(key);
        while (!check.IsDone)
        {
            yield return null;
        }

        // Size and progress change together at the start of a key; otherwise a view would show the
        // finished progress of the last key against the size of this one.
        task.totalBytes = check.downloadSize;
        task.downloadProgress = 0f;
        check.OnReleaseHandle();

        var succeeded = false;
        IEnumerator Attempt()
        {
            var download = Assets!.DownloadAsset(key);
            while (!download.IsDone)
            {
                task.downloadProgress = download.progress;
                yield return null;
            }

            // The loop ends without copying the value of the frame in which the download finished,
            // so the final progress is stored once more.
            task.downloadProgress = download.progress;
            succeeded = download.Result;
            download.OnReleaseHandle();
        }

        yield return RetryWithBackoff.Bounded(Attempt, () => succeeded);
        if (succeeded)
        {
            AddToDownloadedList(key);
            onSucceeded?.Invoke();
        }
        else
        {
            onFailed?.Invoke();
        }
    }

    private IEnumerator DownloadRestaurantRoutine(DownloadTask task)
    {
        var w = task.worldIdToDownload;
        var r = task.restaurantIdToDownload;
        // Puts the started event a frame later, when DownloadRestaurant has stored the routine in
        // the task and called the start action.
        yield return null;
        RaiseOnRestaurantDownloadStarted(w, r);
        Log.Info($"Restaurant {w}-{r} downloading");
        // Keys go one after another because they share the task's single progress and size. A key
        // that fails is left off the list and the following ones are still tried.
        yield return FetchKey(task, DataKey(w, r), null);
        yield return FetchKey(task, MetaDataKey(w, r), null);
        yield return FetchKey(task, MetaAreaDataKey(w, r), null);
        yield return FetchKey(task, MetaTaskDataKey(w, r), null);

        Log.Info("Checking For Surrounding Areas Downloads ");
        var progress = CurrentProgressLevel;
        if (progress != null && Catalogue != null)
        {
            // Takes restaurant ids to run from 1 up to the number of available restaurants: with 4
            // available, areas 1 to 4 are fetched. The world is that of the player's progress,
            // which may differ from the task's.
            var count = Catalogue.GetAllAvailableRestaurants(progress.worldId).Count;
            for (var i = 1; i <= count; i++)
            {
                yield return FetchKey(task, SurroundingAreaKey(progress.worldId, i), null);
            }
        }

        // The check for added levels is passed as the success action, so it runs only when the
        // Levels key has arrived.
        yield return FetchKey(task, LevelsKey(w, r), DataManager.CheckForNextRestaurantLevelAdd);
        // The first key is handed on to the open map and the second is the asset to load; both are
        // strings, so their order has to be kept.
        yield return OnMetaAreaDataDownloaded(MetaDataKey(w, r), MetaAreaDataKey(w, r));

        // The task is marked and unlisted before the event is raised, so a listener no longer
        // finds it as running and may request the same restaurant again from its handler.
        task.isTaskFinished = true;
        currentActiveDownloadTasks.Remove(task);
        RaiseOnRestaurantDownloaded(w, r);
        Log.Info($"Restaurant {w}-{r} downloaded");
    }

    /// <summary>Seeds the player's decor record of a downloaded area, saves, and adds the area to the open map.</summary>
    public IEnumerator OnMetaAreaDataDownloaded(string mapAreaKey, string metaAreaKey)
    {
        var handle = Assets?.LoadAsset<MetaAreaDataSO>(metaAreaKey, true);
        if (handle == null)
        {
            yield break;
        }

        while (!handle.IsDone)
        {
            yield return null;
        }

        if (handle.Result is { } asset && DataManager.Instance?.playerData is { } player)
        {
            // The number of area records is taken before seeding and compared afterwards to see
            // whether one was added. Going from 2 to 3 calls for a save on the map; staying at 3
            // means the area was already known and nothing is written.
            var known = player.playerMetaProgressData?.metaAreaDatas.Count ?? 0;
            player.InitMetaPlayerData(asset.metaAreaData);
            var loader = SceneLoader.Instance;

            // Written at once only on the map; elsewhere (a level, its loading, the start screen) the next save
            // carries it, so a background download adds no write to a level. A lost record is made again on the map.
            if ((player.playerMetaProgressData?.metaAreaDatas.Count ?? 0) != known && loader?.sceneType == SceneType.Map_Scene)
            {
                DataManager.SavePlayerData();
            }

            // The area goes into the map only while the map is the current scene and no scene is
            // loading. A missing adder, or one that returns null, leaves nothing to wait for.
            if (loader is { sceneType: SceneType.Map_Scene, isSceneLoadingProcess: false } && mapAreaAdder?.Invoke(mapAreaKey) is { } adding)
            {
                yield return adding;
            }
        }

        // Released after the map's routine has ended, so the asset stays held while the area is
        // being added.
        Assets!.ReleaseHandle(handle);
    }

    private IEnumerator CheckSecondRestaurant()
    {
        var check = Assets!.IsAssetDownloaded(MetaDataKey(1, 2));
        while (!check.IsDone)
        {
            yield return null;
        }

        var size = check.downloadSize;
        check.OnReleaseHandle();
        // Decides by the size left to download and not by Result. At 0 no download starts, and
        // this routine lists nothing either.
        if (size > 0)
        {
            DownloadRestaurant(2, 1);
        }
    }

    private IEnumerator DownloadPreviousRestaurants()
    {
        var progress = CurrentProgressLevel;
        if (progress == null)
        {
            yield break;
        }

        for (var w = 1; w <= progress.worldId; w++)
        {
            foreach (var row in Catalogue!.GetAllAvailableRestaurants(w))
            {
                // The outer loop stops at the progress world, so this skips the current restaurant
                // and the later ones of that world. With progress at 2-3, the rows of world 1
                // pass, and so do 2-1 and 2-2.
                if (row.worldId >= progress.worldId && row.restaurantId >= progress.restaurantId)
                {
                    continue;
                }

                var metaKey = MetaDataKey(row.worldId, row.restaurantId);
                // The MetaData check has to stay first: checks[0] alone decides whether the
                // restaurant is fetched, while the other two only add to the list. The three run
                // at the same time and are waited for together.
                var checks = new[]
                {
                    Assets!.IsAssetDownloaded(metaKey),
                    Assets!.IsAssetDownloaded(DataKey(row.worldId, row.restaurantId)),
                    Assets!.IsAssetDownloaded(LevelsKey(row.worldId, row.restaurantId)),
                };
                while (checks.Any(c => !c.IsDone))
                {
                    yield return null;
                }

                if (!checks[0].Result)
                {
                    DownloadRestaurant(row.restaurantId, row.worldId);
                }

                // The task lists what it fetches; only what is already here is listed now.
                foreach (var check in checks)
                {
                    if (check.Result)
                    {
                        AddToDownloadedList(check.id);
                    }

                    check.OnReleaseHandle();
                }
            }
        }
    }

    private IEnumerator CheckForSurroundingAreas()
    {
        var progress = CurrentProgressLevel;
        if (progress == null)
        {
            yield break;
        }

        var count = Catalogue!.GetAllAvailableRestaurants(progress.worldId).Count;
        for (var i = 1; i <= count; i++)
        {
            var key = SurroundingAreaKey(progress.worldId, i);
            var check = Assets!.IsAssetDownloaded(key);
            while (!check.IsDone)
            {
                yield return null;
            }

            var local = check.Result;
            check.OnReleaseHandle();
            if (local)
            {
                AddToDownloadedList(key);
            }
            else
            {
                // Gives views something to poll for this single area. Neither the started nor the
                // downloaded event is raised for such a task.
                var task = new DownloadTask { restaurantIdToDownload = i, worldIdToDownload = progress.worldId };
                currentActiveDownloadTasks.Add(task);
                // Passed for success and failure alike, so the task leaves the list either way. If
                // it stayed, IsBundleDownloadingOn would keep answering true and
                // DownloadRestaurant would ignore that restaurant.
                void End()
                {
                    task.isTaskFinished = true;
                    currentActiveDownloadTasks.Remove(task);
                }

                task.downloadCoroutine = StartRoutine(FetchKey(task, key, End, End));
            }

            // The fetch above is not waited for, so several areas can download at once; this pause
            // only spreads the checks and starts over frames.
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator CheckForAllRestaurantDownloads()
    {
        foreach (var row in Catalogue!.GetAllAvailableRestaurants())
        {
            // ToList runs the query once. A lazy query would ask the asset manager for new handles
            // at each pass of the wait below, and the handles released at the end would not be the
            // ones waited for. Listing is left to the callback given with each key.
            var checks = new[]
            {
                MetaDataKey(row.worldId, row.restaurantId), DataKey(row.worldId, row.restaurantId), LevelsKey(row.worldId, row.restaurantId),
                MetaAreaDataKey(row.worldId, row.restaurantId), MetaTaskDataKey(row.worldId, row.restaurantId),
            }.Select(key => Assets!.IsAssetDownloaded(key, () => AddToDownloadedList(key))).ToList();
            while (checks.Any(c => !c.IsDone))
            {
                yield return null;
            }

            checks.ForEach(c => c.OnReleaseHandle());
        }
    }
}
