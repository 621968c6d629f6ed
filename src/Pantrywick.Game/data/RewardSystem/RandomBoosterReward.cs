using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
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
}
