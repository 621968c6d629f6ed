using QuarnProj;

namespace Brask.RewardSystem;

/// <summary>One reward of the module: a reward type and a quantity.</summary>
public class RewardData
{
    public RewardType rewardName;
    public int quantity;

    public RewardData()
    {
    }

    public RewardData(RewardType rewardName, int quantity)
    {
        this.rewardName = rewardName;
        this.quantity = quantity;
    }
}
