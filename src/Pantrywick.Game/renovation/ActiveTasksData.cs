namespace QuarnProj;

/// <summary>Renovation task lists, one per restaurant reached; the last is the current one.</summary>
public class ActiveTasksData
{
    public List<CompletedTaskListData> completedTasksData = new();

    /// <summary>The current restaurant's list; the caller makes sure there is one.</summary>
    public CompletedTaskListData GetCurrentActiveTasksListData() => completedTasksData[^1];
}
