/*
 * Compares whole families of analytics calls with tables of expected output. The constructor
 * starts the analytics and builds the managers that the calls read their context from, since most
 * calls receive only their own arguments and take level, currency and lives from the scene.
 * AssertTable runs the rows one after another, marking the recorder before each so that only that
 * call's events are compared, and then checks that every operation in the family's catalogue has a
 * row. The remaining tests change the player or the game mode and compare the design ids directly.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Analytics;

/// <summary>
/// The store, daily-feature and live-ops families on a fixed player and level: each operation gives its event
/// name with its parameters in order to the first service and its design id to the second.
/// The player is at world 1, restaurant 2, level 5 (game-wide level 25) with 12000 coins (bucket 15000),
/// 75 gems (80), 6600 tickets (7500), 42 stars, 4 lives and 2 event lives; the weekly event "FT7" has started.
/// </summary>
public sealed class FeatureAnalyticsEventsTests : IDisposable
{
    /// <summary>
    /// The part shared by events that describe where the player stands. UniqueLevelNo counts across
    /// restaurants: the 20 levels of restaurant 1 plus level 5 of restaurant 2 give 25. The order
    /// matters, because rows are compared as whole strings.
    /// </summary>
    private const string Standing = "WorldNo=1, RestaurantNo=2, LevelNo=5, UniqueLevelNo=25";
    /// <summary>
    /// Used by the launch, restaurant and food truck offer purchases, which report currencies as
    /// buckets: 12000 coins fall under 15000, 75 gems under 80 and 6600 tickets under 7500. Lives
    /// are reported as they are. Shop purchases append exact amounts to Standing instead, so the
    /// two forms are not interchangeable.
    /// </summary>
    private const string Bucketed = Standing + ", Coins=15000, Gems=80, Tickets=7500, Life=4";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// host, player and scene setup, and Dispose ends the host afterwards.
    /// </summary>
    private readonly GameTestHost _host = new();
    /// <summary>
    /// Records what both services receive. FirstEvents gives name and parameters as text and
    /// DesignIds gives the colon-joined ids, both counted from the latest mark.
    /// </summary>
    private readonly StartedAnalytics _analytics;
    /// <summary>
    /// The same object that DataManager holds, so a test can change the player after construction
    /// and the analytics calls see the change.
    /// </summary>
    private readonly PlayerData _player;

    /// <summary>
    /// Runs before every test. Analytics is started first and the managers are added afterwards;
    /// the calls under test look these managers up themselves, so leaving one out would take away
    /// the context that the expected strings depend on.
    /// </summary>
    public FeatureAnalyticsEventsTests()
    {
        // Fixes the local time that the notification rows expect as the bucket 18:30. Without it
        // those rows would depend on the zone of the machine running the tests.
        _host.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        // Returns after the opening events, which do not appear in the lists that the tests
        // compare.
        _analytics = StartedAnalytics.Start(_host);
        var catalogue = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();
        // The catalogue supplies the level counts for UniqueLevelNo. Restaurant 1 has to be listed
        // even though the player is in restaurant 2, because its 20 levels are what lifts level 5
        // to 25.
        catalogue.gameInfoData = new GameInfoData { restaurantLevelCountInfos = { Restaurant(1, 1), Restaurant(1, 2) } };
        // World 1, restaurant 2, level 5. General events report all three numbers and the
        // game-wide one, while food truck events report only the 5.
        new SceneObject("GameManager").AddComponent<GameManager>().currentLevel = new Level(1, 2, 5);
        // The values are chosen so that a mixed-up source shows in the output. Regular lives are 4
        // and event lives 2, so a food truck event that read the wrong counter would print Life=4.
        // The single entry in iapPurchased makes the purchase count 1 and lets the first-purchase
        // event through. The 42 stars appear as Leaves=42 in the RewardDellmoorOpened row.
        _player = new PlayerData
        {
            coin = 12000,
            gem = 75,
            tickets = 6600,
            star = 42,
            stats = new PlayerStats { iapPurchased = { IAPProductType.GEMS_BUNDLE_1 } },
            metaSystemPlayerData = new MetaSystemPlayerData { currentLives = 4 },
            eventPlayerData = new EventPlayerData { currentLives = 2 },
        };
        // Coins, gems, tickets, stars, lives and the purchase list in the expected strings all
        // come from the player set here.
        new SceneObject("DataManager").AddComponent<DataManager>().playerData = _player;
        var weekly = new SceneObject("FoodTruckEventManager").AddComponent<FoodTruckEventManager>();
        // The id is printed as FoodTruckId=FT7 and forms the second segment of most food truck
        // design ids.
        weekly.eventData = new FoodTruckEventData { eventId = new Signature("FT7") };
        // The state is more than a precondition: the design id of the completed asset download
        // ends with it, as in FoodTruckAssetDownloadCompleted:FT7:Started.
        weekly.currentEventState = EventState.Started;
        // The reward-claimed event takes no argument and reports the card index remembered here,
        // which is why its row expects 3.
        TreasureHuntHandler.OnCardCollected(3);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row holds the operation name, the call, the first service's event with its parameters
    /// and the second service's design id. Shop purchases carry exact amounts and end their design
    /// id with the game-wide level, 25. Restaurant and food truck offer purchases carry buckets and
    /// end it with the product instead. The remaining time of the daily deals is rounded up to a
    /// half hour, so 2:10 gives 02:30 and 23:45 gives 24:00. Some operations share an event:
    /// LogBoosterShopOpened and BoosterShop_LogBoosterShopOpened send the same one.
    /// </summary>
    [Fact]
    public void StoreOfferAndAdEvents() => AssertTable(typeof(StoreAnalyticsEvents), new (string, Action, string, string)[]
    {
        ("LogShopProductPurchaseClick", () => AnalyticsManager.LogShopProductPurchaseClick(IAPProductType.GEMS_BUNDLE_2, ShopViewSourceType.Upgrade),
            "ShopProductPurchaseClick ProductId=GEMS_BUNDLE_2, Source=Upgrade, " + Standing + ", Coins=12000, Gems=75, Life=4", "ShopProductPurchaseClick:GEMS_BUNDLE_2:25"),
        ("LogShopProductPurchaseSuccess", () => AnalyticsManager.LogShopProductPurchaseSuccess(IAPProductType.GEMS_BUNDLE_2, ShopViewSourceType.ShopButton),
            "ShopProductPurchaseSuccess ProductId=GEMS_BUNDLE_2, Source=ShopButton, " + Standing + ", Coins=12000, Gems=75, Life=4", "ShopProductPurchaseSuccess:GEMS_BUNDLE_2:25"),
        ("LogShopProductPurchaseFail", () => AnalyticsManager.LogShopProductPurchaseFail(IAPProductType.GEMS_BUNDLE_2, ShopViewSourceType.ShopButton),
            "ShopProductPurchaseFail ProductId=GEMS_BUNDLE_2, Source=ShopButton, " + Standing + ", Coins=12000, Gems=75, Life=4", "ShopProductPurchaseFail:GEMS_BUNDLE_2:25"),
        ("LogMiniShopProductPurchaseClick", () => AnalyticsManager.LogMiniShopProductPurchaseClick(IAPProductType.GEMS_BUNDLE_1, ShopViewSourceType.SecondChace),
            "MiniShopProductPurchaseClick ProductId=GEMS_BUNDLE_1, Source=SecondChace, " + Standing + ", Coins=12000, Gems=75, Life=4", "MiniShopProductPurchaseClick:GEMS_BUNDLE_1:25"),
        ("LogMiniShopProductPurchaseSuccess", () => AnalyticsManager.LogMiniShopProductPurchaseSuccess(IAPProductType.GEMS_BUNDLE_1, ShopViewSourceType.ExtraLife),
            "MiniShopProductPurchaseSuccess ProductId=GEMS_BUNDLE_1, Source=ExtraLife, " + Standing + ", Coins=12000, Gems=75, Life=4", "MiniShopProductPurchaseSuccess:GEMS_BUNDLE_1:25"),
        ("LogMiniShopProductPurchaseFail", () => AnalyticsManager.LogMiniShopProductPurchaseFail(IAPProductType.GEMS_BUNDLE_1, ShopViewSourceType.ExtraLife),
            "MiniShopProductPurchaseFail ProductId=GEMS_BUNDLE_1, Source=ExtraLife, " + Standing + ", Coins=12000, Gems=75, Life=4", "MiniShopProductPurchaseFail:GEMS_BUNDLE_1:25"),
        ("LogIsFirstPurchase", () => AnalyticsManager.LogIsFirstPurchase(IAPProductType.GEMS_BUNDLE_1), "IsFirstPurchase ProductId=GEMS_BUNDLE_1, UniqueLevelNo=25", "IsFirstPurchase:GEMS_BUNDLE_1:25"),
        ("LogShopPurchaseCount", () => AnalyticsManager.LogShopPurchaseCount(), "ShopPurchaseCount Count=1", "ShopPurchaseCount:1"),
        ("LogLaunchOffersIsEligible", () => AnalyticsManager.LogLaunchOffersIsEligible(), "LaunchOfferIsEligible", "LaunchOfferIsEligible"),
        ("LogLaunchOffersOpened", () => AnalyticsManager.LogLaunchOffersOpened(), "LaunchOfferOpened", "LaunchOfferOpened"),
        ("LogLaunchOfferPurchseClick", () => AnalyticsManager.LogLaunchOfferPurchseClick(IAPProductType.LAUNCH_OFFER_1), "LaunchOfferPurchseClick ProductId=LAUNCH_OFFER_1, " + Bucketed, "LaunchOfferPurchseClick:LAUNCH_OFFER_1:25"),
        ("LogLaunchOfferPurchseSuccess", () => AnalyticsManager.LogLaunchOfferPurchseSuccess(IAPProductType.LAUNCH_OFFER_1), "LaunchOfferPurchseSuccess ProductId=LAUNCH_OFFER_1, " + Bucketed, "LaunchOfferPurchseSuccess:LAUNCH_OFFER_1:25"),
        ("LogLaunchOfferPurchseFail", () => AnalyticsManager.LogLaunchOfferPurchseFail(IAPProductType.LAUNCH_OFFER_1), "LaunchOfferPurchseFail ProductId=LAUNCH_OFFER_1, " + Bucketed, "LaunchOfferPurchseFail:LAUNCH_OFFER_1:25"),
        ("LogRestaurantOfferIsEligible", () => AnalyticsManager.LogRestaurantOfferIsEligible("W1R2Offer"), "RestaurantOfferIsEligible RestaurantOfferId=W1R2Offer", "RestaurantOfferIsEligible:W1R2Offer"),
        ("LogRestaurantOfferOpened", () => AnalyticsManager.LogRestaurantOfferOpened("W1R2Offer"), "RestaurantOfferOpened RestaurantOfferId=W1R2Offer", "RestaurantOfferOpened:W1R2Offer"),
        ("LogRestaurantOfferPurchaseClick", () => AnalyticsManager.LogRestaurantOfferPurchaseClick("W1R2Offer", IAPProductType.RESTAURANT_OFFER_1),
            "RestaurantOfferPurchaseClick RestaurantOfferId=W1R2Offer, ProductId=RESTAURANT_OFFER_1, " + Bucketed, "RestaurantOfferPurchaseClick:W1R2Offer:RESTAURANT_OFFER_1"),
        ("LogRestaurantOfferPurchaseSuccess", () => AnalyticsManager.LogRestaurantOfferPurchaseSuccess("W1R2Offer", IAPProductType.RESTAURANT_OFFER_1),
            "RestaurantOfferPurchaseSuccess RestaurantOfferId=W1R2Offer, ProductId=RESTAURANT_OFFER_1, " + Bucketed, "RestaurantOfferPurchaseSuccess:W1R2Offer:RESTAURANT_OFFER_1"),
        ("LogRestaurantOfferPurchaseFail", () => AnalyticsManager.LogRestaurantOfferPurchaseFail("W1R2Offer", IAPProductType.RESTAURANT_OFFER_1),
            "RestaurantOfferPurchaseFail RestaurantOfferId=W1R2Offer, ProductId=RESTAURANT_OFFER_1, " + Bucketed, "RestaurantOfferPurchaseFail:W1R2Offer:RESTAURANT_OFFER_1"),
        ("LogFoodTruckOfferIsEligible", () => AnalyticsManager.LogFoodTruckOfferIsEligible("FT7Offer"), "FoodTruckOfferIsEligible FoodTruckOfferId=FT7Offer", "FoodTruckOfferIsEligible:FT7Offer"),
        ("LogFoodTruckOfferOpened", () => AnalyticsManager.LogFoodTruckOfferOpened("FT7Offer"), "FoodTruckOfferOpened FoodTruckOfferId=FT7Offer", "FoodTruckOfferOpened:FT7Offer"),
        ("LogFoodTruckOfferPurchaseClick", () => AnalyticsManager.LogFoodTruckOfferPurchaseClick("FT7Offer", IAPProductType.RESTAURANT_OFFER_2),
            "FoodTruckOfferPurchaseClick FoodTruckOfferId=FT7Offer, ProductId=RESTAURANT_OFFER_2, " + Bucketed, "FoodTruckOfferPurchaseClick:FT7Offer:RESTAURANT_OFFER_2"),
        ("LogFoodTruckOfferPurchaseSuccess", () => AnalyticsManager.LogFoodTruckOfferPurchaseSuccess("FT7Offer", IAPProductType.RESTAURANT_OFFER_2),
            "FoodTruckOfferPurchaseSuccess FoodTruckOfferId=FT7Offer, ProductId=RESTAURANT_OFFER_2, " + Bucketed, "FoodTruckOfferPurchaseSuccess:FT7Offer:RESTAURANT_OFFER_2"),
        ("LogFoodTruckOfferPurchaseFail", () => AnalyticsManager.LogFoodTruckOfferPurchaseFail("FT7Offer", IAPProductType.RESTAURANT_OFFER_2),
            "FoodTruckOfferPurchaseFail FoodTruckOfferId=FT7Offer, ProductId=RESTAURANT_OFFER_2, " + Bucketed, "FoodTruckOfferPurchaseFail:FT7Offer:RESTAURANT_OFFER_2"),
        ("Log_SpecialOfferPurchased", () => AnalyticsManager.Log_SpecialOfferPurchased(IAPProductType.SPECIALOFFER_1), "SpecialOfferPurchased SpecialOfferId=SPECIALOFFER_1", "SpecialOfferPurchased:SPECIALOFFER_1"),
        ("Log_AdOfferPurchase", () => AnalyticsManager.Log_AdOfferPurchase(), "AdOfferPurchase", "AdOfferPurchase"),
        ("LogDailyDealsIsEligible", () => AnalyticsManager.LogDailyDealsIsEligible(), "DailyDealsIsEligible", "DailyDealsIsEligible"),
        ("LogDailyDealsPopupOpened", () => AnalyticsManager.LogDailyDealsPopupOpened(DailyDealsViewSourceType.UpgradeAutoOpen), "DailyDealsPopupOpened Source=UpgradeAutoOpen", "DailyDealsPopupOpened:UpgradeAutoOpen"),
        ("LogDailyDealsAdRequested", () => AnalyticsManager.LogDailyDealsAdRequested(DailyDealsViewSourceType.Map), "DailyDealsAdRequested Source=Map", "DailyDealsAdRequested:Map"),
        ("LogDailyDealsAdCompleted", () => AnalyticsManager.LogDailyDealsAdCompleted(DailyDealsViewSourceType.UpgradeButton), "DailyDealsAdCompleted Source=UpgradeButton", "DailyDealsAdCompleted:UpgradeButton"),
        ("LogDailyDealsGemPurchase", () => AnalyticsManager.LogDailyDealsGemPurchase("deal-3"), "DailyDealsGemPurchase ID=deal-3", "DailyDealsGemPurchase:deal-3"),
        ("LogDailyDealsBoosterPurchase", () => AnalyticsManager.LogDailyDealsBoosterPurchase(BoosterType.WAITER), "DailyDealsBoosterPurchase BoosterType=WAITER", "DailyDealsBoosterPurchase:WAITER"),
        ("LogDailyDealsOutfitPurchase", () => AnalyticsManager.LogDailyDealsOutfitPurchase("chef_red"), "DailyDealsOutfitPurchase OutfitID=chef_red", "DailyDealsOutfitPurchase:chef_red"),
        ("LogDailyDealsRereshed", () => AnalyticsManager.LogDailyDealsRereshed(new TimeSpan(2, 10, 0)), "DailyDealsRefresh TimeRemaining=02:30", "DailyDealsRefresh:02:30"),
        ("LogDailyDealsRereshed", () => AnalyticsManager.LogDailyDealsRereshed(new TimeSpan(23, 45, 0)), "DailyDealsRefresh TimeRemaining=24:00", "DailyDealsRefresh:24:00"),
        ("BoosterShop_LogBoosterShopOpened", () => AnalyticsManager.BoosterShop_LogBoosterShopOpened(), "BoosterShopOpened", "BoosterShopOpened"),
        ("LogBoosterShopOpened", () => AnalyticsManager.LogBoosterShopOpened(), "BoosterShopOpened", "BoosterShopOpened"),
        ("BoosterShop_LogFreeBoosterAvailable", () => AnalyticsManager.BoosterShop_LogFreeBoosterAvailable(BoosterType.MAGIC_DISH), "FreeBoosterAvailable BoosterType=MAGIC_DISH", "FreeBoosterAvailable:MAGIC_DISH"),
        ("LogFreeBoosterAvailable", () => AnalyticsManager.LogFreeBoosterAvailable(BoosterType.MAGIC_DISH), "FreeBoosterAvailable BoosterType=MAGIC_DISH", "FreeBoosterAvailable:MAGIC_DISH"),
        ("BoosterShop_LogFreeBoosterClaimed", () => AnalyticsManager.BoosterShop_LogFreeBoosterClaimed(BoosterType.JET_SKET), "FreeBoosterClaimed BoosterType=JET_SKET", "FreeBoosterClaimed:JET_SKET"),
        ("BoosterShop_LogFreeBoosterAdClicked", () => AnalyticsManager.BoosterShop_LogFreeBoosterAdClicked(BoosterType.JET_SKET), "FreeBoosterAdClicked BoosterType=JET_SKET", "FreeBoosterAdClicked:JET_SKET"),
        ("BoosterShop_LogFreeBoosterAdReceived", () => AnalyticsManager.BoosterShop_LogFreeBoosterAdReceived(BoosterType.JET_SKET), "FreeBoosterAdReceived BoosterType=JET_SKET", "FreeBoosterAdReceived:JET_SKET"),
        ("BoosterShop_LogBoosterShopPurchaseDone", () => AnalyticsManager.BoosterShop_LogBoosterShopPurchaseDone(BoosterType.NO_FOOD_BURN), "BoosterShopPurchaseDone BoosterType=NO_FOOD_BURN", "BoosterShopPurchaseDone:NO_FOOD_BURN"),
        ("LogAdGemClicked", () => AnalyticsManager.LogAdGemClicked(), "AdGemClicked " + Standing + ", Gems=75", "AdGemClicked:25"),
        ("LogAdGemReceived", () => AnalyticsManager.LogAdGemReceived(), "AdGemReceived " + Standing + ", Gems=75", "AdGemReceived:25"),
        ("LogRewardedAdRequested", () => AnalyticsManager.LogRewardedAdRequested(), "RewardedAdRequested", "RewardedAdRequested"),
        ("LogRewardedAdLoaded", () => AnalyticsManager.LogRewardedAdLoaded(), "RewardedAdLoaded", "RewardedAdLoaded"),
        ("LogRewardedAdFailedToLoad", () => AnalyticsManager.LogRewardedAdFailedToLoad(), "RewardedAdFailedToLoad", "RewardedAdFailedToLoad"),
        ("LogRewardedAdFailedToShow", () => AnalyticsManager.LogRewardedAdFailedToShow(), "RewardedAdFailedToShow", "RewardedAdFailedToShow"),
        ("LogRewardedAdShow", () => AnalyticsManager.LogRewardedAdShow(), "RewardedAdShow", "RewardedAdShow"),
        ("LogRewardedAdClose", () => AnalyticsManager.LogRewardedAdClose(), "RewardedAdClose", "RewardedAdClose"),
        ("LogRewardedAdCompleted", () => AnalyticsManager.LogRewardedAdCompleted(), "RewardedAdCompleted", "RewardedAdCompleted"),
        ("Log_RewardedAdShow", () => AnalyticsManager.Log_RewardedAdShow("LifeRestore"), "RewardedAdShow RewardedAdShowType=LifeRestore", "RewardedAdShow:LifeRestore"),
        ("LogInterstitialAdRequested", () => AnalyticsManager.LogInterstitialAdRequested(), "InterstitialAdRequested", "InterstitialAdRequested"),
        ("LogInterstitialAdLoaded", () => AnalyticsManager.LogInterstitialAdLoaded(), "InterstitialAdLoaded", "InterstitialAdLoaded"),
        ("LogInterstitialAdFailedToLoad", () => AnalyticsManager.LogInterstitialAdFailedToLoad(), "InterstitialAdFailedToLoad", "InterstitialAdFailedToLoad"),
        ("LogInterstitialAdShow", () => AnalyticsManager.LogInterstitialAdShow(), "InterstitialAdShow", "InterstitialAdShow"),
        ("LogInterstitialAdFailedToShow", () => AnalyticsManager.LogInterstitialAdFailedToShow(), "InterstitialAdFailedToShow", "InterstitialAdFailedToShow"),
        ("LogInterstitialAdClose", () => AnalyticsManager.LogInterstitialAdClose(), "InterstitialAdClose", "InterstitialAdClose"),
    });

    /// <summary>
    /// The store table covers the case of a single recorded purchase, where the event is sent. This
    /// test covers the other side: with two purchases on record the event is withheld, while the
    /// count event still goes out and reports the size of the list.
    /// </summary>
    [Fact]
    public void OnlyThePlayersFirstPurchaseSendsTheFirstPurchaseEvent()
    {
        // The constructor already recorded GEMS_BUNDLE_1, so this makes two. The purchase is added
        // before the call because the call judges by the list as it stands, the new purchase
        // included.
        _player.stats!.iapPurchased.Add(IAPProductType.GEMS_BUNDLE_2);

        // Sends nothing to either service, although this product itself was bought only once: the
        // rule looks at all purchases, not at the product.
        AnalyticsManager.LogIsFirstPurchase(IAPProductType.GEMS_BUNDLE_2);
        AnalyticsManager.LogShopPurchaseCount();

        // An exact list with one entry also proves that the call before it was silent. No mark is
        // needed, since nothing else was sent after start-up.
        Assert.Equal(new[] { "ShopPurchaseCount:2" }, _analytics.DesignIds());
        Assert.Equal(new[] { "ShopPurchaseCount Count=2" }, _analytics.FirstEvents());
    }

    /// <summary>
    /// When the quest time ends, exactly three ids are reported: a fourth is dropped and missing
    /// ones stay empty, so a single quest A with none completed gives QuestTimeEnded:A:::0. A
    /// notification whose type is FoodTruck goes out under its own event name and parameter name,
    /// any other under the local-notification name. Parameter order need not follow argument order:
    /// the claim type is passed first but printed after the day. The closet event reports tickets
    /// as the bucket 7500, while RewardDellmoorOpened and the paid spin report exact amounts.
    /// </summary>
    [Fact]
    public void DailyFeatureAndEngagementEvents() => AssertTable(typeof(DailyAnalyticsEvents), new (string, Action, string, string)[]
    {
        ("DailyTask_LogQuestIsEligible", () => AnalyticsManager.DailyTask_LogQuestIsEligible(), "QuestIsEligible", "QuestIsEligible"),
        ("DailyTask_LogQuestShown", () => AnalyticsManager.DailyTask_LogQuestShown("ServeDishes", 4), "QuestShown QuestID=ServeDishes, ArrivalOrder=4", "QuestShown:ServeDishes:4"),
        ("DailyTask_LogQuestCompleted", () => AnalyticsManager.DailyTask_LogQuestCompleted("ServeDishes", 4, 2), "QuestShown QuestID=ServeDishes, ArrivalOrder=4, CompletionOrder=2", "QuestShown:ServeDishes:4:2"),
        ("DailyTask_LogQuestFinalRewardClaimed", () => AnalyticsManager.DailyTask_LogQuestFinalRewardClaimed(3, 7), "QuestFinalRewardClaimed RewardDay=3, TotalDay=7", "QuestFinalRewardClaimed:3:7"),
        ("DailyTask_LogQuestSwappedFree", () => AnalyticsManager.DailyTask_LogQuestSwappedFree("A", "B"), "QuestSwappedFree OldQuestID=A, NewQuestID=B", "QuestSwappedFree:A:B"),
        ("DailyTask_LogQuestSwapAdRequested", () => AnalyticsManager.DailyTask_LogQuestSwapAdRequested("A"), "QuestSwapAdRequested OldQuestID=A", "QuestSwapAdRequested:A"),
        ("DailyTask_LogQuestSwapAdCompleted", () => AnalyticsManager.DailyTask_LogQuestSwapAdCompleted("A", "B"), "QuestSwapAdCompleted OldQuestID=A, NewQuestID=B", "QuestSwapAdCompleted:A:B"),
        ("DailyTask_LogQuestSwapGemCompleted", () => AnalyticsManager.DailyTask_LogQuestSwapGemCompleted("A", "B"), "QuestSwapGemCompleted OldQuestID=A, NewQuestID=B", "QuestSwapGemCompleted:A:B"),
        ("DailyTask_LogQuestTimeEnded", () => AnalyticsManager.DailyTask_LogQuestTimeEnded(new[] { "A", "B", "C", "D" }, 2),
            "QuestTimeEnded QuestID1=A, QuestID2=B, QuestID3=C, QuestsCompletedCount=2", "QuestTimeEnded:A:B:C:2"),
        ("DailyTask_LogQuestTimeEnded", () => AnalyticsManager.DailyTask_LogQuestTimeEnded(new[] { "A" }, 0),
            "QuestTimeEnded QuestID1=A, QuestID2=, QuestID3=, QuestsCompletedCount=0", "QuestTimeEnded:A:::0"),
        ("Log_DailyTaskRewardChoosePopUpShow", () => AnalyticsManager.Log_DailyTaskRewardChoosePopUpShow(), "DailyTaskRewardChoosePopUpShow", "DailyTaskRewardChoosePopUpShow"),
        ("Log_DailyTaskRewardSelection", () => AnalyticsManager.Log_DailyTaskRewardSelection("Ad"), "DailyTaskRewardSelection RewardSelectionType=Ad", "DailyTaskRewardSelection:Ad"),
        ("LogRewardDellmoorOpened", () => AnalyticsManager.LogRewardDellmoorOpened(2), "RewardDellmoorOpened PendingRewards=2, Coins=12000, Gems=75, Leaves=42", "RewardDellmoorOpened:2"),
        ("LogRewardDellmoorRewardClaimed", () => AnalyticsManager.LogRewardDellmoorRewardClaimed(0), "RewardDellmoorRewardClaimed RewardNo=0", "RewardDellmoorRewardClaimed:0"),
        ("Log_RewardRoadRewardChoosePopUpShow", () => AnalyticsManager.Log_RewardRoadRewardChoosePopUpShow(), "RewardRoadRewardChoosePopUpShow", "RewardRoadRewardChoosePopUpShow"),
        ("Log_RewardRoadRewardSelection", () => AnalyticsManager.Log_RewardRoadRewardSelection("Normal"), "RewardRoadRewardSelection RewardSelectionType=Normal", "RewardRoadRewardSelection:Normal"),
        ("Log_DailyMissionRewardClaimed", () => AnalyticsManager.Log_DailyMissionRewardClaimed("Monday", 1), "DailyMissionRewardClaimed DailyMissionRewardDay=Monday, DailyMissionChestIndex=1", "DailyMissionRewardClaimed:Monday:1"),
        ("Log_DailyMissionRewardClaimType", () => AnalyticsManager.Log_DailyMissionRewardClaimType("Ad", "Monday", 1),
            "DailyMissionRewardClaimType DailyMissionRewardDay=Monday, RewardClaimType=Ad, DailyMissionChestIndex=1", "DailyMissionRewardClaimType:Monday:Ad:1"),
        ("LogDailyRewardShown", () => AnalyticsManager.LogDailyRewardShown(), "DailyRewardShown", "DailyRewardShown"),
        ("LogDailyRewardClaimed", () => AnalyticsManager.LogDailyRewardClaimed(3), "LogDailyRewardClaimed DayCount=3", "LogDailyRewardClaimed:3"),
        ("LogDailyRewardBreak", () => AnalyticsManager.LogDailyRewardBreak(5), "DailyRewardBreak DayCount=5", "DailyRewardBreak:5"),
        ("LogDailySpinOpened", () => AnalyticsManager.LogDailySpinOpened(), "DailySpinOpened", "DailySpinOpened"),
        ("LogDailySpinUsedFree", () => AnalyticsManager.LogDailySpinUsedFree(), "DailySpinUsedFree", "DailySpinUsedFree"),
        ("LogDailySpinUsedPaid", () => AnalyticsManager.LogDailySpinUsedPaid(2), "DailySpinUsedPaid SpinCount=2, Coins=12000", "DailySpinUsedPaid:2"),
        ("LogDailySpinAdClicked", () => AnalyticsManager.LogDailySpinAdClicked(1), "DailySpinAdClicked SpinCount=1", "DailySpinAdClicked:1"),
        ("LogDailySpinAdRecieved", () => AnalyticsManager.LogDailySpinAdRecieved(1), "DailySpinAdRecieved SpinCount=1", "DailySpinAdRecieved:1"),
        ("LogClosetIsEligible", () => AnalyticsManager.LogClosetIsEligible(), "ClosetIsEligible", "ClosetIsEligible"),
        ("LogClosetFirstOpened", () => AnalyticsManager.LogClosetFirstOpened(), "ClosetFirstOpened", "ClosetFirstOpened"),
        ("LogClosetOpened", () => AnalyticsManager.LogClosetOpened(), "ClosetOpened UniqueLevelNo=25, Tickets=7500", "ClosetOpened:25:7500"),
        ("LogClosetSetPurchase", () => AnalyticsManager.LogClosetSetPurchase("chef_red"), "ClosetSetPurchase SetID=chef_red", "ClosetSetPurchase:chef_red"),
        ("LogClosetSetEquip", () => AnalyticsManager.LogClosetSetEquip("chef_red"), "ClosetSetEquip SetID=chef_red", "ClosetSetEquip:chef_red"),
        ("LogClosetShare", () => AnalyticsManager.LogClosetShare("chef_red"), "ClosetShare SetID=chef_red", "ClosetShare:chef_red"),
        ("LogRateusShown", () => AnalyticsManager.LogRateusShown(), "RateusShown", "RateusShown"),
        ("LogRateusFiveStar", () => AnalyticsManager.LogRateusFiveStar(), "RateusFiveStar", "RateusFiveStar"),
        ("LogRateusComplain", () => AnalyticsManager.LogRateusComplain(), "RateusComplain", "RateusComplain"),
        ("OnNotificationRecieved", () => AnalyticsManager.OnNotificationRecieved(new LocalNotificationData { channelId = "Lives" }),
            "LocalNotificationShown LocalNotfication=Lives, LocalTimeBucket=18:30", "LocalNotificationShown:Lives:18:30"),
        ("OnNotificationClicked", () => AnalyticsManager.OnNotificationClicked(new LocalNotificationData { channelId = "Lives" }),
            "LocalNotificationClicked LocalNotfication=Lives, LocalTimeBucket=18:30", "LocalNotificationClicked:Lives:18:30"),
        ("OnNotificationRecieved", () => AnalyticsManager.OnNotificationRecieved(new LocalNotificationData { channelId = "Event", type = "FoodTruck" }),
            "FoodTruckEventNotificationShown FoodTruckEventNotfication=Event, LocalTimeBucket=18:30", "FoodTruckEventNotificationShown:Event:18:30"),
        ("OnNotificationClicked", () => AnalyticsManager.OnNotificationClicked(new LocalNotificationData { channelId = "Event", type = "FoodTruck" }),
            "FoodTruckEventNotificationClicked FoodTruckEventNotfication=Event, LocalTimeBucket=18:30", "FoodTruckEventNotificationClicked:Event:18:30"),
    });

    /// <summary>
    /// Food truck events take their context from the weekly event: the level is 5 rather than the
    /// game-wide 25, lives are the 2 event lives, and currencies are exact. A second chance names
    /// the broken event rule only for EVENT_BASED; with TIME the rule argument is ignored, so
    /// NO_DUSTBIN does not appear. The two services can receive different details: a completed
    /// download sends AttemptNo=2 to the first, but the event id and its state to the second, and
    /// the end-of-event progress gives the level only to the first.
    /// </summary>
    [Fact]
    public void LiveOpsEvents()
    {
        // The tail shared by the level and second-chance rows. It must be appended after the
        // constraint in the latter, because the constraint is printed first.
        const string EventLevel = "FoodTruckId=FT7, LevelNo=5, Coins=12000, Gems=75, Life=2";
        // Starts with a comma because it follows the booster type, which stands between the event
        // id and the level. Booster events leave out lives, so EventLevel cannot be reused for
        // them.
        const string EventBooster = ", LevelNo=5, Coins=12000, Gems=75";
        // Handing over the family type makes the check two-sided: the rows are compared with what
        // is sent, and the family's catalogue is compared with the rows.
        AssertTable(typeof(LiveOpsAnalyticsEvents), new (string, Action, string, string)[]
        {
            ("FoodTruck_LogLevelEntry", () => AnalyticsManager.FoodTruck_LogLevelEntry(), "FoodTruckLevelEntry " + EventLevel, "FoodTruckLevelEntry:FT7:5"),
            ("FoodTruck_LogLevelSuccessful", () => AnalyticsManager.FoodTruck_LogLevelSuccessful(), "FoodTruckLevelSuccessful " + EventLevel, "FoodTruckLevelSuccessful:FT7:5"),
            ("FoodTruck_LogLevelFailed", () => AnalyticsManager.FoodTruck_LogLevelFailed(), "FoodTruckLevelFailed " + EventLevel, "FoodTruckLevelFailed:FT7:5"),
            ("FoodTruck_LogSecondChanceOpen", () => AnalyticsManager.FoodTruck_LogSecondChanceOpen(ConstraintType.EVENT_BASED, EventBasedConstraintType.NO_FOOD_BURN),
                "FoodTruckSecondChanceOpen Constraint=NO_FOOD_BURN, " + EventLevel, "FoodTruckSecondChanceOpen:FT7:NO_FOOD_BURN:5"),
            ("FoodTruck_LogSecondChanceBought", () => AnalyticsManager.FoodTruck_LogSecondChanceBought(ConstraintType.TIME, EventBasedConstraintType.NO_DUSTBIN),
                "FoodTruckSecondChanceBought Constraint=TIME, " + EventLevel, "FoodTruckSecondChanceBought:FT7:TIME:5"),
            ("FoodTruck_LogDoubleCoinsClicked", () => AnalyticsManager.FoodTruck_LogDoubleCoinsClicked(), "FoodTruckDoubleCoinsClicked FoodTruckId=FT7, LevelNo=5, Coins=12000", "FoodTruckDoubleCoinsClicked:FT7:5"),
            ("FoodTruck_LogDoubleCoinsReceived", () => AnalyticsManager.FoodTruck_LogDoubleCoinsReceived(), "FoodTruckDoubleCoinsReceived FoodTruckId=FT7, LevelNo=5, Coins=12000", "FoodTruckDoubleCoinsReceived:FT7:5"),
            ("FoodTruck_LogShopProductPurchaseClick", () => AnalyticsManager.FoodTruck_LogShopProductPurchaseClick(IAPProductType.GEMS_BUNDLE_1, ShopViewSourceType.ShopButton),
                "FoodTruckShopProductPurchaseClick FoodTruckId=FT7, ProductId=GEMS_BUNDLE_1, Source=ShopButton, LevelNo=5, Coins=12000, Gems=75, Life=2", "FoodTruckShopProductPurchaseClick:FT7:GEMS_BUNDLE_1:5"),
            ("FoodTruck_LogShopProductPurchaseSuccess", () => AnalyticsManager.FoodTruck_LogShopProductPurchaseSuccess(IAPProductType.GEMS_BUNDLE_1, ShopViewSourceType.ShopButton),
                "FoodTruckShopProductPurchaseSuccess FoodTruckId=FT7, ProductId=GEMS_BUNDLE_1, Source=ShopButton, LevelNo=5, Coins=12000, Gems=75, Life=2", "FoodTruckShopProductPurchaseSuccess:FT7:GEMS_BUNDLE_1:5"),
            ("FoodTruck_LogShopProductPurchaseFail", () => AnalyticsManager.FoodTruck_LogShopProductPurchaseFail(IAPProductType.GEMS_BUNDLE_1, ShopViewSourceType.ShopButton),
                "FoodTruckShopProductPurchaseFail FoodTruckId=FT7, ProductId=GEMS_BUNDLE_1, Source=ShopButton, LevelNo=5, Coins=12000, Gems=75, Life=2", "FoodTruckShopProductPurchaseFail:FT7:GEMS_BUNDLE_1:5"),
            ("FoodTruck_LogMiniShopProductPurchaseClick", () => AnalyticsManager.FoodTruck_LogMiniShopProductPurchaseClick(IAPProductType.GEMS_BUNDLE_2, ShopViewSourceType.ExtraLife),
                "FoodTruckMiniShopProductPurchaseClick FoodTruckId=FT7, ProductId=GEMS_BUNDLE_2, Source=ExtraLife, LevelNo=5, Coins=12000, Gems=75, Life=2", "FoodTruckMiniShopProductPurchaseClick:FT7:GEMS_BUNDLE_2:5"),
            ("FoodTruck_LogMiniShopProductPurchaseSuccess", () => AnalyticsManager.FoodTruck_LogMiniShopProductPurchaseSuccess(IAPProductType.GEMS_BUNDLE_2, ShopViewSourceType.ExtraLife),
                "FoodTruckMiniShopProductPurchaseSuccess FoodTruckId=FT7, ProductId=GEMS_BUNDLE_2, Source=ExtraLife, LevelNo=5, Coins=12000, Gems=75, Life=2", "FoodTruckMiniShopProductPurchaseSuccess:FT7:GEMS_BUNDLE_2:5"),
            ("FoodTruck_LogMiniShopProductPurchaseFail", () => AnalyticsManager.FoodTruck_LogMiniShopProductPurchaseFail(IAPProductType.GEMS_BUNDLE_2, ShopViewSourceType.ExtraLife),
                "FoodTruckMiniShopProductPurchaseFail FoodTruckId=FT7, ProductId=GEMS_BUNDLE_2, Source=ExtraLife, LevelNo=5, Coins=12000, Gems=75, Life=2", "FoodTruckMiniShopProductPurchaseFail:FT7:GEMS_BUNDLE_2:5"),
            ("FoodTruck_LogExtraLifeShown", () => AnalyticsManager.FoodTruck_LogExtraLifeShown(), "FoodTruckExtraLifeShown FoodTruckId=FT7, LevelNo=5", "FoodTruckExtraLifeShown:FT7:5"),
            ("FoodTruck_LogExtraLifeGem", () => AnalyticsManager.FoodTruck_LogExtraLifeGem(), "FoodTruckExtraLifeGem FoodTruckId=FT7, LevelNo=5", "FoodTruckExtraLifeGem:FT7:5"),
            ("FoodTruck_LogExtraLifeAdClick", () => AnalyticsManager.FoodTruck_LogExtraLifeAdClick(), "FoodTruckExtraLifeAdClick FoodTruckId=FT7, LevelNo=5", "FoodTruckExtraLifeAdClick:FT7:5"),
            ("FoodTruck_LogExtraLifeAdSuccess", () => AnalyticsManager.FoodTruck_LogExtraLifeAdSuccess(), "FoodTruckExtraLifeAdSuccess FoodTruckId=FT7, LevelNo=5", "FoodTruckExtraLifeAdSuccess:FT7:5"),
            ("FoodTruck_LogBoosterPurchaseShown", () => AnalyticsManager.FoodTruck_LogBoosterPurchaseShown(BoosterType.INSTANT_COOK),
                "FoodTruckBoosterPurchaseShown FoodTruckId=FT7, BoosterType=INSTANT_COOK" + EventBooster, "FoodTruckBoosterPurchaseShown:FT7:INSTANT_COOK:5"),
            ("FoodTruck_LogBoosterPurchaseSuccess", () => AnalyticsManager.FoodTruck_LogBoosterPurchaseSuccess(BoosterType.INSTANT_COOK),
                "FoodTruckBoosterPurchaseSuccess FoodTruckId=FT7, BoosterType=INSTANT_COOK" + EventBooster, "FoodTruckBoosterPurchaseSuccess:FT7:INSTANT_COOK:5"),
            ("FoodTruck_LogBoosterUsedPregame", () => AnalyticsManager.FoodTruck_LogBoosterUsedPregame(BoosterType.DOUBLE_COINS),
                "FoodTruckBoosterUsedPregame FoodTruckId=FT7, BoosterType=DOUBLE_COINS" + EventBooster, "FoodTruckBoosterUsedPregame:FT7:DOUBLE_COINS:5"),
            ("FoodTruck_LogBoosterUsedIngame", () => AnalyticsManager.FoodTruck_LogBoosterUsedIngame(BoosterType.WAITER),
                "FoodTruckBoosterUsedIngame FoodTruckId=FT7, BoosterType=WAITER" + EventBooster, "FoodTruckBoosterUsedIngame:FT7:WAITER:5"),
            ("FoodTruck_LogAssetDownloadAttempted", () => AnalyticsManager.FoodTruck_LogAssetDownloadAttempted(), "FoodTruckAssetDownloadAttempted", "FoodTruckAssetDownloadAttempted"),
            ("FoodTruck_LogAssetDownloadFailed", () => AnalyticsManager.FoodTruck_LogAssetDownloadFailed(), "FoodTruckAssetDownloadFailed", "FoodTruckAssetDownloadFailed"),
            ("FoodTruck_LogAssetDownloadCompleted", () => AnalyticsManager.FoodTruck_LogAssetDownloadCompleted(2), "FoodTruckAssetDownloadCompleted AttemptNo=2", "FoodTruckAssetDownloadCompleted:FT7:Started"),
            ("FoodTruck_LogParticipationRewardClaim", () => AnalyticsManager.FoodTruck_LogParticipationRewardClaim(), "FoodTruckParticipationRewardClaim FoodTruckId=FT7", "FoodTruckParticipationRewardClaim:FT7"),
            ("FoodTruck_LogGrandPrizeClaim", () => AnalyticsManager.FoodTruck_LogGrandPrizeClaim(), "FoodTruckGrandPrizeClaim FoodTruckId=FT7", "FoodTruckGrandPrizeClaim:FT7"),
            ("FoodTruck_LogEventEndProgress", () => AnalyticsManager.FoodTruck_LogEventEndProgress(), "FoodTruckEventEndProgress FoodTruckId=FT7, LevelNo=5", "FoodTruckEventEndProgress:FT7"),
            ("Log_TokenEventIcon", () => AnalyticsManager.Log_TokenEventIcon(), "TokenEventIcon", "TokenEventIcon"),
            ("Log_TokenEventIntroPopup", () => AnalyticsManager.Log_TokenEventIntroPopup(), "TokenEventIntroPopup", "TokenEventIntroPopup"),
            ("Log_TokenEventRollPopup", () => AnalyticsManager.Log_TokenEventRollPopup(), "TokenEventRollPopup", "TokenEventRollPopup"),
            ("Log_TokenEventRollButton", () => AnalyticsManager.Log_TokenEventRollButton(), "TokenEventRollButton", "TokenEventRollButton"),
            ("Log_TokenEventAdWatched", () => AnalyticsManager.Log_TokenEventAdWatched(1), "TokenEventAdWatched AdSlotIndex=1", "TokenEventAdWatched:1"),
            ("Log_TokenEventChestRewardCollected", () => AnalyticsManager.Log_TokenEventChestRewardCollected(), "TokenEventChestRewardCollected", "TokenEventChestRewardCollected"),
            ("Log_TreasureHuntEventRewardClaimed", () => AnalyticsManager.Log_TreasureHuntEventRewardClaimed(), "TreasureHuntEventRewardClaimed TreasureHuntCardIndex=3", "TreasureHuntEventRewardClaimed:3"),
            ("Log_TreasureHuntProductPurchaseSuccess", () => AnalyticsManager.Log_TreasureHuntProductPurchaseSuccess(IAPProductType.TREASUREHUNTIAP_1), "TreasureHuntProductPurchaseSuccess ProductId=TREASUREHUNTIAP_1", "TreasureHuntProductPurchaseSuccess:TREASUREHUNTIAP_1"),
            ("Log_TreasureHuntProductPurchaseFail", () => AnalyticsManager.Log_TreasureHuntProductPurchaseFail(IAPProductType.TREASUREHUNTIAP_1), "TreasureHuntProductPurchaseFail ProductId=TREASUREHUNTIAP_1", "TreasureHuntProductPurchaseFail:TREASUREHUNTIAP_1"),
        });
    }

    /// <summary>
    /// The same two handler calls have to end in different families. In normal mode the design ids
    /// end with the game-wide level 25; in the food truck mode they carry the event id FT7 and end
    /// with the event level 5.
    /// </summary>
    [Theory]
    [InlineData(ModeType.NORMAL_MODE, "BoosterUsedIngame:WAITER:25", "BoosterUsedPregame:DOUBLE_COINS:25")]
    [InlineData(ModeType.FOODTRUCK_EVENT_MODE, "FoodTruckBoosterUsedIngame:FT7:WAITER:5", "FoodTruckBoosterUsedPregame:FT7:DOUBLE_COINS:5")]
    public void BoosterUseIsReportedInTheFamilyOfTheCurrentMode(ModeType mode, string ingame, string pregame)
    {
        var modeObject = new SceneObject("Mode");
        // Both cases use a NormalMode component and change only its modeType, so the choice of
        // family is shown to follow that field and not the class of the mode.
        var current = modeObject.AddComponent<NormalMode>();
        current.modeType = mode;
        // The GameManager was created in the constructor, so the instance exists here. The mode
        // has to be set before the handler is called, because the handler is given only the
        // booster.
        GameManager.Instance!.currentMode = current;
        var boosters = new SceneObject("BoostersHandler").AddComponent<BoostersHandler>();

        boosters.AnalyticsEvent_UseInGameBooster(BoosterType.WAITER);
        boosters.AnalyticsEvent_UsePregameBooster(BoosterType.DOUBLE_COINS);

        // The comparison is ordered and complete: in-game use first, pregame use second. An event
        // sent to both families at once would add an id and fail.
        Assert.Equal(new[] { ingame, pregame }, _analytics.DesignIds());
    }

    /// <summary>
    /// Every restaurant gets 20 levels, which keeps the game-wide number easy to work out: 1 × 20 +
    /// 5 = 25 for level 5 of the second one. Changing the 20 would change UniqueLevelNo and the
    /// ending of many design ids.
    /// </summary>
    private static RestaurantLevelCountInfo Restaurant(int world, int restaurant) => new()
    {
        worldId = world, restaurantId = restaurant, numberOfLevelsInRestaurant = 20, restaurantAvailabilityState = RestaurantAvailabilityState.AVAILABLE,
    };

    /// <summary>
    /// Runs each call alone and lists every row whose first-service event or design id differs, and every
    /// operation of the family that the table leaves out.
    /// </summary>
    private void AssertTable(Type family, (string Operation, Action Call, string First, string Design)[] rows)
    {
        // Differences are collected instead of asserted one by one, so a single run shows every
        // row that is off and not just the first.
        var faults = new List<string>();
        foreach (var (operation, call, first, design) in rows)
        {
            // Moves the starting point of both lists past the events of earlier rows. Without it
            // each row would also see everything sent before it.
            _analytics.Mark();
            // Rows run in order against the same player and scene, so a call that changed them
            // would affect the rows after it. An exception thrown here ends the test at once,
            // before the collected differences are reported.
            call();
            // Joining all events makes the count part of the comparison: a call that sends nothing
            // gives an empty string, and one that sends two gives both texts with a bar between
            // them. Neither equals the text of a single expected event.
            var sentFirst = string.Join(" | ", _analytics.FirstEvents());
            var sentDesign = string.Join(" | ", _analytics.DesignIds());
            // One differing service is enough to report the row, and the message then shows both
            // services, so it is clear which of the two is off.
            if (sentFirst != first || sentDesign != design)
            {
                faults.Add($"{operation}: expected  {first}  /  {design}\n     sent  {sentFirst}  /  {sentDesign}");
            }
        }

        // A set, because an operation may have several rows, as LogDailyDealsRereshed has for its
        // two durations; one row is enough to count as covered.
        var tabled = rows.Select(r => r.Operation).ToHashSet();
        // Looks up the family's operations in the catalogue and reports those without a row. An
        // operation added to the catalogue therefore fails this check until a row is written for
        // it. Names are compared exactly, so the first column of a row must match the catalogue's
        // spelling.
        faults.AddRange(AnalyticsCatalogue.Rows(family).Select(r => r.Operation).Where(o => !tabled.Contains(o)).Select(o => o + ": not in the table"));
        // The only assertion of the helper. Its message lists each difference with the expected
        // and the sent text on separate lines, followed by the operations that have no row.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
