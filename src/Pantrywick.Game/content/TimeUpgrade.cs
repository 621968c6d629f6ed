namespace QuarnProj;

/// <summary>One timed delivery of an upgrade. Times are game-clock counter values, not dates.</summary>
public class TimeUpgrade
{
    public double timeOfUpgradeStart;
    public double timeOfUpgradeComplete;
    public string upgradeId = string.Empty;
    public ItemDeliveryState itemDeliveryState;
    public int targetUpgradeIndex;
}
