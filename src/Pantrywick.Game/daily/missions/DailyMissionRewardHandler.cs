using Brask.RewardSystem;

namespace Brask.DailyMission;

/// <summary>A reward line of the missions with its normal and multiplied quantity; kept for the record's shape.</summary>
public class DailyMissionRewardHandler
{
    public RewardName rewardName = new();
    public int normalquantity;
    public int multiplyQuantity;
}
