using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds "Map Scene": the map camera, the map's node (inactive until the start routine), the map's managers
/// with their start-up list and auto-open chain, and the map canvas with the home view and the quit popup.
/// The world itself is built from content by <see cref="IsomatricMap"/> during the start routine.
/// </summary>
public static class MapSceneBuilder
{
    /// <summary>
    /// The canvas units the map's views need: the widest popup (the shop's frame and its close button, 1,660) and
    /// the bottom row side by side, and the reference height for the left column of daily buttons over that row.
    /// </summary>
    public static readonly System.Numerics.Vector2 MinimumCanvasSize = new(1700f, 1080f);

    public const string QuitTitle = "Quit";
    public const string QuitQuestion = "Leave the game for now?";

    /// <summary>The sea around the island: what the camera shows beyond the map.</summary>
    public static readonly Color SeaColour = Color.ParseHex("#5FB7D6");

    public static void Register() => SceneManager.Register(SceneLoader.MapSceneName, Build);

    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Map Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 5.4f;
        camera.BackgroundColor = SeaColour;

        var mapParent = new SceneObject("MapParent");
        mapParent.SetActive(false);
        var map = mapParent.AddComponent<IsomatricMap>();

        var managers = new SceneObject("MapManagers");
        var panAndZoom = cameraObject.AddComponent<PanAndZoomCamera>();
        panAndZoom.cameraRef = camera;
        map.panAndZoomCamera = panAndZoom;
        var input = managers.AddComponent<MapInputHandler>();
        input.panAndZoomCamera = panAndZoom;
        var manager = managers.AddComponent<MapSceneManager>();
        manager.mapMainCamera = camera;
        manager.isomatricMap = map;
        manager.panAndZoomCamera = panAndZoom;
        manager.mapInputHandler = input;
        var tasks = managers.AddComponent<TaskManager>();
        var director = managers.AddComponent<CustomPlayableDirector>();
        manager.taskManager = tasks;
        panAndZoom.isTaskClipPlaying = () => director.IsAlive() && director.IsRunning;
        managers.AddComponent<MapDynamicTutorialManager>();

        var chain = managers.AddComponent<AutoOpenPopupHandler>();
        var spinChecker = AddAutoOpenCheckers(chain, managers);

        // Outfits granted on the map (road, deals, offers) are named and shown from the closet's catalogue.
        if (Brask.ClosetSystem.ClosetSystemManager.Instance == null)
        {
            Brask.ClosetSystem.ClosetSystemBuilder.BuildStandAlone(managers);
        }

        managers.AddComponent<AdMultiplierManager>().adMultiplierDataSO = AdMultiplierDataSO.Load(AdMultiplierDataSO.DefaultPath);
        var init = managers.AddComponent<MapSceneInit>();
        init.mapParent = mapParent;
        init.autoOpenPopupHandler = chain;
        init.mapInputHandler = input;
        init.managerInitInfos.Add(new ManagerInitInfo(chain, ManagerType.SERIAL));
        init.managerInitInfos.Add(new ManagerInitInfo(manager, ManagerType.ASYNCH));

        // The active tasks need the loaded areas' task lists.
        init.managerInitInfos.Add(new ManagerInitInfo(tasks, ManagerType.SERIAL));
        init.managerInitInfos.Add(new ManagerInitInfo(director, ManagerType.SERIAL));

        // The special offers are built onto the map once its home view exists; their content may download first.
        init.managerInitInfos.Add(new ManagerInitInfo(managers.AddComponent<SpecialOfferMapLoader>(), ManagerType.ASYNCH));

        input.inputButtonUI = BuildInputSurface();

