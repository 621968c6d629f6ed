using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>Completing a task: the held state, the clip, the booking with its two saves, the follow-up tasks.</summary>
public partial class TaskManager
{
    /// <summary>The toast shown for a task the player cannot pay while no out-of-stars popup exists.</summary>
    public const string NotEnoughStarsText = "Not enough stars!";

    /// <summary>
    /// A to-do row's buy (the panel has hidden itself): an active task the player can pay starts its completion;
    /// otherwise the out-of-stars popup opens and nothing changes. Map panels take input again either way.
    /// </summary>
    public void OnCompleteTask(string taskId)
    {
        var task = currentActiveTasks.Find(t => t.taskID == taskId);
        if (currentCompletingTask != null)
        {
            Log.Warning($"TaskManager: \"{taskId}\" was tapped while \"{currentCompletingTask.taskID}\" is being completed; ignored");
        }
        else if (task is RestaurantCompletionTask && !task.CanCompleteTask())
        {
            // The completion row's own rules decide when it may be tapped; a stray tap must not close the restaurant.
            Log.Warning($"TaskManager: the restaurant completion \"{taskId}\" cannot be completed yet; ignored");
        }
        else if (task != null && Player is { } player && player.HasEnoughStars(task.GetRequiredStarsToComplete()))
        {
            currentCompletingTask = task;
            FakeCompleteTask();
            task.OnPlayTaskClip();
        }
        else
        {
            OpenOutOfStars(taskId, task);
        }

        map?.SetPanelInput(true);
    }

    /// <summary>The task (or step) shows as done while its clip plays; only in memory, the save record is not touched.</summary>
    public void FakeCompleteTask()
    {
        currentDoneTask = currentCompletingTask?.GetTask();
        if (currentDoneTask == null)
        {
            return;
        }

        if (Player?.GetTaskStateInfoOf(currentDoneTask.taskID) is { } info)
        {
            oldTaskState = info.taskState;
            TaskStateOverlay.Hold(currentDoneTask.taskID, TaskState.COMPLETED);
        }
    }

    /// <summary>A plain or multi task's clip: map input off, then the clip of the task just done.</summary>
    public void OnTaskClipStart() => OnTaskClipStart(CheckIfTheLastTaskClipPlayed);

    public void OnTaskClipStart(Action actionToCall)
    {
        map?.SetMapInput(false);
        if (CustomPlayableDirector.Instance is { } director)
        {
            director.OnPlayClip(currentDoneTask, actionToCall);
        }
        else
        {
            actionToCall();
        }
    }

    /// <summary>The clip is over: book the task; when that leaves only a completable restaurant completion, its clip plays at once.</summary>
    public void CheckIfTheLastTaskClipPlayed()
    {
        OnCompleteTaskSavePlayerData();
        var completion = taskDataHolder?.GetRestaurantCompletionTask();
        if (completion != null && completion.CanCompleteTask())
        {
            SoundManager.Instance?.PlayRestaurantCompleteSFX();
            if (CustomPlayableDirector.Instance is { } director)
            {
                director.OnPlayClip(completion, OnTaskClipPlayed);
                return;
            }
        }

        OnTaskClipPlayed();
    }

    /// <summary>The real completion: restore and save, book, unlock follow-ups, save again.</summary>
    public void OnCompleteTaskSavePlayerData()
    {
        if (DataManager.Instance?.sessionData is { } session)
        {
            session.TasksCompletedInSession++;
        }

        ResetOldTaskState();
        taskCompleteAnimationDatas = currentActiveTasks.Select(t => new TaskCompleteAnimationData(t, TaskAnimationType.NONE)).ToList();
        if (taskCompleteAnimationDatas.Find(d => ReferenceEquals(d.targetTask, currentCompletingTask)) is { } done)
        {
            done.taskAnimationType = TaskAnimationType.COMPLETED_TASK;
        }

        var completing = currentCompletingTask;
        if (completing != null)
        {
            BookTask(completing);
        }

        EventManager.RaiseOnCompleteToDoTask(1);
        OnRefreshTasks();
        SortCurrentActiveTasks();
        DataManager.SavePlayerData();
        currentCompletingTask = null;
        if (completing != null)
        {
            onTaskCompleted?.Invoke(completing);
        }
    }

    /// <summary>Drops the held state of the task just done (its saved entry never changed) and saves.</summary>
    public void ResetOldTaskState()
    {
        if (currentDoneTask == null)
        {
            return;
        }

        TaskStateOverlay.Release(currentDoneTask.taskID);
        if (Player?.GetTaskStateInfoOf(currentDoneTask.taskID) is { } info && info.taskState != oldTaskState)
        {
            // Something booked it meanwhile; the state saved before the completion is the one to keep.
            Log.Warning($"TaskManager: \"{currentDoneTask.taskID}\" changed to {info.taskState} during its clip; {oldTaskState} is put back");
            info.taskState = oldTaskState;
        }

        DataManager.SavePlayerData();
    }

    /// <summary>
    /// LOCKED tasks of the list that may now be shown become PENDING (a multi task with its steps) and join the
    /// active list as new rows; active multi tasks re-check their locked steps.
    /// </summary>
    public void OnRefreshTasks()
    {
        if (taskDataHolder == null || CurrentList is not { } list)
        {
            return;
        }

        foreach (var task in taskDataHolder.tasks)
        {
            if (IsTaskActive(task.taskID))
            {
                (task as MultiTask)?.RefreshMultiTaskState();
                continue;
            }

            var entry = list.currentTasks.Find(t => t.taskId == task.taskID);
            if (entry is not { taskState: TaskState.LOCKED } || !task.CanShowTask())
            {
                continue;
            }

            task.OnSetTaskPending();
            taskCompleteAnimationDatas.Add(new TaskCompleteAnimationData(task, TaskAnimationType.NEW_TASK));
            currentActiveTasks.Add(task);
        }

        SortCurrentActiveTasks();
        taskCompleteAnimationDatas = taskCompleteAnimationDatas.OrderBy(d => d.targetTask?.taskBatchNumber ?? 0).ToList();
    }

    /// <summary>The decor shows the booked state; the to-do panel opens with the rows to animate.</summary>
    public void OnTaskClipPlayed()
    {
        map?.RefreshDecor(currentDoneTask);
        if (Panel is { } panel)
        {
            panel.OnInitTaskCompleteAnimationData(taskCompleteAnimationDatas);
            panel.ShowViewWithTaskCompleteAnimation();
        }
        else
        {
            // No panel to close: the map takes input again.
            map?.SetMapInput(true);
        }
    }

    /// <summary>The player cancelled inside a clip: the held state goes (saved), the clip stops, the decor falls back.</summary>
    public void OnTaskAbort()
    {
        ResetOldTaskState();
        if (currentCompletingTask == null)
        {
            return;
        }

        CustomPlayableDirector.Instance?.OnClipPlayAbort();
        map?.RefreshDecor(currentDoneTask);
        currentCompletingTask = null;
    }

    private void OpenOutOfStars(string taskId, Task? task)
    {
        if (task == null)
        {
            Log.Warning($"TaskManager: \"{taskId}\" is not an active task");
        }

        if (map?.ShowOutOfStars() != true)
        {
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(NotEnoughStarsText), null);
        }
    }
}
