using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The daily tasks: whether the feature is on, the task day of <see cref="taskResetTime"/> minutes on the game
/// clock (a reboot ends it), the draw of the day's tasks from the plan, the swap pool, the kinds' subscriptions
/// and the payout of what was earned when the day ends. It lives on the keep-alive managers object, so the
/// tick and the kinds keep counting during levels. State is the player record's <c>dailyTaskSystemData</c>.
/// </summary>
public sealed partial class DailyTaskManager : Behaviour, ManagerInitBehaviour
{
    /// <summary>Every task kind; its order is the swap pool's.</summary>
    public DailyTaskDataHolder dailyTaskData = new();

    /// <summary>The day plan and the chest ranges.</summary>
    public DailyTaskAllDayData dailyTaskAllDayData = new();

    /// <summary>Tasks per day: the number of cards and of completions that earn the chest.</summary>
    public int currentTaskCount = 3;

    /// <summary>Planned days; from this day on the tasks alternate, past it the chest too.</summary>
    public int totalDays = 7;

    public DailyTaskProgressRewardDataSO dailyTaskProgressRewardDataSO = new();
    public List<DailyTaskBaseRewardRule> dailyTaskBaseRewardRule = new();
    public int todayGamePlayTaskAmount;
    public int todayHabitFormingTaskAmount;

    /// <summary>Today's kinds in card order, parallel to the record's <c>currentTask</c>.</summary>
    public List<BaseDailyTask> currentTask = new();

    /// <summary>The swap pool as kinds, parallel to the record's <c>resetTasks</c>.</summary>
    public List<BaseDailyTask> resetTasks = new();

    /// <summary>Minutes of a task day, read from the remote record at start-up.</summary>
    public int taskResetTime;

    /// <summary>Set at every new day; the auto-open check clears it.</summary>
    public bool isDayChange;

    public bool isInitialize;

    /// <summary>The game clock's counter in seconds.</summary>
    public Func<double> clock = () => ClockManager.Instance?.systemTime ?? 0d;

    /// <summary>The remote record; the built-in defaults until a fetch is active.</summary>
    public Func<DailyTaskConfigData?> config = () => AnalyticsManager.GetRemoteConfig<DailyTaskConfigData>();

    /// <summary>
    /// The day's draws; unset, each day seeds its own generator from its start and number, so a day change in the
    /// middle of a level never shifts the level's shared random sequence.
    /// </summary>
    public IRng? random;

    private bool isTicking;