        // The map's views are laid out for the 1920×1080 reference and need at least MinimumCanvasSize of it: a
        // portrait or very wide window scales the canvas down further, so nothing is cut or pushed onto another.
        var canvasRect = RectTransform.Create("MapSceneCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>().MinimumSize = MinimumCanvasSize;
        var raycaster = canvasRect.SceneObject.AddComponent<GraphicRaycaster>();

        var ui = managers.AddComponent<MapSceneUIManager>();
        ui.panelGraphicRayCasters.Add(raycaster);
        ui.isTaskClipPlaying = panAndZoom.isTaskClipPlaying;
        tasks.map = new RenovationMapLink(manager, ui);
        ui.mapRaruDialogueView = MapRaruDialogueViewBuilder.Build(canvasRect);
        var home = HomeViewBuilder.Build(canvasRect);
        ui.panelHomeView = home;
        ui.mapRaruDialogueView.canvasFollowObject!.keepClearOf = (RectTransform)home.Transform;
        ui.bottomBar = home.Transform.Find("BottomBar");
        ui.dailyMisssionUIManager = Brask.DailyMission.DailyMissionViewsBuilder.Build(managers, canvasRect, home);
        ui.dailyMissionChestAnimation = DailyMissionChestAnimationViewBuilder.Build(canvasRect);
        ui.panelGameQuitView = BuildQuitPopup(canvasRect);
        ui.panelLivesFullView = LivesViewsBuilder.BuildLivesFullView(canvasRect);
        ui.panelPreLevelView = PreLevelViewBuilder.GetOrBuild();
        ui.panelUpgradeShopView = UpgradeShop.ShopView;
        ui.panelCommonChestAnimationView = UpgradeShop.ChestView;
        ui.panelToDoTasksView = ToDoTaskViewBuilder.Build(canvasRect);
        ui.panelOutOfLeavesView = ToDoTaskViewBuilder.BuildOutOfLeaves(canvasRect);
        ui.panelGameCompleteView = ToDoTaskViewBuilder.BuildGameComplete(canvasRect);
        ui.panelRestaurantSelectionView = RestaurantSelectionViewBuilder.Build(canvasRect, raycaster);
        ui.panelWorldSelectionView = RestaurantSelectionViewBuilder.BuildWorldSelection(canvasRect);
        ui.panelPlayerProfileView = PlayerProfileViewsBuilder.BuildProfilePage(canvasRect);
        ui.panelPlayerProfileEditView = PlayerProfileViewsBuilder.BuildEditPopup(canvasRect);
        var topBarAvatar = home.SceneObject.GetComponentInChildren<PlayerProfileTopBarComponentView>(includeInactive: true);
        PlayerProfileViewsBuilder.Link(topBarAvatar, ui.panelPlayerProfileView, ui.panelPlayerProfileEditView);
        ui.panelSettingsView = SettingsViewBuilder.BuildSettings(canvasRect);
        ui.panelCreditView = SettingsViewBuilder.BuildCredits(canvasRect, CreditsData.Load());
        ui.panelRateUsView = RateUsViewsBuilder.BuildRateUs(canvasRect);
        ui.panelSocialMediaView = RateUsViewsBuilder.BuildSocialMedia(canvasRect, SocialMediaLinksData.Load());
        ui.panelShopView = ShopViewBuilder.BuildShop(canvasRect, ShopPacksData.Current.shopPackIAPDatas);
        managers.AddComponent<ShopOpeners>().shopView = ui.panelShopView;
        ui.panelMoreOffersView = MoreOffersViewBuilder.Build(canvasRect, MoreOffersGrants.Instance?.data.packs ?? MoreOffersData.Load().packs);
        managers.AddComponent<MoreOffersOpeners>().moreOffersView = ui.panelMoreOffersView;
        ui.panelLaunchOffersView = LaunchOffersViewBuilder.BuildPopup(canvasRect, LaunchOffersManager.Instance?.launchOffersData ?? LaunchOffersData.Load());
        var spinView = DailySpinViewBuilder.BuildSpinView(canvasRect);
        var spinRewardView = DailySpinViewBuilder.BuildRewardView(canvasRect);
        (ui.panelDailySpinView, ui.spinWheelRewardView) = (spinView, spinRewardView);
        var spinOpeners = managers.AddComponent<DailySpinOpeners>();
        (spinOpeners.spinView, spinOpeners.rewardView, spinOpeners.homeView) = (spinView, spinRewardView, home);
        spinView.homeView = home;
        spinChecker.openers = spinOpeners;
        ui.noAdsPushView = NoAdsViewBuilder.BuildPopup(canvasRect);
        ui.noAdsButton = NoAdsViewBuilder.BuildButton(home);
        ui.panelForceUpdateRewardClaimView = StartPopupsBuilder.BuildForceUpdateRewardClaimView(canvasRect);
        ui.panelMainSettingsHelperView = SettingsViewBuilder.BuildDeveloperView(canvasRect);
        DevPanelsBuilder.TokenTestPopup(canvasRect, ui.panelMainSettingsHelperView.Transform.Find("Panel")!, new Vector2(-145f, -470f));
        var dailyRewardUi = managers.AddComponent<DailyRewardUIManager>();
        dailyRewardUi.dailyRewardView = DailyRewardViewBuilder.Build(canvasRect, DailyRewardManager.Instance?.dailyRewardDataSO.daysRewardData.Count ?? 0);
        dailyRewardUi.homeView = dailyRewardUi.dailyRewardView.homeView = home;
        // The road comes before the multiplier popup, which opens over it.
        ui.panelRewardRoadView = RewardRoadViewBuilder.Build(canvasRect);
        ui.panelRewardRoadView.rewardDellmoorTutorial = RewardRoadLesson.Build(ui.panelRewardRoadView, canvasRect);
        // The task popup comes before the multiplier popup, which opens over it for a claim.
        ui.panelDailyTaskView = DailyTaskViewBuilder.BuildPopup(canvasRect, DailyTaskManager.Instance?.currentTaskCount ?? DailyTaskViewBuilder.DefaultTaskCount);
        ui.panelMultipliersView = MultiplierAdsViewBuilder.Build(canvasRect);
        ui.panelRestaurantOfferView = RestaurantOfferTemplates.BuildHost(canvasRect);
        ui.panelClosetShopView = Brask.ClosetSystem.ClosetViewBuilder.Build(canvasRect, out var screenShotMaker, managers);
        manager.screenShotMaker = screenShotMaker;
        ui.panelNewSkinObtainedView = NewSkinObtainedView.Build(canvasRect);
        ui.panelSystemMailsView = SystemMailsViewBuilder.BuildPopup(canvasRect);

        // The hunt reads its day and sets up its button and popup at every map arrival, once the progress has loaded.
        var hunt = TreasureHuntViewBuilder.Build(managers, canvasRect, home);
        ui.treasureHuntPopup = hunt.treasureHuntPopup;
        init.managerInitInfos.Add(new ManagerInitInfo(hunt, ManagerType.SERIAL));
        var huntChecker = chain.autoOpenableCheckers.OfType<TreasureHuntAutoOpenChecker>().Single();
        (huntChecker.handler, huntChecker.homeView) = (hunt, home);

        // The weekly event's screen, its button on the home view, and its return after an event level through the chain.
        ui.panelEventScreenView = EventScreenViewBuilder.Build(canvasRect, home);
        chain.autoOpenableCheckers.OfType<EventScreenAutoOpen>().Single().eventScreenView = ui.panelEventScreenView;
        TokenEventViewsBuilder.Build(canvasRect, home, ui, chain);
        var themes = RenderElementChangeViewBuilder.Build(canvasRect, raycaster);
        ui.panelRenderElementChangeView = themes;
        themes.taskManager = tasks;
        themes.clipDirector = director;
        input.themePanelOpener = themes.ShowView;
        manager.mapSceneData.spriteGlowMat ??= GlowMaterial();
        input.mapLongPressAnimation = BuildLongPressTimer(canvasRect);
        input.panAndZoomSettingsView = BuildCameraSettings(canvasRect, panAndZoom);
        MapLessons.Build(manager, home, canvasRect);
    }

