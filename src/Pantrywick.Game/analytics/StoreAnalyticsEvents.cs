/*
 * Declares the analytics rows for the store, offers and ads as static data, with no methods of its
 * own. A row gives two event names, the parameter keys for the first service, and the placeholders
 * of its design id. Purchase rows mostly come as click, success and fail over one shared key list,
 * so an edit to a list changes the whole group. Static initializers run in textual order: the
 * lists must stay above the rows, and BucketedStanding above the three packs that include it, or
 * they would be read while still null.
 */
namespace QuarnProj;

/// <summary>
/// The store, offer and ad family: shop packs, launch, restaurant, food-truck, special and no-ads offers, daily
/// deals, the booster shop, gems for ads and the video ads. Amounts are raw unless a key says ":bucket"; tickets
/// are always bucketed. Some names are misspelt on purpose: the reports are keyed by them.
/// </summary>
[AnalyticsEventFamily("Store")]
public static class StoreAnalyticsEvents
{
    /// <summary>
    /// Stands last in the ids that use it, after the product if there is one: product "p1" at level
    /// 12 gives the parts p1, then 12.
    /// </summary>
    private const string Unique = "{UniqueLevelNo}";

    /// <summary>
    /// Rows on this list have no placeholders either, so they count occurrences and nothing more.
    /// </summary>
    private static readonly IReadOnlyList<string> None = Array.Empty<string>();

    /// <summary>
    /// Coins and Gems have no ":bucket" suffix here, so shop rows report exact amounts while the
    /// offer packs below report ranges. The two can't be compared value for value.
    /// </summary>
    private static readonly IReadOnlyList<string> ShopPack = AnalyticsEventRow.Keys("ProductId", "Source", AnalyticsEventRow.LevelSet, "Coins", "Gems", "Life");

    /// <summary>
    /// The player's standing as launch, restaurant and food-truck offers report it. Tickets needs
    /// no suffix because it is bucketed in any case; Coins and Gems would turn raw if theirs were
    /// dropped.
    /// </summary>
    private static readonly IReadOnlyList<string> BucketedStanding = AnalyticsEventRow.Keys(AnalyticsEventRow.LevelSet, "Coins:bucket", "Gems:bucket", "Tickets", "Life");

    /// <summary>
    /// Keys takes the standing list among its strings, so ProductId comes first and the standing
    /// keys follow. The two packs below put an offer id in front of that.
    /// </summary>
    private static readonly IReadOnlyList<string> LaunchPack = AnalyticsEventRow.Keys("ProductId", BucketedStanding);

    private static readonly IReadOnlyList<string> RestaurantOfferPack = AnalyticsEventRow.Keys("RestaurantOfferId", "ProductId", BucketedStanding);

    /// <summary>
    /// Keyed by the offer's id, not by the weekly event's FoodTruckId, and its standing has the
    /// plain "Life" key instead of the event's own lives.
    /// </summary>
    private static readonly IReadOnlyList<string> FoodTruckOfferPack = AnalyticsEventRow.Keys("FoodTruckOfferId", "ProductId", BucketedStanding);

    private static readonly IReadOnlyList<string> Booster = AnalyticsEventRow.Keys("BoosterType");

    /// <summary>
    /// Shared by the three daily-deals rows that have a source; the shop packs name the same key
    /// inside their own list.
    /// </summary>
    private static readonly IReadOnlyList<string> Source = AnalyticsEventRow.Keys("Source");

    /// <summary>
    /// Gems are raw here, as in ShopPack, so the clicked and received rows can show the exact
    /// balance.
    /// </summary>
    private static readonly IReadOnlyList<string> AdGem = AnalyticsEventRow.Keys(AnalyticsEventRow.LevelSet, "Gems");

    // Shop packs: the shop outside the level scene, the mini shop inside it.
    public static readonly AnalyticsEventRow ShopProductPurchaseClick = new("LogShopProductPurchaseClick", "ShopProductPurchaseClick", ShopPack, "{ProductId}", Unique);

    public static readonly AnalyticsEventRow ShopProductPurchaseSuccess = new("LogShopProductPurchaseSuccess", "ShopProductPurchaseSuccess", ShopPack, "{ProductId}", Unique);

    public static readonly AnalyticsEventRow ShopProductPurchaseFail = new("LogShopProductPurchaseFail", "ShopProductPurchaseFail", ShopPack, "{ProductId}", Unique);

