namespace QuarnProj;

/// <summary>The daily tasks' state in the player record.</summary>
public class DailyTaskSystemData
{
    /// <summary>Game-clock seconds at which the current task day started.</summary>
    public double lastTaskResetTime;

    public int currentProgressDay;
    public int totalProgressDay;
    public int totalCompleteTaskCount;
    public int taskArrivalOrder;
    public List<DailyTaskData> resetTasks = new();
    public List<DailyTaskData> currentTask = new();
    public List<DailyTaskData> completedTask = new();
    public List<RewardQuantityInfo> chestReward = new();
    public RewardType chestBoosterType;
    public bool isTaskChange;
    public bool isChestRewardCollected;

    /// <summary>New-record values, with the start one period back by the manager's day length (0 before it has started).</summary>
    public void SetInitPlayerData() => SetInitPlayerData(DailyTaskManager.Instance?.taskResetTime ?? 0);

    /// <summary>New-record values; the first day is due at the first tick.</summary>
    public void SetInitPlayerData(int taskResetTimeMinutes)
    {
        resetTasks = new List<DailyTaskData>();
        currentTask = new List<DailyTaskData>();
        completedTask = new List<DailyTaskData>();
        chestReward = new List<RewardQuantityInfo>();
        isTaskChange = false;
        isChestRewardCollected = false;
        currentProgressDay = 0;
        totalProgressDay = 0;
        totalCompleteTaskCount = 0;
        taskArrivalOrder = 0;
        lastTaskResetTime = -(taskResetTimeMinutes * 60);
    }
}
