namespace QuarnProj;

/// <summary>A decor object's identity within its area (the key of its saved theme) and the task states it is built for.</summary>
public class MapRenderObjectData
{
    public string mapRenderObjectID = string.Empty;
    public List<TaskStatusConditionInfo> taskStatusConditionInfos = new();

    /// <summary>Every row passes; an empty list passes.</summary>
    public bool IsTaskCompleteConditionPassed()
    {
        foreach (var row in taskStatusConditionInfos)
        {
            if (!row.IsPassed())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a row names <paramref name="task"/>. Tasks are matched by id: content and lists share ids, not objects.</summary>
    public bool DoesHaveTaskCompleteDependency(Task? task) =>
        task != null && taskStatusConditionInfos.Exists(r => ReferenceEquals(r.targetTask, task) || r.targetTask?.taskID == task.taskID);
}
