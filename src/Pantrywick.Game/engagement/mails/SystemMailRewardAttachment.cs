namespace QuarnProj;

/// <summary>One reward a mail carries.</summary>
public sealed class SystemMailRewardAttachment
{
    public RewardType rewardType;
    public int rewardAmount;
}
