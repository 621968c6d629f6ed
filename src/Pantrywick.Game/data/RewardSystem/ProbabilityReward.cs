/*
 * Init picks an entry by weight and copies its type and quantity into the existing rewardData
 * object, so the list entries stay untouched. A caller still holding the object from an earlier
 * GetReward sees it change on the next Init.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace Brask.RewardSystem;

/// <summary>A weighted pick of one fixed reward.</summary>
public class ProbabilityReward : BaseReward
{
    public List<ProbabilityRewardData> probabilityRewardDataList = new();

    public override void Init()
    {
        var index = ProbabilityCalculator.Calculate(probabilityRewardDataList.Select(d => d.probability).ToList());
        // Reached when the list is empty or no weight is above 0; rewardData then keeps its last
        // values.
        if (index < 0)
        {
            Log.Warning("ProbabilityReward: no entry can be picked; the configured reward stays");
            return;
        }

        var picked = probabilityRewardDataList[index];
        rewardData.rewardName = picked.rewardName;
        rewardData.quantity = picked.quantity;
    }

    public override string SerializeData() => Json.Serialize(this);

    public override void DeserializeData(string text)
    {
        // A bare JSON list replaces only the entries; a whole definition, read below, replaces
        // rewardData too.
        if (TryReadOwnMember<List<ProbabilityRewardData>>(text, nameof(probabilityRewardDataList), out var own))
        {
            probabilityRewardDataList = own!;
            return;
        }

        if (ReadKind<ProbabilityReward>(text) is { } read)
        {
            rewardData = read.rewardData;
            probabilityRewardDataList = read.probabilityRewardDataList;
        }
    }
}
