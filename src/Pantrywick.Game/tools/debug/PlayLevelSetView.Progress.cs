using System.Collections;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The progress rewrite: restaurant records, renovation tasks and the reward road up to a target level.</summary>
public sealed partial class PlayLevelSetView
{
    /// <summary>The stars a new restaurant list starts its walk with, before its levels' stars.</summary>
    public const int StartingTaskStars = 3;

    private static PlayerData? Player => DataManager.Instance?.playerData;

    /// <summary>Every restaurant before the target at its last level (completed), then the target at its level; saved.</summary>
    public void SetTargetLevel(Level target)
    {
        var player = Player;
        var catalogue = GameInfoManager.Instance;
        if (player == null || catalogue == null)
        {
            Log.Warning("Progress panel: the save record or the catalogue is not loaded; the progress is unchanged");
            return;
        }

        player.restaurantProgressDatas.Clear();
        foreach (var (world, restaurant) in RestaurantsUpTo(target))
        {
            if (world == target.worldId && restaurant == target.restaurantId)
            {
                continue;
            }

            if (catalogue.GetInfoOfRestaurant(world, restaurant) is { } info)
            {
                player.restaurantProgressDatas.Add(new RestaurantProgressData(world, restaurant, info.numberOfLevelsInRestaurant) { extraShiftLevelIndex = 0 });
            }
        }

        player.restaurantProgressDatas.Add(new RestaurantProgressData(target.worldId, target.restaurantId, target.levelNumber));
        DataManager.SavePlayerData();
    }

    /// <summary>The reward stars of the list's levels before <paramref name="tillLevel"/>, or up to and including it.</summary>
    public int GetTotalStarsEarnedTillLevel(LevelsInfo levelsInfo, Level tillLevel, bool isIncludeTillLevel)
    {
        var gameData = DataManager.Instance?.gameData;
        if (gameData == null)
        {
            return 0;
        }

        var total = 0;
        foreach (var info in levelsInfo.levelsOfInfo)
        {
            var compare = Utility.CompareLevel(info.level, tillLevel);
            if (compare == CompareLevelResult.Lesser || (isIncludeTillLevel && compare == CompareLevelResult.Equal))
            {
                total = SaturatingMath.Add(total, gameData.GetNumberOfRewardStars(info.levelType));
            }
        }

        return total;
    }

    /// <summary>The restaurants of every world up to the target's, in order: earlier worlds whole, the target's up to its restaurant.</summary>
    internal static IEnumerable<(int World, int Restaurant)> RestaurantsUpTo(Level target)
    {
        var catalogue = GameInfoManager.Instance;
        for (var world = 1; world <= target.worldId; world++)
        {
            var last = world < target.worldId ? catalogue?.GetRestaurantsCountInWorld(world) ?? 0 : target.restaurantId;
            for (var restaurant = 1; restaurant <= last; restaurant++)
            {
                yield return (world, restaurant);
            }
        }
    }

    /// <summary>Stars a restaurant up to the target has earned: all its levels before the target's restaurant, else those before the target level.</summary>
    private int StarsEarnedIn(int world, int restaurant, LevelsInfo levels, Level target)
    {
        if (world == target.worldId && restaurant == target.restaurantId)
        {
            return GetTotalStarsEarnedTillLevel(levels, target, isIncludeTillLevel: false);
        }

        return levels.levelsOfInfo.Count == 0 ? 0 : GetTotalStarsEarnedTillLevel(levels, levels.levelsOfInfo[^1].level, isIncludeTillLevel: true);
    }

    private IEnumerator CompleteTasks(Level target)
    {
        var player = Player;
        if (player == null)
        {
            yield break;
        }

        // The lists are rebuilt from nothing, so the stars spent on them count from nothing too: kept, a second
        // change would leave the reward road believing in stars never spent.
        player.activeTasksData.completedTasksData.Clear();
        player.totalSpentStars = 0;
        player.Star = StartingTaskStars;
        foreach (var (world, restaurant) in RestaurantsUpTo(target))
        {
            TaskDataHolder? tasks = null;
            LevelsInfo? levels = null;
            yield return Load<TaskDataHolder>(AssetManager.RestaurantMetaTaskDataKey, world, restaurant, t => tasks = t);
            yield return Load<LevelsInfo>(AssetManager.RestaurantLevelsKey, world, restaurant, l => levels = l);
            if (tasks == null || levels == null)
            {
                // Without its lists the restaurant gets no task list; its stars stay with the player for the next one.
                Log.Warning($"Progress panel: W{world}R{restaurant}'s task list or level list could not be loaded; its tasks are left out");
                continue;
            }

            var budget = SaturatingMath.Add(StarsEarnedIn(world, restaurant, levels, target), player.star);
            player.Star = WalkTasks(player, tasks, world, restaurant, budget);
        }

        DataManager.SavePlayerData();
    }

