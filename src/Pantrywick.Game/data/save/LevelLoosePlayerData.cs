namespace QuarnProj;

/// <summary>Rewarded ads watched for the add-customer offer of the level-lost popup since the last reset.</summary>
public class LevelLoosePlayerData
{
    /// <summary>Game-clock counter at the last reset of the count.</summary>
    public double lastLevelLooseAdTimeReset;

    public int noOfAdsWatchForAddCustomer;

    public void SetInitPlayerData(double systemTimeNow)
    {
        noOfAdsWatchForAddCustomer = 0;
        lastLevelLooseAdTimeReset = systemTimeNow;
    }
}
