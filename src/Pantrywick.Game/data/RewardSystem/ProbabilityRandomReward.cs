/*
 * Init makes two draws: ProbabilityCalculator picks a group by weight, then a uniform draw picks
 * one reward inside it. With a group of weight 1 holding two rewards and a group of weight 3
 * holding one, the first two have a chance of 1/8 each and the last 3/4.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;

namespace Brask.RewardSystem;

/// <summary>A weighted pick of a group, then a uniform pick of one of its rewards (the record itself).</summary>
public class ProbabilityRandomReward : BaseReward
{
    public List<ProbabilityRandomRewardData> probabilityRandomRewardDataList = new();

    public override void Init()
    {
        var index = ProbabilityCalculator.Calculate(probabilityRandomRewardDataList.Select(d => d.probability).ToList());
        // The index test must come first, since -1 cannot index the list. An empty group still
        // counts by its weight, and when it wins rewardData keeps what it held, which may be an
        // earlier pick.
        if (index < 0 || probabilityRandomRewardDataList[index].rewardDataList.Count == 0)
        {
            Log.Warning("ProbabilityRandomReward: no reward can be picked; the configured reward stays");
            return;
        }

        var group = probabilityRandomRewardDataList[index].rewardDataList;
        // This stores a reference to the list's own record, so a later change to rewardData also
        // changes the group.
        rewardData = group[Rng.Shared.Range(0, group.Count)];
    }

    public override string SerializeData() => Json.Serialize(this);

    public override void DeserializeData(string text)
    {
        if (TryReadOwnMember<List<ProbabilityRandomRewardData>>(text, nameof(probabilityRandomRewardDataList), out var own))
        {
            probabilityRandomRewardDataList = own!;
            return;
        }

        if (ReadKind<ProbabilityRandomReward>(text) is { } read)
        {
            rewardData = read.rewardData;
            probabilityRandomRewardDataList = read.probabilityRandomRewardDataList;
        }
    }
}
