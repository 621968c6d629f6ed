using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>A reward with a quantity range: drawn from <see cref="minQuantity"/> up to but not including <see cref="maxQuantity"/>.</summary>
public class RewardQuantityData
{
    public RewardType rewardType;
    public int minQuantity;
    public int maxQuantity;

    public RewardQuantityData()
    {
    }

    public RewardQuantityData(RewardType rewardType, int minQuantity, int maxQuantity)
    {
        this.rewardType = rewardType;
        this.minQuantity = minQuantity;
        this.maxQuantity = maxQuantity;
    }

    /// <summary>A whole number in [min, max); <see cref="minQuantity"/> when the range is empty.</summary>
    public static int Roll(int minQuantity, int maxQuantity, IRng random) =>
        maxQuantity <= minQuantity ? minQuantity : random.Range(minQuantity, maxQuantity);
}
