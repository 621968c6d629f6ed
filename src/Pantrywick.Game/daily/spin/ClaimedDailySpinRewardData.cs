/*
 * Carries one rolled reward type and its quantity from DailySpinDataSo's roll to its claim list,
 * where each is granted.
 */
namespace QuarnProj;

/// <summary>One sub-prize a claim granted.</summary>
public class ClaimedDailySpinRewardData
{
    public RewardType claimedRewardType;
    public int claimedRewardQuantity;

    public ClaimedDailySpinRewardData(RewardType claimedRewardType, int claimedRewardQuantity)
    {
        this.claimedRewardType = claimedRewardType;
        this.claimedRewardQuantity = claimedRewardQuantity;
    }
}
