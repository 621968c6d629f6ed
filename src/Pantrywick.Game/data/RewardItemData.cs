namespace QuarnProj;

/// <summary>One chest slot: the types it may give and its quantity rule (fixed, or a range when <see cref="quanitity"/> is 0).</summary>
public class RewardItemData
{
    public List<RewardProbabilityInfo> rewardProbabilityInfos = new();
    public int quanitity;
    public int minQuantity;
    public int maxQuantity;
}
