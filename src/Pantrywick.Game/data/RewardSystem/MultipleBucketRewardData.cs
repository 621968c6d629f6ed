/*
 * Wraps the entries from which MultipleBucketReward.Init takes a quantity; an empty list leaves
 * the configured one.
 */
namespace Brask.RewardSystem;

public class MultipleBucketRewardData
{
    public List<SingleBucketRewardData> singleBucketRewardDataList = new();
}
