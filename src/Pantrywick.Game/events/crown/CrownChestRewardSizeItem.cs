namespace QuarnProj;

/// <summary>One size a bucket can roll, with its chance in percent.</summary>
public sealed class CrownChestRewardSizeItem
{
    public ChestRewardSizeType rewardSize;
    public int rewardProbability;
}
