namespace QuarnProj;

/// <summary>A reward credited when the level is won.</summary>
public class LevelRewardInfo
{
    public RewardType rewardType;
    public int amount;

    public LevelRewardInfo()
    {
    }

    public LevelRewardInfo(LevelRewardInfo other)
    {
        rewardType = other.rewardType;
        amount = other.amount;
    }
}
