using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the start scene "Home UI" as it is authored: the common canvas, the start-up sequencer with its
/// inactive manager objects and its initialisation list, the scene's UI registry and the start screen.
/// </summary>
public static class HomeUiSceneBuilder
{
    /// <summary>Keep-alive ids of the objects that outlive this scene.</summary>
    public const int CommonCanvasKeepAliveId = 1;
    public const int ManagersKeepAliveId = 2;
    public const int SceneLoaderKeepAliveId = 3;

    /// <summary>A debug build started with PANTRYWICK_PROFILE=TEST (or PRODUCTION_TEST) runs under that profile.</summary>
    public const string ProfileVariable = "PANTRYWICK_PROFILE";

    public static void Register() => SceneManager.Register(SceneLoader.HomeUISceneName, Build);

    public static void Build(Scene scene)
    {
        BuildCommonCanvas();

        var managerInitObject = new SceneObject("ManagerInit");
        var managerInit = managerInitObject.AddComponent<ManagerInit>();

        var managers = new SceneObject("Managers");
        managers.AddComponent<DDOL>().id = ManagersKeepAliveId;
        managerInit.managersParent = managers;

        var profileSetter = ManagerObjects.Add<DevelopmentProfileSetter>(managers, "DevelopmentProfileSetter");
        profileSetter.developmentProfileSettings = CreateDevelopmentProfileSettings();
        var clock = ManagerObjects.Add<ClockManager>(managers, "ClockManager");
        var services = StartupServicesBuilder.Build(managers);

        // A new record takes its lives from the lives manager, so it wakes before the save loads.
        var lives = ManagerObjects.Add<MetaSystemManager>(managers, "MetaSystemManager");
        lives.metaSystemData = MetaSystemData.Load(MetaSystemData.DefaultPath);
        var dailySpin = ManagerObjects.Add<DailySpinManager>(managers, "DailySpinManager");
        dailySpin.dailySpinDataSO = DailySpinDataSo.Load(DailySpinDataSo.DefaultPath);
        var dailyDeals = ManagerObjects.Add<DailyDealsManager>(managers, "DailyDealsManager");
        dailyDeals.localDailyDealsMainDataSO = DailyDealsMainDataSO.Load(DailyDealsMainDataSO.DefaultPath);

        // A new record draws the login reward's picks from its calendar, so that manager wakes before the save loads.
        var dailyReward = ManagerObjects.Add<DailyRewardManager>(managers, "DailyRewardManager");
        dailyReward.dailyRewardDataSO = DailyRewardDataSO.Load(DailyRewardDataSO.DefaultPath);

        // A new or repaired save takes the closet's default outfit, so the catalogue is set with the scene; the
        // closet's own step, after the asset manager's, confirms it from the closet content.
        var closet = Brask.ClosetSystem.ClosetSystemBuilder.Build(ManagerObjects.Add(managers, "ClosetSystemManager"), Brask.ClosetSystem.ClosetSystemBundleDataSO.LoadShipped());

        // The save loads after the profile and the clock (a new record reads the game clock's counter).
        // A new record draws its free booster from the booster shop while the save loads.
        var boosterShop = ManagerObjects.Add<BoosterShopManager>(managers, "BoosterShopManager");
        var dataManager = ManagerObjects.Add<DataManager>(managers, "DataManager");
        dataManager.developmentProfileSettings = profileSetter.developmentProfileSettings;
        dataManager.gameData = GameData.Load(GameData.DefaultPath);
        dataManager.commonSpriteData = CommonSpriteData.Load();
        dataManager.currencyConversionHandler = ManagerObjects.Add<CurrencyConversionHandler>(managers, "CurrencyConversionHandler");
        dataManager.analyticsDays = new List<int> { 1, 2, 3, 7, 14, 30 };
        ManagerObjects.Add<SoundManager>(managers, "SoundManager");
        var commonBundles = ManagerObjects.Add<CommonBundleManager>(managers, "CommonBundleManager");
        ShopPackGrants.Build(managers);
        NoAdsOfferGrant.Build(managers);
        LaunchOffersManager.Build(managers);
        MoreOffersGrants.Build(managers, MoreOffersData.Load());
        TokenShopGrants.Build(managers);
        var localization = ManagerObjects.Add<GameLocalizationManager>(managers, "GameLocalizationManager");
        var accounts = AccountServicesBuilder.Build(managers);
        var store = StoreServicesBuilder.Build(managers);

        // A purchase and an upload ask the service they need, not an internet address: the local ones answer offline.
        ServiceAnswerChecker.Add(services.internetChecker, InternetCheckMethodType.STORE_SERVICE, () => store.purchaseService?.CanAnswer == true);
        ServiceAnswerChecker.Add(services.internetChecker, InternetCheckMethodType.BACKEND_SERVICE, () => accounts.playFabManager.backend?.CanAnswer == true);
        var social = SocialLoginBuilder.Build(managers, accounts);
        var profile = PlayerProfileBuilder.Build(managers);
        var game = LevelManagersBuilder.Build(managers);
        var boosterRecommendation = LevelManagersBuilder.BuildBoosterRecommendation(managers);
        var ads = AdServicesBuilder.Build(managers);
        var dailyMissions = Brask.DailyMission.DailyMissionBuilder.Build(managers);
        var rewardRoad = ManagerObjects.Add<RewardRoadManager>(managers, "RewardRoadManager");
        var specialOffers = ManagerObjects.Add<SpecialOfferHandler>(managers, "SpecialOfferHandler");
        var restaurantOffers = ManagerObjects.Add<RestaurantOfferManager>(managers, "RestaurantOfferManager");
        var notifications = NotificationsBuilder.Build(managers);
        var mails = ManagerObjects.Add<SystemMailsManager>(managers, "SystemMailsManager");
        mails.localSystemMailsData = LocalSystemMailsData.Load(LocalSystemMailsData.DefaultPath);
        mails.baseSystemMailTagsModifiers.Add(mails.SceneObject.AddComponent<PlayerNameSystemMailTagModifier>());
        var tokenEvent = TokenEventBuilder.Build(managers);

        // A new record takes the event's lives from its tuning, so the event manager is among the objects woken before the save loads.
        var weeklyEvent = ManagerObjects.Add<FoodTruckEventManager>(managers, "FoodTruckEventManager");
        weeklyEvent.eventSystemData = EventSystemData.Load(EventSystemData.DefaultPath);
        weeklyEvent.foodTruckEventMode = game.SceneObject.GetComponent<FoodTruckEventMode>();
        var dailyTasks = DailyTaskManagerBuilder.Build(managers);
        var dailyTaskFixer = ManagerObjects.Add<PlayerDataFixer>(managers, "PlayerDataFixer");
        var taskFixes = ManagerObjects.Add<RestaurantTaskFixes>(managers, "RestaurantTaskFixes");
        taskFixes.restaurnatFixIDDatas = RestaurantTaskFixes.ShippedRestaurants();

        var sceneLoaderObject = new SceneObject("SceneLoader");
        sceneLoaderObject.AddComponent<DDOL>().id = SceneLoaderKeepAliveId;
        sceneLoaderObject.AddComponent<SceneLoader>();

        // The development profile comes first: everything after it, the save included, may read its switches.
        managerInit.managerInitInfos = new List<ManagerInitInfo>
        {
            new(profileSetter, ManagerType.ASYNCH),
            new(clock, ManagerType.SERIAL),

            // Analytics starts the remote-configuration fetch before any reader; content comes before the catalogue.
            new(services.analyticsManager, ManagerType.ASYNCH),
            new(services.adjustManager, ManagerType.SERIAL),
            new(lives, ManagerType.SERIAL),
            new(dataManager, ManagerType.ASYNCH),

            // The daily missions open by the loaded progress level and read their remote record.
            new(dailyMissions, ManagerType.SERIAL),
            new(services.assetManager, ManagerType.SERIAL),
            new(commonBundles, ManagerType.ASYNCH),
            new(services.gameInfoManager, ManagerType.ASYNCH),
            new(closet, ManagerType.ASYNCH),
            new(services.internetChecker, ManagerType.ASYNCH),
            new(services.gameForceUpdateManager, ManagerType.ASYNCH),

            // The reward road's downloadable content; start-up goes on without it after a few failed attempts.
            new(rewardRoad, ManagerType.ASYNCH),

            // The special offers read their remote record and need the loaded save for what was bought.
            new(specialOffers, ManagerType.SERIAL),
            // The restaurant and food-truck offers' content loads in the background after one frame.
            new(restaurantOffers, ManagerType.ASYNCH),

            // The first launch's language and consent questions, after the remote records they read.
            new(localization, ManagerType.ASYNCH),

            // Ads start after the consent question, so the mediation service hears the player's answer.
            new(ads, ManagerType.SERIAL),

            // The backend login needs the loaded save and the login type the game login settles.
            new(social, ManagerType.ASYNCH),
            new(accounts.gameLoginManager, ManagerType.ASYNCH),
            new(accounts.playFabManager, ManagerType.ASYNCH),

            // The inbox checks account conditions against the login just made; its fetch waits for a later login.
            new(mails, ManagerType.SERIAL),

            // The token event reads its remote record and its slot, and loads its record when it runs for the player.
            new(tokenEvent, ManagerType.SERIAL),

            // The weekly event's calendar is waited for; its content downloads beside the rest of start-up.
            new(weeklyEvent, ManagerType.ASYNCH),

            // The profile's catalogue makes a first profile in the loaded save.
            new(profile, ManagerType.ASYNCH),
            new(services.downloadManager, ManagerType.ASYNCH),

            // Saved task lists are repaired against the content before the map can show them.
            new(taskFixes, ManagerType.ASYNCH),
            new(dailyReward, ManagerType.SERIAL),
            new(boosterRecommendation, ManagerType.SERIAL),
            new(boosterShop, ManagerType.SERIAL),

            // Delivered and clicked notifications are reported once analytics runs and the save is loaded.
            new(notifications, ManagerType.SERIAL),

            // The spin's state needs the loaded save and the remote records.
            new(dailySpin, ManagerType.SERIAL),

            // The deals read the remote record, the loaded progress and the catalogue's level numbers.
            new(dailyDeals, ManagerType.SERIAL),
            // A daily-task record that never rolled a chest starts over, then the manager loads today's tasks.
            new(dailyTaskFixer, ManagerType.SERIAL),
            new(dailyTasks, ManagerType.SERIAL),
        };

        var mainView = StartScreenBuilder.Build();
        mainView.introAnimationView = IntroAnimationViewBuilder.Build();
        var downloadPanel = StartScreenBuilder.BuildDownloadPanel((RectTransform)mainView.Transform);
        services.downloadManager.mainDownloadProgressView = downloadPanel;

        var homeUi = new SceneObject("HomeUIManager").AddComponent<HomeUIManager>();
        homeUi.panelMainView = mainView;
        homeUi.panelMainDownloadProgressView = downloadPanel;
        StartPopupsBuilder.BuildInternetIndication((RectTransform)mainView.Transform);
        homeUi.panelAdConcentView = StartPopupsBuilder.BuildConsentView(mainView.Transform, dataManager.gameData);
        homeUi.panelForceUpdateView = StartPopupsBuilder.BuildForceUpdateView(mainView.Transform);
        homeUi.panelPlayLevelSetView = PlayLevelSetViewBuilder.Build((RectTransform)mainView.Transform, profileSetter.developmentProfileSettings.developmentProfileTypeOfProject);
    }

