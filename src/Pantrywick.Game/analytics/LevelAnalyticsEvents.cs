/*
 * Declares, as static data, the rows that describe level and gameplay events; nothing here sends
 * anything. A row joins an event name with its parameter keys and with the parts of its design id,
 * where text in braces is a placeholder and the rest is literal. Rows about a numbered level
 * mostly use the Unique part, while extra shifts, upgrades and decor use the Restaurant part. The
 * shared lists build on one another and feed the rows, and C# runs static initialisers in written
 * order, so they must stay above whatever reads them.
 */
namespace QuarnProj;

/// <summary>
/// The level and gameplay family: start screen and app, level results, second chances, boosters, lives,
/// restaurant completion, kitchen upgrades, decor choices and story dialogues. Amounts are raw unless a key says
/// ":bucket"; the restaurant-completion design ids bucket them while the parameters stay raw.
/// </summary>
[AnalyticsEventFamily("Level")]
public static class LevelAnalyticsEvents
{
    /// <summary>
    /// One design part built from two values: world 1, restaurant 3 gives "W1R3". It has no ":"
    /// inside, so it counts as a single part of the id.
    /// </summary>
    private const string Restaurant = "W{WorldNo}R{RestaurantNo}";
    private const string Unique = "{UniqueLevelNo}";

    /// <summary>
    /// Must stay the first of the lists: Standing, UpgradeItem and DecorObject read it while they
    /// are being built and would get null if it came later.
    /// </summary>
    private static readonly IReadOnlyList<string> LevelSet = AnalyticsEventRow.LevelSet;

    /// <summary>
    /// The level keys plus the player's balances, shared by the entry, success, failure and
    /// second-chance rows, so a key added here reaches all of them.
    /// </summary>
    private static readonly IReadOnlyList<string> Standing = AnalyticsEventRow.Keys(LevelSet, "Coins", "Gems", "Leaves", "Life");

    /// <summary>
    /// Names the world and restaurant but not LevelSet, which is why the rows using it put
    /// Restaurant, not Unique, in the design id.
    /// </summary>
    private static readonly IReadOnlyList<string> ExtraShiftStanding = AnalyticsEventRow.Keys("WorldNo", "RestaurantNo", "Coins", "Gems", "Leaves", "Life");

    /// <summary>
    /// Puts the item before the level keys and leaves out Leaves and Life, unlike Standing.
    /// </summary>
    private static readonly IReadOnlyList<string> UpgradeItem = AnalyticsEventRow.Keys("ItemId", LevelSet, "Coins", "Gems");

    private static readonly IReadOnlyList<string> DecorObject = AnalyticsEventRow.Keys("ObjectId", LevelSet);

    private static readonly IReadOnlyList<string> None = Array.Empty<string>();

    // Start screen and app.
    public static readonly AnalyticsEventRow PlayClicked = new("LogPlayClicked", "PlayClicked", AnalyticsEventRow.Keys("IsInternet"), "IsInternet{IsInternet}");

    /// <summary>
    /// Restricted to the first service, so its eight values travel only as parameters. That is also
    /// why the row names no design parts.
    /// </summary>
    public static readonly AnalyticsEventRow PlayData = new(
        "LogPlayData",
        "PlayDataLog",
        AnalyticsEventRow.Keys(
            "CurrentUncompletedWorldNo", "CurrentUncompletedRestaurantNo", "CurrentUncompletedLevelNo", "CurrentUncompletedUniqueLevelNo",
            "TotalCompletedTasks", "TotalSpentStars", "CurrentReachedGlobalLevel", "CompletedTasksListDataCount"))
    {
        Services = AnalyticsServices.First,
    };

    /// <summary>
    /// The parts carry literal labels, so a build named "A" gives "BuildName-A". PlayerPlayfabID is
    /// a key without a part: it is sent as a parameter and stays out of the design id.
    /// </summary>
    public static readonly AnalyticsEventRow BuildInfo = new(
        "LogBuildInfo",
        "BuildInfoLog",
        AnalyticsEventRow.Keys("BuildName", "BuildPackageName", "BuildInstallSource", "PlayerPlayfabID"),
        "BuildName-{BuildName}",
        "BuildPackageName-{BuildPackageName}",
        "BuildInstallSource-{BuildInstallSource}");

    public static readonly AnalyticsEventRow DeviceLanguage = new("LogLanguage", "DeviceLanguage", AnalyticsEventRow.Keys("Language"), "Language-{Language}");

