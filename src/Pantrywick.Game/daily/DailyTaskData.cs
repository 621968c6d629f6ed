/*
 * Carries one daily task's id, kind, count and flags as plain fields, held in
 * DailyTaskSystemData's task lists.
 */
namespace QuarnProj;

/// <summary>One daily task's state for today.</summary>
public class DailyTaskData
{
    public string taskID = string.Empty;
    public DailyTaskType dailyTaskType;
    public DailyTaskDifficultyType taskDifficultyType;
    public int taskCurrentCount;
    public int arrivalOrder;
    public bool isTaskComplete;
    public bool isRewardCollected;
}
