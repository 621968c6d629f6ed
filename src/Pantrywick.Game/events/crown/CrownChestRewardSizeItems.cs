using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>One reward slot of a rarity: one or two sizes, the first taken when the roll is below its chance.</summary>
public sealed class CrownChestRewardSizeItems
{
    public List<CrownChestRewardSizeItem> rewardSizeItems = new();

    public ChestRewardSizeType GetRewardType(IRng random)
    {
        var first = rewardSizeItems[0];
        if (rewardSizeItems.Count < 2)
        {
            return first.rewardSize;
        }

        return random.Range(0, 100) < first.rewardProbability ? first.rewardSize : rewardSizeItems[1].rewardSize;
    }
}
