namespace QuarnProj;

/// <summary>The upgrade state of one restaurant: component states and running deliveries.</summary>
public class UpgradeStateData
{
    public int worldId;
    public int restaurantId;
    public List<TimeUpgrade> timeUpgrades = new();
    public List<UpgradeStateInfo> upgradeStateInfos = new();
}
