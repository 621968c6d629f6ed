using Pantrywick.Engine.Random;

namespace Brask.RewardSystem;

public class RewardBucketData
{
    public RewardBuckeType rewardBuckeType;
    public List<RewardName> rewardNameList = new();

    /// <summary>A uniform pick over the whole list; null for an empty bucket.</summary>
    public RewardName? GetRandomReward(IRng? rng = null)
    {
        if (rewardNameList.Count == 0)
        {
            return null;
        }

        return rewardNameList[(rng ?? Rng.Shared).Range(0, rewardNameList.Count)];
    }
}
