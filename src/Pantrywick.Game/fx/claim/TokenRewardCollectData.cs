using Brask.RewardSystem;

namespace QuarnProj;

/// <summary>One reward of a <see cref="RewardCollectData"/> and how often it has been collected.</summary>
public sealed class TokenRewardCollectData
{
    public RewardData rewardData = new();
    public int currentRewardCollectedCount;
}
