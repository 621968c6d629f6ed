/*
 * Init draws an entry by weight through ProbabilityCalculator, then writes its type and a quantity
 * from its range into the existing rewardData object, which GetReward and GiveReward then use.
 * Call Init before each grant to get a new roll.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace Brask.RewardSystem;

/// <summary>A weighted pick of one entry, with the quantity drawn from that entry's range.</summary>
public class MinMaxProbabilityReward : BaseReward
{
    public List<MinMaxProbabilityRewardData> minMaxProbabilityDataList = new();

    public override void Init()
    {
        // With weights 30, 0 and 70 the total is 100: draws 0 to 29 give index 0, draws 30 to 99
        // give index 2, and index 1 never wins.
        var index = ProbabilityCalculator.Calculate(minMaxProbabilityDataList.Select(d => d.probability).ToList());
        if (index < 0)
        {
            Log.Warning("MinMaxProbabilityReward: no entry can be picked; the configured reward stays");
            return;
        }

        var picked = minMaxProbabilityDataList[index];
        rewardData.rewardName = picked.rewardName;
        // The entry also inherits a fixed quantity field, which is ignored here in favour of its
        // range.
        rewardData.quantity = picked.range.GetValue();
    }

    public override string SerializeData() => Json.Serialize(this);

    public override void DeserializeData(string text)
    {
        if (TryReadOwnMember<List<MinMaxProbabilityRewardData>>(text, nameof(minMaxProbabilityDataList), out var own))
        {
            minMaxProbabilityDataList = own!;
            return;
        }

        if (ReadKind<MinMaxProbabilityReward>(text) is { } read)
        {
            rewardData = read.rewardData;
            minMaxProbabilityDataList = read.minMaxProbabilityDataList;
        }
    }
}
