namespace QuarnProj;

/// <summary>A recommended target state of a component; together they define the restaurant's upgrade progress.</summary>
public sealed class UpgradePriority
{
    public SingleUpgradeInfo upgradeComponent = new();
    public int upgardeState;
}
