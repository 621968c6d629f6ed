/*
 * Declares the analytics rows of the live events as static data, with no methods of its own. A row
 * holds two event names, the list of parameter keys for the first service, and then the
 * placeholders that make up its design id. The private key lists near the top are shared, so an
 * edit to one changes the rows that name it. C# runs static field initializers in textual order,
 * so those lists have to stay above the rows, and EventLevel above EventSecondChance; a list moved
 * below its user would still be null when read.
 */
namespace QuarnProj;

/// <summary>
/// The live-ops family: the weekly restaurant event ("food truck": its levels, second chances, double coins,
/// shop, lives, boosters, content and prizes), the token board event and the treasure hunt. In the weekly
/// event's rows "LevelNo" is the current level's local number, amounts are raw and "Life" is the event's own
/// lives.
/// </summary>
[AnalyticsEventFamily("LiveOps")]
public static class LiveOpsAnalyticsEvents
{
    /// <summary>
    /// Placeholders shape the design id and are independent of the key lists:
    /// FoodTruckAssetDownloadCompleted has AttemptNo as its one key, yet its id needs FoodTruckId
    /// and EventState.
    /// </summary>
    private const string EventId = "{FoodTruckId}";
    /// <summary>
    /// Both placeholders are compile-time constants, so the initializer order that binds the lists
    /// below does not affect them.
    /// </summary>
    private const string LevelNo = "{LevelNo}";

    /// <summary>
    /// Rows built on this list also give no placeholders, so they report only that something
    /// happened.
    /// </summary>
    private static readonly IReadOnlyList<string> None = Array.Empty<string>();

    /// <summary>
    /// The ":event" suffix is what separates this key from the plain "Life" of the store family;
    /// without it the rows would ask for a different value.
    /// </summary>
    private static readonly IReadOnlyList<string> EventLevel = AnalyticsEventRow.Keys("FoodTruckId", "LevelNo", "Coins", "Gems", "Life:event");

    /// <summary>
    /// Keys takes a list among its strings, so this is Constraint followed by the five EventLevel
    /// keys, six in all. A key added to EventLevel reaches the second-chance rows too.
    /// </summary>
    private static readonly IReadOnlyList<string> EventSecondChance = AnalyticsEventRow.Keys("Constraint", EventLevel);

    private static readonly IReadOnlyList<string> EventDoubleCoins = AnalyticsEventRow.Keys("FoodTruckId", "LevelNo", "Coins");

    /// <summary>
    /// Source is a key only: the six shop rows using this list leave it out of their design ids, so
    /// the place a purchase came from can't be read from the id.
    /// </summary>
    private static readonly IReadOnlyList<string> EventShopPack = AnalyticsEventRow.Keys("FoodTruckId", "ProductId", "Source", "LevelNo", "Coins", "Gems", "Life:event");

    /// <summary>
    /// Besides the extra-life rows, FoodTruckEventEndProgress uses this list, so a key added here
    /// for lives would also land in the end-of-event row.
    /// </summary>
    private static readonly IReadOnlyList<string> EventLife = AnalyticsEventRow.Keys("FoodTruckId", "LevelNo");

    /// <summary>
    /// Shared by the purchase rows and the use rows, so coins and gems are reported even when a
    /// booster is used and nothing is bought.
    /// </summary>
    private static readonly IReadOnlyList<string> EventBooster = AnalyticsEventRow.Keys("FoodTruckId", "BoosterType", "LevelNo", "Coins", "Gems");

    private static readonly IReadOnlyList<string> Product = AnalyticsEventRow.Keys("ProductId");

    // Weekly event levels and their popups.
    public static readonly AnalyticsEventRow FoodTruckLevelEntry = new("FoodTruck_LogLevelEntry", "FoodTruckLevelEntry", EventLevel, EventId, LevelNo);

    /// <summary>
    /// Keeps the keys and id parts of the entry row, as the failed row does, so the three can be
    /// compared level by level: for event 7 at level 3 the parts are 7, then 3.
    /// </summary>
    public static readonly AnalyticsEventRow FoodTruckLevelSuccessful = new("FoodTruck_LogLevelSuccessful", "FoodTruckLevelSuccessful", EventLevel, EventId, LevelNo);

    public static readonly AnalyticsEventRow FoodTruckLevelFailed = new("FoodTruck_LogLevelFailed", "FoodTruckLevelFailed", EventLevel, EventId, LevelNo);

