using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>A mystery box: ordered slots whose entries carry their own quantity rules.</summary>
public class MysteryBoxData
{
    public List<RewardItemDataWithQuantity> mysteryBoxRewardItemDatas = new();

    /// <summary>One rolled reward per slot, in slot order; each call rolls anew. A slot without entries gives nothing.</summary>
    public MysteryBoxRewardData GetRewardData(IRng? rng = null)
    {
        rng ??= Rng.Shared;
        var result = new MysteryBoxRewardData();
        for (var s = 0; s < mysteryBoxRewardItemDatas.Count; s++)
        {
            var entries = mysteryBoxRewardItemDatas[s].rewardProbabilityInfoWithQuantities;
            var index = PercentRoll.Pick(entries.Select(p => p.probability).ToList(), rng);
            if (index < 0)
            {
                Log.Warning($"MysteryBoxData: slot {s} has no reward entries; skipped");
                continue;
            }

            var entry = entries[index];
            var quantity = PercentRoll.Quantity(entry.quanitity, entry.minQuantity, entry.maxQuantity, rng);
            result.rewardQuantityInfos.Add(new RewardQuantityInfo(entry.rewardType, quantity));
        }

        return result;
    }

    /// <summary>Grants every rolled entry in order; the caller saves.</summary>
    public void OnClaimReward(MysteryBoxRewardData data)
    {
        foreach (var reward in data.rewardQuantityInfos)
        {
            DataManager.OnClaimQuantityReward(reward.rewardType, reward.quantity, string.Empty);
        }
    }
}
