namespace QuarnProj;

/// <summary>
/// One visibility condition of a decor object: the task's state must be one of the accepted ones. Content names
/// the task by its id (<c>{"taskID": ...}</c>); states are read by id, so the content's task and the list's are one.
/// </summary>
public class TaskStatusConditionInfo
{
    public Task? targetTask;
    public List<TaskState> acceptableTaskStatus = new();

    /// <summary>The task's state as the map shows it: a state held during a clip over the saved one.</summary>
    public bool IsPassed() => targetTask != null && acceptableTaskStatus.Contains(TaskStateOverlay.GetTaskStateOf(targetTask.taskID));
}
