namespace QuarnProj;

/// <summary>The remote record of the free booster card: the draw, the ad takes per period and the period in minutes.</summary>
public sealed class BoosterShopConfigData
{
    public List<BoosterProbabilityInfo> boosterProbabilityInfos = new();
    public int adCharges;
    public int resetTime;
}
