using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Keeps the content of the restaurant about to be played in memory (its data and its level list), at most one
/// restaurant at a time; chooses the level to play (the progress level, or an extra shift once the restaurant is
/// completed) and hands it to the game manager; builds the restaurant's kitchen when a level scene starts.
/// </summary>
public sealed class RestaurantLoader : Behaviour
{
    public Action? actionToCallOnDataLoaded;
    public AssetLoadHandle<RestaurantData>? currentRestAssetHandle;
    public AssetLoadHandle<LevelsInfo>? currentLevelInfoAssetHandle;

    static RestaurantLoader()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static RestaurantLoader? Instance { get; private set; }

    private static RestaurantManager? Manager => RestaurantManager.Instance;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>The player's current progress level's restaurant, behind the processing view; then the callback.</summary>
    public Routine OnLoadRestaurantDataOfLevel(Action? actionToCallOnDataLoaded)
    {
        this.actionToCallOnDataLoaded = actionToCallOnDataLoaded;
        return StartRoutine(LoadPreLevelView());
    }

    /// <summary>
    /// The player's current progress level's restaurant without the processing view, for a caller that shows a
    /// view of its own meanwhile (the first-run intro, whose Skip must stay within reach); then the callback.
    /// </summary>
    public Routine OnLoadRestaurantDataOfLevelBehindView(Action? actionToCallOnDataLoaded)
    {
        this.actionToCallOnDataLoaded = actionToCallOnDataLoaded;
        return StartRoutine(LoadRoutine(DataManager.GetCurrentProgressLevel(), false, true, true));
    }

    /// <summary>The restaurant of <paramref name="levelToLoad"/> (its progress level or extra shift is played); then the callback.</summary>
    public Routine OnLoadRestaurantDataOfLevel(Level levelToLoad, Action? actionToCallOnDataLoaded)
    {
        this.actionToCallOnDataLoaded = actionToCallOnDataLoaded;
        return StartRoutine(LoadPreLevelView(new Level(levelToLoad)));
    }

    public Routine OnLoadRestaurantDataOfLevelFromEventPreSelectionView(Action? actionToCallOnDataLoaded)
    {
        this.actionToCallOnDataLoaded = actionToCallOnDataLoaded;
        return StartRoutine(LoadPreLevelViewFromEvent());
    }

    /// <summary>The restaurant whose renovation is open, without a view and without calling back.</summary>
    public Routine LoadCurrentRestaurantDataOnly() => StartRoutine(LoadCurrentReachedLevelData());

    public IEnumerator LoadPreLevelView() => LoadRoutine(DataManager.GetCurrentProgressLevel(), true, true, true);

    public IEnumerator LoadPreLevelView(Level currentLevel) => LoadRoutine(currentLevel, true, true, true);

    public IEnumerator LoadPreLevelViewFromEvent() => LoadRoutine(DataManager.GetCurrentProgressLevel(), false, true, true);

    /// <summary>Stores the chosen level object itself (not a copy) and calls nobody back.</summary>
    public IEnumerator LoadCurrentReachedLevelData() =>
        LoadRoutine(DataManager.Instance!.playerData.GetLastUncompletedTaskRestaurantLevel(), false, false, false);

    /// <summary>Builds the loaded restaurant's kitchen and makes it the open restaurant.</summary>
    public Routine LoadRestaurant() => StartRoutine(LoadRestaurantRoutine());

    public IEnumerator LoadRestaurantAsset(Level level)
    {
        var handle = AssetManager.Instance!.LoadAsset<RestaurantData>(AssetManager.Key(AssetManager.RestaurantDataKey, level.worldId, level.restaurantId), true);
        while (!handle.IsDone)
        {
            yield return null;
        }

        if (handle.Result == null)
        {
            Log.Error($"RestaurantLoader: the content of world {level.worldId} restaurant {level.restaurantId} did not load; the previous content stays");
            handle.OnReleaseHandle();
            yield break;
        }

        if (Manager != null)
        {
            Manager.currentRestaurantData = handle.Result;
        }

        handle.Result.episodeData ??= EpisodeManager.LoadEpisode(level.worldId, level.restaurantId);
        EpisodeManager.Instance?.OnLoadConversationData(handle.Result.episodeData);
        currentRestAssetHandle = handle;
    }

