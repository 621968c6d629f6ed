namespace QuarnProj;

/// <summary>The saved progress of one restaurant's renovation task list.</summary>
public class CompletedTaskListData
{
    public int totalSpentTaskPoints;
    public int taskListWorldId;
    public int taskListRestaurantId;
    public int totalCompletedTasks;
    public List<TaskStateInfo> currentTasks = new();

    /// <summary>True when no task state differs from COMPLETED (so also for an empty list).</summary>
    public bool AreAllTaskCompleted() => currentTasks.All(t => t.taskState == TaskState.COMPLETED);

    /// <summary>The state of the entry with that id; LOCKED when the list has none.</summary>
    public TaskState GetTaskStateOf(string id) => currentTasks.Find(t => t.taskId == id)?.taskState ?? TaskState.LOCKED;

    /// <summary>
    /// Fills a fresh list for the level's restaurant: one entry per task in holder order, a multi task followed by
    /// its steps, each PENDING when it can be shown on this list, else LOCKED. The caller has appended the list
    /// already, so dependency tests see the entries appended so far (none completed).
    /// </summary>
    public void Init(TaskDataHolder taskDataHolder, Level level)
    {
        totalCompletedTasks = 0;
        currentTasks = new List<TaskStateInfo>();
        taskListRestaurantId = level.restaurantId;
        taskListWorldId = level.worldId;
        foreach (var task in taskDataHolder.tasks)
        {
            Append(task);
            if (task.taskType == TaskType.MULTI_TASK && task is MultiTask multi)
            {
                foreach (var step in multi.multiTasks)
                {
                    Append(step);
                }
            }
        }
    }

    private void Append(Task task) =>
        currentTasks.Add(new TaskStateInfo { taskId = task.taskID, taskState = task.CanShowTask(this) ? TaskState.PENDING : TaskState.LOCKED });
}
