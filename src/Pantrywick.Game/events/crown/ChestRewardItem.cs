namespace QuarnProj;

/// <summary>One rolled item of a chest.</summary>
public sealed class ChestRewardItem
{
    public CrownChestRewardType rewardType;
    public bool isTimedBooster;
    public int rewardQuantity;
}
