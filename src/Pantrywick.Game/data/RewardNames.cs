namespace QuarnProj;

/// <summary>Display name (a localisation key) of a reward type.</summary>
public class RewardNames
{
    public RewardType rewardType;
    public string rewardName = string.Empty;
}
