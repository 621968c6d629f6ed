namespace QuarnProj;

/// <summary>A booster that a random-booster reward can become, with the count it gives.</summary>
public class DailyRewardBoosterCountData
{
    public RewardType boosterType;
    public int boosterCountToGive;
}
