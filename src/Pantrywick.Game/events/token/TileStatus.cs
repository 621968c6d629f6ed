using Brask.RewardSystem;

namespace QuarnProj;

/// <summary>The stored state of one board tile: what it shows and grants, how often it may pay out and has, and whether its key was taken.</summary>
public sealed class TileStatus
{
    public RewardData rewardData = new(RewardType.COIN, 0);
    public int rewardPool;
    public int currentRewardPoolCount;
    public bool isCollected;
}
