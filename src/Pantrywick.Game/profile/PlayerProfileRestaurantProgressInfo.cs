namespace QuarnProj;

/// <summary>One restaurant row of a profile page.</summary>
public sealed class PlayerProfileRestaurantProgressInfo
{
    public int restaurantID;
    public int worldID;
    public string restaurantName = string.Empty;
    public int levelsCompleted;
    public int totalLevels;
    public int upgradesCompleted;
    public int defaultUpgrades;
    public int totalUpgrades;

    /// <summary>
    /// The share of the upgrades beyond the starting ones that are done, 0..100 (integer division). A
    /// restaurant with nothing beyond its starting upgrades counts as fully upgraded.
    /// </summary>
    public float GetUpgradePercentage()
    {
        var reachable = totalUpgrades - defaultUpgrades;
        if (reachable <= 0)
        {
            return 100f;
        }

        var percentage = (long)(upgradesCompleted - defaultUpgrades) * 100 / reachable;
        return Math.Clamp(percentage, 0, 100);
    }
}