    /// <summary>
    /// Uses the same key as the device language but without the label: for "en" this row gives
    /// "LanguageSelected:en", the one above "DeviceLanguage:Language-en".
    /// </summary>
    public static readonly AnalyticsEventRow LanguageSelected = new("LogLanguageSelected", "LanguageSelected", AnalyticsEventRow.Keys("Language"), "{Language}");

    public static readonly AnalyticsEventRow CinematicsWatched = new("LogCinematicsEvent", "CinematicsWatched", None);

    public static readonly AnalyticsEventRow CinematicsSkipped = new("LogCinematicsSkipEvent", "CinematicsSkipped", None);

    public static readonly AnalyticsEventRow TutorialStep = new("LogTutorialStep", "TutorialStep", AnalyticsEventRow.Keys("StepName"), "{StepName}");

    // Level results of the restaurant mode.
    public static readonly AnalyticsEventRow LevelEntry = new("LogLevelEntry", "LevelEntry", Standing, Unique);

    /// <summary>
    /// The only row of this class that sets Attribution; the entry and failure rows leave it at its
    /// default.
    /// </summary>
    public static readonly AnalyticsEventRow LevelSuccessful = new("LogLevelSuccessful", "LevelSuccessful", Standing, Unique)
    {
        Attribution = AnalyticsAttribution.LevelEvent,
    };

    /// <summary>
    /// The key contains a space, and the placeholder repeats it exactly. Level 42 failed for "Time"
    /// gives "LevelFailed:42:Time".
    /// </summary>
    public static readonly AnalyticsEventRow LevelFailed = new("LogLevelFailed", "LevelFailed", AnalyticsEventRow.Keys(Standing, "Fail Reason"), Unique, "{Fail Reason}");

    public static readonly AnalyticsEventRow LevelEntryExtraShift = new("LogLevelEntryExtraShift", "LevelEntryExtraShift", ExtraShiftStanding, Restaurant);

    public static readonly AnalyticsEventRow LevelSuccessfulExtraShift = new("LogLevelSuccessfulExtraShift", "LevelSuccessfulExtraShift", ExtraShiftStanding, Restaurant);

    /// <summary>
    /// Unlike the restaurant mode's failure, this one carries no reason, neither as a key nor as a
    /// part.
    /// </summary>
    public static readonly AnalyticsEventRow LevelFailedExtraShift = new("LogLevelFailedExtraShift", "LevelFailedExtraShift", ExtraShiftStanding, Restaurant);

    /// <summary>
    /// The count is reported under the key Leaves although the event name speaks of stars. It is
    /// not bucketed, so 12 in world 1, restaurant 3 gives "StarsOnLastLevel:W1R3:12".
    /// </summary>
    public static readonly AnalyticsEventRow StarsOnLastLevel = new("LogStarsOnLastLevel", "StarsOnLastLevel", AnalyticsEventRow.Keys("WorldNo", "RestaurantNo", "Leaves"), Restaurant, "{Leaves}");

    /// <summary>
    /// The ":bucket" suffix stands only in the design part; the key list names plain Coins, which
    /// keeps the parameter raw.
    /// </summary>
    public static readonly AnalyticsEventRow RestaurantCompleteCoinRemaining = new(
        "LogRestaurantCompleteCoinRemaining", "RestaurantCompleteCoinRemaining", AnalyticsEventRow.Keys("WorldNo", "RestaurantNo", "Coins"), Restaurant, "{Coins:bucket}");

    public static readonly AnalyticsEventRow RestaurantCompleteGemRemaining = new(
        "LogRestaurantCompleteGemRemaining", "RestaurantCompleteGemRemaining", AnalyticsEventRow.Keys("WorldNo", "RestaurantNo", "Gems"), Restaurant, "{Gems:bucket}");

    // Second chances and extra customers.
    public static readonly AnalyticsEventRow SecondChanceOpen = new("LogSecondChanceOpen", "SecondChanceOpen", AnalyticsEventRow.Keys("Constraint", Standing), "{Constraint}", Unique);

    /// <summary>
    /// Same keys and parts as the opened row, so offers and purchases can be compared per
    /// constraint and level. The constraint comes first: "SecondChanceBought:Time:42".
    /// </summary>
    public static readonly AnalyticsEventRow SecondChanceBought = new("LogSecondChanceBought", "SecondChanceBought", AnalyticsEventRow.Keys("Constraint", Standing), "{Constraint}", Unique);

