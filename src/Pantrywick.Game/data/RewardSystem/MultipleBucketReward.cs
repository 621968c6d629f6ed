/*
 * Init picks one bucket entry with equal chance and copies its quantity into rewardData, leaving
 * the reward type as configured. The exchange form is either the bucket data alone or the whole
 * definition, and text that is neither leaves both fields unchanged.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;

namespace Brask.RewardSystem;

/// <summary>The configured reward type with the quantity of a uniformly picked bucket entry.</summary>
public class MultipleBucketReward : BaseReward
{
    public MultipleBucketRewardData multipleBucketRewardData = new();

    public override void Init()
    {
        var list = multipleBucketRewardData.singleBucketRewardDataList;
        if (list.Count == 0)
        {
            Log.Warning("MultipleBucketReward: no bucket entries; the configured quantity stays");
            return;
        }

        // The upper bound is exclusive, so the index stays within the list. Entries with
        // quantities 1, 1 and 5 give 1 two times in three.
        rewardData.quantity = list[Rng.Shared.Range(0, list.Count)].quantity;
    }

    public override string SerializeData() => Json.Serialize(this);

    public override void DeserializeData(string text)
    {
        if (TryReadOwnMember<MultipleBucketRewardData>(text, nameof(multipleBucketRewardData), out var own))
        {
            multipleBucketRewardData = own!;
            return;
        }

        if (ReadKind<MultipleBucketReward>(text) is { } read)
        {
            rewardData = read.rewardData;
            multipleBucketRewardData = read.multipleBucketRewardData;
        }
    }
}
