/*
 * Finds the first bucket of a type and picks from it; a missing or empty bucket gives null.
 */
namespace Brask.RewardSystem;

/// <summary>The bucket table.</summary>
public class RewardBucketDataSO
{
    public List<RewardBucketData> rewardBucketDataList = new();

    public RewardName? GetRewardFromBucket(RewardBuckeType type) =>
        rewardBucketDataList.Find(b => b.rewardBuckeType == type)?.GetRandomReward();
}
