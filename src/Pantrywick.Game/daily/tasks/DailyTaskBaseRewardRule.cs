namespace QuarnProj;

/// <summary>A rule that shapes a progress step's rewards against those already given.</summary>
public abstract class DailyTaskBaseRewardRule
{
    public virtual List<RewardQuantityInfo> GetRewardList(List<RewardQuantityInfo> dailyTaskRewardList, DailyTaskProgressRewardDataInfoSO info) =>
        new(info.dailyTaskRewardInfo);
}
