using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace Brask.RewardSystem;

/// <summary>Authoring aid: writes a bundle in the exchange form (kind name + its JSON per entity) and reads it back.</summary>
public class RewardDataJsonUtility : Behaviour
{
    private static readonly Dictionary<string, Func<BaseReward>> Kinds = new(StringComparer.Ordinal)
    {
        [nameof(BaseReward)] = () => new BaseReward(),
        [nameof(MinMaxReward)] = () => new MinMaxReward(),
        [nameof(MinMaxProbabilityReward)] = () => new MinMaxProbabilityReward(),
        [nameof(ProbabilityReward)] = () => new ProbabilityReward(),
        [nameof(ProbabilityRandomReward)] = () => new ProbabilityRandomReward(),
        [nameof(MultipleBucketReward)] = () => new MultipleBucketReward(),
        [nameof(RandomBoosterReward)] = () => new RandomBoosterReward(),
    };

    /// <summary>Logs and returns the exchange form of <paramref name="rewardsData"/>.</summary>
    public string ToJson(RewardsData rewardsData)
    {
        var maps = rewardsData.rewardEntityList
            .Select(e => new RewardMap { name = e.GetType().Name, data = e.SerializeData() })
            .ToList();
        var json = Json.Serialize(maps);
        Log.Info(json);
        return json;
    }

    /// <summary>A new bundle from the exchange form; entries whose kind is unknown are skipped with a warning.</summary>
    public RewardsData FromJson(string json)
    {
        var result = new RewardsData();
        if (!Json.TryDeserialize<List<RewardMap>>(json, out var maps, out var error))
        {
            Log.Warning($"RewardDataJsonUtility: not a reward list ({error})");
            return result;
        }

        foreach (var map in maps!)
        {
            if (!Kinds.TryGetValue(map.name, out var create))
            {
                Log.Warning($"RewardDataJsonUtility: \"{map.name}\" is not a reward kind; skipped");
                continue;
            }

            var reward = create();
            reward.DeserializeData(map.data);
            result.rewardEntityList.Add(reward);
        }

        return result;
    }
}
