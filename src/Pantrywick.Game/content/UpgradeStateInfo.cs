namespace QuarnProj;

/// <summary>The state reached by one upgradable component.</summary>
public class UpgradeStateInfo
{
    /// <summary>The component's row has played its unlock animation.</summary>
    public bool isUpgradeUnlocked;

    /// <summary>A new state was reached since the last level start.</summary>
    public bool isNewlyUpgraded;

    public string upgradableId = string.Empty;
    public int upgradableState;

    /// <summary>A new entry of the component at its default state.</summary>
    public static UpgradeStateInfo For(UpgradableComponent component) => new()
    {
        upgradableId = component.upgradableTitle,
        upgradableState = component.defaultUpgradeState,
    };
}
