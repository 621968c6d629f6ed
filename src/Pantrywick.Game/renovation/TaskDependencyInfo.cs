namespace QuarnProj;

/// <summary>One group of tasks to finish first: all of them, or any one.</summary>
public class TaskDependencyInfo
{
    public List<Task> tasks = new();
    public TaskDependencyCondition taskDependencyCondition;

    /// <summary>
    /// MUST_ALL: no task of the group is uncompleted (an empty group is cleared). MUST_ANY: at least one is
    /// completed (an empty group never is). Completion is judged on the current list only.
    /// </summary>
    public bool IsDependencyCleared() => taskDependencyCondition switch
    {
        TaskDependencyCondition.MUST_ALL => tasks.TrueForAll(t => t.IsTaskCompleted()),
        TaskDependencyCondition.MUST_ANY => tasks.Exists(t => t.IsTaskCompleted()),
        _ => false,
    };
}
