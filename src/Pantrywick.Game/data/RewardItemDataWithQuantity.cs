/*
 * Holds the candidate entries of one slot, each with its own chance and quantity rule.
 */
namespace QuarnProj;

/// <summary>One mystery-box slot.</summary>
public class RewardItemDataWithQuantity
{
    public List<RewardProbabilityInfoWithQuantity> rewardProbabilityInfoWithQuantities = new();
}
