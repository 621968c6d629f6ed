using System.Collections;
using Brask.DailyTask;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>How a won level moves the player on, and where the player stands.</summary>
public partial class PlayerData
{
    /// <summary>
    /// Progress after a won normal level, told by the mode: <paramref name="played"/>, its restaurant's
    /// <paramref name="levels"/> and the level's <paramref name="result"/>. A first win of the current level adds
    /// the stars of its type (listed in the result's rewards, reported to <paramref name="starsTask"/>) and moves
    /// to the next level; after the last level the restaurant is completed and the next restaurant (or world)
    /// opened when the catalogue has it; after an extra shift the next one in the queue. Saves once.
    /// </summary>
    public void OnLevelWin(LevelInfo? played, LevelsInfo? levels, GamePlayData result, TaskEngineId? starsTask = null)
    {
        var progress = played == null ? null : GetProgressData(played.level.worldId, played.level.restaurantId);
        if (played == null || levels == null || progress == null)
        {
            // Without the restaurant's level list a won last level cannot be told from a missing list.
            Log.Error("PlayerData: a level was won without a played level, its restaurant's level list or its progress record; progress is unchanged");
            DataManager.SavePlayerData();
            return;
        }

        if (!progress.IsRestaurantCompleted())
        {
            if (DataManager.Instance?.sessionData is { } session)
            {
                session.LastLevelCompletedInSession = Utility.GetGlobalLevelNumber(progress.currentLevel);
            }

            if (Utility.CompareLevel(played.level, progress.currentLevel) == CompareLevelResult.Equal)
            {
                var stars = DataManager.Instance?.gameData?.GetNumberOfRewardStars(played.levelType) ?? 0;

                // Stars won in a level are added to the member itself: no change event.
                star = SaturatingMath.Add(star, stars);
                TaskEngine.AddProgress(starsTask, stars);
                result.levelRewards.Add(new LevelRewardInfo { rewardType = RewardType.STAR, amount = stars });
                AdvanceProgress(progress, levels);
            }
        }
        else
        {
            progress.extraShiftLevelIndex++;
            if (levels.GetExtraShiftLevel(progress.extraShiftLevelIndex) == null)
            {
                levels.SetRandomQueue();
                progress.extraShiftLevelIndex = 0;
            }
        }

        DataManager.SavePlayerData();
    }

    private void AdvanceProgress(RestaurantProgressData progress, LevelsInfo levels)
    {
        var current = progress.currentLevel;
        if (levels.GetLevel(current.levelNumber + 1) != null)
        {
            current.levelNumber++;
            return;
        }

        progress.extraShiftLevelIndex = 0;
        var catalogue = GameInfoManager.Instance;
        var next = new Level(current.worldId, current.restaurantId + 1, 1);
        if (catalogue != null && catalogue.HasLevel(next))
        {
            restaurantProgressDatas.Add(new RestaurantProgressData(next.worldId, next.restaurantId, 1));
        }
        else if (catalogue?.gameInfoData?.IsRestaurantAvailable(current.worldId + 1, 1) == true)
        {
            restaurantProgressDatas.Add(new RestaurantProgressData(current.worldId + 1, 1, 1));
        }
    }

    /// <summary>The game-wide number of the current progress level (the catalogue's numbering); 0 without progress.</summary>
    public int GetCurrentReachedGlobalLevel() =>
        restaurantProgressDatas.Count == 0 ? 0 : Utility.GetGlobalLevelNumber(restaurantProgressDatas[^1].currentLevel);

    /// <summary>The first task list not fully completed, else the current one; none without lists.</summary>
    public CompletedTaskListData? GetLastUncompletedTaskRestaurantData()
    {
        var lists = activeTasksData.completedTasksData;
        return lists.Find(l => !l.AreAllTaskCompleted()) ?? (lists.Count > 0 ? lists[^1] : null);
    }

    public int GetLastUncompletedTaskRestaurantID() => GetLastUncompletedTaskRestaurantData()?.taskListRestaurantId ?? 0;

    /// <summary>The progress level of the restaurant whose renovation is open; the current progress level when there is no task list.</summary>
    public Level GetLastUncompletedTaskRestaurantLevel()
    {
        var list = GetLastUncompletedTaskRestaurantData();
        var progress = list == null ? null : GetProgressData(list.taskListWorldId, list.taskListRestaurantId);
        return progress?.currentLevel ?? restaurantProgressDatas[^1].currentLevel;
    }

