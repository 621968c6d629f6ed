using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Brask.RewardSystem;

/// <summary>A uniformly drawn booster type with the configured quantity.</summary>
public class RandomBoosterReward : BaseReward
{
    public List<RewardType> boosters = new();

    public override void Init()
    {
        if (boosters.Count == 0)
        {
            Log.Warning("RandomBoosterReward: no boosters listed; the configured reward stays");
            return;
        }

        rewardData.rewardName = boosters[Rng.Shared.Range(0, boosters.Count)];
    }

    public override string SerializeData() => Json.Serialize(this);

    public override void DeserializeData(string text)
    {
        // The base form, the configured reward alone, leaves the booster list as it is.
        if (TryReadOwnMember<RewardData>(text, nameof(boosters), out var own))
        {
            rewardData = own!;
            return;
        }

        if (ReadKind<RandomBoosterReward>(text) is { } read)
        {
            rewardData = read.rewardData;
            boosters = read.boosters;
        }
    }
}
