using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the level scene "GamePlay": the world camera fitted to the kitchen, the level's managers and the
/// gameplay view over it. The restaurant's kitchen is built into it by the restaurant loader during the load.
/// </summary>
public static class GamePlaySceneBuilder
{
    public static void Register() => SceneManager.Register(SceneLoader.GamePlaySceneName, Build);

    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.OrthographicSize = 5.4f;
        var widthSetter = cameraObject.AddComponent<WorldWidthSetter>();
        widthSetter.targetCamera = camera;

        var managers = new SceneObject("GameplayManagers");
        var gameplay = managers.AddComponent<GameplayManager>();
        gameplay.mainGameplayCam = camera;
        gameplay.mainGameplayCamWorldWidthSetter = widthSetter;
        managers.AddComponent<InGameTimeManager>();
        var level = managers.AddComponent<LevelManager>();
        BuildLevelRules(managers, level);
        managers.AddComponent<InputManager>();
        managers.AddComponent<ComboManager>().gameplayCamera = camera;
        BuildCustomers(managers);
        managers.AddComponent<TutorialManager>();
        var ui = managers.AddComponent<GameplayUIManager>();

        var canvasRect = RectTransform.Create("GameplayCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>();
        var raycaster = canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        ui.panelGraphicRayCasters.Add(raycaster);

        var view = UiKit.Fill("GameplayView", canvasRect);
        ui.panelGameplayView = view.SceneObject;
        var back = UiKit.IconButton("BackButton", view, "ui/button-back.svg", new Vector2(128f, 128f), Vector2.Zero, OnBack);
        var rect = (RectTransform)back.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(36f, -36f);
        back.SceneObject.AddComponent<ButtonSound>();
        InLevelBoostersBuilder.Build(view);
        ui.panelBoosterView = InLevelBoostersBuilder.BuildStartStrip(view);
        view.SceneObject.SetActive(false);
    }

    /// <summary>The customers' managers: tuning and order sorter, the pool of customer looks, the slot groups.</summary>
    internal static void BuildCustomers(SceneObject managers)
    {
        var customers = managers.AddComponent<CustomerManager>();
        customers.customerOrderPrioritySorter = managers.AddComponent<CustomerOrderPrioritySorter>();
        var pool = managers.AddComponent<CustomerPool>();
        var pooled = new SceneObject("Pooled Customers", managers);
        pool.poolParentTransform = pooled.Transform;
        pool.customerPrefabsReferenceHolder.customerPrefabDatas.AddRange(CustomerTemplate.PrefabDatas(2));
        pool.customerPrefabsReferenceHolder.customerPrefabDatas.AddRange(CustomerKindTemplates.PrefabDatas(2));
        managers.AddComponent<CustomerSlotGroupManager>();
    }

    /// <summary>The level's constraints (time first, so a level ended by time reports it), goals and wave.</summary>
    internal static void BuildLevelRules(SceneObject managers, LevelManager level)
    {
        var rules = new SceneObject("LevelRules", managers);
        var handler = rules.AddComponent<LevelConstraintHandler>();
        var references = rules.AddComponent<LevelConstraintsReferenceHolder>();
        references.timeConstraint = rules.AddComponent<TimeConstraint>();
        references.customerConstraint = rules.AddComponent<CustomerConstraint>();
        references.eventBasedConstraint = rules.AddComponent<EventBasedConstraint>();
        handler.referenceHolder = references;
        handler.baseConstraints.AddRange(new BaseConstraint[] { references.timeConstraint, references.customerConstraint, references.eventBasedConstraint });
        level.levelConstraintHandler = handler;
        level.levelGoalHandler = rules.AddComponent<LevelGoalHandler>();
        var wave = rules.AddComponent<LevelPlayHandler>();
        wave.defaultCustomerGeneration = rules.AddComponent<BaseCustomerGeneration>();
        wave.customerGenerationDataList.Add(new CustomerGenerationData { customerType = CustomerType.ANNOYING_CUSTOMER, customerGeneration = rules.AddComponent<AnnoyingCustomerGeneration>() });
        level.levelPlayHandler = wave;
    }

    /// <summary>
    /// Back quits a running level for the map, and after a result (until the result views exist) goes home as their
    /// Home button does; while a level sequence runs it does nothing.
    /// </summary>
    private static void OnBack()
    {
        var game = GameManager.Instance;
        if (game == null || game.gameState == GameState.GAME_LOAD || game.currentMode is { IsSequenceRunning: true })
        {
            return;
        }

        if (game.gameState == GameState.GAMEPLAY)
        {
            game.OnQuitGame();
        }
        else
        {
            SoundManager.Instance?.StopGameplayMusic();
            game.OnCheckForEpisodeTriggerGameplay(false);
        }
    }
}
