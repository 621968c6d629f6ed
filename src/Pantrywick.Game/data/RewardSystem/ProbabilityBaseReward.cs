/*
 * Pairs a reward definition with its pick weight for ProbabilityRewardsData.GetBaseReward; a
 * weight of 0 or less never wins.
 */
namespace Brask.RewardSystem;

public class ProbabilityBaseReward
{
    public BaseReward reward = new();
    public int probability;
}
