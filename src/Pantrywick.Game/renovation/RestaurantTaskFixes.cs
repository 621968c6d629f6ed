using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Start-up repair of saved task lists after their content changed: a list whose ids no longer match its asset
/// is rebuilt from the asset, the stars already spent on it re-spent in list order, the rest given back. Before
/// that, a restaurant reward box owed by an unfinished completion is granted. Runs once per launch.
/// </summary>
public class RestaurantTaskFixes : Behaviour, ManagerInitIenumeratorBehaviour
{
    /// <summary>How often a list asset that loads empty is tried before its restaurant is skipped for this launch.</summary>
    public const int MaxLoadAttempts = 3;

    public List<RestaurnatFixIDData> restaurnatFixIDDatas = new();
    public List<string> previousTasks = new();
    public List<string> newTasks = new();
    public TaskDataHolder? taskList;

    static RestaurantTaskFixes()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static RestaurantTaskFixes? Instance { get; private set; }

    /// <summary>The restaurants whose task lists ship with the game: every list that an update may change.</summary>
    public static List<RestaurnatFixIDData> ShippedRestaurants() => new() { new(1, 1), new(1, 2), new(1, 3) };

    public Routine? OnInitManager() => StartRoutine(CheckForAssetDownload());

    public IEnumerator CheckForAssetDownload()
    {
        yield return TaskManager.ResumePendingRestaurantReward();
        foreach (var entry in restaurnatFixIDDatas)
        {
            var key = AssetManager.Key(AssetManager.RestaurantMetaTaskDataKey, entry.worldID, entry.restuarantID);
            Log.Info("Fixing for : " + key);
            if (DataManager.Instance?.playerData?.GetActiveTaskListData(entry.worldID, entry.restuarantID) == null)
            {
                // Not reached yet: nothing to repair, and no reason to download its content now.
                continue;
            }

            if (AssetManager.Instance is not { } assets)
            {
                Log.Warning($"RestaurantTaskFixes: no asset manager; \"{key}\" is not checked");
                continue;
            }

            taskList = null;
            for (var attempt = 1; attempt <= MaxLoadAttempts && taskList == null; attempt++)
            {
                var handle = assets.LoadAsset<TaskDataHolder>(key, true);
                while (!handle.IsDone)
                {
                    yield return null;
                }

                taskList = handle.Result;
                assets.ReleaseHandle(handle);
            }

            if (taskList == null)
            {
                Log.Error($"RestaurantTaskFixes: \"{key}\" did not load in {MaxLoadAttempts} attempts; its saved task list is left as it is for this launch");
                continue;
            }

            CheckForNewTasks(entry);
        }
    }

    /// <summary>Rebuilds and saves the list when it no longer matches the asset.</summary>
    public void CheckForNewTasks(RestaurnatFixIDData data)
    {
        if (!IsDataChanged(data))
        {
            return;
        }

        SetCompletedTaskListData(data);
        DataManager.SavePlayerData();
    }

    /// <summary>The saved ids differ from the asset's (task, then a multi task's steps), in length or any position.</summary>
    public bool IsDataChanged(RestaurnatFixIDData data)
    {
        var list = DataManager.Instance?.playerData?.GetActiveTaskListData(data.worldID, data.restuarantID);
        if (list == null || taskList == null)
        {
            return false;
        }

        previousTasks = list.currentTasks.Select(t => t.taskId).ToList();
        newTasks = taskList.GetListTaskIds();
        return !previousTasks.SequenceEqual(newTasks, StringComparer.Ordinal);
    }

    /// <summary>
    /// The rebuild: the asset's tasks in order, the points spent before paying for a prefix of them (a task or
    /// step that cannot be paid stops the paying), what is left given back as stars.
    /// </summary>
    public void SetCompletedTaskListData(RestaurnatFixIDData data)
    {
        var player = DataManager.Instance?.playerData;
        var list = player?.GetActiveTaskListData(data.worldID, data.restuarantID);
        if (player == null || list == null || taskList == null)
        {
            return;
        }

        var stars = player.star;
        var pointsLeft = list.totalSpentTaskPoints;
        var old = list.currentTasks.ToList();
        list.currentTasks.Clear();
        var stopped = false;

        foreach (var task in taskList.tasks)
        {
            var entry = new TaskStateInfo { taskId = task.taskID };
            list.currentTasks.Add(entry);
            if (task is MultiTask multi)
            {
                var steps = new List<TaskStateInfo>();
                foreach (var step in multi.multiTasks)
                {
                    var stepEntry = new TaskStateInfo { taskId = step.taskID };
                    list.currentTasks.Add(stepEntry);
                    steps.Add(stepEntry);
                    if (!stopped && pointsLeft >= step.GetRequiredStarsToComplete())
                    {
                        stepEntry.taskState = TaskState.COMPLETED;
                        pointsLeft -= step.requiredStarsToComplete;
                    }
                    else
                    {
                        stepEntry.taskState = step.CanShowTask() ? TaskState.PENDING : TaskState.LOCKED;
                        stopped = true;
                    }
                }

                // Judged on the entries just written, so a list that is not the current one is judged on itself.
                entry.taskState = steps.TrueForAll(s => s.taskState == TaskState.COMPLETED)
                    ? TaskState.COMPLETED
                    : multi.CanShowTask() ? TaskState.PENDING : TaskState.LOCKED;
            }
            else if (task is RestaurantCompletionTask completion && !stopped)
            {
                entry.taskState = old.TrueForAll(t => t.taskState == TaskState.COMPLETED)
                    ? TaskState.COMPLETED
                    : CanShowCompletionTask(list, completion) ? TaskState.PENDING : TaskState.LOCKED;
            }
            else if (!stopped && pointsLeft >= task.GetRequiredStarsToComplete())
            {
                entry.taskState = TaskState.COMPLETED;
                pointsLeft -= task.requiredStarsToComplete;
            }
            else
            {
                entry.taskState = task.CanShowTask() ? TaskState.PENDING : TaskState.LOCKED;
                stopped = true;
            }
        }

        if (pointsLeft >= 1)
        {
            player.Star = stars + pointsLeft;
            player.totalSpentStars -= pointsLeft;
            list.totalSpentTaskPoints -= pointsLeft;
            Log.Info($"RestaurantTaskFixes: world {data.worldID} restaurant {data.restuarantID} rebuilt; {pointsLeft} stars given back");
        }
        else
        {
            player.Star = stars;
            Log.Info($"RestaurantTaskFixes: world {data.worldID} restaurant {data.restuarantID} rebuilt");
        }
    }

    /// <summary>Few enough PENDING or LOCKED entries are left for the completion task to be shown (0 without a list).</summary>
    public bool CanShowCompletionTask(CompletedTaskListData? list, RestaurantCompletionTask task)
    {
        var count = list?.currentTasks.Count(t => t.taskState is TaskState.PENDING or TaskState.LOCKED) ?? 0;
        return count <= task.unlockTaskAtNumberOfTasksRemaining + 1;
    }

    protected override void Awake()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