    /// <summary>
    /// The map's popup chain in the order its popups are offered: story and what the player is owed first, then the
    /// daily features, the shop and rate-us, the offers and the closet. The pre-level member is not authored yet: its
    /// popup would close while the home view's Play already asks for it.
    /// </summary>
    private static DailySpinAutoOpenChecker AddAutoOpenCheckers(AutoOpenPopupHandler chain, SceneObject managers)
    {
        var list = chain.autoOpenableCheckers;
        list.Add(managers.AddComponent<StoryTriggerChecker>());
        list.Add(managers.AddComponent<ForceUpdateRewardClaimAutoOpenChecker>());

        // Back from an event level the event screen opens first and holds the chain until it closes.
        list.Add(managers.AddComponent<EventScreenAutoOpen>());
        list.Add(managers.AddComponent<EventAnnouncementAutoOpenChecker>());
        list.Add(managers.AddComponent<DeliveryAutoPopUpChecker>());
        list.Add(managers.AddComponent<DailyRewardAutoOpenChecker>());
        var spinChecker = managers.AddComponent<DailySpinAutoOpenChecker>();
        list.Add(spinChecker);
        list.Add(managers.AddComponent<DailyTaskAutoOpenChecker>());
        list.Add(managers.AddComponent<DailyMissionAutoOpenChecker>());
        list.Add(managers.AddComponent<RewardRoadAutoOpenChecker>());
        var upgrade = managers.AddComponent<UpgradeAutoOpenChecker>();
        upgrade.showAfterLevel = UpgradeShopAutoOpenFrom;
        list.Add(upgrade);
        var rateUs = managers.AddComponent<RateUsAutoOpenChecker>();
        rateUs.rateUsPromptLevels = RateUsPromptLevels();
        list.Add(rateUs);
        list.Add(managers.AddComponent<LaunchOfferAutoOpenChecker>());
        var noAdsChecker = managers.AddComponent<NoAdsAutoOpenChecker>();
        noAdsChecker.noAdsOfferPromptLevels = NoAdsOfferPromptLevels();
        list.Add(noAdsChecker);
        list.Add(managers.AddComponent<LimitedTimeOfferAutoOpenChecker>());
        BaseOfferAutoOpenChecker.AddRestaurantAndFoodTruckCheckers(chain, managers);
        list.Add(managers.AddComponent<DailyDealsAutoOpenChecker>());
        list.Add(managers.AddComponent<TreasureHuntAutoOpenChecker>());

        // The token event's roll invitation comes before its intro: the intro opening by the chain is what lets the roll
        // open, so it waits for the next visit rather than following the intro at once.
        list.Add(managers.AddComponent<TokenEventRollViewAutoOpenChecker>());
        list.Add(managers.AddComponent<TokenEventAnnouncementAutoOpenChecker>());
        list.Add(managers.AddComponent<TokenEventIntroAutoOpenChecker>());

        // The closet opens by itself once, when it unlocks, on a visit where the restaurant offer did not open its own popup.
        var closet = managers.AddComponent<ClosetViewAutoOpenChecker>();
        var offerDidNotOpen = managers.AddComponent<IsAutoOpenCheckerFailedMonoCondition>();
        offerDidNotOpen.targetChecker = list.OfType<RestaurantOfferAutoOpenChecker>().FirstOrDefault();
        var closetCondition = managers.AddComponent<AllMonoConditions>();
        closetCondition.conditions.Add(managers.AddComponent<ClosetUnlockedMonoCondition>());
        closetCondition.conditions.Add(offerDidNotOpen);
        closet.autoOpenCondition = closetCondition;
        list.Add(closet);
        return spinChecker;
    }