    /// <summary>The profiles shipped with the game; the build uses the production one.</summary>
    internal static DevelopmentProfileSettings CreateDevelopmentProfileSettings()
    {
        var production = new DevelopmentProfile
        {
            isPlayTutorial = true,
            isForceUpdateAllowed = true,
            isAdAvailable = true,
            timeIntervalInMinForRemoteConfigUpdate = 60f,
        };
        var productionTest = new DevelopmentProfile
        {
            isPlayTutorial = true,
            isForceUpdateAllowed = true,
            isAdAvailable = true,
            isShowMainSettingsView = true,
            isLogAnalyticsEvents = true,
        };
        var test = new DevelopmentProfile
        {
            isPlayTutorial = true,
            isAdAvailable = true,
            isShowMainSettingsView = true,
            isShowMainViewDataChangePanel = true,
            isShowGamePauseTestView = true,
            isShowRestaurantUpgradeTestView = true,
            isGameplayLogsOn = true,
            isLogAnalyticsEvents = true,
            isEditorKeyboardKeyPressOn = true,
            canShowEventScreenTestPanel = true,
            canShowTokenEventTestPanel = true,
            isShowDailySpinTestPanel = true,
            isShowDailyRewardsTestPanel = true,
            canShowDailyTaskTestPanel = true,
            canShowAdGemsTestPanel = true,
        };

        var settings = new DevelopmentProfileSettings
        {
            developmentProfileDatas =
            {
                new DevelopmentProfileData(DevelopmentProfileType.TEST, test),
                new DevelopmentProfileData(DevelopmentProfileType.PRODUCTION, production),
                new DevelopmentProfileData(DevelopmentProfileType.PRODUCTION_TEST, productionTest),
            },
            developmentProfileTypeOfProject = DevelopmentProfileType.PRODUCTION,
            developmentProfile = production,
        };
        if (RunProfile.Type is { } chosen)
        {
            settings.developmentProfileTypeOfProject = chosen;
            settings.SetCurrentDevelopmentProfile();
            return settings;
        }

#if DEBUG
        ApplyProfileOverride(settings, Environment.GetEnvironmentVariable(ProfileVariable));
#endif
        return settings;
    }

