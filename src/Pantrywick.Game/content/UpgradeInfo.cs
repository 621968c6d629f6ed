namespace QuarnProj;

/// <summary>One restaurant's upgradable components, in upgrade-view and look-up order, and its recommended upgrades.</summary>
public sealed class UpgradeInfo
{
    public List<SingleUpgradeInfo> upgradables = new();
    public List<UpgradePriority> upgradePriorities = new();

    /// <summary>The first component that upgrades the element for the effect type (NONE: any effect); null when none.</summary>
    public UpgradableComponent? GetMyUpgradeInformation(BaseSignature baseSignature, UpgradeType upgradeType)
    {
        foreach (var upgradable in upgradables)
        {
            var component = upgradable.upgradableComponent.GetUpgradableComponent(baseSignature, upgradeType);
            if (component != null)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>The component of that id; null when the content has none (a save from other content).</summary>
    public UpgradableComponent? GetMyUpgradeInformation(string comparableTitle) =>
        upgradables.Find(u => u.upgradableComponent.upgradableTitle == comparableTitle)?.upgradableComponent;
}
