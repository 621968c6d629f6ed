namespace QuarnProj;

/// <summary>A lollipop reload and storage configuration; kept as a record, no rule reads it.</summary>
public sealed class LolipopData
{
    public List<LolipopUpgradeData> lolipopUpgradeDatas = new();
    public LolilpopGemTimeCost LolilpopGemTimeCostData = new();
    public int timeToReloadHr;
    public int timeToRealodMin;
    public int timeToRealodSec;
    public int timeToSpeedUpByHr;
    public int timeToSpeedUpByMin;
    public int timeToSpeedUpBySec;
    public int totalNumberOfLolipopToCollect;
    public int totalNumberOfLollipopToCollectByAd;
}
