namespace QuarnProj;

/// <summary>A component counted on the player profile; <see cref="maxUpgrades"/> is authoring data.</summary>
public sealed class RestaurantMaxUpgradeInfo
{
    public string upgradableID = string.Empty;
    public int maxUpgrades;

    public RestaurantMaxUpgradeInfo()
    {
    }

    public RestaurantMaxUpgradeInfo(string upgradableID, int maxUpgrades)
    {
        this.upgradableID = upgradableID;
        this.maxUpgrades = maxUpgrades;
    }
}
