using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// One sort of daily task: the event it counts, its target and reward per difficulty, its unlock rule and where
/// its Go button leads. A kind holds no progress itself: today's state is the record entry with its id. Kinds
/// listen through <see cref="Listen"/>, so the base ends the listener at completion, a swap or the day change
/// and a second subscribe never counts an event twice.
/// </summary>
public abstract class BaseDailyTask
{
    public string taskID = string.Empty;
    public DailyTaskType dailyTaskType;

    /// <summary>Card text; <c>{0}</c> receives the target amount.</summary>
    public string taskInfoText = string.Empty;

    /// <summary>Card text for a target of one ("Win {0} level"); empty where <see cref="taskInfoText"/> reads right for one too.</summary>
    public string taskInfoTextOne = string.Empty;
    public Sprite? taskIcon;
    public RewardType taskRewardType;
    public Sprite? taskRewardImage;
    public List<TaskDifficultyRewardData> taskDifficultyRewardDatas = new();

    private Subscription? subscription;

    /// <summary>True while the kind hears its event.</summary>
    public bool IsSubscribed => subscription is { IsActive: true };

    /// <summary>The card text's translation key for a target amount.</summary>
    public string InfoTextFor(int target) => target == 1 && taskInfoTextOne.Length > 0 ? taskInfoTextOne : taskInfoText;

    /// <summary>Today's entry of this kind, or none when it is not one of today's tasks.</summary>
    public DailyTaskData? GetTaskData() => DailyTaskManager.Record?.currentTask.Find(t => t.taskID == taskID);

    /// <summary>Each kind adds its <see cref="UpdateTask"/> to its event here, through <see cref="Listen"/>.</summary>
    public virtual void OnSubscribe()
    {
    }

    public virtual void OnDiSubscribe()
    {
        subscription?.Dispose();
        subscription = null;
    }

    /// <summary>Adds today's progress: clamped to 0..target; reaching the target completes the task. Not saved here.</summary>
    public virtual void UpdateTask(int value)
    {
        var entry = GetTaskData();
        if (entry == null || entry.isTaskComplete)
        {
            return;
        }

        var target = GetTaskTargetAmount(entry.taskDifficultyType);
        entry.taskCurrentCount = Math.Clamp(entry.taskCurrentCount + value, 0, Math.Max(0, target));
        if (entry.taskCurrentCount >= target)
        {
            OnTaskFinish();
        }
    }

    public virtual void OnTaskFinish()
    {
        var entry = GetTaskData();
        if (entry == null)
        {
            return;
        }

        entry.isTaskComplete = true;
        OnDiSubscribe();
        entry.taskCurrentCount = GetTaskTargetAmount(entry.taskDifficultyType);
        var record = DailyTaskManager.Record!;
        var perDay = DailyTaskManager.Instance?.currentTaskCount ?? int.MaxValue;
        if (record.totalCompleteTaskCount < perDay)
        {
            record.totalCompleteTaskCount++;
        }

        AnalyticsEvent_QuestCompleted(taskID, entry.arrivalOrder, record.totalCompleteTaskCount);
        DataManager.SavePlayerData();
        EventManager.RaiseOnRefreshNotifications();
    }

    public virtual void SetTaskDiffiiculty(DailyTaskDifficultyType difficulty)
    {
        if (GetTaskData() is { } entry)
        {
            entry.taskDifficultyType = difficulty;
        }
    }

    /// <summary>The target of the first entry of that difficulty; 0 when the kind lists none.</summary>
    public virtual int GetTaskTargetAmount(DailyTaskDifficultyType difficulty) =>
        taskDifficultyRewardDatas.Find(d => d.dailyTaskDifficultyType == difficulty)?.dailyTaskTargetAmount ?? 0;

    /// <summary>The reward of today's difficulty.</summary>
    public virtual int GetTaskRewardData()
    {
        var difficulty = GetTaskData()?.taskDifficultyType ?? DailyTaskDifficultyType.EASY;
        return taskDifficultyRewardDatas.Find(d => d.dailyTaskDifficultyType == difficulty)?.rewardQuantity ?? 0;
    }

    /// <summary>Claims a finished task: marked collected, kept out of today's swap pool, granted, saved.</summary>
    public virtual void GiveReward()
    {
        var quantity = GetTaskRewardData();
        if (!MarkCollected())
        {
            return;
        }

        DataManager.OnClaimQuantityReward(taskRewardType, quantity, string.Empty);
        DataManager.SavePlayerData();
    }

    /// <summary>Go: closes the daily task popup and opens the place where the task is done.</summary>
    public virtual void OnButtonClick_TaskComplete()
    {
        HideDailyTaskView();
        DailyMap.Current?.PreLevel?.ShowView();
    }

    public virtual bool IsDailyTaskUnlock() => true;

    /// <summary>Clears today's entry before a swap.</summary>
    public void OnTaskRefresh()
    {
        if (GetTaskData() is { } entry)
        {
            entry.isRewardCollected = false;
            entry.taskCurrentCount = 0;
            entry.isTaskComplete = false;
        }

        DataManager.SavePlayerData();
    }

    /// <summary>The claim's bookkeeping without the grant (the multiplier popup grants the reward itself).</summary>
    public void SetCompleteTaskData()
    {
        if (MarkCollected())
        {
            DataManager.SavePlayerData();
        }
    }

    public void AnalyticsEvent_QuestCompleted(string questID, int arrivalOrder, int completionOrder) =>
        AnalyticsManager.DailyTask_LogQuestCompleted(questID, arrivalOrder, completionOrder);

    /// <summary>Hears <paramref name="source"/> until the task completes, is swapped out or the day ends.</summary>
    protected void Listen(EventSource<EventManager.OnTaskUpdate> source) => Listen(source.Subscribe(UpdateTask));

    protected void Listen(Subscription listener)
    {
        subscription?.Dispose();
        subscription = listener;
    }

    // A popup hides with its animation (its own HideView).
    protected static void HideDailyTaskView() => DailyMap.Current?.DailyTaskPanel?.HideView();

    /// <summary>Marks today's entry collected once; a second claim of the same task is refused.</summary>
    private bool MarkCollected()
    {
        var entry = GetTaskData();
        var record = DailyTaskManager.Record;
        if (entry == null || record == null || entry.isRewardCollected)
        {
            return false;
        }

        entry.isRewardCollected = true;
        record.completedTask.Add(new DailyTaskData { taskID = taskID });
        return true;
    }
}
