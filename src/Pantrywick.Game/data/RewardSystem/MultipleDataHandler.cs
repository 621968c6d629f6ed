/*
 * Init builds a lookup from id to bundle and registers the ids in rewardIdHelperSO with the shared
 * owner map. An id must be in both lists to work: the owner map routes the call here, and the
 * lookup finds the bundle to roll and give.
 */
namespace Brask.RewardSystem;

/// <summary>Reward ids that stand for bundles: adding n grants the bundle n times, each rolled anew.</summary>
public class MultipleDataHandler : BaseDataHandler
{
    public MuiltipleData[] multipleDatas = [];

    private Dictionary<string, RewardsData> _multipleRewardDict = new();

    public override void Init(Dictionary<string, BaseDataHandler> rewardItemTargetMapperDict)
    {
        _multipleRewardDict = new Dictionary<string, RewardsData>();
        foreach (var entry in multipleDatas)
        {
            // A repeated id keeps its last bundle, whereas the shared owner map keeps its first
            // owner.
            _multipleRewardDict[entry.rewardName.id] = entry.rewardsData;
        }

        RegisterOwnedIds(rewardItemTargetMapperDict);
    }

    public override void AddRewardById(string rewardName, int value)
    {
        if (!_multipleRewardDict.TryGetValue(rewardName, out var bundle))
        {
            Pantrywick.Engine.Diagnostics.Log.Warning($"MultipleDataHandler: no bundle for \"{rewardName}\"");
            return;
        }

        // A value of 0 or less grants nothing.
        for (var i = 0; i < value; i++)
        {
            bundle.Init();
            bundle.GiveReward();
        }
    }

    /// <summary>
    /// Bundles are given out at once and no count is kept, so there is nothing to subtract and the
    /// value reads as 0.
    /// </summary>
    public override void SubtractRewardById(string rewardName, int value)
    {
    }

    public override int GetRewardValue(string rewardName) => 0;
}
