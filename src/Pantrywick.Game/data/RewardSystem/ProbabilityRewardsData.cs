namespace Brask.RewardSystem;

/// <summary>A weighted list of reward definitions.</summary>
public class ProbabilityRewardsData
{
    public List<ProbabilityBaseReward> rewardEntityList = new();

    [System.Text.Json.Serialization.JsonIgnore]
    public List<BaseReward> RewardDataList { get; private set; } = new();

    public void Init()
    {
        RewardDataList = new List<BaseReward>();
        foreach (var entity in rewardEntityList)
        {
            entity.reward.Init();
            RewardDataList.Add(entity.reward);
        }
    }

    /// <summary>The entity picked by weight; null when none can be picked.</summary>
    public BaseReward? GetBaseReward()
    {
        var index = ProbabilityCalculator.Calculate(rewardEntityList.Select(e => e.probability).ToList());
        return index < 0 ? null : rewardEntityList[index].reward;
    }
}
