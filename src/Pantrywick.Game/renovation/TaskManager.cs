using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The map's renovation task flow: the active tasks of the current restaurant's list, the completion of a task
/// bought with stars (held done in <see cref="TaskStateOverlay"/> while its clip plays, then booked and saved),
/// the unlocking of follow-up tasks, and the restaurant's completion with its reward box and the next list.
/// Lives with the map scene; its list is rebuilt whenever the map's areas are loaded.
/// </summary>
public partial class TaskManager : Behaviour, ManagerInitBehaviour
{
    static TaskManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TaskManager? Instance { get; private set; }

    /// <summary>The open map, as the map scene hands it over when it is built; none without a map.</summary>
    public IRenovationMap? map;

    /// <summary>The open map of the live task manager, for the to-do rows and the clip steps.</summary>
    public static IRenovationMap? Map => Instance?.map;

    /// <summary>The task list asset of the current restaurant, or none.</summary>
    public TaskDataHolder? taskDataHolder;

    /// <summary>The tasks whose saved state is PENDING, by batch (ties in their previous order); a multi task once.</summary>
    public List<Task> currentActiveTasks = new();

    /// <summary>The task whose clip plays or played last; a multi task's step.</summary>
    public Task? currentDoneTask;

    /// <summary>The rows the to-do list animates after the last completion.</summary>
    public List<TaskCompleteAnimationData> taskCompleteAnimationDatas = new();

    /// <summary>The task being completed (the multi task itself for a step); none outside a completion.</summary>
    public Task? currentCompletingTask;

    /// <summary>The saved state of <see cref="currentDoneTask"/> when its completion began.</summary>
    public TaskState oldTaskState;

    /// <summary>True once the current task list was set up for the shown world.</summary>
    public bool areCurrentTasksInitialised;

    /// <summary>The completion sequence steps, for listeners (the to-do panel, tests): the task just booked.</summary>
    public event Action<Task>? onTaskCompleted;

    /// <summary>The restaurant's reward box was granted and saved: its rewards.</summary>
    public event Action<List<RewardQuantityInfo>>? onRestaurantRewardGranted;

    private static PlayerData? Player => DataManager.Instance?.playerData;

    private static CompletedTaskListData? CurrentList =>
        Player is { activeTasksData.completedTasksData.Count: > 0 } p ? p.activeTasksData.GetCurrentActiveTasksListData() : null;

    private ITaskCompletionPanel? Panel => map?.ToDoPanel;

    public void OnInitManager() => OnInitCurrentTasks();

    /// <summary>The current list's holder from the loaded areas and its PENDING tasks as the active list.</summary>
    public void OnInitCurrentTasks()
    {
        currentActiveTasks.Clear();
        areCurrentTasksInitialised = true;
        if (CurrentList is not { } list)
        {
            return;
        }

        var key = Utility.GetRestaurantSignatureFromIndex(list.taskListWorldId, list.taskListRestaurantId);
        if (map?.FindTaskList(key) is { } holder)
        {
            taskDataHolder = holder;
        }

        if (taskDataHolder == null)
        {
            return;
        }

        foreach (var entry in list.currentTasks)
        {
            if (entry.taskState == TaskState.PENDING && taskDataHolder.GetTask(entry.taskId) is { } task)
            {
                currentActiveTasks.Add(task);
            }
        }

        SortCurrentActiveTasks();
    }

    public void OnReleaseTasksData()
    {
        Log.Info("Releaseing Task Data");
        currentActiveTasks.Clear();
        taskDataHolder = null;
        areCurrentTasksInitialised = false;
    }

    /// <summary>Stable sort by batch number.</summary>
    public void SortCurrentActiveTasks()
    {
        var sorted = currentActiveTasks.OrderBy(t => t.taskBatchNumber).ToList();
        currentActiveTasks.Clear();
        currentActiveTasks.AddRange(sorted);
    }

    /// <summary>
    /// Books <paramref name="task"/> (its current step for a multi task): that is the task just done, and a task
    /// done as a whole leaves the active list. Does not save. The booked task, or none.
    /// </summary>
    public Task? BookTask(Task task)
    {
        if (task.OnCompleteTask() is not { } booking)
        {
            return null;
        }

        currentDoneTask = booking.Booked;
        if (booking.Finished)
        {
            currentActiveTasks.Remove(task);
        }

        return booking.Booked;
    }

    public bool IsTaskActive(string id) => currentActiveTasks.Exists(t => t.taskID == id);

    public int GetTotalTaskInCurrentTaskList() => CurrentList?.currentTasks.Count ?? 0;

    public int GetTotalCompletedTasksInCurrentTaskList() => CurrentList?.currentTasks.Count(t => t.taskState == TaskState.COMPLETED) ?? 0;

    public int GetTotalPendingTaskInCurrentTaskList() => CurrentList?.currentTasks.Count(t => t.taskState != TaskState.COMPLETED) ?? 0;

    public bool CanCompleteAnyTask() => Player is { } p && currentActiveTasks.Exists(t => t.GetRequiredStarsToComplete() <= p.star);

    public bool CanIntreactAnyTask() => currentActiveTasks.Exists(t => t.IsTaskInteractable());

    /// <summary>For the heroine's bubble: a random active task's kind, <see cref="DialogueTaskType.FirstGreet"/> with none.</summary>
    public DialogueTaskType GetRandomeDialgueTaskType() =>
        currentActiveTasks.Count == 0 ? DialogueTaskType.FirstGreet : currentActiveTasks[Rng.Shared.Range(0, currentActiveTasks.Count)].dialogueTaskType;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);

        // A completion cut off by the scene's end must not leave its held state behind.
        TaskStateOverlay.ReleaseAll();
    }
}
