namespace QuarnProj;

/// <summary>The serving meter's progress, kept in the preferences under "ServingMeterPrefs" across levels and launches.</summary>
public sealed class ServingMeterData
{
    public int currentNumberOfCollectedLikes;
    public BoosterType rewardBoosterType = BoosterType.NONE;
}
