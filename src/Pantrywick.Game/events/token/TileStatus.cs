using Brask.RewardSystem;

namespace QuarnProj;

/// <summary>The stored state of one board tile: what it shows and grants, how often it may pay out and has, and whether its key was taken.</summary>
public sealed class TileStatus
{
    public RewardData rewardData = new(RewardType.COIN, 0);
    public int rewardPool;
    public int currentRewardPoolCount;
    public bool isCollected;

    /// <summary>A tile dealt <paramref name="entry"/> (its first reward and its pool); without one (a key tile) an empty reward and no pool.</summary>
    public static TileStatus From(TokenRewardData? entry, int currentRewardPoolCount = 0, bool isCollected = false)
    {
        var status = new TileStatus { currentRewardPoolCount = currentRewardPoolCount, isCollected = isCollected };
        if (entry?.First is { } first)
        {
            status.rewardData = new RewardData(first.rewardName, first.quantity);
            status.rewardPool = entry.rewardPool;
        }

        return status;
    }
}
