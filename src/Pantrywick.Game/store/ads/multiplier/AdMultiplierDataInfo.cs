namespace QuarnProj;

/// <summary>One row of the multiplier table: a reward type and the factor a watched ad applies to it.</summary>
public sealed class AdMultiplierDataInfo
{
    public RewardType rewardType;
    public int multiplierValue;
}