    /// <summary>
    /// Id order differs from key order here: Constraint leads the keys but stands between event and
    /// level in the id, so event 7, constraint 2, level 3 gives 7, 2, 3.
    /// </summary>
    public static readonly AnalyticsEventRow FoodTruckSecondChanceOpen = new(
        "FoodTruck_LogSecondChanceOpen", "FoodTruckSecondChanceOpen", EventSecondChance, EventId, "{Constraint}", LevelNo);

    public static readonly AnalyticsEventRow FoodTruckSecondChanceBought = new(
        "FoodTruck_LogSecondChanceBought", "FoodTruckSecondChanceBought", EventSecondChance, EventId, "{Constraint}", LevelNo);

    public static readonly AnalyticsEventRow FoodTruckDoubleCoinsClicked = new("FoodTruck_LogDoubleCoinsClicked", "FoodTruckDoubleCoinsClicked", EventDoubleCoins, EventId, LevelNo);

    public static readonly AnalyticsEventRow FoodTruckDoubleCoinsReceived = new("FoodTruck_LogDoubleCoinsReceived", "FoodTruckDoubleCoinsReceived", EventDoubleCoins, EventId, LevelNo);

    /// <summary>
    /// Click, success and fail share one list and one id shape, so a purchase can be followed from
    /// its click to its outcome by product and level.
    /// </summary>
    public static readonly AnalyticsEventRow FoodTruckShopProductPurchaseClick = new(
        "FoodTruck_LogShopProductPurchaseClick", "FoodTruckShopProductPurchaseClick", EventShopPack, EventId, "{ProductId}", LevelNo);

    public static readonly AnalyticsEventRow FoodTruckShopProductPurchaseSuccess = new(
        "FoodTruck_LogShopProductPurchaseSuccess", "FoodTruckShopProductPurchaseSuccess", EventShopPack, EventId, "{ProductId}", LevelNo);

    public static readonly AnalyticsEventRow FoodTruckShopProductPurchaseFail = new(
        "FoodTruck_LogShopProductPurchaseFail", "FoodTruckShopProductPurchaseFail", EventShopPack, EventId, "{ProductId}", LevelNo);

    /// <summary>
    /// The mini-shop rows differ from the shop rows in their names alone; a call site that picks
    /// the wrong group still sends a well-formed event.
    /// </summary>
    public static readonly AnalyticsEventRow FoodTruckMiniShopProductPurchaseClick = new(
        "FoodTruck_LogMiniShopProductPurchaseClick", "FoodTruckMiniShopProductPurchaseClick", EventShopPack, EventId, "{ProductId}", LevelNo);

    public static readonly AnalyticsEventRow FoodTruckMiniShopProductPurchaseSuccess = new(
        "FoodTruck_LogMiniShopProductPurchaseSuccess", "FoodTruckMiniShopProductPurchaseSuccess", EventShopPack, EventId, "{ProductId}", LevelNo);

    public static readonly AnalyticsEventRow FoodTruckMiniShopProductPurchaseFail = new(
        "FoodTruck_LogMiniShopProductPurchaseFail", "FoodTruckMiniShopProductPurchaseFail", EventShopPack, EventId, "{ProductId}", LevelNo);

    public static readonly AnalyticsEventRow FoodTruckExtraLifeShown = new("FoodTruck_LogExtraLifeShown", "FoodTruckExtraLifeShown", EventLife, EventId, LevelNo);

    public static readonly AnalyticsEventRow FoodTruckExtraLifeGem = new("FoodTruck_LogExtraLifeGem", "FoodTruckExtraLifeGem", EventLife, EventId, LevelNo);

    /// <summary>
    /// The ad route has a click row and a success row, while the gem route has a single row.
    /// </summary>
    public static readonly AnalyticsEventRow FoodTruckExtraLifeAdClick = new("FoodTruck_LogExtraLifeAdClick", "FoodTruckExtraLifeAdClick", EventLife, EventId, LevelNo);

    public static readonly AnalyticsEventRow FoodTruckExtraLifeAdSuccess = new("FoodTruck_LogExtraLifeAdSuccess", "FoodTruckExtraLifeAdSuccess", EventLife, EventId, LevelNo);

    public static readonly AnalyticsEventRow FoodTruckBoosterPurchaseShown = new(
        "FoodTruck_LogBoosterPurchaseShown", "FoodTruckBoosterPurchaseShown", EventBooster, EventId, "{BoosterType}", LevelNo);

