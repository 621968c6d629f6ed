namespace QuarnProj;

/// <summary>Progress rewards per step and a chest; the manager holds it, but the day's chest comes from the plan.</summary>
public sealed class DailyTaskProgressRewardDataSO
{
    public List<DailyTaskProgressRewardDataInfoSO> progressRewardDataInfoSO = new();
    public DailyTaskChestData dailyTaskChestData = new();
}