    public IEnumerator LoadRestaurantLevelsAsset(Level level)
    {
        var handle = AssetManager.Instance!.LoadAsset<LevelsInfo>(AssetManager.Key(AssetManager.RestaurantLevelsKey, level.worldId, level.restaurantId), true);
        while (!handle.IsDone)
        {
            yield return null;
        }

        if (handle.Result == null)
        {
            Log.Error($"RestaurantLoader: the level list of world {level.worldId} restaurant {level.restaurantId} did not load; the previous list stays");
            handle.OnReleaseHandle();
            yield break;
        }

        if (Manager != null)
        {
            Manager.currentRestaurantLevelsData = handle.Result;
        }

        currentLevelInfoAssetHandle = handle;
    }

    public bool IsLevelDataAlreadyLoaded(Level levelToCheck)
    {
        var data = Manager?.currentRestaurantData;
        var levels = Manager?.currentRestaurantLevelsData;
        return data != null && levels != null && levels.levelsOfInfo.Count > 0 &&
               data.worldId == levelToCheck.worldId && data.restaurantId == levelToCheck.restaurantId &&
               levels.levelsOfInfo[0].level.worldId == levelToCheck.worldId &&
               levels.levelsOfInfo[0].level.restaurantId == levelToCheck.restaurantId;
    }

    public void ReleaseCurrentRestaurantData()
    {
        if (Manager?.currentRestaurantData == null)
        {
            return;
        }

        EpisodeManager.Instance?.OnRemoveConversationData(Manager.currentRestaurantData.episodeData);
        if (currentRestAssetHandle != null)
        {
            AssetManager.Instance?.ReleaseHandle(currentRestAssetHandle);
            currentRestAssetHandle = null;
        }

        if (currentLevelInfoAssetHandle != null)
        {
            AssetManager.Instance?.ReleaseHandle(currentLevelInfoAssetHandle);
            currentLevelInfoAssetHandle = null;
        }
    }

    public void UnLoadRestaurant() => ReleaseCurrentRestaurantData();

    public void UnloadRestaurant() => ReleaseCurrentRestaurantData();

    public IEnumerator UnloadRestaurantCoroutine()
    {
        Log.Error("Release rest : ");
        ReleaseCurrentRestaurantData();
        yield return null;
    }

    public void OnLevelDataLoad() => actionToCallOnDataLoaded?.Invoke();

    private IEnumerator LoadRoutine(Level level, bool showProcessing, bool storeCopy, bool callBack)
    {
        if (!IsLevelDataAlreadyLoaded(level))
        {
            ReleaseCurrentRestaurantData();
            yield return null;

            var processing = showProcessing ? CommonUIManger.Instance?.processingView : null;
            processing?.ShowView();
            yield return LoadRestaurantAsset(level);
            yield return LoadRestaurantLevelsAsset(level);
            processing?.HideView();
        }

        ChooseLevel(level, storeCopy);
        Manager?.InitRestaurantUpgradeInfo();
        if (callBack)
        {
            OnLevelDataLoad();
        }
    }

    /// <summary>The progress level of <paramref name="level"/>'s restaurant, or its extra shift once it is completed.</summary>
    private static void ChooseLevel(Level level, bool storeCopy)
    {
        var game = GameManager.Instance;
        if (game == null)
        {
            return;
        }

        game.isExtraShiftLevel = false;
        var progress = DataManager.Instance?.playerData?.GetProgressData(level.worldId, level.restaurantId);
        if (progress == null)
        {
            Log.Error($"RestaurantLoader: the player has not reached world {level.worldId} restaurant {level.restaurantId}; the level to play is unchanged");
            return;
        }

        var chosen = progress.currentLevel;
        if (progress.extraShiftLevelIndex != -1)
        {
            var extra = Manager?.currentRestaurantLevelsData?.GetExtraShiftLevel(progress.extraShiftLevelIndex);
            if (extra != null)
            {
                game.isExtraShiftLevel = true;
                chosen = extra.level;
                Log.Info("Extra Shift Level " + chosen.levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        game.currentLevel = storeCopy ? new Level(chosen) : chosen;
    }

    private IEnumerator LoadRestaurantRoutine()
    {
        var template = Manager?.currentRestaurantData?.restaurantPrefab;
        if (template == null)
        {
            Log.Error("RestaurantLoader: the restaurant's content has no kitchen template; the level has no kitchen");
        }
        else if (Manager != null)
        {
            Manager.currentOpenRestaurant = Restaurant.Instantiate(template);
        }

        yield return null;
    }
}
