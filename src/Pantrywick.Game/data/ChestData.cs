using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>A chest: ordered slots, each rolled once per opening into one reward.</summary>
public class ChestData
{
    public ChestCapacityType chestCapacityType;
    public List<RewardItemData> chestRewardItemDatas = new();

    /// <summary>One rolled reward per slot, in slot order; each call rolls anew. A slot without entries gives nothing.</summary>
    public ChestRewardData GetRewardData(IRng? rng = null)
    {
        rng ??= Rng.Shared;
        var result = new ChestRewardData();
        for (var s = 0; s < chestRewardItemDatas.Count; s++)
        {
            var slot = chestRewardItemDatas[s];
            var index = PercentRoll.Pick(slot.rewardProbabilityInfos.Select(p => p.probability).ToList(), rng);
            if (index < 0)
            {
                Log.Warning($"ChestData: slot {s} has no reward entries; skipped");
                continue;
            }

            var quantity = PercentRoll.Quantity(slot.quanitity, slot.minQuantity, slot.maxQuantity, rng);
            result.chestRewardQuantityInfos.Add(new RewardQuantityInfo(slot.rewardProbabilityInfos[index].rewardType, quantity));
        }

        return result;
    }

    /// <summary>Grants every rolled entry in order; the caller saves.</summary>
    public void OnClaimReward(ChestRewardData data)
    {
        foreach (var reward in data.chestRewardQuantityInfos)
        {
            DataManager.OnClaimQuantityReward(reward.rewardType, reward.quantity, string.Empty);
        }
    }
}