    /// <summary>
    /// The extra-shift keys hold no unique level number, so the second part is the restaurant, as
    /// in "SecondChanceOpenExtraShift:Time:W1R3".
    /// </summary>
    public static readonly AnalyticsEventRow SecondChanceOpenExtraShift = new(
        "LogSecondChanceOpenExtraShift", "SecondChanceOpenExtraShift", AnalyticsEventRow.Keys("Constraint", ExtraShiftStanding), "{Constraint}", Restaurant);

    public static readonly AnalyticsEventRow SecondChanceBoughtExtraShift = new(
        "LogSecondChanceBoughtExtraShift", "SecondChanceBoughtExtraShift", AnalyticsEventRow.Keys("Constraint", ExtraShiftStanding), "{Constraint}", Restaurant);

    /// <summary>
    /// Takes its own LevelID key instead of the shared level keys, so it sends neither the level
    /// set nor any balance.
    /// </summary>
    public static readonly AnalyticsEventRow AddCustomers = new("Log_AddCustomers", "AddCustomers", AnalyticsEventRow.Keys("Type", "LevelID"), "{Type}", "{LevelID}");

    // Boosters and the level-won view, restaurant mode.
    public static readonly AnalyticsEventRow BoosterUsedPregame = new("LogBoosterUsedPregame", "BoosterUsedPregame", AnalyticsEventRow.Keys("BoosterType", LevelSet), "{BoosterType}", Unique);

    public static readonly AnalyticsEventRow BoosterUsedIngame = new("LogBoosterUsedIngame", "BoosterUsedIngame", AnalyticsEventRow.Keys("BoosterType", LevelSet), "{BoosterType}", Unique);

    /// <summary>
    /// Adds the coin and gem balances as parameters only; the design id has the same two parts as
    /// the booster-used rows.
    /// </summary>
    public static readonly AnalyticsEventRow BoosterPurchaseShown = new(
        "LogBoosterPurchaseShown", "BoosterPurchaseShown", AnalyticsEventRow.Keys("BoosterType", LevelSet, "Coins", "Gems"), "{BoosterType}", Unique);

    public static readonly AnalyticsEventRow BoosterPurchaseSuccess = new(
        "LogBoosterPurchaseSuccess", "BoosterPurchaseSuccess", AnalyticsEventRow.Keys("BoosterType", LevelSet, "Coins", "Gems"), "{BoosterType}", Unique);

    public static readonly AnalyticsEventRow DoubleCoinsClicked = new("LogDoubleCoinsClicked", "DoubleCoinsClicked", AnalyticsEventRow.Keys(LevelSet, "Coins"), Unique);

    /// <summary>
    /// Coins is a parameter and not a design part, so level 42 gives "DoubleCoinsReceived:42"
    /// whatever the amount.
    /// </summary>
    public static readonly AnalyticsEventRow DoubleCoinsReceived = new("LogDoubleCoinsReceived", "DoubleCoinsReceived", AnalyticsEventRow.Keys(LevelSet, "Coins"), Unique);

    // Lives.
    public static readonly AnalyticsEventRow ExtraLifeShown = new("LogExtraLifeShown", "ExtraLifeShown", None);

    public static readonly AnalyticsEventRow ExtraLifeGem = new("LogExtraLifeGem", "ExtraLifeGem", None);

    public static readonly AnalyticsEventRow ExtraLifeAdClick = new("LogExtraLifeAdClick", "ExtraLifeAdClick", None);

    public static readonly AnalyticsEventRow ExtraLifeAdSuccess = new("LogExtraLifeAdSuccess", "ExtraLifeAdSuccess", None);

    // Kitchen upgrades: "ItemId" is the item's title followed by its upgrade state; "{LevelNo}" is the local level number.
    public static readonly AnalyticsEventRow UpgradePopupOpened = new("LogUpgradePopupOpened", "UpgradePopupOpened", AnalyticsEventRow.Keys(LevelSet, "Coins", "Gems"), Unique);

    /// <summary>
    /// The design id names only the level here; the item is found in the parameters alone, unlike
    /// in the upgrade rows below.
    /// </summary>
    public static readonly AnalyticsEventRow UpgradeStarted = new("LogUpgradeStarted", "UpgradeStarted", UpgradeItem, Unique);

