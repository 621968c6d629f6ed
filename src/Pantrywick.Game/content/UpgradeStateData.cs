using System.Globalization;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The upgrade state of one restaurant, stored in the save: each component's state and flags, and the timed
/// deliveries. A state changes only through the two <c>Upgrade</c> operations (and the manager's validation).
/// Speed-ups and deliver-now act only on deliveries still under way, and always bring the delivery's own
/// target state, so a stale delivered record can never grant a state twice.
/// </summary>
public class UpgradeStateData
{
    public int worldId;
    public int restaurantId;
    public List<TimeUpgrade> timeUpgrades = new();
    public List<UpgradeStateInfo> upgradeStateInfos = new();

    /// <summary>The completion chest of this restaurant was granted; it is granted once, however often the player buys after.</summary>
    public bool isUpgradeChestClaimed;

    public UpgradeStateData()
    {
    }

    /// <summary>One entry per component of the content, at its default state; no deliveries.</summary>
    public UpgradeStateData(UpgradeInfo upgradeInfo, int worldId, int restaurantId)
    {
        this.worldId = worldId;
        this.restaurantId = restaurantId;
        foreach (var upgradable in upgradeInfo.upgradables)
        {
            upgradeStateInfos.Add(UpgradeStateInfo.For(upgradable.upgradableComponent));
        }
    }

