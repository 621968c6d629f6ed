namespace QuarnProj;

/// <summary>One sub-prize of a wheel slot: one of its types with equal chance, granted by its own percent chance.</summary>
public class DailySpinRewardChildItemInfo
{
    public List<RewardType> rewardType = new();

    /// <summary>Minutes for INFINITE_LIFE.</summary>
    public int quantity;

    /// <summary>Percent chance that this sub-prize is granted.</summary>
    public float probability;
}
