using System.Globalization;

namespace QuarnProj.LevelEditor;

/// <summary>A row of the level editor's upgrade sheet: one component, its per-state values joined by ",".</summary>
public sealed class GSUpgradeData
{
    public string UpgradableTitle = string.Empty;
    public string UpgradeIndex = string.Empty;
    public string TimeToUpgrade = string.Empty;
    public string TimeUpgrade = string.Empty;
    public string ServeUpgrade = string.Empty;
    public string CostUpgrade = string.Empty;

    public GSUpgradeData()
    {
    }

    public GSUpgradeData(UpgradableComponent upgradeInfo)
    {
        var states = upgradeInfo.upgradeStates;
        UpgradableTitle = upgradeInfo.upgradableTitle;
        UpgradeIndex = string.Join(",", states.Select(s => s.upgradeIndex.ToString(CultureInfo.InvariantCulture)));
        TimeToUpgrade = string.Join(",", states.Select(s => s.numberOfMinutesToUpgrade.ToString(CultureInfo.InvariantCulture)));
        TimeUpgrade = EffectColumn(states, UpgradeType.TIME, ",") ?? string.Empty;
        ServeUpgrade = EffectColumn(states, UpgradeType.SERVING, ",") ?? string.Empty;
        CostUpgrade = EffectColumn(states, UpgradeType.COST, ",") ?? string.Empty;
    }

    /// <summary>
    /// Every state's value of the effect, joined; null when no state has it. A state without the effect that
    /// another state has is written as 0, so the values stay aligned with the states.
    /// </summary>
    internal static string? EffectColumn(List<UpgradeState> states, UpgradeType type, string separator)
    {
        if (!states.Exists(s => s.GetQuantityUpgrade(type) != null))
        {
            return null;
        }

        return string.Join(separator, states.Select(s => (s.GetQuantityUpgrade(type)?.value ?? 0f).ToString(CultureInfo.InvariantCulture)));
    }
}