    public UpgradeStateInfo? GetStateInfo(string id)
    {
        foreach (var info in upgradeStateInfos)
        {
            if (info.upgradableId == id)
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>Buys the next state: a delivery when it takes minutes (and the timer-free switch is off), else at once.</summary>
    public void CheckForUpgrade(UpgradableComponent component)
    {
        var info = GetStateInfo(component.upgradableTitle);
        if (info == null)
        {
            Log.Warning($"Upgrade of \"{component.upgradableTitle}\" ignored: the restaurant's record has no such component");
            return;
        }

        var target = info.upgradableState + 1;
        if (target >= component.upgradeStates.Count)
        {
            return;
        }

        var minutes = component.upgradeStates[target].numberOfMinutesToUpgrade;
        if (GameProfile.Current?.isTimerFreeShopUpgrades != true && minutes > 0)
        {
            timeUpgrades.Add(new TimeUpgrade(minutes, component.upgradableTitle, target));
            return;
        }

        Upgrade(component.upgradableTitle);
    }

    public void Upgrade(string id)
    {
        var info = GetStateInfo(id);
        if (info != null)
        {
            Upgrade(id, info.upgradableState + 1);
        }
    }

    public void Upgrade(string id, int targetUpgradeIndex)
    {
        var info = GetStateInfo(id);
        if (info == null)
        {
            Log.Warning($"Upgrade of \"{id}\" ignored: the restaurant's record has no such component");
            return;
        }

        info.upgradableState = targetUpgradeIndex;
        info.isNewlyUpgraded = true;
        AnalyticsManager.LogUpgradeDone(id, targetUpgradeIndex);
    }

    /// <summary>The stored state of the id; -1 (not owned) when the record does not hold it.</summary>
    public int GetCurrentStateOfUpgrade(string id) => GetStateInfo(id)?.upgradableState ?? -1;

    /// <summary>
    /// The delivery of the id still under way, else its first record; null when none. A delivered record left in
    /// the list must not hide a later purchase that is under way.
    /// </summary>
    public TimeUpgrade? GetMyTimeUpgrade(string id) =>
        timeUpgrades.Find(t => t.upgradeId == id && t.IsOngoing) ?? timeUpgrades.Find(t => t.upgradeId == id);

    public bool IsAnyItemDeliveryCompleted() => timeUpgrades.Exists(t => t.itemDeliveryState == ItemDeliveryState.DELIVERED);

    public List<TimeUpgrade> GetDeliverdUpgrades() => timeUpgrades.FindAll(t => t.itemDeliveryState == ItemDeliveryState.DELIVERED);

    public void RemoveAllCompletedUpgradeFromData() => timeUpgrades.RemoveAll(t => t.itemDeliveryState == ItemDeliveryState.DELIVERED);

    public bool CanPlayRestaurantUpgradeAnimation() => upgradeStateInfos.Exists(i => i.isNewlyUpgraded);

    /// <summary>Clears every "newly upgraded" flag and saves (level start, after the upgrade animations).</summary>
    public void OnResetAllNewUpgradeStates()
    {
        foreach (var info in upgradeStateInfos)
        {
            info.isNewlyUpgraded = false;
        }

        DataManager.SavePlayerData();
    }

    /// <summary>Finishes the component's running deliveries at once (gems or an ad): each brings its target state.</summary>
    public void OnDeliverNowUpgrade(UpgradableComponent component)
    {
        foreach (var delivery in Ongoing(component.upgradableTitle))
        {
            Deliver(delivery, component);
        }
    }

    /// <summary>
    /// Halves the time left of the component's running deliveries; one with at most <paramref name="minMinutes"/>
    /// left is finished at once. True when a delivery was finished (the caller shows the delivery popup).
    /// </summary>
    public bool OnAdWatchForDoubleSpeed(UpgradableComponent component, float minMinutes)
    {
        var finished = false;
        var now = TimeHandler.GetNowTickTime();
        foreach (var delivery in Ongoing(component.upgradableTitle))
        {
            Log.Info("Complete time : " + Text(delivery.timeOfUpgradeComplete));
            Log.Info("Now time : " + Text(now));
            var remaining = delivery.timeOfUpgradeComplete - now;
            if (remaining <= minMinutes * 60)
            {
                FinishByAd(delivery, component);
                finished = true;
            }
            else
            {
                delivery.timeOfUpgradeComplete -= remaining / 2;
            }
        }

        return finished;
    }

    /// <summary>
    /// Takes <paramref name="minutesToReduce"/> off the component's running deliveries; one that would be left
    /// with <paramref name="minMinutes"/> or less is finished at once. True when a delivery was finished.
    /// </summary>
    public bool OnAdWatchForTimeReduction(UpgradableComponent component, float minutesToReduce, float minMinutes)
    {
        var finished = false;
        var now = TimeHandler.GetNowTickTime();
        foreach (var delivery in Ongoing(component.upgradableTitle))
        {
            var remaining = delivery.timeOfUpgradeComplete - now;
            if (remaining - minutesToReduce * 60 > minMinutes * 60)
            {
                delivery.timeOfUpgradeComplete -= minutesToReduce * 60;
            }
            else
            {
                FinishByAd(delivery, component);
                finished = true;
            }
        }

        return finished;
    }

    /// <summary>
    /// Applies every due delivery still under way and collects every due record. With the flag set, in the map
    /// scene, the collected records are removed. Saves when anything was collected. Returns the collected records.
    /// </summary>
    public List<TimeUpgrade> OnRefreshData(bool isRemoveCompletedUpgradeData)
    {
        var now = TimeHandler.GetNowTickTime();
        var due = new List<TimeUpgrade>();
        foreach (var delivery in timeUpgrades)
        {
            Log.Info("Complete time : " + Text(delivery.timeOfUpgradeComplete) + " Now time : " + Text(now) +
                     " Result : " + Text(now - delivery.timeOfUpgradeComplete));
            if (!delivery.IsDue(now))
            {
                continue;
            }

            if (delivery.IsOngoing)
            {
                Upgrade(delivery.upgradeId, delivery.targetUpgradeIndex);
                delivery.OnItemDelivered();
            }

            due.Add(delivery);
        }

        if (isRemoveCompletedUpgradeData && CommonUIManger.GetActiveSceneType() == SceneType.Map_Scene)
        {
            timeUpgrades.RemoveAll(due.Contains);
        }

        if (due.Count > 0)
        {
            DataManager.SavePlayerData();
        }

        return due;
    }

    private List<TimeUpgrade> Ongoing(string id) => timeUpgrades.FindAll(t => t.upgradeId == id && t.IsOngoing);

    private void FinishByAd(TimeUpgrade delivery, UpgradableComponent component)
    {
        delivery.timeOfUpgradeComplete = 0;
        Deliver(delivery, component);
    }

    private void Deliver(TimeUpgrade delivery, UpgradableComponent component)
    {
        // The delivery's own target, clamped to the content: never one state past it.
        var target = Math.Min(delivery.targetUpgradeIndex, component.LastState);
        if (target > GetCurrentStateOfUpgrade(component.upgradableTitle))
        {
            Upgrade(component.upgradableTitle, target);
        }

        delivery.OnItemDelivered();
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
