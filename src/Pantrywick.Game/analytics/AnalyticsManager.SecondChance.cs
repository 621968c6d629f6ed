/*
 * Reports the second-chance and double-coin steps of a played level to the first service only,
 * since SendEvent leads to SendFirst and sends no design event. A public method picks the event
 * name and its own parameters, PlayedLevelParameters adds the level and currency fields, and
 * SendEvent passes the map on. Balances are read at the moment of the call, so a caller that
 * changes coins or gems first reports the new amount.
 */
namespace QuarnProj;

/// <summary>
/// The lost level's second chance and the won level's double coins: each event names the level being played and the
/// player's currencies, so a funnel can be read per level.
/// </summary>
public sealed partial class AnalyticsManager
{
    public static void LogSecondChanceOpen(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        SendSecondChanceEvent("SecondChanceOpen", constraintType, eventBasedConstraintType);

    public static void LogSecondChanceOpenExtraShift(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        SendSecondChanceEvent("SecondChanceOpenExtraShift", constraintType, eventBasedConstraintType);

    public static void LogSecondChanceBought(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        SendSecondChanceEvent("SecondChanceBought", constraintType, eventBasedConstraintType);

    public static void LogSecondChanceBoughtExtraShift(ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        SendSecondChanceEvent("SecondChanceBoughtExtraShift", constraintType, eventBasedConstraintType);

    /// <summary>"AddCustomers" with the pack taken: "Gem2" (large offer), "Gem1" (small), "Ads", "Gem" (a broken rule).</summary>
    public static void Log_AddCustomers(string packName) =>
        SendEvent("AddCustomers", PlayedLevelParameters(new Dictionary<string, string> { ["PackName"] = packName }));

    public static void LogDoubleCoinsClicked() => SendEvent("DoubleCoinsClicked", PlayedLevelParameters(new Dictionary<string, string>()));

    public static void LogDoubleCoinsReceived() => SendEvent("DoubleCoinsReceived", PlayedLevelParameters(new Dictionary<string, string>()));

    /// <summary>
    /// Both constraint types go out as enumerator names, so renaming an enumerator changes the
    /// reported value.
    /// </summary>
    private static void SendSecondChanceEvent(string eventName, ConstraintType constraintType, EventBasedConstraintType eventBasedConstraintType) =>
        SendEvent(eventName, PlayedLevelParameters(new Dictionary<string, string>
        {
            ["ConstraintType"] = constraintType.ToString(),
            ["EventBasedConstraintType"] = eventBasedConstraintType.ToString(),
        }));

    /// <summary>
    /// Fills the caller's dictionary in place and returns that same object, so each call needs a
    /// map of its own; a value already under one of these six keys is overwritten.
    /// </summary>
    private static Dictionary<string, string> PlayedLevelParameters(Dictionary<string, string> parameters)
    {
        // With no manager or no current level a fresh Level is used, so the event still goes out,
        // with that object's initial numbers.
        var level = GameManager.Instance?.currentLevel ?? new Level();
        var player = DataManager.Instance?.playerData;
        parameters["WorldNo"] = Text(level.worldId);
        parameters["RestaurantNo"] = Text(level.restaurantId);
        parameters["LevelNo"] = Text(level.levelNumber);
        parameters["UniqueLevelNo"] = Text(level.GetUniqueLevelNo());
        // Missing player data is reported as 0, the same as an empty balance.
        parameters["Coins"] = Text(player?.coin ?? 0);
        parameters["Gems"] = Text(player?.gem ?? 0);
        return parameters;
    }
}
