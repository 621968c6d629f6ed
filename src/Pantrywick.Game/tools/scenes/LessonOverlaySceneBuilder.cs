/*
 * Registers one developer scene per entry in Shots and builds it in two phases. Build first lays
 * down the objects synchronously: camera, in-memory player data, a one-goal level, the gameplay
 * managers, the HUD and the restaurant. It then hands a closure to LevelViewsGallery.open, and
 * that closure starts the level, shows the HUD and puts up either the lesson or the paid coin
 * bags. The closure works on the locals captured during the first phase, so the managers and views
 * must exist before it runs. The shot name is the only input, and it is compared in both phases.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Developer scenes that show the lesson overlay over world 1's bakery with its level HUD, without the start-up:
/// "LessonOverlay Oven" (a lesson step on the oven, dimmed, ring, hand and bubble with the chef), "... Hand" (the
/// same step in hand mode, before the first background tap) and "... Timer" (an arrow at the HUD's timer, the
/// bubble beside it, a second highlight on the oven) and "... CoinBags" (no lesson: all four bags paid and left,
/// so the coin-bag hand comes up over them 3 s in). Nothing is saved.
/// </summary>
public static class LessonOverlaySceneBuilder
{
    public const string Prefix = "LessonOverlay ";

    public static readonly string[] Shots = { "Oven", "Hand", "Timer", "CoinBags" };

    public static void Register()
    {
        // The scene name is the prefix plus the shot, for example "LessonOverlay Timer", while
        // Build receives only "Timer". The string comparisons further down therefore have to match
        // the entries of Shots exactly.
        foreach (var shot in Shots)
        {
            SceneManager.Register(Prefix + shot, _ => Build(shot));
        }
    }

    private static void Build(string which)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 5.4f;
        var widthSetter = cameraObject.AddComponent<WorldWidthSetter>();
        widthSetter.targetCamera = camera;

        var data = new SceneObject("GalleryData").AddComponent<DataManager>();
        data.playerData = new PlayerData { coin = 1000, gem = 25, star = 4, levelLoosePlayerData = new LevelLoosePlayerData() };
        data.commonSpriteData = CommonSpriteData.Load();
        data.gameData = GameData.Load(Path.Combine(AssetPaths.Root, "data", "GameData.json"));
        Brask.ClosetSystem.ClosetSystemBuilder.BuildStandAlone();

        var level = new LevelInfo { level = new Level(1, 1, 1), levelType = LevelType.NORMAL };
        // The run time of 90 is repeated as the total in the timer update below, so change both
        // together.
        level.levelConstraintInfo.levelRunTime = 90f;
        level.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.COINS, goalTarget = 60 });
        var game = new SceneObject("GameManager").AddComponent<GameManager>();
        game.currentLevel = new Level(level.level);

        var restaurants = new SceneObject("GalleryRestaurant").AddComponent<RestaurantManager>();
        restaurants.currentRestaurantData = RestaurantDataReader.Load("data/W1R1Data.json");
        restaurants.currentRestaurantLevelsData = new LevelsInfo { levelsOfInfo = { level } };

        var managers = new SceneObject("GameplayManagers");
        var gameplay = managers.AddComponent<GameplayManager>();
        gameplay.mainGameplayCam = camera;
        gameplay.mainGameplayCamWorldWidthSetter = widthSetter;
        managers.AddComponent<InGameTimeManager>();
        var levelManager = managers.AddComponent<LevelManager>();
        GamePlaySceneBuilder.BuildLevelRules(managers, levelManager);
        managers.AddComponent<InputManager>();
        managers.AddComponent<ComboManager>().gameplayCamera = camera;
        var ui = managers.AddComponent<GameplayUIManager>();
        // Customers are built for this shot alone, because it pays at their slots. The lesson
        // shots need only the kitchen and the HUD.
        if (which == "CoinBags")
        {
            GamePlaySceneBuilder.BuildCustomers(managers);
        }

        var canvasRect = RectTransform.Create("GameplayCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>().ScreenMatchMode = CanvasScreenMatchMode.Expand;
        ui.panelGraphicRayCasters.Add(canvasRect.SceneObject.AddComponent<GraphicRaycaster>());
        GameplayViewsBuilder.Build(canvasRect, ui);

        var commonRect = RectTransform.Create("CommonCanvas");
        var common = commonRect.SceneObject.AddComponent<CommonUIManger>();
        CommonCanvasBuilder.Build(commonRect, common);

        var template = restaurants.currentRestaurantData.restaurantPrefab;
        // Without a restaurant prefab the restaurant stays null. The closure reads it through
        // null-conditional calls, so the HUD still opens, but with no oven to point at and no
        // slots to pay.
        var restaurant = template != null ? Restaurant.Instantiate(template) : null;
        restaurants.currentOpenRestaurant = restaurant;

        var shower = canvasRect.SceneObject.AddComponent<LevelViewsGallery>();
        // The order matters here: the level info is set before InitLevel reads the level, and the
        // state becomes PLAYING before the HUD is shown. The timer update is raised last, once the
        // view that displays it is up.
        shower.open = () =>
        {
            gameplay.OnInitCameras();
            levelManager.currentLevelInfo = level;
            levelManager.InitLevel();
            gameplay.gameplayState = GameplayState.PLAYING;
            ui.GameplayView!.ShowView();
            // Shows a clock with 84.2 of the level's 90 seconds, so the timer looks already
            // running.
            EventManager.RaiseOnConstraintTimeUpdate(84.2f, 90f);

            if (which == "CoinBags")
            {
                restaurant?.customerHandler?.InitCustomerHandler();
                // Pays 12 at each customer slot that has a charge slot. The return that follows
                // keeps the lesson from being created in this shot.
                restaurant?.customerHandler?.customerSlots.ForEach(slot => slot.customerOrderChargeSlot?.OnPayOrderCharge(12));
                return;
            }

            // Takes the first cooker found in the restaurant's hierarchy, or null when there is
            // none. That transform becomes the target of the ring and the hand.
            var oven = restaurant?.SceneObject.GetComponentsInChildren<FoodCooker>().FirstOrDefault()?.Transform;
            // Targets the parent of the timer text, so the highlight surrounds the whole timer
            // element. Without a text or a parent it falls back to the HUD's own transform.
            var timer = ui.GameplayView.textTimer?.Transform.Parent ?? ui.GameplayView.Transform;
            var lesson = new SceneObject("GalleryLesson").AddComponent<Tutorial>();
            var step = lesson.SceneObject.AddComponent<TutorialStepWithView>();
            lesson.steps.Add(step);
            // Only "Timer" has its own arm. "Oven" and "Hand" share the default one and differ in
            // a single value: allowClickOnExtraArea is true for "Hand" and false for "Oven".
            step.viewData = which switch
            {
                "Timer" => new TutorialViewData
                {
                    msgTerm = "Serve before the clock runs out!",
                    transformMsgTarget = null,
                    allowClickOnExtraArea = false,
                    transformCircleTarget = timer,
                    showHand = false,
                    showArrow = true,
                    transformArrowTarget = timer,
                    arrowDirection = TutorialArrowDirection.Up,
                    showSecondaryCircle = true,
                    transformSecondaryCircleTarget = oven,
                    circleScale = new Vector3(0.8f, 0.8f, 1f),
                    secondaryCircleScale = new Vector3(0.8f, 0.8f, 1f),
                },
                _ => new TutorialViewData
                {
                    msgTerm = "Tap the oven to bake the bread!",
                    allowClickOnExtraArea = which == "Hand",
                    transformCircleTarget = oven,
                    transformHandTarget = oven,
                    showTapToContinue = false,
                },
            };
            // Started last, after the step has been added and its view data filled in.
            lesson.StartTutorial(null);
        };
    }
}