    static DailyTaskManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onDayChange = null;
            onDayChangeCollectReward = null;
        });
    }

    public static DailyTaskManager? Instance { get; private set; }

    /// <summary>A new day's tasks are in place (heard by the task popup and its progress bar).</summary>
    public static event Action? onDayChange;

    /// <summary>The day is ending while the task popup is open: the popup pays what is due.</summary>
    public static event Action? onDayChangeCollectReward;

    public static class Sources
    {
        public static readonly EventSource<Action> onDayChange =
            new(h => DailyTaskManager.onDayChange += h, h => DailyTaskManager.onDayChange -= h);

        public static readonly EventSource<Action> onDayChangeCollectReward =
            new(h => DailyTaskManager.onDayChangeCollectReward += h, h => DailyTaskManager.onDayChangeCollectReward -= h);
    }

    /// <summary>The record of the loaded save; none before the save has loaded.</summary>
    public static DailyTaskSystemData? Record => DataManager.Instance?.playerData?.dailyTaskSystemData;

    public static void RaiseOnDayChange() => onDayChange?.Invoke();

    public static void RaiseOnDayChangeCollectReward() => onDayChangeCollectReward?.Invoke();

    /// <summary>The daily task popup of the map, when it is open.</summary>
    internal static BaseView? OpenTaskView =>
        DailyMap.Current?.DailyTaskPanel is { } view && view.IsAlive() && view.SceneObject.ActiveInHierarchy ? view : null;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    protected override void OnEnable()
    {
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => OnTick()));
        Own(EventManager.Sources.onGameEnd.Subscribe(OnInitManager));
        Own(PlayLevelSetView.OnTestPlayLevelSetSource.Subscribe(OnInitManager));
        Own(EventManager.Sources.onHomeViewOpen.Subscribe(OnHomeViewOpen));
    }

    /// <summary>Start-up, and again at every level end, so reaching the open level turns the feature on.</summary>
    public void OnInitManager()
    {
        if (!isDailyTaskOn() || isInitialize)
        {
            return;
        }

        taskResetTime = config()?.resetTime ?? 0;
        if (taskResetTime <= 0)
        {
            Log.Error($"The remote record \"DailyTaskConfigData\": \"resetTime\" is {taskResetTime}; a task day of 1440 minutes is used");
            taskResetTime = 1440;
        }

        isTicking = true;
        if (Record is { currentTask.Count: > 0 })
        {
            OnLoadTask();
        }

        isInitialize = true;
    }

    /// <summary>The remote switch is on and the player's progress has reached the open level.</summary>
    public bool isDailyTaskOn()
    {
        var record = config();
        return record is { isDailyTaskOn: true } && Utility.IsLevelReachedOrPassed(record.openLevel ?? new Level());
    }

    /// <summary>The clock value at which the current task day ends (subtract the clock for the seconds left).</summary>
    public double GetRemainingTime() => (Record?.lastTaskResetTime ?? 0d) + taskResetTime * 60d;

    /// <summary>Seconds left in the current task day, never below 0.</summary>
    public double GetSecondsLeft() => Math.Max(0d, GetRemainingTime() - clock());

    public int GetTotalTaskCount() => currentTaskCount;

    /// <summary>Today's entry of a kind; none when it is not one of today's tasks.</summary>
    public DailyTaskData? GetTaskData(BaseDailyTask task) => Record?.currentTask.Find(t => t.taskID == task.taskID);

    /// <summary>Clears every kind's entry of today.</summary>
    public void SetDailyTaskData()
    {
        foreach (var task in dailyTaskData.dailyTasks)
        {
            task.OnTaskRefresh();
        }
    }

    public void ResetCurrentProgressDay()
    {
        if (Record is { } record)
        {
            record.currentProgressDay = 1;
            DataManager.SavePlayerData();
        }
    }

    public void AnalyticsEvent_QuestTimeEnded(List<string> questIDs, int questsCompletedCount) =>
        AnalyticsManager.DailyTask_LogQuestTimeEnded(questIDs, questsCompletedCount);

    /// <summary>Rebuilds both kind lists from the record and subscribes today's unfinished kinds.</summary>
    public void OnLoadTask()
    {
        if (Record is not { } record)
        {
            return;
        }

        currentTask.Clear();
        resetTasks.Clear();
        var dropped = DropUnknown(record.resetTasks, resetTasks, "resetTasks") | DropUnknown(record.currentTask, currentTask, "currentTask");
        for (var i = 0; i < currentTask.Count; i++)
        {
            if (!record.currentTask[i].isTaskComplete)
            {
                currentTask[i].OnSubscribe();
            }
        }

        if (dropped)
        {
            DataManager.SavePlayerData();
        }
    }

    private void OnTick()
    {
        if (isTicking)
        {
            RefreshAllTask();
        }
    }

    private void OnHomeViewOpen()
    {
    }

    /// <summary>
    /// Appends the kind of every entry to <paramref name="kinds"/>; an entry whose id names no kind (a kind that
    /// was removed from the game) is dropped from the record so the lists stay parallel.
    /// </summary>
    private bool DropUnknown(List<DailyTaskData> entries, List<BaseDailyTask> kinds, string field)
    {
        var dropped = false;
        for (var i = 0; i < entries.Count; i++)
        {
            if (dailyTaskData.Find(entries[i].taskID) is { } kind)
            {
                kinds.Add(kind);
                continue;
            }

            Log.Warning($"The player record's \"dailyTaskSystemData.{field}\" holds the task id \"{entries[i].taskID}\", which no task kind has; the entry is dropped");
            entries.RemoveAt(i--);
            dropped = true;
        }

        return dropped;
    }
}
