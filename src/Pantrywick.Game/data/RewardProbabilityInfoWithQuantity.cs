namespace QuarnProj;

/// <summary>A mystery-box entry: type, chance in percent and its own quantity rule.</summary>
public class RewardProbabilityInfoWithQuantity
{
    public RewardType rewardType;
    public int probability;
    public int quanitity;
    public int minQuantity;
    public int maxQuantity;
}
