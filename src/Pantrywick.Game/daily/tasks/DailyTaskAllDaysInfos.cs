namespace QuarnProj;

/// <summary>One planned day: the chest's rewards and each task slot's type and difficulty.</summary>
public class DailyTaskAllDaysInfos
{
    public List<RewardQuantityData> rewardQuantityDatas = new();
    public List<DailyTaskType> dailyTaskTypes = new();
    public List<DailyTaskDifficultyType> dailyTaskDifficulties = new();
}
