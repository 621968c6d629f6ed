namespace Brask.RewardSystem;

/// <summary>A reward list inside remote records.</summary>
public class Rewards
{
    public RewardData[] rewardDatas = [];
}
