namespace QuarnProj;

/// <summary>Drops the listed booster rewards from a step once any of them has already been given.</summary>
public sealed class BoosterSelectRule : DailyTaskBaseRewardRule
{
    public List<RewardType> rewardTypes = new();

    public override List<RewardQuantityInfo> GetRewardList(List<RewardQuantityInfo> dailyTaskRewardList, DailyTaskProgressRewardDataInfoSO info)
    {
        var rewards = new List<RewardQuantityInfo>(info.dailyTaskRewardInfo);
        if (dailyTaskRewardList.Exists(r => rewardTypes.Contains(r.rewardType)))
        {
            rewards.RemoveAll(r => rewardTypes.Contains(r.rewardType));
        }

        return rewards;
    }
}
