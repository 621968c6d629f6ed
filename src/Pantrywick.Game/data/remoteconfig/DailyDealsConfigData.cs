using Brask.ClosetSystem;

namespace QuarnProj;

/// <summary>
/// The remote daily-deals record: the feature's switch, read live, and the deal configuration that replaces the
/// shipped asset's unlock level, period, tickets amounts and gem, booster and outfit candidates for a run.
/// </summary>
public sealed class DailyDealsConfigData
{
    public bool isFeatureOn;
    public Level levelToUnlock = new();
    public int numberOfMinutesToRefresh;
    public int ticketsDealCount;
    public int freeTicketsDeals;
    public int adTicketsDeals;
    public List<GemDealsConfigData> gemDealsConfigDatas = new();
    public List<BoosterDealsConfigData> boosterDealsConfigDatas = new();
    public List<CosmeticSkinDealsConfigData> cosmeticSkinDealsConfigDatas = new();

    /// <summary>
    /// The record carries deal configuration. A record with only the switch (as shipped) has no period, and a
    /// period of 0 would draw a new set every second, so such a record leaves the shipped deals in place.
    /// </summary>
    public bool HasDealsConfiguration() => numberOfMinutesToRefresh > 0;
}