    /// <summary>
    /// Same list and id parts as the shop rows above; the names alone tell the mini shop from the
    /// shop, so the caller must choose the row that fits the scene.
    /// </summary>
    public static readonly AnalyticsEventRow MiniShopProductPurchaseClick = new("LogMiniShopProductPurchaseClick", "MiniShopProductPurchaseClick", ShopPack, "{ProductId}", Unique);

    public static readonly AnalyticsEventRow MiniShopProductPurchaseSuccess = new("LogMiniShopProductPurchaseSuccess", "MiniShopProductPurchaseSuccess", ShopPack, "{ProductId}", Unique);

    public static readonly AnalyticsEventRow MiniShopProductPurchaseFail = new("LogMiniShopProductPurchaseFail", "MiniShopProductPurchaseFail", ShopPack, "{ProductId}", Unique);

    /// <summary>
    /// Names UniqueLevelNo directly as a key where the shop packs use LevelSet, and leaves out the
    /// player's balances.
    /// </summary>
    public static readonly AnalyticsEventRow IsFirstPurchase = new("LogIsFirstPurchase", "IsFirstPurchase", AnalyticsEventRow.Keys("ProductId", "UniqueLevelNo"), "{ProductId}", Unique);

    /// <summary>
    /// The count is both the sole key and the sole id part, so the third purchase would report 3 in
    /// each.
    /// </summary>
    public static readonly AnalyticsEventRow ShopPurchaseCount = new("LogShopPurchaseCount", "ShopPurchaseCount", AnalyticsEventRow.Keys("Count"), "{Count}");

    // Launch offers.
    public static readonly AnalyticsEventRow LaunchOfferIsEligible = new("LogLaunchOffersIsEligible", "LaunchOfferIsEligible", None);

    /// <summary>
    /// The first name has the plural "LaunchOffers" in this row and the eligible row, but the
    /// singular in the purchase rows. The second name is singular in all five, so neither can be
    /// derived from the other by a simple rule.
    /// </summary>
    public static readonly AnalyticsEventRow LaunchOfferOpened = new("LogLaunchOffersOpened", "LaunchOfferOpened", None);

    /// <summary>
    /// "Purchse" is spelt this way in both names of the three purchase rows; correcting one would
    /// split its history in the reports.
    /// </summary>
    public static readonly AnalyticsEventRow LaunchOfferPurchseClick = new("LogLaunchOfferPurchseClick", "LaunchOfferPurchseClick", LaunchPack, "{ProductId}", Unique);

    public static readonly AnalyticsEventRow LaunchOfferPurchseSuccess = new("LogLaunchOfferPurchseSuccess", "LaunchOfferPurchseSuccess", LaunchPack, "{ProductId}", Unique);

    public static readonly AnalyticsEventRow LaunchOfferPurchseFail = new("LogLaunchOfferPurchseFail", "LaunchOfferPurchseFail", LaunchPack, "{ProductId}", Unique);

    // Restaurant and food-truck offers.
    public static readonly AnalyticsEventRow RestaurantOfferIsEligible = new("LogRestaurantOfferIsEligible", "RestaurantOfferIsEligible", AnalyticsEventRow.Keys("RestaurantOfferId"), "{RestaurantOfferId}");

    /// <summary>
    /// Eligible and opened need only the offer id, as no product has been chosen at that point; the
    /// purchase rows add it.
    /// </summary>
    public static readonly AnalyticsEventRow RestaurantOfferOpened = new("LogRestaurantOfferOpened", "RestaurantOfferOpened", AnalyticsEventRow.Keys("RestaurantOfferId"), "{RestaurantOfferId}");

    /// <summary>
    /// The id ends with the product and has no level part, unlike the launch rows; the level is
    /// still sent through the keys of BucketedStanding.
    /// </summary>
    public static readonly AnalyticsEventRow RestaurantOfferPurchaseClick = new("LogRestaurantOfferPurchaseClick", "RestaurantOfferPurchaseClick", RestaurantOfferPack, "{RestaurantOfferId}", "{ProductId}");

    public static readonly AnalyticsEventRow RestaurantOfferPurchaseSuccess = new("LogRestaurantOfferPurchaseSuccess", "RestaurantOfferPurchaseSuccess", RestaurantOfferPack, "{RestaurantOfferId}", "{ProductId}");

