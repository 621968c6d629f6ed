namespace QuarnProj;

/// <summary>The booster shop's free card. Its owner draws the booster and sets the ad count from configuration.</summary>
public class FreeBoosterShopData
{
    /// <summary>Game-clock seconds of the last free take.</summary>
    public double lastFreeBoosterClaimTime;

    /// <summary>Ad takes left in the current period.</summary>
    public int adLimitCount;

    /// <summary>The booster on the card; NONE until one is drawn.</summary>
    public BoosterType freeBoosterShopDataReward;

    /// <summary>New-record values. The ad limit and the drawn booster come from the booster shop's configuration.</summary>
    public void SetInitPlayerData(int numberOfAdLimit = 0, BoosterType drawnBooster = BoosterType.NONE)
    {
        lastFreeBoosterClaimTime = 0;
        adLimitCount = numberOfAdLimit;
        freeBoosterShopDataReward = drawnBooster;
    }
}
