namespace QuarnProj;

/// <summary>
/// A to-do row bought with its own button (a plain or a multi-step task): the purchase runs in the task's world
/// (shown first when another is on the map), and the bought task is booked by its id.
/// </summary>
public abstract class BuyRowTaskView : BaseTaskView
{
    public override void OnButtonClick_CompleteTask() => InTaskWorld(() => Panel?.OnTapToTaskComplete(this), TranslateToWorldAndCompleteTask);

    public void TranslateToWorldAndCompleteTask()
    {
        TaskManager.Map?.HideHome();
        Panel?.OnTapToTaskComplete(this);
    }

    /// <summary>Books the row's task by its own id (a multi task's: the manager takes its current step).</summary>
    public override void OnTaskCompleteAction()
    {
        base.OnTaskCompleteAction();
        if (GetTask() is { } task)
        {
            TaskManager.Instance?.OnCompleteTask(task.taskID);
        }
    }
}