    public static readonly AnalyticsEventRow RestaurantOfferPurchaseFail = new("LogRestaurantOfferPurchaseFail", "RestaurantOfferPurchaseFail", RestaurantOfferPack, "{RestaurantOfferId}", "{ProductId}");

    public static readonly AnalyticsEventRow FoodTruckOfferIsEligible = new("LogFoodTruckOfferIsEligible", "FoodTruckOfferIsEligible", AnalyticsEventRow.Keys("FoodTruckOfferId"), "{FoodTruckOfferId}");

    public static readonly AnalyticsEventRow FoodTruckOfferOpened = new("LogFoodTruckOfferOpened", "FoodTruckOfferOpened", AnalyticsEventRow.Keys("FoodTruckOfferId"), "{FoodTruckOfferId}");

    public static readonly AnalyticsEventRow FoodTruckOfferPurchaseClick = new("LogFoodTruckOfferPurchaseClick", "FoodTruckOfferPurchaseClick", FoodTruckOfferPack, "{FoodTruckOfferId}", "{ProductId}");

    public static readonly AnalyticsEventRow FoodTruckOfferPurchaseSuccess = new("LogFoodTruckOfferPurchaseSuccess", "FoodTruckOfferPurchaseSuccess", FoodTruckOfferPack, "{FoodTruckOfferId}", "{ProductId}");

    public static readonly AnalyticsEventRow FoodTruckOfferPurchaseFail = new("LogFoodTruckOfferPurchaseFail", "FoodTruckOfferPurchaseFail", FoodTruckOfferPack, "{FoodTruckOfferId}", "{ProductId}");

    // Other offers.
    public static readonly AnalyticsEventRow SpecialOfferPurchased = new("Log_SpecialOfferPurchased", "SpecialOfferPurchased", AnalyticsEventRow.Keys("SpecialOfferId"), "{SpecialOfferId}");

    /// <summary>
    /// Carries no product or offer id, whereas the special offer row above identifies its offer.
    /// </summary>
    public static readonly AnalyticsEventRow AdOfferPurchase = new("Log_AdOfferPurchase", "AdOfferPurchase", None);

    // Daily deals.
    public static readonly AnalyticsEventRow DailyDealsIsEligible = new("LogDailyDealsIsEligible", "DailyDealsIsEligible", None);

    public static readonly AnalyticsEventRow DailyDealsPopupOpened = new("LogDailyDealsPopupOpened", "DailyDealsPopupOpened", Source, "{Source}");

    /// <summary>
    /// Requested and completed take the same source as the popup row, so views, requests and
    /// completions can be matched by where the popup was opened.
    /// </summary>
    public static readonly AnalyticsEventRow DailyDealsAdRequested = new("LogDailyDealsAdRequested", "DailyDealsAdRequested", Source, "{Source}");

    public static readonly AnalyticsEventRow DailyDealsAdCompleted = new("LogDailyDealsAdCompleted", "DailyDealsAdCompleted", Source, "{Source}");

    /// <summary>
    /// The key is the bare "ID", while the outfit row uses "OutfitID"; key and placeholder must
    /// match in spelling and case within each row.
    /// </summary>
    public static readonly AnalyticsEventRow DailyDealsGemPurchase = new("LogDailyDealsGemPurchase", "DailyDealsGemPurchase", AnalyticsEventRow.Keys("ID"), "{ID}");

    public static readonly AnalyticsEventRow DailyDealsBoosterPurchase = new("LogDailyDealsBoosterPurchase", "DailyDealsBoosterPurchase", Booster, "{BoosterType}");

    public static readonly AnalyticsEventRow DailyDealsOutfitPurchase = new("LogDailyDealsOutfitPurchase", "DailyDealsOutfitPurchase", AnalyticsEventRow.Keys("OutfitID"), "{OutfitID}");

    /// <summary>
    /// Here the two names disagree: the first is "Rereshed" and the second "Refresh". Search for
    /// both when tracing this event.
    /// </summary>
    public static readonly AnalyticsEventRow DailyDealsRefresh = new("LogDailyDealsRereshed", "DailyDealsRefresh", AnalyticsEventRow.Keys("TimeRemaining"), "{TimeRemaining}");

    // Booster shop and the free booster card.
    public static readonly AnalyticsEventRow BoosterShopOpened = new("BoosterShop_LogBoosterShopOpened", "BoosterShopOpened", None);

