namespace QuarnProj;

/// <summary>A reward type with its chance in percent.</summary>
public class RewardProbabilityInfo
{
    public RewardType rewardType;
    public int probability;
}
