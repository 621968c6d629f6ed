namespace Brask.RewardSystem;

/// <summary>A weighted group of rewards; one member is picked uniformly once the group wins.</summary>
public class ProbabilityRandomRewardData
{
    public List<RewardData> rewardDataList = new();
    public int probability;
}
