using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Start-up repair of saved task lists after their content changed: a list whose ids no longer match its asset
/// is rebuilt from the asset, every task it still has keeping its state and the stars spent on removed tasks given
/// back; an id the content never had is told as damage. Before that, a restaurant reward box owed by an
/// unfinished completion is granted. Runs once per launch.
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

    /// <summary>
    /// Rebuilds and saves the list when it no longer matches the asset. A saved id that the list never had (neither
    /// a task nor a retired id) is damage, not a content change: the stored record is kept aside, the backup held
    /// and the player told before the rebuild drops it.
    /// </summary>
    public void CheckForNewTasks(RestaurnatFixIDData data)
    {
        if (!IsDataChanged(data) || taskList == null)
        {
            return;
        }

        var known = new HashSet<string>(newTasks.Concat(taskList.retiredTaskIds), StringComparer.Ordinal);
        var unknown = previousTasks.Where(id => !known.Contains(id)).Distinct(StringComparer.Ordinal).ToList();
        if (unknown.Count > 0)
        {
            var field = $"{DataManager.PlayerDataKey}.activeTasksData[W{data.worldID}R{data.restuarantID}]: " +
                        string.Join(", ", unknown.Select(id => $"\"{id}\""));
            Log.Warning($"RestaurantTaskFixes: the saved task list of world {data.worldID} restaurant {data.restuarantID} names tasks its content never had ({field}); they are dropped");
            DataManager.OnRecordRepaired(field, "unknown task ids");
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
    /// The rebuild: the asset's tasks and steps in list order. Every id the saved list already had keeps its
    /// saved state (a multi task is completed exactly when all its steps are); a new id is PENDING where it can
    /// be shown, else LOCKED. Stars spent on entries that are gone (the points spent beyond the kept completed
    /// entries' prices) are given back; none are spent for the player.
    /// </summary>
    public void SetCompletedTaskListData(RestaurnatFixIDData data)
    {
        var player = DataManager.Instance?.playerData;
        var list = player?.GetActiveTaskListData(data.worldID, data.restuarantID);
        if (player == null || list == null || taskList == null)
        {
            return;
        }

        var saved = new Dictionary<string, TaskState>(StringComparer.Ordinal);
        foreach (var entry in list.currentTasks)
        {
            saved.TryAdd(entry.taskId, entry.taskState);
        }

        var wasAllCompleted = list.AreAllTaskCompleted();
        list.currentTasks.Clear();
        var added = new List<(Task Task, TaskStateInfo Entry)>();
        var keptPoints = 0;
        foreach (var task in taskList.GetTasksInListOrder())
        {
            var entry = new TaskStateInfo { taskId = task.taskID };
            list.currentTasks.Add(entry);
            if (saved.TryGetValue(task.taskID, out var state))
            {
                entry.taskState = state;
                if (state == TaskState.COMPLETED && task is not (MultiTask or RestaurantCompletionTask))
                {
                    keptPoints += task.requiredStarsToComplete;
                }
            }
            else
            {
                added.Add((task, entry));
            }
        }

        // New entries are judged once every kept state is in place, so their dependencies see the kept progress.
        foreach (var (task, entry) in added)
        {
            entry.taskState = task is RestaurantCompletionTask completion
                ? wasAllCompleted ? TaskState.COMPLETED : CanShowCompletionTask(list, completion) ? TaskState.PENDING : TaskState.LOCKED
                : task.CanShowTask() ? TaskState.PENDING : TaskState.LOCKED;
        }

        foreach (var multi in taskList.tasks.OfType<MultiTask>())
        {
            var entry = list.currentTasks.Find(t => t.taskId == multi.taskID)!;
            var allSteps = multi.multiTasks.TrueForAll(step => list.GetTaskStateOf(step.taskID) == TaskState.COMPLETED);
            if (allSteps)
            {
                entry.taskState = TaskState.COMPLETED;
            }
            else if (entry.taskState == TaskState.COMPLETED)
            {
                entry.taskState = multi.CanShowTask() ? TaskState.PENDING : TaskState.LOCKED;
            }
        }

        var pointsLeft = list.totalSpentTaskPoints - keptPoints;
        if (pointsLeft >= 1)
        {
            player.Star = player.star + pointsLeft;
            player.totalSpentStars -= pointsLeft;
            list.totalSpentTaskPoints -= pointsLeft;
            Log.Info($"RestaurantTaskFixes: world {data.worldID} restaurant {data.restuarantID} rebuilt; {pointsLeft} stars given back");
        }
        else
        {
            Log.Info($"RestaurantTaskFixes: world {data.worldID} restaurant {data.restuarantID} rebuilt");
        }
    }

    /// <summary>Few enough PENDING or LOCKED entries are left for the completion task to be shown (0 without a list).</summary>
    public bool CanShowCompletionTask(CompletedTaskListData? list, RestaurantCompletionTask task)
    {
        var count = list?.currentTasks.Count(t => t.taskState is TaskState.PENDING or TaskState.LOCKED) ?? 0;
        return count <= task.unlockTaskAtNumberOfTasksRemaining + 1;
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
