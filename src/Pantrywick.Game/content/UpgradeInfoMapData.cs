namespace QuarnProj;

/// <summary>A fixed state index for the listed components.</summary>
public sealed class UpgradeInfoMapData
{
    public List<SingleUpgradeInfo> upgrades = new();
    public int upgradeLevel;
}
