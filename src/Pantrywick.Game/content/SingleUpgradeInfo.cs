namespace QuarnProj;

/// <summary>The holder of one upgradable component; the upgrade list, priorities and event maps refer to the same holder.</summary>
public sealed class SingleUpgradeInfo
{
    public UpgradableComponent upgradableComponent = new();
}
