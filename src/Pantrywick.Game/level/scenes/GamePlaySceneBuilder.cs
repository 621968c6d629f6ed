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
        managers.AddComponent<GlobalGameplayTutorialManager>();
        managers.AddComponent<DynamicTutorialManager>();
        var ui = managers.AddComponent<GameplayUIManager>();
        managers.AddComponent<LevelDevelopmentKeys>();
        managers.AddComponent<GameplayPauser>();

        var canvasRect = RectTransform.Create("GameplayCanvas");
        // The HUD and the level's popups are laid out in the reference resolution: all of it stays on screen.
        canvasRect.SceneObject.AddComponent<Canvas>().ScreenMatchMode = CanvasScreenMatchMode.Expand;
        var raycaster = canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        ui.panelGraphicRayCasters.Add(raycaster);
        ui.moveToTargetPositionGlobal = canvasRect.SceneObject.AddComponent<MoveToTargetPositionGlobal>();

        GameplayViewsBuilder.Build(canvasRect, ui);
        var hud = (RectTransform)ui.panelGameplayView!.Transform;
        InLevelBoostersBuilder.Build(hud);
        ui.panelBoosterView = InLevelBoostersBuilder.BuildStartStrip(hud);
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
}
