using System.Text.Json.Serialization;

namespace QuarnProj;

/// <summary>
/// One timed delivery of an upgrade. Times are game-clock counter values, not dates: the counter restarts
/// from the device's uptime after a reboot, so a start later than the counter means the delivery is due.
/// </summary>
public class TimeUpgrade
{
    public double timeOfUpgradeStart;
    public double timeOfUpgradeComplete;
    public string upgradeId = string.Empty;
    public ItemDeliveryState itemDeliveryState;
    public int targetUpgradeIndex;

    public TimeUpgrade()
    {
    }

    public TimeUpgrade(float minutes, string upgradeId, int targetUpgradeIndex)
    {
        timeOfUpgradeStart = TimeHandler.GetNowTickTime();
        timeOfUpgradeComplete = TimeHandler.AddTimeInMinutes(timeOfUpgradeStart, minutes);
        this.upgradeId = upgradeId;
        this.targetUpgradeIndex = targetUpgradeIndex;
        itemDeliveryState = ItemDeliveryState.DELIVERY_ONGOING;
    }

    [JsonIgnore]
    public bool IsOngoing => itemDeliveryState == ItemDeliveryState.DELIVERY_ONGOING;

    /// <summary>Seconds left on the counter now; negative once due.</summary>
    [JsonIgnore]
    public double RemainingSeconds => timeOfUpgradeComplete - TimeHandler.GetNowTickTime();

    /// <summary>Due once its completion time has passed, or at once after a reboot (the counter below the start).</summary>
    public bool IsDue(double now) => now < timeOfUpgradeStart || now - timeOfUpgradeComplete > 0;

    /// <summary>Progress 0..1 of a delivery of <paramref name="minutes"/>.</summary>
    public float ConvertDeliveryTimeInFloat(float minutes)
    {
        if (minutes <= 0)
        {
            return 1f;
        }

        var remainingMinutes = RemainingSeconds / 60;
        return Math.Clamp((float)((minutes - remainingMinutes) / minutes), 0f, 1f);
    }

    public void OnItemDelivered() => itemDeliveryState = ItemDeliveryState.DELIVERED;
}