    /// <summary>
    /// The map's Play: for the current task list's restaurant, the next restaurant's first level once it is
    /// completed, else its progress level.
    /// </summary>
    public Level GetLastUncompletedTaskRestaurantLevelOrDefaultLevel()
    {
        var lists = activeTasksData.completedTasksData;
        var progress = lists.Count > 0 ? GetProgressData(lists[^1].taskListWorldId, lists[^1].taskListRestaurantId) : null;
        progress ??= restaurantProgressDatas[^1];
        var level = progress.currentLevel;
        return progress.IsRestaurantCompleted() ? new Level(level.worldId, level.restaurantId + 1, 1) : level;
    }

    /// <summary>The current task list holds the task, completed.</summary>
    public bool IsTaskCompleted(string taskId) =>
        activeTasksData.completedTasksData.Count > 0 &&
        activeTasksData.GetCurrentActiveTasksListData().currentTasks.Exists(t => t.taskId == taskId && t.taskState == TaskState.COMPLETED);

    /// <summary>The first such task's state, searching the lists from the front; locked when no list holds it.</summary>
    public TaskState GetTaskStateOf(string taskId) => GetTaskStateInfoOf(taskId)?.taskState ?? TaskState.LOCKED;

    public TaskStateInfo? GetTaskStateInfoOf(string taskId)
    {
        foreach (var list in activeTasksData.completedTasksData)
        {
            if (list.currentTasks.Find(t => t.taskId == taskId) is { } info)
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>The number of pending or locked tasks of that restaurant's list; −1 without a list.</summary>
    public int GetRemainingTaskCount(int restaurantID, int worldID) =>
        GetActiveTaskListData(worldID, restaurantID) is { } list
            ? list.currentTasks.Count(t => t.taskState is TaskState.PENDING or TaskState.LOCKED)
            : -1;

    /// <summary>The new player's upgrade record of the current restaurant, built from its content; nothing when the content does not load.</summary>
    public IEnumerator AddCurrentRestaurantUpgradeTasksData()
    {
        var level = restaurantProgressDatas[^1].currentLevel;
        if (GetUpgradeStateData(level.worldId, level.restaurantId) != null)
        {
            yield break;
        }

        var assets = AssetManager.Instance;
        if (assets == null)
        {
            yield break;
        }

        var key = AssetManager.Key(AssetManager.RestaurantDataKey, level.worldId, level.restaurantId);
        var size = assets.IsAssetDownloaded(key);
        while (!size.IsDone)
        {
            yield return null;
        }

        Log.Info("Need Download of : " + Utility.ConvertBytesToMegabytes(size.downloadSize).ToString(System.Globalization.CultureInfo.InvariantCulture) + " MB");
        size.OnReleaseHandle();

        var handle = assets.LoadAsset<RestaurantData>(key, true);
        while (!handle.IsDone)
        {
            yield return null;
        }

        if (handle.Result == null)
        {
            Log.Warning($"PlayerData: the content \"{key}\" did not load; the restaurant's upgrade record is made when it opens");
            yield break;
        }

        upgradeStateData.Add(new UpgradeStateData(handle.Result.upgradeInfo, level.worldId, level.restaurantId));
        assets.ReleaseHandle(handle);
    }

    /// <summary>The current restaurant's renovation task list, from its task content; nothing when that content is missing.</summary>
    public IEnumerator AddCurrentRestaurantTasksData()
    {
        var level = restaurantProgressDatas[^1].currentLevel;
        if (GetActiveTaskListData(level.worldId, level.restaurantId) != null)
        {
            yield break;
        }

        var assets = AssetManager.Instance;
        if (assets == null)
        {
            yield break;
        }

        var handle = assets.LoadAsset<TaskDataHolder>(AssetManager.Key(AssetManager.RestaurantMetaTaskDataKey, level.worldId, level.restaurantId), true);
        while (!handle.IsDone)
        {
            yield return null;
        }

        if (handle.Result != null)
        {
            var list = new CompletedTaskListData();
            list.Init(handle.Result, level);
            activeTasksData.completedTasksData.Add(list);
        }

        assets.ReleaseHandle(handle);
    }
}
