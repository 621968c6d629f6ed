namespace QuarnProj;

/// <summary>The fixed kitchen states from one event level on.</summary>
public sealed class LevelUpgradeInfoMap
{
    public LevelInfo level = new();
    public List<UpgradeInfoMapData> upgradeInfoMapDatas = new();
}
