/*
 * Turns store, offer, daily-deal, booster-shop and ad moments into analytics events. A public
 * method pairs one row of StoreAnalyticsEvents with its values as key and value strings; packs,
 * products, offers and boosters go through small helpers that fix the keys, while others call Send
 * directly. Nothing here remembers what was already sent, so the caller must call at the right
 * step and once per occurrence. The one piece of player state read is the number of recorded
 * purchases.
 */
namespace QuarnProj;

/// <summary>
/// The store, offer and ad events (rows in <see cref="StoreAnalyticsEvents"/>). Products go by their
/// <see cref="IAPProductType"/> names, boosters by their <see cref="BoosterType"/> names, sources by their
/// enumerator names.
/// </summary>
public sealed partial class AnalyticsManager
{
    // Shop packs. The pack card chooses the mini-shop operations while the level scene is loaded.
    public static void LogShopProductPurchaseClick(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(StoreAnalyticsEvents.ShopProductPurchaseClick, iapProductType, source);

    /// <summary>
    /// Click, success and fail are separate rows with the same two keys, so outcomes can be
    /// compared with clicks per product and source.
    /// </summary>
    public static void LogShopProductPurchaseSuccess(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(StoreAnalyticsEvents.ShopProductPurchaseSuccess, iapProductType, source);

    public static void LogShopProductPurchaseFail(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(StoreAnalyticsEvents.ShopProductPurchaseFail, iapProductType, source);

    /// <summary>
    /// The mini-shop operations send the same parameters as the shop ones and differ only in the
    /// row, so a wrong choice by the caller counts the purchase under the other shop.
    /// </summary>
    public static void LogMiniShopProductPurchaseClick(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(StoreAnalyticsEvents.MiniShopProductPurchaseClick, iapProductType, source);

    public static void LogMiniShopProductPurchaseSuccess(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(StoreAnalyticsEvents.MiniShopProductPurchaseSuccess, iapProductType, source);

    public static void LogMiniShopProductPurchaseFail(IAPProductType iapProductType, ShopViewSourceType source) =>
        SendPack(StoreAnalyticsEvents.MiniShopProductPurchaseFail, iapProductType, source);

    /// <summary>After a successful purchase: sent only while the recorded purchase list holds exactly that one entry.</summary>
    public static void LogIsFirstPurchase(IAPProductType iapProductType)
    {
        // The purchase must be recorded before this call. Recorded first, purchase one gives a
        // count of 1 and is sent, and purchase two gives 2 and is skipped. Called before
        // recording, purchase one would see 0 and send nothing, and purchase two would see 1 and
        // be sent as the first.
        if (PurchasedCount() == 1)
        {
            Send(StoreAnalyticsEvents.IsFirstPurchase, ("ProductId", iapProductType.ToString()));
        }
    }

    /// <summary>After a successful purchase: how many purchases the player has recorded.</summary>
    public static void LogShopPurchaseCount() => Send(StoreAnalyticsEvents.ShopPurchaseCount, ("Count", Value(PurchasedCount())));

    // Launch offers.
    public static void LogLaunchOffersIsEligible() => Send(StoreAnalyticsEvents.LaunchOfferIsEligible);

    public static void LogLaunchOffersOpened() => Send(StoreAnalyticsEvents.LaunchOfferOpened);

    /// <summary>
    /// Launch offers carry no offer id; the product type alone tells them apart.
    /// </summary>
    public static void LogLaunchOfferPurchseClick(IAPProductType iapProductType) => SendProduct(StoreAnalyticsEvents.LaunchOfferPurchseClick, iapProductType);

    public static void LogLaunchOfferPurchseSuccess(IAPProductType iapProductType) => SendProduct(StoreAnalyticsEvents.LaunchOfferPurchseSuccess, iapProductType);

    public static void LogLaunchOfferPurchseFail(IAPProductType iapProductType) => SendProduct(StoreAnalyticsEvents.LaunchOfferPurchseFail, iapProductType);

    // Restaurant offers.
    public static void LogRestaurantOfferIsEligible(string offerID) => Send(StoreAnalyticsEvents.RestaurantOfferIsEligible, ("RestaurantOfferId", offerID));

    public static void LogRestaurantOfferOpened(string offerID) => Send(StoreAnalyticsEvents.RestaurantOfferOpened, ("RestaurantOfferId", offerID));

    /// <summary>
    /// The offer id ties this event to the eligible and opened ones, which carry only that id; the
    /// product type adds which pack was chosen.
    /// </summary>
    public static void LogRestaurantOfferPurchaseClick(string offerID, IAPProductType iapProductType) =>
        SendOffer(StoreAnalyticsEvents.RestaurantOfferPurchaseClick, "RestaurantOfferId", offerID, iapProductType);

    public static void LogRestaurantOfferPurchaseSuccess(string offerID, IAPProductType iapProductType) =>
        SendOffer(StoreAnalyticsEvents.RestaurantOfferPurchaseSuccess, "RestaurantOfferId", offerID, iapProductType);

    public static void LogRestaurantOfferPurchaseFail(string offerID, IAPProductType iapProductType) =>
        SendOffer(StoreAnalyticsEvents.RestaurantOfferPurchaseFail, "RestaurantOfferId", offerID, iapProductType);

    // Food-truck offers.
    public static void LogFoodTruckOfferIsEligible(string offerID) => Send(StoreAnalyticsEvents.FoodTruckOfferIsEligible, ("FoodTruckOfferId", offerID));

    public static void LogFoodTruckOfferOpened(string offerID) => Send(StoreAnalyticsEvents.FoodTruckOfferOpened, ("FoodTruckOfferId", offerID));

    /// <summary>
    /// Same shape as the restaurant offers but under the key FoodTruckOfferId, so the two kinds of
    /// id stay in separate parameters.
    /// </summary>
    public static void LogFoodTruckOfferPurchaseClick(string offerID, IAPProductType iapProductType) =>
        SendOffer(StoreAnalyticsEvents.FoodTruckOfferPurchaseClick, "FoodTruckOfferId", offerID, iapProductType);

    public static void LogFoodTruckOfferPurchaseSuccess(string offerID, IAPProductType iapProductType) =>
        SendOffer(StoreAnalyticsEvents.FoodTruckOfferPurchaseSuccess, "FoodTruckOfferId", offerID, iapProductType);

    public static void LogFoodTruckOfferPurchaseFail(string offerID, IAPProductType iapProductType) =>
        SendOffer(StoreAnalyticsEvents.FoodTruckOfferPurchaseFail, "FoodTruckOfferId", offerID, iapProductType);

    // Other offers.
    public static void Log_SpecialOfferPurchased(IAPProductType iAPProductType) =>
        Send(StoreAnalyticsEvents.SpecialOfferPurchased, ("SpecialOfferId", iAPProductType.ToString()));

    /// <summary>
    /// Carries neither product nor offer id, unlike the special-offer event above, so only its
    /// frequency can be read.
    /// </summary>
    public static void Log_AdOfferPurchase() => Send(StoreAnalyticsEvents.AdOfferPurchase);

    // Daily deals.
    public static void LogDailyDealsIsEligible() => Send(StoreAnalyticsEvents.DailyDealsIsEligible);

    /// <summary>
    /// The key Source is also used by the shop packs, but there it holds ShopViewSourceType names;
    /// read its values together with the event name.
    /// </summary>
    public static void LogDailyDealsPopupOpened(DailyDealsViewSourceType source) => Send(StoreAnalyticsEvents.DailyDealsPopupOpened, ("Source", source.ToString()));

    /// <summary>
    /// Requested and completed carry the same source, so the share of ads watched to the end can be
    /// read per source.
    /// </summary>
    public static void LogDailyDealsAdRequested(DailyDealsViewSourceType source) => Send(StoreAnalyticsEvents.DailyDealsAdRequested, ("Source", source.ToString()));

    public static void LogDailyDealsAdCompleted(DailyDealsViewSourceType source) => Send(StoreAnalyticsEvents.DailyDealsAdCompleted, ("Source", source.ToString()));

    /// <summary>
    /// Gem, booster and outfit purchases use different keys: ID, BoosterType and OutfitID. The id
    /// is handed on as given, without a check here.
    /// </summary>
    public static void LogDailyDealsGemPurchase(string id) => Send(StoreAnalyticsEvents.DailyDealsGemPurchase, ("ID", id));

    public static void LogDailyDealsBoosterPurchase(BoosterType boosterType) => SendBooster(StoreAnalyticsEvents.DailyDealsBoosterPurchase, boosterType);

    public static void LogDailyDealsOutfitPurchase(string outfitID) => Send(StoreAnalyticsEvents.DailyDealsOutfitPurchase, ("OutfitID", outfitID));

    /// <summary>"DailyDealsRefresh" with the time the deals had left, to the next half hour ("24:00" at a day or more).</summary>
    public static void LogDailyDealsRereshed(TimeSpan timeSpan) => Send(StoreAnalyticsEvents.DailyDealsRefresh, ("TimeRemaining", GetLocalTimeBucket(timeSpan)));

    // Booster shop.
    public static void BoosterShop_LogBoosterShopOpened() => Send(StoreAnalyticsEvents.BoosterShopOpened);

    /// <summary>The same event as <see cref="BoosterShop_LogBoosterShopOpened"/>.</summary>
    public static void LogBoosterShopOpened() => BoosterShop_LogBoosterShopOpened();

    /// <summary>
    /// Keeps no memory of earlier calls, so a caller that repeats it on each refresh reports the
    /// same free booster again.
    /// </summary>
    public static void BoosterShop_LogFreeBoosterAvailable(BoosterType boosterType) => SendBooster(StoreAnalyticsEvents.FreeBoosterAvailable, boosterType);

    /// <summary>The same event as <see cref="BoosterShop_LogFreeBoosterAvailable"/>.</summary>
    public static void LogFreeBoosterAvailable(BoosterType boosterType) => BoosterShop_LogFreeBoosterAvailable(boosterType);

    public static void BoosterShop_LogFreeBoosterClaimed(BoosterType boosterType) => SendBooster(StoreAnalyticsEvents.FreeBoosterClaimed, boosterType);

    /// <summary>
    /// A booster earned through an ad is reported in two steps, the click here and the receipt in
    /// BoosterShop_LogFreeBoosterAdReceived, apart from the claimed event.
    /// </summary>
    public static void BoosterShop_LogFreeBoosterAdClicked(BoosterType boosterType) => SendBooster(StoreAnalyticsEvents.FreeBoosterAdClicked, boosterType);

    public static void BoosterShop_LogFreeBoosterAdReceived(BoosterType boosterType) => SendBooster(StoreAnalyticsEvents.FreeBoosterAdReceived, boosterType);

    /// <summary>
    /// Only the booster type is reported, not the price or the amount.
    /// </summary>
    public static void BoosterShop_LogBoosterShopPurchaseDone(BoosterType boosterType) => SendBooster(StoreAnalyticsEvents.BoosterShopPurchaseDone, boosterType);

    // Gems for ads.
    public static void LogAdGemClicked() => Send(StoreAnalyticsEvents.AdGemClicked);

    public static void LogAdGemReceived() => Send(StoreAnalyticsEvents.AdGemReceived);

    // Video ads.
    public static void LogRewardedAdRequested() => Send(StoreAnalyticsEvents.RewardedAdRequested);

    /// <summary>
    /// The rewarded-ad steps from request to completion carry no parameters; the feature that used
    /// the ad is named by Log_RewardedAdShow.
    /// </summary>
    public static void LogRewardedAdLoaded() => Send(StoreAnalyticsEvents.RewardedAdLoaded);

    public static void LogRewardedAdFailedToLoad() => Send(StoreAnalyticsEvents.RewardedAdFailedToLoad);

    /// <summary>
    /// Failing to show has its own row beside failing to load, so the two causes can be counted
    /// separately.
    /// </summary>
    public static void LogRewardedAdFailedToShow() => Send(StoreAnalyticsEvents.RewardedAdFailedToShow);

    /// <summary>A rewarded ad is displayed: no parameter, the bare name.</summary>
    public static void LogRewardedAdShow() => Send(StoreAnalyticsEvents.RewardedAdShow);

    public static void LogRewardedAdClose() => Send(StoreAnalyticsEvents.RewardedAdClose);

    public static void LogRewardedAdCompleted() => Send(StoreAnalyticsEvents.RewardedAdCompleted);

    public static void LogInterstitialAdRequested() => Send(StoreAnalyticsEvents.InterstitialAdRequested);

    public static void LogInterstitialAdLoaded() => Send(StoreAnalyticsEvents.InterstitialAdLoaded);

    public static void LogInterstitialAdFailedToLoad() => Send(StoreAnalyticsEvents.InterstitialAdFailedToLoad);

    /// <summary>
    /// The interstitial events mirror the rewarded ones, except that they have no completed event.
    /// </summary>
    public static void LogInterstitialAdShow() => Send(StoreAnalyticsEvents.InterstitialAdShow);

    public static void LogInterstitialAdFailedToShow() => Send(StoreAnalyticsEvents.InterstitialAdFailedToShow);

    public static void LogInterstitialAdClose() => Send(StoreAnalyticsEvents.InterstitialAdClose);

    /// <summary>A feature granted the reward of a rewarded ad: "RewardedAdShow" with the feature's type ("LifeRestore", "DoublCoin", ...).</summary>
    public static void Log_RewardedAdShow(string type) => Send(StoreAnalyticsEvents.RewardedAdShowType, ("RewardedAdShowType", type));

    /// <summary>
    /// Any missing link from the manager down to the purchase list gives 0. LogIsFirstPurchase then
    /// stays silent, while LogShopPurchaseCount still passes on 0, which looks the same as a player
    /// without purchases.
    /// </summary>
    private static int PurchasedCount() => DataManager.Instance?.playerData?.stats?.iapPurchased?.Count ?? 0;

    /// <summary>
    /// Shared by the shop and mini-shop pack events, so changing a key here changes six events at
    /// once. ToString gives the enumerator name, or the bare number for a value that has no
    /// enumerator.
    /// </summary>
    private static void SendPack(AnalyticsEventRow row, IAPProductType iapProductType, ShopViewSourceType source) =>
        Send(row, ("ProductId", iapProductType.ToString()), ("Source", source.ToString()));

    /// <summary>
    /// ProductId is the same key as in the pack events, so one product can be followed across shop
    /// and launch offers.
    /// </summary>
    private static void SendProduct(AnalyticsEventRow row, IAPProductType iapProductType) => Send(row, ("ProductId", iapProductType.ToString()));

    /// <summary>
    /// offerKey is the parameter's name and offerID its value: "RestaurantOfferId" with "r1" sends
    /// RestaurantOfferId = r1, then ProductId. Both are strings, so swapped arguments would still
    /// compile.
    /// </summary>
    private static void SendOffer(AnalyticsEventRow row, string offerKey, string offerID, IAPProductType iapProductType) =>
        Send(row, (offerKey, offerID), ("ProductId", iapProductType.ToString()));

    /// <summary>
    /// Serves the daily-deal booster purchase as well as the booster shop; only the row tells them
    /// apart.
    /// </summary>
    private static void SendBooster(AnalyticsEventRow row, BoosterType boosterType) => Send(row, ("BoosterType", boosterType.ToString()));
}