    /// <summary>
    /// Title "Oven" at state 2, local level 5 of world 1, restaurant 3 gives
    /// "UpgradeDone:W1R3:Oven2:5".
    /// </summary>
    public static readonly AnalyticsEventRow UpgradeDone = new("LogUpgradeDone", "UpgradeDone", UpgradeItem, Restaurant, "{ItemId}", "{LevelNo}");

    /// <summary>
    /// Gems spent and remaining time go out as raw parameters and stay out of the design id, which
    /// keeps the same shape as the finished upgrade's.
    /// </summary>
    public static readonly AnalyticsEventRow UpgradeInstantDelivery = new(
        "LogUpgradeInstantDelivery", "UpgradeInstantDelivery", AnalyticsEventRow.Keys("ItemId", "GemSpent", "RemainingTime", LevelSet, "Coins", "Gems"), Restaurant, "{ItemId}", "{LevelNo}");

    public static readonly AnalyticsEventRow SpeedUpDeliveryClicked = new("LogSpeedUpDeliveryClicked", "SpeedUpDeliveryClicked", UpgradeItem, Restaurant, "{ItemId}", "{LevelNo}");

    public static readonly AnalyticsEventRow SpeedUpDeliveryReceived = new("LogSpeedUpDeliveryReceived", "SpeedUpDeliveryReceived", UpgradeItem, Restaurant, "{ItemId}", "{LevelNo}");

    // Decor theme choices: "ObjectId" is the decor object's id followed by the theme index (none for -1).
    public static readonly AnalyticsEventRow MetaDecorSelection = new("LogMetaDecorSelection", "MetaDecorSelection", DecorObject, Restaurant, "{ObjectId}");

    /// <summary>
    /// Shaped like the first selection, so only the name separates a first choice from a later one.
    /// Object "Sofa" with theme 2 gives "MetaDecorReSelection:W1R3:Sofa2".
    /// </summary>
    public static readonly AnalyticsEventRow MetaDecorReSelection = new("LogMetaDecorReSelection", "MetaDecorReSelection", DecorObject, Restaurant, "{ObjectId}");

    public static readonly AnalyticsEventRow AdMetaTaskClicked = new("LogAdMetaTaskClicked", "AdMetaTaskClicked", DecorObject, Restaurant, "{ObjectId}");

    /// <summary>The one event whose services get different names; both texts are what the reports expect.</summary>
    public static readonly AnalyticsEventRow AdMetaTaskReselectionClicked = new("LogAdMetaTaskReselectionClicked", "AdMetaTaskReseclectionClicked", DecorObject, Restaurant, "{ObjectId}")
    {
        DesignName = "AdMetaTaskReselectionClicked",
    };

    public static readonly AnalyticsEventRow AdMetaTaskReceived = new("LogAdMetaTaskReceived", "AdMetaTaskReceived", DecorObject, Restaurant, "{ObjectId}");

    /// <summary>
    /// Sets no DesignName, so both services get the event name exactly as it is spelled here.
    /// </summary>
    public static readonly AnalyticsEventRow AdMetaTaskReselectionRecevied = new("LogAdMetaTaskReselectionRecevied", "AdMetaTaskReselectionRecevied", DecorObject, Restaurant, "{ObjectId}");

    // Story dialogues.
    public static readonly AnalyticsEventRow ConversationStart = new("LogConversationStart", "ConversationStart", AnalyticsEventRow.Keys("ConversationID"), "{ConversationID}");

    /// <summary>
    /// Time is a raw design part, so the same line with times 4 and 5 gives two ids,
    /// "Dialogue:7:2:4" and "Dialogue:7:2:5".
    /// </summary>
    public static readonly AnalyticsEventRow Dialogue = new("LogDialogue", "Dialogue", AnalyticsEventRow.Keys("ConversationID", "DialogueNo", "Time"), "{ConversationID}", "{DialogueNo}", "{Time}");

    /// <summary>
    /// Has the leading parts of the dialogue row without the time: conversation 7, dialogue 2 gives
    /// "ConversationSkip:7:2".
    /// </summary>
    public static readonly AnalyticsEventRow ConversationSkip = new("LogConversationSkip", "ConversationSkip", AnalyticsEventRow.Keys("ConversationID", "DialogueNo"), "{ConversationID}", "{DialogueNo}");
}
