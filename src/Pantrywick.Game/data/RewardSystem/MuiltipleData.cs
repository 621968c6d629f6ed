namespace Brask.RewardSystem;

/// <summary>A reward id that grants a whole bundle.</summary>
public class MuiltipleData
{
    public RewardName rewardName = new();
    public RewardsData rewardsData = new();
}
