/*
 * Pairs a reward type with an amount, set through the constructor or field by field; ToString
 * joins both, with quantity 5 shown as "x5".
 */
namespace QuarnProj;

/// <summary>One reward to grant through <c>DataManager.OnClaimQuantityReward</c>.</summary>
public class RewardQuantityInfo
{
    public RewardType rewardType;
    public int quantity;

    public RewardQuantityInfo()
    {
    }

    public RewardQuantityInfo(RewardType rewardType, int quantity)
    {
        this.rewardType = rewardType;
        this.quantity = quantity;
    }

    public override string ToString() => $"{rewardType} x{quantity}";
}
