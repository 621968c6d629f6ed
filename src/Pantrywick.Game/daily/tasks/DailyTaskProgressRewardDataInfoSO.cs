namespace QuarnProj;

/// <summary>The rewards of one progress step.</summary>
public sealed class DailyTaskProgressRewardDataInfoSO
{
    public List<RewardQuantityInfo> dailyTaskRewardInfo = new();
}
