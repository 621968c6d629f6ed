namespace QuarnProj;

/// <summary>A task made of steps bought one after another; its price, showing and tapping are its current step's.</summary>
public class MultiTask : Task
{
    public List<Task> multiTasks = new();

    public MultiTask()
    {
        taskType = TaskType.MULTI_TASK;
    }

    /// <summary>The first step not completed, else the last; none without steps.</summary>
    private Task? CurrentStep => multiTasks.Find(s => !s.IsTaskCompleted()) ?? (multiTasks.Count > 0 ? multiTasks[^1] : null);

    public override Task GetTask() => CurrentStep ?? this;

    public override int GetRequiredStarsToComplete() => CurrentStep?.GetRequiredStarsToComplete() ?? 0;

    /// <summary>
    /// Its own threshold and groups, then its current step's: a multi task locked at the list's start by its own
    /// groups must not be shown by a refresh just because its first step has none.
    /// </summary>
    public override bool CanShowTask() => base.CanShowTask() && CurrentStep?.CanShowTask() == true;

    public override bool CanCompleteTask() => CurrentStep?.CanCompleteTask() == true;

    public override bool IsTaskInteractable() => CurrentStep?.IsTaskInteractable() == true;

    public int GetTaskProgress() => multiTasks.Count(s => s.IsTaskCompleted());

    public override bool IsTaskCompleted() => GetTaskProgress() == multiTasks.Count;

    public override void OnSetTaskPending()
    {
        base.OnSetTaskPending();
        RefreshMultiTaskState();
    }

    /// <summary>Every step still locked in the current list whose own rules now allow it becomes PENDING.</summary>
    public void RefreshMultiTaskState()
    {
        foreach (var step in multiTasks)
        {
            if (CurrentList?.currentTasks.Find(t => t.taskId == step.taskID) is { taskState: TaskState.LOCKED } && step.CanShowTask())
            {
                step.OnSetTaskPending();
            }
        }
    }

    /// <summary>Books the current step; the multi task itself is COMPLETED, and finished, with its last step.</summary>
    public override TaskBooking? OnCompleteTask()
    {
        if (CurrentStep is not { } step)
        {
            return null;
        }

        var price = step.requiredStarsToComplete;
        BookStars(price);
        BookCompletion(step, price);
        var finished = IsTaskCompleted();
        if (finished)
        {
            SetStateInCurrentList(taskID, TaskState.COMPLETED);
        }

        RefreshMultiTaskState();
        return new TaskBooking(step, finished);
    }
}
