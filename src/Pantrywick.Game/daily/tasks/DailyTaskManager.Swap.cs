using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

public sealed partial class DailyTaskManager
{
    /// <summary>Gems a swap costs once the day's ad swap is used.</summary>
    public const int TaskChangeGemCost = 1;

    /// <summary>The day's first swap costs an ad, every later one a gem.</summary>
    public DailyTaskChangePrice GetTaskChangePrice() => Record?.isTaskChange == true ? DailyTaskChangePrice.GEM : DailyTaskChangePrice.AD;

    /// <summary>A swap would find a kind, in the pool as it stands or as a rebuild would make it.</summary>
    public bool HasTaskToChange() => resetTasks.Count > 0 || GetResetTaskList().Count > 0;

    /// <summary>Clears a task's entry before it is swapped out.</summary>
    public void SetChangeTaskData(BaseDailyTask task) => task.OnTaskRefresh();

    /// <summary>
    /// Swaps a current task for the pool's first kind of its type (else the pool's first kind) and returns the
    /// new kind; the new task is EASY and starts at 0. The task comes back unchanged when it is not current or
    /// when no kind is left to swap in.
    /// </summary>
    public BaseDailyTask GetChangedTask(BaseDailyTask dailyTask)
    {
        var record = Record;
        var i = currentTask.IndexOf(dailyTask);
        if (record == null || i < 0 || i >= record.currentTask.Count)
        {
            return dailyTask;
        }

        if (resetTasks.Count == 0)
        {
            SetResetTaskList(record);
        }

        var next = resetTasks.Find(t => t.dailyTaskType == dailyTask.dailyTaskType) ?? resetTasks.FirstOrDefault();
        if (next == null)
        {
            Log.Warning($"Daily task \"{dailyTask.taskID}\" cannot be swapped: no other task kind is unlocked");
            return dailyTask;
        }

        record.isTaskChange = true;
        currentTask[i] = next;
        resetTasks.Remove(next);
        var poolEntry = record.resetTasks.Find(t => t.taskID == next.taskID);
        var entry = record.currentTask[i];
        entry.taskID = next.taskID;
        entry.dailyTaskType = next.dailyTaskType;
        entry.taskDifficultyType = poolEntry?.taskDifficultyType ?? DailyTaskDifficultyType.EASY;
        ResetData(entry);
        if (poolEntry != null)
        {
            record.resetTasks.Remove(poolEntry);
        }

        DataManager.SavePlayerData();
        if (resetTasks.Count == 0)
        {
            SetResetTaskList(record);
        }

        return next;
    }

    /// <summary>Numbers a task shown on a card and reports it as shown.</summary>
    public void SetTaskArrivalOrder(BaseDailyTask baseDailyTask)
    {
        if (Record is not { } record || GetTaskData(baseDailyTask) is not { } entry)
        {
            return;
        }

        record.taskArrivalOrder++;
        entry.arrivalOrder = record.taskArrivalOrder;
        DataManager.SavePlayerData();
        AnalyticsManager.DailyTask_LogQuestShown(baseDailyTask.taskID, entry.arrivalOrder);
    }

    /// <summary>
    /// The whole swap of a card's task: the old entry cleared, the old kind unsubscribed, the new one swapped in,
    /// subscribed and numbered. Returns the new kind, or none (and nothing changed) when no kind is left.
    /// </summary>
    public BaseDailyTask? SwapTask(BaseDailyTask oldTask)
    {
        if (!currentTask.Contains(oldTask) || !HasTaskToChange())
        {
            return null;
        }

        SetChangeTaskData(oldTask);
        oldTask.OnDiSubscribe();
        var next = GetChangedTask(oldTask);
        next.OnSubscribe();
        SetTaskArrivalOrder(next);
        return next;
    }

    /// <summary>A gem swap: one gem taken (no spending event) and the task swapped; none without a gem or a kind to swap in.</summary>
    public BaseDailyTask? SwapForGem(BaseDailyTask oldTask)
    {
        var player = DataManager.Instance?.playerData;
        if (player == null || !currentTask.Contains(oldTask) || !HasTaskToChange() ||
            !player.Spend(CurrencyType.GEMS, TaskChangeGemCost, countsAsSpending: false))
        {
            return null;
        }

        var oldId = oldTask.taskID;
        DataManager.SavePlayerData();
        var next = SwapTask(oldTask)!;
        AnalyticsManager.DailyTask_LogQuestSwapGemCompleted(oldId, next.taskID);
        return next;
    }

    /// <summary>
    /// An ad swap: the task is swapped only when the ad's reward is earned (<paramref name="onSwapped"/> gets the
    /// new kind); <paramref name="onAdDone"/> runs when the ad closes or could not be shown.
    /// </summary>
    public void SwapForAd(BaseDailyTask oldTask, Action<BaseDailyTask>? onSwapped, Action? onAdDone)
    {
        var oldId = oldTask.taskID;
        AnalyticsManager.DailyTask_LogQuestSwapAdRequested(oldId);
        AdManager.ShowRewardedAd(
            () =>
            {
                if (SwapTask(oldTask) is not { } next)
                {
                    return;
                }

                AnalyticsManager.DailyTask_LogQuestSwapAdCompleted(oldId, next.taskID);
                AnalyticsManager.Log_RewardedAdShow("DailyTaskCardSwap");
                onSwapped?.Invoke(next);
            },
            new TaskAdWatchConditionObject(),
            onAdDone,
            onAdDone);
    }

    private static void ResetData(DailyTaskData entry)
    {
        entry.taskCurrentCount = 0;
        entry.arrivalOrder = 0;
        entry.isTaskComplete = false;
        entry.isRewardCollected = false;
        DataManager.SavePlayerData();
    }
}
