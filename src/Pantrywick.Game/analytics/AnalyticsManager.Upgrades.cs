/*
 * Reports upgrade-shop actions to the first service only, calling its front directly instead of
 * through SendEvent. The public methods hand a new map to LogUpgradeEvent, which adds the player's
 * place and balances and sends it. The place is the current level of the last progress record, not
 * GameManager's current level as in the second-chance events.
 */
using System.Globalization;

namespace QuarnProj;

/// <summary>The upgrade shop's events: each names the item joined to its state, where the player is and their currencies.</summary>
public sealed partial class AnalyticsManager
{
    public static void LogUpgradePopupOpened() => LogUpgradeEvent("UpgradePopupOpened", new Dictionary<string, string>());

    public static void LogUpgradeStarted(string itemId, int upgradeLevel) => LogUpgradeItem("UpgradeStarted", itemId, upgradeLevel);

    public static void LogSpeedUpDeliveryClicked(string itemId, int upgradeLevel) => LogUpgradeItem("SpeedUpDeliveryClicked", itemId, upgradeLevel);

    public static void LogSpeedUpDeliveryReceived(string itemId, int upgradeLevel) => LogUpgradeItem("SpeedUpDeliveryReceived", itemId, upgradeLevel);

    /// <summary>
    /// GemSpent belongs to this action, while the Gems added later is the balance at the time of
    /// the call.
    /// </summary>
    public static void LogUpgradeInstantDelivery(string itemId, int upgradeLevel, int gemSpent, int remainingTimeWasInMinutes) =>
        LogUpgradeEvent("UpgradeInstantDelivery", new Dictionary<string, string>
        {
            ["ItemId"] = itemId + "_" + Text(upgradeLevel),
            ["GemSpent"] = Text(gemSpent),
            ["RemainingTimeWasInMinutes"] = Text(remainingTimeWasInMinutes),
        });

    /// <summary>
    /// Item "oven" at level 2 is sent as "oven_2".
    /// </summary>
    private static void LogUpgradeItem(string eventName, string itemId, int upgradeLevel) =>
        LogUpgradeEvent(eventName, new Dictionary<string, string> { ["ItemId"] = itemId + "_" + Text(upgradeLevel) });

    private static void LogUpgradeEvent(string eventName, Dictionary<string, string> parameters)
    {
        // Checked first, so without a hub or front no player data is read.
        var manager = Instance?.firebaseManager;
        if (manager == null)
        {
            return;
        }

        var player = DataManager.Instance?.playerData;
        // Without a player or progress a fresh Level is used and the event is still sent.
        var level = player?.GetLastProgressData()?.currentLevel ?? new Level();
        parameters["WorldId"] = Text(level.worldId);
        parameters["RestaurantId"] = Text(level.restaurantId);
        parameters["LevelNumber"] = Text(level.levelNumber);
        parameters["Coins"] = Text(player?.coin ?? 0);
        parameters["Gems"] = Text(player?.gem ?? 0);
        manager.LogEventWithParameters(eventName, parameters);
    }

}
