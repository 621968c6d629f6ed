/*
 * Registers one scene per entry in Views, all built over the same sample level so the views can be
 * compared on equal data. Build sets up the camera, in-memory player data, managers, canvas and
 * popups, then leaves a closure in LevelViewsGallery.open. That closure initialises the level,
 * gives the HUD some mid-level progress and switches on the view name to open one popup or effect.
 * State passes between the phases through captured locals, chiefly the HUD, the level manager, the
 * gameplay data and the sample level. Popups that read the gameplay data get it filled in just
 * before they are shown.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Developer scenes that show one level view each over a sample hard level (two goals, a rule, rewards), without
/// the start-up or the kitchen: "LevelViews HUD", "... Strip", "... PreLevel", "... Pause", "... GoalsMissed",
/// "... RuleBroken", "... Replay", "... Won", "... Chest" and "... Flights" (the fly effects and the combo toast). Nothing is saved.
/// </summary>
public static class LevelViewsSceneBuilder
{
    public const string Prefix = "LevelViews ";

    /// <summary>
    /// Each name here needs a matching case in Build's switch. "HUD" is the exception: it has no
    /// case and shows the bare HUD that every view starts from.
    /// </summary>
    public static readonly string[] Views = { "HUD", "Strip", "PreLevel", "Pause", "LifeLoss", "GoalsMissed", "RuleBroken", "Replay", "Won", "Chest", "Flights", "MiniShop", "BoosterPurchase" };

    public static void Register()
    {
        foreach (var view in Views)
        {
            SceneManager.Register(Prefix + view, _ => Build(view));
        }
    }

    /// <summary>
    /// Builds a fresh level on each call: 95 seconds, a no-burn rule, goals of 120 coins and 12
    /// dishes, and a reward of 5 gems. The order of the goals matters, because Build sets progress
    /// by index, coins first and dishes second.
    /// </summary>
    public static LevelInfo SampleLevel()
    {
        var info = new LevelInfo { level = new Level(1, 1, 5), levelType = LevelType.HARD };
        info.levelConstraintInfo.levelRunTime = 95f;
        info.levelConstraintInfo.otherConstraints.Add(EventBasedConstraintType.NO_FOOD_BURN);
        info.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.COINS, goalTarget = 120 });
        info.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.DISHES, goalTarget = 12 });
        info.levelRewardInfos.Add(new LevelRewardInfo { rewardType = RewardType.GEM, amount = 5 });
        info.introText = "LevelIntro_W1R1L5";
        return info;
    }

    private static void Build(string which)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = FxGallerySceneBuilder.Honey;
        camera.OrthographicSize = 5.4f;

        var data = new SceneObject("GalleryData").AddComponent<DataManager>();
        data.playerData = new PlayerData { coin = 1000, gem = 25, star = 4, levelLoosePlayerData = new LevelLoosePlayerData() };
        // Gives 2 of each stocked booster except the waiter, which gets 0, so stocked and empty
        // buttons can be seen side by side.
        foreach (var type in PlayerData.StockedBoosterTypes)
        {
            data.playerData.boosterQuantityDatas.Add(new BoosterQuantityData(type, type == BoosterType.WAITER ? 0 : 2));
        }

        data.commonSpriteData = CommonSpriteData.Load();
        Brask.ClosetSystem.ClosetSystemBuilder.BuildStandAlone();
        data.gameData = GameData.Load(Path.Combine(AssetPaths.Root, "data", "GameData.json"));
        // The offer comes from the defaults file on disk, so the second-chance popups have
        // something to sell without fetching a remote configuration.
        var offer = RemoteConfigData.LoadDefaults(Path.Combine(AssetPaths.Root, "data", StartupServicesBuilder.RemoteConfigDefaultsFileName)).AddCustomerConfigData;

        var level = SampleLevel();
        var game = new SceneObject("GameManager").AddComponent<GameManager>();
        game.currentLevel = new Level(level.level);

        // The token event runs, and the level has collected a few tokens, so its counters show.
        TokenEventGalleryStart.RunShippedEvent(game.SceneObject, announced: false).tokenHandler.AddTokenGameplayProgress(4, TokenType.Shell);
        var restaurant = new SceneObject("GalleryRestaurant").AddComponent<RestaurantManager>();
        // The level list holds just the sample level, the same object that the closure later gives
        // to the level manager.
        restaurant.currentRestaurantLevelsData = new LevelsInfo { levelsOfInfo = { level } };

        var managers = new SceneObject("GameplayManagers");
        var gameplay = managers.AddComponent<GameplayManager>();
        gameplay.mainGameplayCam = camera;
        managers.AddComponent<InGameTimeManager>();
        var levelManager = managers.AddComponent<LevelManager>();
        GamePlaySceneBuilder.BuildLevelRules(managers, levelManager);
        managers.AddComponent<InputManager>();
        var combo = managers.AddComponent<ComboManager>();
        var ui = managers.AddComponent<GameplayUIManager>();

        var canvasRect = RectTransform.Create("GameplayCanvas");
        // The HUD and the level's popups are laid out in the reference resolution: all of it stays on screen.
        canvasRect.SceneObject.AddComponent<Canvas>().ScreenMatchMode = CanvasScreenMatchMode.Expand;
        ui.panelGraphicRayCasters.Add(canvasRect.SceneObject.AddComponent<GraphicRaycaster>());
        UiKit.Image("Kitchen", canvasRect, "backgrounds/map-meadow.svg", new Vector2(1920f, 1080f)).SceneObject.AddComponent<BackgroundCover>();
        GameplayViewsBuilder.Build(canvasRect, ui);
        // Reads the gameplay panel that GameplayViewsBuilder.Build has just put on the UI manager,
        // so the boosters can only be built after that call. They are parented to the HUD, which
        // means that hiding the HUD hides them as well.
        var hudRect = (RectTransform)ui.panelGameplayView!.Transform;
        InLevelBoostersBuilder.Build(hudRect);
        ui.panelBoosterView = InLevelBoostersBuilder.BuildStartStrip(hudRect);
        // Both failure popups are given a source that returns the offer loaded above. It is set
        // before the closure can show either of them.
        ui.panelGoalNotReachedView!.GetComponent<GoalNotReachedView>()!.offerSource = () => offer;
        ui.panelConstrainFailSecondChanceView!.GetComponent<ConstrainFailSecondChanceView>()!.offerSource = () => offer;

        var hud = ui.GameplayView!;
        var shower = canvasRect.SceneObject.AddComponent<LevelViewsGallery>();
        shower.open = () =>
        {
            // The managers are awake now: the level's rules come up as a load would bring them.
            levelManager.currentLevelInfo = level;
            levelManager.InitLevel();
            gameplay.gameplayState = GameplayState.PLAYING;
            // Read only after InitLevel, since the statistics belong to the goal handler of the
            // level just initialised. Indexes 0 and 1 below rely on the sample level having two
            // goals.
            var statistics = levelManager.levelGoalHandler!.currentLevelGoalStatistics;
            var play = gameplay.gamePlayData;
            hud.ShowView();
            // Progress of 85 and 7 stays under the targets of 120 coins and 12 dishes, so the
            // level looks part-way through with neither goal met.
            statistics[0].currentCount = 85;
            statistics[1].currentCount = 7;
            // The counts were written straight into the statistics, so the counters are told to
            // redraw by hand. Inactive counters are skipped.
            foreach (var counter in hud.levelGoalGameplayViews.Where(c => c.SceneObject.ActiveSelf))
            {
                counter.OnStatisticsChange();
            }

            // Reports 75.4 of 95 seconds. The second number repeats the sample level's run time
            // and should change with it.
            EventManager.RaiseOnConstraintTimeUpdate(75.4f, 95f);
            // The combo is assigned directly instead of being earned by serving, so the HUD has to
            // be refreshed explicitly on the next line.
            combo.currentCombo = 4;
            hud.OnRefreshComboCount();
            // The HUD is already up with its sample progress at this point, and each case adds its
            // view on top. PreLevel, Won and Chest deactivate the HUD first because they are shown
            // without it.
            switch (which)
            {
                case "Strip":
                    hud.ShowPanelLevelGoalsViewWithInAnimation();
                    break;
                case "PreLevel":
                    hud.SceneObject.SetActive(false);
                    // The common canvas's curtains, built before the popup as at start-up, so the popup stands in front of them.
                    new SceneObject("CommonUI").AddComponent<CommonUIManger>().panelCurtainAnimationView = BootViewsBuilder.BuildCurtains(canvasRect);
                    PreLevelViewBuilder.Build(canvasRect).FillAndShow();
                    break;
                case "Pause":
                    ui.panelPauseView!.ShowView();
                    break;
                case "BoosterPurchase":
                    // An in-level booster button without stock: the game stands still under the popup.
                    BoosterPurchaseView.Open(BoosterType.INSTANT_COOK, true);
                    break;
                case "LifeLoss":
                    // Both callbacks are empty, so neither answer leaves the level or takes a life
                    // in this scene.
                    ui.panelConfirmationView!.ShowView("Leave the level? You will lose a life.", () => { }, () => { });
                    break;
                case "GoalsMissed":
                    play.violatedConstraint = ConstraintType.TIME;
                    // Lists both sample goals as failed, to match the unmet counts set above. The
                    // gameplay data must be filled before ShowView, as the popup is opened on the
                    // line after.
                    play.failedLevelGoalStatistics.AddRange(level.levelGoalInfo.levelGoalTypeInfos);
                    ui.panelGoalNotReachedView!.GetComponent<GoalNotReachedView>()!.ShowView();
                    break;
                case "RuleBroken":
                    play.violatedConstraint = ConstraintType.EVENT_BASED;
                    play.violatedEventBasedConstraint = EventBasedConstraintType.NO_FOOD_BURN;
                    // A world position left of and above the centre, standing for the spot in the
                    // kitchen where the rule was broken.
                    play.violatedEventBasedConstraintPositionTransform = new Vector3(-4f, 1.5f, 0f);
                    ui.panelConstraintFaillView!.ShowView();
                    break;
                case "Replay":
                    // Four lives left after the one the level took.
                    data.playerData.metaSystemPlayerData = new MetaSystemPlayerData { currentLives = 4 };
                    // Created only for this view and after the player's lives are set, so the
                    // manager starts with 4 lives already in the record.
                    new SceneObject("Lives").AddComponent<MetaSystemManager>();
                    ui.panelReplayView!.GetComponent<ReplayView>()!.ShowView();
                    break;
                case "Won":
                    hud.SceneObject.SetActive(false);
                    // The win flag, the coins and the rewards are all in place before the
                    // game-over view opens. The COIN reward repeats the 120 of levelCoins so that
                    // the two figures agree.
                    play.isWin = true;
                    play.levelCoins = 120;
                    play.levelRewards.Add(new LevelRewardInfo { rewardType = RewardType.COIN, amount = 120 });
                    play.levelRewards.Add(new LevelRewardInfo { rewardType = RewardType.GEM, amount = 5 });
                    play.levelRewards.Add(new LevelRewardInfo { rewardType = RewardType.STAR, amount = 2 });
                    statistics.Reverse();
                    ui.panelGameOverView!.GetComponent<GameOverView>()!.ShowView();
                    break;
                case "Flights":
                    hud.PlayFXFromWorld(FXType.Coin, new Vector3(-4f, -2f, 0f));
                    hud.PlayFXFromWorld(FXType.Dish, new Vector3(3f, -2f, 0f));
                    hud.PlayFXFromWorld(FXType.Like, new Vector3(6f, -1f, 0f));
                    // The toast is placed in HUD space, so the world point is converted first,
                    // while the three effects above take world positions directly. The text "4"
                    // matches the combo set earlier.
                    ui.panelComboFeedbackView!.ShowView("4", hud.WorldToHudPoint(new Vector3(0f, -1f, 0f)));
                    break;
                case "MiniShop":
                    ui.panelMiniShopView!.ShowView(ShopViewSourceType.SecondChace, null);
                    break;
                case "Chest":
                    hud.SceneObject.SetActive(false);
                    var chest = CommonChestAnimationViewBuilder.Build(canvasRect);
                    // Four different reward types in one chest, so the layout is seen with coins,
                    // gems, a booster and tickets together.
                    chest.ShowChestRewards(
                        new List<RewardQuantityInfo> { new(RewardType.COIN, 250), new(RewardType.GEM, 10), new(RewardType.BOOSTER_WAITER, 1), new(RewardType.TICKETS, 3) },
                        null, new Vector3(300f, -300f, 0f), null);
                    // Hands the chest to the gallery component as its autoTap target. This is
                    // possible only here, because the chest does not exist until this case runs.
                    shower.autoTap = chest;
                    break;
            }
        };
    }
}
