using Brask.RewardSystem;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>One reward pool entry of the board: a tile shows and pays the first reward, the chest pays the whole list.</summary>
public sealed class TokenRewardData
{
    public List<RewardData> rewardDataList = new();

    /// <summary>How many times a tile dealt from this entry may pay out before rolls steer away from it.</summary>
    public int rewardPool;

    /// <summary>The reward a tile shows and pays; null for an empty list.</summary>
    public RewardData? First => rewardDataList.Count > 0 ? rewardDataList[0] : null;

    /// <summary>A tile may be dealt this entry: its first reward has a quantity.</summary>
    public bool IsDealable => First is { quantity: > 0 };

    public int GetRandomIndex(IRng random) => random.Range(0, rewardDataList.Count);
}
