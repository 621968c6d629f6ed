namespace QuarnProj;

/// <summary>The renovation task list of one restaurant.</summary>
public class CompletedTaskListData
{
    public int totalSpentTaskPoints;
    public int taskListWorldId;
    public int taskListRestaurantId;
    public int totalCompletedTasks;
    public List<TaskStateInfo> currentTasks = new();

    /// <summary>True when no task state differs from COMPLETED (so also for an empty list).</summary>
    public bool AreAllTaskCompleted() => currentTasks.All(t => t.taskState == TaskState.COMPLETED);

    /// <summary>A fresh list for the level's restaurant: one state per task, pending when it can be shown, else locked.</summary>
    public void Init(TaskDataHolder taskDataHolder, Level level)
    {
        taskListWorldId = level.worldId;
        taskListRestaurantId = level.restaurantId;
        totalCompletedTasks = 0;
        currentTasks = taskDataHolder.taskDatas
            .Select(t => new TaskStateInfo { taskId = t.taskId, taskState = t.canShowTask ? TaskState.PENDING : TaskState.LOCKED })
            .ToList();
    }
}
