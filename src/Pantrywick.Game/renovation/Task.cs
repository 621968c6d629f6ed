namespace QuarnProj;

/// <summary>
/// One renovation task bought with stars (content, never changed at run time). Its progress lives only in the
/// player's saved task lists, by <see cref="taskID"/>; every rule here reads them afresh.
/// </summary>
public class Task
{
    public string taskID = string.Empty;

    /// <summary>The row's picture (an art path).</summary>
    public string taskImage = string.Empty;

    /// <summary>Localisation key of the row's text.</summary>
    public string taskInfo = string.Empty;

    public int requiredStarsToComplete;
    public TaskType taskType;
    public DialogueTaskType dialogueTaskType;
    public int taskBatchNumber;
    public TaskDependencyList tasksDependency = new();
    public int unlockAtNumberOfTaskPointsSpent;

    protected static PlayerData? Player => DataManager.Instance?.playerData;

    /// <summary>The player's current task list, or none (no record or no list yet).</summary>
    protected static CompletedTaskListData? CurrentList =>
        Player is { activeTasksData.completedTasksData.Count: > 0 } p ? p.activeTasksData.GetCurrentActiveTasksListData() : null;

    public virtual int GetRequiredStarsToComplete() => requiredStarsToComplete;

    /// <summary>The task actually completed next: this one, or a multi task's current step.</summary>
    public virtual Task GetTask() => this;

    /// <summary>
    /// The completion bookkeeping: stars, totals, the entry COMPLETED. Does not save; the caller learns what was
    /// booked (none: nothing was) and keeps its own lists.
    /// </summary>
    public virtual TaskBooking? OnCompleteTask()
    {
        var price = requiredStarsToComplete;
        BookStars(price);
        BookCompletion(this, price);
        EventManager.RaiseonSpendGoldenLeaves(price);
        return new TaskBooking(this, true);
    }

    public virtual void OnPlayTaskClip() => TaskManager.Instance?.OnTaskClipStart();

    public virtual bool IsTaskCompleted() => Player?.IsTaskCompleted(taskID) == true;

    /// <summary>Makes the current list's entry of this task PENDING.</summary>
    public virtual void OnSetTaskPending() => SetStateInCurrentList(taskID, TaskState.PENDING);

    public virtual bool CanShowTask() => CurrentList is { } list && CanShowTask(list);

    /// <summary>The threshold judged on <paramref name="list"/>'s points; dependencies still on the current list.</summary>
    public virtual bool CanShowTask(CompletedTaskListData list) =>
        list.totalSpentTaskPoints >= unlockAtNumberOfTaskPointsSpent && AreDependencyTaskCompleted();

    public virtual bool CanCompleteTask() =>
        Player is { } p && p.star >= requiredStarsToComplete && p.GetTaskStateOf(taskID) == TaskState.PENDING;

    /// <summary>Whether the row can be tapped now (the to-do notification dot).</summary>
    public virtual bool IsTaskInteractable() => CanCompleteTask();

    public bool AreDependencyTaskCompleted() => tasksDependency.IsDependencyCleared();

    /// <summary>Takes <paramref name="price"/> stars off the player and counts them as spent.</summary>
    protected static void BookStars(int price)
    {
        if (Player is not { } p)
        {
            return;
        }

        p.Star = p.star - price;
        p.totalSpentStars = SaturatingMath.Add(p.totalSpentStars, price);
    }

    /// <summary>The current list's totals grow by <paramref name="price"/> and one completion; <paramref name="task"/>'s entry COMPLETED.</summary>
    protected static void BookCompletion(Task task, int price)
    {
        if (CurrentList is not { } list)
        {
            return;
        }

        list.totalSpentTaskPoints = SaturatingMath.Add(list.totalSpentTaskPoints, price);
        list.totalCompletedTasks++;
        SetStateInCurrentList(task.taskID, TaskState.COMPLETED);
    }

    protected static void SetStateInCurrentList(string id, TaskState state)
    {
        if (CurrentList?.currentTasks.Find(t => t.taskId == id) is { } entry)
        {
            entry.taskState = state;
        }
    }
}
