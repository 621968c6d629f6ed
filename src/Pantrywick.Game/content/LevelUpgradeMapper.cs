namespace QuarnProj;

/// <summary>The weekly event's fixed kitchen states by level.</summary>
public sealed class LevelUpgradeMapper
{
    public List<LevelUpgradeInfoMap> levelUpgradeInfoMaps = new();

    /// <summary>
    /// The state of the first map, in list order, whose level the asked level equals or follows and that lists
    /// the component; -1 when none does. The first qualifying map wins, not the closest level.
    /// </summary>
    public int GetMyUpgradeLevel(Level level, string upgradableID)
    {
        foreach (var map in levelUpgradeInfoMaps)
        {
            if (!Utility.IsGreaterOrEqual(Utility.CompareLevel(level, map.level.level)))
            {
                continue;
            }

            var data = map.upgradeInfoMapDatas.Find(d => d.upgrades.Exists(u => u.upgradableComponent.upgradableTitle == upgradableID));
            if (data != null)
            {
                return data.upgradeLevel;
            }
        }

        return -1;
    }
}