    /// <summary>Chooses the named profile type; an unknown name is reported and the build's type stays.</summary>
    internal static void ApplyProfileOverride(DevelopmentProfileSettings settings, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        if (!Enum.GetNames<DevelopmentProfileType>().Contains(name, StringComparer.Ordinal))
        {
            Log.Warning($"{ProfileVariable}=\"{name}\" is not a profile type (TEST, PRODUCTION, PRODUCTION_TEST); the build's profile {settings.developmentProfileTypeOfProject} is used");
            return;
        }

        settings.developmentProfileTypeOfProject = Enum.Parse<DevelopmentProfileType>(name);
        settings.SetCurrentDevelopmentProfile();
    }

    private static void BuildCommonCanvas()
    {
        var canvasRect = RectTransform.Create("CommonCanvas");
        var canvas = canvasRect.SceneObject;
        canvas.AddComponent<DDOL>().id = CommonCanvasKeepAliveId;
        var commonUi = canvas.AddComponent<CommonUIManger>();
        CommonCanvasBuilder.Build(canvasRect, commonUi);
        BootViewsBuilder.Build(canvasRect, commonUi);
        CommonCanvasBuilder.BuildTopLayer(canvasRect, commonUi);
        commonUi.fpsView = new SceneObject("FPSView", canvas);
        commonUi.fpsView.SetActive(false);
        commonUi.reporter = new SceneObject("Reporter", canvas);
        commonUi.reporter.SetActive(false);
    }
}
