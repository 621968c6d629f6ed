namespace QuarnProj;

/// <summary>One entry of a size table; with both bounds set the quantity is rolled between them.</summary>
public sealed class CrownChestRewardItem
{
    public CrownChestRewardType rewardType;
    public bool isTimedBooster;
    public int minQuantity;
    public int maxQuantity;
    public int quantity;
}
