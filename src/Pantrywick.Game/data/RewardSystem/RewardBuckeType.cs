/*
 * Names the keys by which RewardBucketDataSO finds a bucket; None is the value of an unset field.
 */
namespace Brask.RewardSystem;

public enum RewardBuckeType
{
    None = 0,
    Bucket1 = 1,
    Bucket2 = 2,
    Bucket3 = 3,
    Bucket4 = 4,
    Bucket5 = 5,
}
