/*
 * Carries one difficulty's target and reward; LoadKinds leaves out the whole kind when an entry is
 * null or its target is 0 or less.
 */
namespace QuarnProj;

/// <summary>A task kind's target and reward at one difficulty.</summary>
public class TaskDifficultyRewardData
{
    public DailyTaskDifficultyType dailyTaskDifficultyType;
    public int rewardQuantity;
    public int dailyTaskTargetAmount;

    public TaskDifficultyRewardData()
    {
    }

    /// <summary>
    /// Target comes before reward; both are ints, so swapped arguments still compile.
    /// </summary>
    public TaskDifficultyRewardData(DailyTaskDifficultyType difficulty, int target, int reward)
    {
        dailyTaskDifficultyType = difficulty;
        dailyTaskTargetAmount = target;
        rewardQuantity = reward;
    }
}
