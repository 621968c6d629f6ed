namespace Brask.RewardSystem;

/// <summary>A weighted reward whose quantity is drawn from a range.</summary>
public class MinMaxProbabilityRewardData : ProbabilityRewardData
{
    public Range range = new();
}
