using Pantrywick.Engine.Random;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

public sealed partial class DailyTaskManager
{
    /// <summary>Seconds of game time between a day change and its announcement while the task popup is open.</summary>
    public const float DayChangeAnnounceDelay = 1.5f;

    /// <summary>The clock tick: starts the next day once the current one is over.</summary>
    public void RefreshAllTask()
    {
        if (Record == null || !CheckForResetAllTask())
        {
            return;
        }

        StartNewDay();
    }

    /// <summary>
    /// The day is over: the clock is below the day's start (the device restarted) or strictly past its end. A
    /// record that has never started a day is due at once, whatever start time it was made with.
    /// </summary>
    public bool CheckForResetAllTask()
    {
        if (Record is not { } record)
        {
            return false;
        }

        var now = clock();
        return record.currentProgressDay == 0 || now < record.lastTaskResetTime || record.lastTaskResetTime + taskResetTime * 60d < now;
    }

    private void StartNewDay()
    {
        var record = Record!;
        foreach (var task in currentTask)
        {
            task.OnDiSubscribe();
        }

        Log.Info("<color=Green>ResetAllTask</color>");
        PayDayEnd(record);

        record.lastTaskResetTime = clock();
        record.currentTask.Clear();
        record.completedTask.Clear();

        record.totalCompleteTaskCount = 0;
        record.currentProgressDay++;
        var draws = DayRandom(record);
        dailyTaskAllDayData.RollChest(record, record.currentProgressDay, totalDays, draws);
        record.totalProgressDay = 0;
        record.isChestRewardCollected = false;
        DataManager.SavePlayerData();

        SetCurrentTask(record, draws);
        SetResetTaskList(record);
        record.taskArrivalOrder = 0;
        record.isTaskChange = false;
        record.totalProgressDay++;
        OnLoadTask();

        if (OpenTaskView != null)
        {
            StartRoutine(Utility.WaitAndCall(DayChangeAnnounceDelay, RaiseOnDayChange));
        }
        else
        {
            RaiseOnDayChange();
        }

        isDayChange = true;
        foreach (var task in currentTask.ToList())
        {
            SetTaskArrivalOrder(task);
        }

        DataManager.SavePlayerData();
        EventManager.RaiseOnRefreshNotifications();
    }

    /// <summary>The generator of the day's draws: the configured one, else one seeded by the day's start and number.</summary>
    public IRng DayRandom(DailyTaskSystemData record) =>
        random ?? new Rng(unchecked((int)(long)record.lastTaskResetTime * 397 ^ record.currentProgressDay));

    /// <summary>Pays what the ending day earned: finished, unclaimed tasks and an earned, unpaid chest.</summary>
    private void PayDayEnd(DailyTaskSystemData record)
    {
        if (OpenTaskView != null)
        {
            // The open popup pays them itself, with its fly-outs and the chest.
            RaiseOnDayChangeCollectReward();
            return;
        }

        for (var i = 0; i < currentTask.Count && i < record.currentTask.Count; i++)
        {
            if (record.currentTask[i] is { isTaskComplete: true, isRewardCollected: false })
            {
                currentTask[i].GiveReward();
            }
        }

        if (record.totalCompleteTaskCount >= currentTaskCount && !record.isChestRewardCollected)
        {
            CollectChestReward();
        }
    }

    /// <summary>
    /// Draws today's tasks into the record: slot i takes the plan entry's type and difficulty and a kind of that
    /// type at random, no kind twice. When a type has no unlocked kind left the slot takes one of the other type.
    /// </summary>
    public void SetCurrentTask() => SetCurrentTask(Record!, DayRandom(Record!));

    private void SetCurrentTask(DailyTaskSystemData record, IRng draws)
    {
        var number = dailyTaskAllDayData.GetTaskEntryNumber(record.currentProgressDay, totalDays);
        var entry = dailyTaskAllDayData.Entry(number);
        if (entry == null)
        {
            Log.Error($"The daily task plan has no entry {number} for day {record.currentProgressDay}; the day has no tasks");
            return;
        }

        var byType = SetDailyTaskType();

        var slots = Math.Min(currentTaskCount, Math.Min(entry.dailyTaskTypes.Count, entry.dailyTaskDifficulties.Count));
        for (var i = 0; i < slots; i++)
        {
            var type = entry.dailyTaskTypes[i];
            var other = type == DailyTaskType.GAMEPLAY ? DailyTaskType.HABBIT_FORMING : DailyTaskType.GAMEPLAY;
            var list = byType.TryGetValue(type, out var ofType) && ofType.Count > 0 ? ofType : byType[other];
            if (list.Count == 0)
            {
                Log.Warning($"Daily task day {record.currentProgressDay}: no unlocked task kind is left for slot {i + 1}; the day has {i} tasks");
                return;
            }

            var pick = draws.Range(0, list.Count);
            var kind = list[pick];
            list.RemoveAt(pick);
            record.currentTask.Add(new DailyTaskData
            {
                taskID = kind.taskID,
                dailyTaskType = kind.dailyTaskType,
                taskDifficultyType = entry.dailyTaskDifficulties[i],
            });
        }
    }

    /// <summary>The unlocked kinds split by type, in holder order.</summary>
    public Dictionary<DailyTaskType, List<BaseDailyTask>> SetDailyTaskType()
    {
        var unlocked = dailyTaskData.dailyTasks.Where(t => t.IsDailyTaskUnlock()).ToList();
        return new Dictionary<DailyTaskType, List<BaseDailyTask>>
        {
            [DailyTaskType.GAMEPLAY] = unlocked.Where(t => t.dailyTaskType == DailyTaskType.GAMEPLAY).ToList(),
            [DailyTaskType.HABBIT_FORMING] = unlocked.Where(t => t.dailyTaskType == DailyTaskType.HABBIT_FORMING).ToList(),
        };
    }

    /// <summary>The swap pool: every unlocked kind, in holder order, that is neither today's nor collected today.</summary>
    public List<DailyTaskData> GetResetTaskList()
    {
        var record = Record;
        return dailyTaskData.dailyTasks
            .Where(t => t.IsDailyTaskUnlock()
                        && record?.currentTask.Exists(c => c.taskID == t.taskID) != true
                        && record?.completedTask.Exists(c => c.taskID == t.taskID) != true)
            .Select(t => new DailyTaskData { taskID = t.taskID, dailyTaskType = t.dailyTaskType })
            .ToList();
    }

    public void SetResetTaskList() => SetResetTaskList(Record!);

    private void SetResetTaskList(DailyTaskSystemData record)
    {
        record.resetTasks = GetResetTaskList();
        resetTasks.Clear();
        foreach (var entry in record.resetTasks)
        {
            resetTasks.Add(dailyTaskData.Find(entry.taskID)!);
        }

        DataManager.SavePlayerData();
    }

    /// <summary>Grants today's chest in list order; the caller marks it paid and saves.</summary>
    public void CollectChestReward()
    {
        foreach (var reward in Record?.chestReward ?? new List<RewardQuantityInfo>())
        {
            DataManager.OnClaimQuantityReward(reward.rewardType, reward.quantity, string.Empty);
        }
    }

    /// <summary>Grants one progress reward and saves.</summary>
    public void CollectProgressBarReward(RewardQuantityInfo reward)
    {
        DataManager.OnClaimQuantityReward(reward.rewardType, reward.quantity, string.Empty);
        DataManager.SavePlayerData();
    }
}
