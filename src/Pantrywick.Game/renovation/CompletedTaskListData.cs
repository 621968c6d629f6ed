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
}