    public static readonly AnalyticsEventRow FoodTruckBoosterPurchaseSuccess = new(
        "FoodTruck_LogBoosterPurchaseSuccess", "FoodTruckBoosterPurchaseSuccess", EventBooster, EventId, "{BoosterType}", LevelNo);

    public static readonly AnalyticsEventRow FoodTruckBoosterUsedPregame = new(
        "FoodTruck_LogBoosterUsedPregame", "FoodTruckBoosterUsedPregame", EventBooster, EventId, "{BoosterType}", LevelNo);

    public static readonly AnalyticsEventRow FoodTruckBoosterUsedIngame = new(
        "FoodTruck_LogBoosterUsedIngame", "FoodTruckBoosterUsedIngame", EventBooster, EventId, "{BoosterType}", LevelNo);

    // Weekly event content and prizes.
    public static readonly AnalyticsEventRow FoodTruckAssetDownloadAttempted = new("FoodTruck_LogAssetDownloadAttempted", "FoodTruckAssetDownloadAttempted", None);

    /// <summary>
    /// Like the attempted row, this one carries no event id, so a failure can't be tied to a
    /// particular event by its own data.
    /// </summary>
    public static readonly AnalyticsEventRow FoodTruckAssetDownloadFailed = new("FoodTruck_LogAssetDownloadFailed", "FoodTruckAssetDownloadFailed", None);

    /// <summary>One parameter to the first service; the design id names the event and its state instead.</summary>
    public static readonly AnalyticsEventRow FoodTruckAssetDownloadCompleted = new(
        "FoodTruck_LogAssetDownloadCompleted", "FoodTruckAssetDownloadCompleted", AnalyticsEventRow.Keys("AttemptNo"), EventId, "{EventState}");

    public static readonly AnalyticsEventRow FoodTruckParticipationRewardClaim = new(
        "FoodTruck_LogParticipationRewardClaim", "FoodTruckParticipationRewardClaim", AnalyticsEventRow.Keys("FoodTruckId"), EventId);

    /// <summary>
    /// Builds its own key list, so extending the participation claim's list leaves this row
    /// unchanged.
    /// </summary>
    public static readonly AnalyticsEventRow FoodTruckGrandPrizeClaim = new("FoodTruck_LogGrandPrizeClaim", "FoodTruckGrandPrizeClaim", AnalyticsEventRow.Keys("FoodTruckId"), EventId);

    /// <summary>The first service also gets "LevelNo"; the design id has the event id alone.</summary>
    public static readonly AnalyticsEventRow FoodTruckEventEndProgress = new("FoodTruck_LogEventEndProgress", "FoodTruckEventEndProgress", EventLife, EventId);

    // Token board event.
    public static readonly AnalyticsEventRow TokenEventIcon = new("Log_TokenEventIcon", "TokenEventIcon", None);

    public static readonly AnalyticsEventRow TokenEventIntroPopup = new("Log_TokenEventIntroPopup", "TokenEventIntroPopup", None);

    public static readonly AnalyticsEventRow TokenEventRollPopup = new("Log_TokenEventRollPopup", "TokenEventRollPopup", None);

    public static readonly AnalyticsEventRow TokenEventRollButton = new("Log_TokenEventRollButton", "TokenEventRollButton", None);

    /// <summary>
    /// The slot index goes out twice, as a key and as the id part; renaming it means changing both
    /// strings together.
    /// </summary>
    public static readonly AnalyticsEventRow TokenEventAdWatched = new("Log_TokenEventAdWatched", "TokenEventAdWatched", AnalyticsEventRow.Keys("AdSlotIndex"), "{AdSlotIndex}");

    public static readonly AnalyticsEventRow TokenEventChestRewardCollected = new("Log_TokenEventChestRewardCollected", "TokenEventChestRewardCollected", None);

    // Treasure hunt.
    public static readonly AnalyticsEventRow TreasureHuntEventRewardClaimed = new(
        "Log_TreasureHuntEventRewardClaimed", "TreasureHuntEventRewardClaimed", AnalyticsEventRow.Keys("TreasureHuntCardIndex"), "{TreasureHuntCardIndex}");

    public static readonly AnalyticsEventRow TreasureHuntProductPurchaseSuccess = new(
        "Log_TreasureHuntProductPurchaseSuccess", "TreasureHuntProductPurchaseSuccess", Product, "{ProductId}");

    public static readonly AnalyticsEventRow TreasureHuntProductPurchaseFail = new(
        "Log_TreasureHuntProductPurchaseFail", "TreasureHuntProductPurchaseFail", Product, "{ProductId}");
}
