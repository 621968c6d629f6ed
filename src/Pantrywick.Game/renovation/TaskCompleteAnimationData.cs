namespace QuarnProj;

/// <summary>One row the to-do list animates after a completion.</summary>
public class TaskCompleteAnimationData
{
    public Task? targetTask;
    public TaskAnimationType taskAnimationType;

    public TaskCompleteAnimationData()
    {
    }

    public TaskCompleteAnimationData(Task task, TaskAnimationType type)
    {
        targetTask = task;
        taskAnimationType = type;
    }
}