    /// <summary>
    /// Appends the restaurant's list and completes its tasks in order while the budget pays for them; the first
    /// task it cannot pay blocks every later one. Gives the budget left.
    /// </summary>
    internal static int WalkTasks(PlayerData player, TaskDataHolder tasks, int world, int restaurant, int budget)
    {
        var list = new CompletedTaskListData { taskListWorldId = world, taskListRestaurantId = restaurant };
        player.activeTasksData.completedTasksData.Add(list);
        var blocked = false;

        void Pay(TaskStateInfo entry, Task task)
        {
            var price = task.GetRequiredStarsToComplete();
            budget -= price;
            player.totalSpentStars = SaturatingMath.Add(player.totalSpentStars, price);
            list.totalSpentTaskPoints = SaturatingMath.Add(list.totalSpentTaskPoints, price);
            list.totalCompletedTasks++;
            entry.taskState = TaskState.COMPLETED;
        }

        static TaskState Waiting(Task task) => task.CanShowTask() ? TaskState.PENDING : TaskState.LOCKED;

        foreach (var task in tasks.tasks)
        {
            var entry = new TaskStateInfo { taskId = task.taskID };
            list.currentTasks.Add(entry);
            if (task.taskType == TaskType.MULTI_TASK && task is MultiTask multi)
            {
                foreach (var step in multi.multiTasks)
                {
                    var stepEntry = new TaskStateInfo { taskId = step.taskID };
                    if (blocked || budget < 1 || budget < step.GetRequiredStarsToComplete())
                    {
                        stepEntry.taskState = Waiting(step);
                        blocked = true;
                    }
                    else
                    {
                        Pay(stepEntry, step);
                        blocked = false;
                    }

                    list.currentTasks.Add(stepEntry);
                }

                // Its steps were counted as they were paid, as a bought multi task counts them.
                entry.taskState = multi.IsTaskCompleted() ? TaskState.COMPLETED : Waiting(multi);
            }
            else if (task.taskType == TaskType.RESTAURANT_COMPLETION && !blocked)
            {
                entry.taskState = TaskState.COMPLETED;
                list.totalCompletedTasks++;
            }
            else if (!blocked && budget > 0 && budget >= task.GetRequiredStarsToComplete())
            {
                Pay(entry, task);
            }
            else
            {
                entry.taskState = Waiting(task);
                blocked = true;
            }
        }

        return budget;
    }

    /// <summary>Empties the road's collected keys and collects again every reward the stars up to the target open, in order.</summary>
    private IEnumerator ReplayRewardRoad(Level target)
    {
        var player = Player;
        if (player == null)
        {
            yield break;
        }

        var total = 0;
        foreach (var (world, restaurant) in RestaurantsUpTo(target))
        {
            LevelsInfo? levels = null;
            yield return Load<LevelsInfo>(AssetManager.RestaurantLevelsKey, world, restaurant, l => levels = l);
            if (levels != null)
            {
                total = SaturatingMath.Add(total, StarsEarnedIn(world, restaurant, levels, target));
            }
        }

        player.rewardRoadCollectKeys.Clear();
        var road = RewardRoadManager.Instance;
        foreach (var reward in rewardRoadDataSO?.rewardRoadDataInfos ?? new List<RewardRoadDataInfo>())
        {
            if (reward.openAtStarsSpent > total)
            {
                break;
            }

            if (road == null)
            {
                Log.Warning("Progress panel: there is no reward road manager; the road's rewards are not granted");
                break;
            }

            // Collecting records the key, grants the reward (a chest rolled by its capacity) and saves.
            road.OnRewardCollect(reward);
            yield return null;
        }

        DataManager.SavePlayerData();
    }

    private static IEnumerator Load<T>(string keyFormat, int world, int restaurant, Action<T> onLoaded)
        where T : class
    {
        var assets = AssetManager.Instance;
        if (assets == null)
        {
            yield break;
        }

        var handle = assets.LoadAsset<T>(string.Format(System.Globalization.CultureInfo.InvariantCulture, keyFormat, world, restaurant), true);
        while (!handle.IsDone)
        {
            yield return null;
        }

        if (handle.Result != null)
        {
            onLoaded(handle.Result);
        }

        assets.ReleaseHandle(handle);
    }
}