    /// <summary>
    /// The free booster rows follow the card from available through ad clicked and ad received to
    /// claimed, with the booster type as the one value throughout.
    /// </summary>
    public static readonly AnalyticsEventRow FreeBoosterAvailable = new("BoosterShop_LogFreeBoosterAvailable", "FreeBoosterAvailable", Booster, "{BoosterType}");

    public static readonly AnalyticsEventRow FreeBoosterClaimed = new("BoosterShop_LogFreeBoosterClaimed", "FreeBoosterClaimed", Booster, "{BoosterType}");

    public static readonly AnalyticsEventRow FreeBoosterAdClicked = new("BoosterShop_LogFreeBoosterAdClicked", "FreeBoosterAdClicked", Booster, "{BoosterType}");

    public static readonly AnalyticsEventRow FreeBoosterAdReceived = new("BoosterShop_LogFreeBoosterAdReceived", "FreeBoosterAdReceived", Booster, "{BoosterType}");

    public static readonly AnalyticsEventRow BoosterShopPurchaseDone = new("BoosterShop_LogBoosterShopPurchaseDone", "BoosterShopPurchaseDone", Booster, "{BoosterType}");

    // Gems for ads.
    public static readonly AnalyticsEventRow AdGemClicked = new("LogAdGemClicked", "AdGemClicked", AdGem, Unique);

    /// <summary>
    /// Has the id shape of the clicked row, so clicks and rewards can be compared for the same
    /// level.
    /// </summary>
    public static readonly AnalyticsEventRow AdGemReceived = new("LogAdGemReceived", "AdGemReceived", AdGem, Unique);

    // Video ads, from the ad facade and the mediation adapter.
    public static readonly AnalyticsEventRow RewardedAdRequested = new("LogRewardedAdRequested", "RewardedAdRequested", None);

    public static readonly AnalyticsEventRow RewardedAdLoaded = new("LogRewardedAdLoaded", "RewardedAdLoaded", None);

    public static readonly AnalyticsEventRow RewardedAdFailedToLoad = new("LogRewardedAdFailedToLoad", "RewardedAdFailedToLoad", None);

    public static readonly AnalyticsEventRow RewardedAdFailedToShow = new("LogRewardedAdFailedToShow", "RewardedAdFailedToShow", None);

    /// <summary>
    /// Shares its second name with RewardedAdShowType below, and the first names differ only by an
    /// underscore. The type part in the id is what tells the two apart, so they should not be
    /// merged.
    /// </summary>
    public static readonly AnalyticsEventRow RewardedAdShow = new("LogRewardedAdShow", "RewardedAdShow", None);

    public static readonly AnalyticsEventRow RewardedAdClose = new("LogRewardedAdClose", "RewardedAdClose", None);

    /// <summary>
    /// Rewarded ads have this completed row besides the closed one; the interstitial group ends
    /// with closed.
    /// </summary>
    public static readonly AnalyticsEventRow RewardedAdCompleted = new("LogRewardedAdCompleted", "RewardedAdCompleted", None);

    public static readonly AnalyticsEventRow InterstitialAdRequested = new("LogInterstitialAdRequested", "InterstitialAdRequested", None);

    public static readonly AnalyticsEventRow InterstitialAdLoaded = new("LogInterstitialAdLoaded", "InterstitialAdLoaded", None);

    public static readonly AnalyticsEventRow InterstitialAdFailedToLoad = new("LogInterstitialAdFailedToLoad", "InterstitialAdFailedToLoad", None);

    public static readonly AnalyticsEventRow InterstitialAdShow = new("LogInterstitialAdShow", "InterstitialAdShow", None);

    public static readonly AnalyticsEventRow InterstitialAdFailedToShow = new("LogInterstitialAdFailedToShow", "InterstitialAdFailedToShow", None);

    public static readonly AnalyticsEventRow InterstitialAdClose = new("LogInterstitialAdClose", "InterstitialAdClose", None);

    /// <summary>The reward of a rewarded ad, by feature: a second event under the display event's name, with the type.</summary>
    public static readonly AnalyticsEventRow RewardedAdShowType = new("Log_RewardedAdShow", "RewardedAdShow", AnalyticsEventRow.Keys("RewardedAdShowType"), "{RewardedAdShowType}");
}
