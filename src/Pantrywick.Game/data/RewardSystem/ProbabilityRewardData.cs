namespace Brask.RewardSystem;

/// <summary>A reward with a pick weight.</summary>
public class ProbabilityRewardData : RewardData
{
    public int probability;
}
