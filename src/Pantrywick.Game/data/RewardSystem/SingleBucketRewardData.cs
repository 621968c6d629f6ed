/*
 * Pairs a kind of reward bucket with a quantity, as plain data.
 */
namespace Brask.RewardSystem;

public class SingleBucketRewardData
{
    public RewardBuckeType rewardBuckeType;
    public int quantity;
}
