namespace QuarnProj;

/// <summary>The groups a task waits for; cleared when no group fails (so an empty list is cleared).</summary>
public class TaskDependencyList
{
    public List<TaskDependencyInfo> taskDependencyInfos = new();

    public bool IsDependencyCleared() => taskDependencyInfos.TrueForAll(g => g.IsDependencyCleared());
}