    /// <summary>After the first restaurant's upgrade lesson: from here a won level may open the shop on an affordable recommended upgrade.</summary>
    public static readonly Level UpgradeShopAutoOpenFrom = new(1, 1, 5);

    /// <summary>The levels at which rate-us is offered (once each, until the player gave feedback), where a restaurant has been enjoyed a while.</summary>
    public static List<Level> RateUsPromptLevels() => new()
    {
        new Level(1, 1, 8), new Level(1, 2, 8), new Level(1, 3, 8),
    };

    /// <summary>The levels at which the no-ads popup is pushed (once each), all past the interstitials' start.</summary>
    private static List<Level> NoAdsOfferPromptLevels() => new()
    {
        new Level(1, 1, 10), new Level(1, 1, 15), new Level(1, 2, 4), new Level(1, 2, 10), new Level(1, 3, 4), new Level(1, 3, 10),
    };

    /// <summary>The theme panel's highlight on the object being redecorated.</summary>
    private static Material GlowMaterial()
    {
        var glow = new Material("Glow", "SpriteGlow");
        glow.SetFloat("_Intensity", 0.7f);
        glow.SetFloat("_Speed", 0.8f);
        return glow;
    }

    /// <summary>The developer view of the camera's current setting, top left, hidden until F9: one slider row per value.</summary>
    private static PanAndZoomSettingsView BuildCameraSettings(RectTransform canvas, PanAndZoomCamera camera)
    {
        var panel = UiKit.Image("PanAndZoomSettingsView", canvas, "ui/panel.svg", new Vector2(760f, 470f), new Vector2(-520f, 160f));
        panel.RaycastTarget = true;
        var view = panel.SceneObject.AddComponent<PanAndZoomSettingsView>();
        view.panAndZoomCamera = camera;
        var rows = new (string Label, float Max, Action<float> Change, Action<ElementSetting> Refresh)[]
        {
            ("Pan at near", 1f, view.OnValueChange_PanSensitity, view.OnRefresh_PanSensitity),
            ("Pan at far", 1f, view.OnValueChange_PanSensitity_Y, view.OnRefresh_PanSensitity_Y),
            ("Pinch per pixel", 0.1f, view.OnValueChange_ScrollSensitivity, view.OnRefresh_ScrollSensitivity),
            ("Inertia", 5f, view.OnValueChange_CamPanInertia, view.OnRefresh_CamPanInertia),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            var (label, max, change, refresh) = rows[i];
            var row = UiKit.Rect(label, panel.Transform, new Vector2(720f, 100f), new Vector2(0f, 165f - (i * 105f)));
            UiKit.Label("Name", row, label, 28f, new Vector2(230f, 44f), new Vector2(-235f, 18f), alignment: TextAnchor.MiddleLeft);
            var setting = row.SceneObject.AddComponent<ElementSetting>();
            setting.maxValueOfSlider = max;
            setting.rangeText = UiKit.Label("Range", row, string.Empty, 22f, new Vector2(230f, 34f), new Vector2(-235f, -22f), UiPalette.Walnut, alignment: TextAnchor.MiddleLeft);
            setting.sliderOfSetting = DevPanelKit.Slider(row, new Vector2(330f, 34f), new Vector2(75f, 0f));
            setting.sliderOfSetting.OnValueChanged.AddListener(_ => setting.OnValueChange());
            setting.currentValueText = UiKit.Label("Value", row, "0", 28f, new Vector2(100f, 50f), new Vector2(305f, 0f));
            setting.actionToCall.AddListener(change);
            setting.refreshActionToCall.AddListener(refresh);
        }

        panel.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The map's touch surface: a canvas of its own below the map canvas, so switching the panels' input off
    /// leaves the map's gate to <see cref="MapInputHandler"/>, and any panel element takes a press before it.
    /// </summary>
    private static InputButtonUI BuildInputSurface()
    {
        var canvasRect = RectTransform.Create("MapInputCanvas");
        var canvas = canvasRect.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = -100;
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var surface = UiKit.Fill("InputButtonUI", canvasRect, new Color(0f, 0f, 0f, 0f));
        return surface.SceneObject.AddComponent<InputButtonUI>();
    }

    private static MapLongPressAnimation BuildLongPressTimer(RectTransform canvas)
    {
        var holder = UiKit.Fill("MapLongPressAnimation", canvas);
        var timer = holder.SceneObject.AddComponent<MapLongPressAnimation>();
        var ring = UiKit.Image("Ring", holder, "ui/ring-frame.svg", new Vector2(150f, 150f)).RectTransform;
        var fill = UiKit.Image("Fill", ring, "ui/ring-fill.svg", new Vector2(150f, 150f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 0f;
        timer.targetTransform = ring;
        timer.redererOfFillImage = fill;
        holder.SceneObject.SetActive(false);
        return timer;
    }

    private static GameQuitView BuildQuitPopup(RectTransform canvas)
    {
        var view = UiKit.Popup<GameQuitView>("GameQuitView", canvas, QuitTitle, new Vector2(820f, 520f), out var frame);
        if (view.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } title)
        {
            LocalizedLabel.Localized(title, QuitTitle);
        }

        var question = UiKit.Label("Question", frame, QuitQuestion, 44f, new Vector2(700f, 160f), new Vector2(0f, 40f));
        LocalizedLabel.Localized(question, QuitQuestion);
        var yes = UiKit.Button("YesButton", frame, "red", "Yes", new Vector2(280f, 120f), new Vector2(-170f, -150f), view.OnButtonClick_Yes, 44f);
        var no = UiKit.Button("NoButton", frame, "green", "No", new Vector2(280f, 120f), new Vector2(170f, -150f), view.OnButtonClick_No, 44f);
        foreach (var button in new[] { yes, no })
        {
            button.SceneObject.AddComponent<ButtonSound>();
            LocalizedLabel.LocalizeButton(button);
        }

        return view;
    }
}
