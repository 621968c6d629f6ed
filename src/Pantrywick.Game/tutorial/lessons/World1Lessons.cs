using System.Numerics;
using Pantrywick.Engine.Core;
using static QuarnProj.LessonAuthoring;

namespace QuarnProj;

/// <summary>
/// World 1's lessons, built with the restaurant as an authored scene would hold them: the bakery's first level
/// teaches cooking and serving step by step, and every world-1 kitchen carries the burn lesson and the
/// dead-lock lesson, which gameplay events start once per player. Nothing is built when the development
/// profile plays no tutorials (the level bot's practised player).
/// </summary>
public static class World1Lessons
{
    public const string FirstLevelKey = "FirstLevelTut";
    public const string BurnKey = "BurnTut";
    public const string DeadLockKey = "TrashTut";

    // On the floor in front of the serving counter, right of the first customer: clear of the devices, the
    // chef's walks and the first slot's order (world units).
    private static readonly Vector3 BubbleAt = new(5f, -3.6f, 0f);

    public static void Build(Restaurant restaurant, RestaurantData? data)
    {
        if (data == null || data.worldId != 1 || DataManager.Instance?.developmentProfile?.isPlayTutorial == false)
        {
            return;
        }

        var root = new SceneObject("Tutorials", restaurant.SceneObject);
        if (data.restaurantId == 1 && FirstLevel(root, restaurant) is { } first)
        {
            restaurant.tutorials.Add(first);
        }

        if (BurnLesson(root, restaurant) is { } burn)
        {
            restaurant.globalTutorials.Add(burn);
        }

        restaurant.globalTutorials.Add(DeadLockLesson(root));
    }

    /// <summary>Level 1: one customer, the dough, the oven, the serve and the coins, then the level's goal.</summary>
    private static Tutorial? FirstLevel(SceneObject root, Restaurant restaurant)
    {
        var refs = restaurant.restaurantReferences!;
        var oven = refs.foodCookerList.Find(c => c.Name == "Oven");
        var crate = refs.ingredientList.Find(i => i.Name == "BreadDoughCrate");
        // The leftmost slot: its customer and order stay clear of the bubble, which sits to the right.
        var slot = restaurant.customerHandler?.customerSlots.FirstOrDefault();
        if (oven == null || crate == null || slot == null)
        {
            return null;
        }

        var obj = new SceneObject("FirstLevelLesson", root);
        var tutorial = obj.AddComponent<Tutorial>();
        tutorial.prefsKey = FirstLevelKey;
        tutorial.level = new Level(1, 1, 1);
        var bubble = Marker(obj, "Bubble", BubbleAt);

        Add<PauseCustomerGenerationStep>(tutorial).isPaused = true;
        Add<PauseLevelTimeStep>(tutorial).isPaused = true;
        Add<WaitForLevelStartStep>(tutorial);
        Add<GenerateCustomerStep>(tutorial).customerSlotToInit = slot;

        var order = Add<CustomerOrderShowStep>(tutorial);
        order.slotCustomer = slot;
        order.viewData = Message("Tut_FirstCustomer", bubble, hand: false);
        order.viewData.showTapToContinue = true;

        var pick = Add<IngredientPickStep>(tutorial);
        pick.ingredientToPick = crate;
        pick.isHideView = true;
        pick.viewData = Message("Tut_PickDough", bubble);
        Aim(pick.viewData, pick, crate.handPointerTransform);

        var cook = Add<WaitTillCookStep>(tutorial);
        cook.foodCooker = oven;
        cook.customCookTime = 1.5f;
        cook.tapViewData = Message("Tut_BakeDough", bubble);
        cook.pickViewData = Message("Tut_TakeBread", bubble);
        Aim(cook.tapViewData, cook, oven.handPointerTransform);
        Aim(cook.pickViewData, cook, oven.handPointerTransform);

        var serve = Add<TapOnCustomerStep>(tutorial);
        serve.customerSlot = slot;
        serve.viewData = Message("Tut_ServeBread", bubble);

        var coins = Add<TapOnCustomerChargeCollect>(tutorial);
        coins.customerSlot = slot;
        coins.isSetHandReference = true;
        coins.viewData = Message("Tut_CollectCoins", bubble);

        var goal = Add<LevelInfoShowStep>(tutorial);
        goal.viewData = Message("Tut_LevelGoal", bubble, hand: false);
        goal.viewData.showCircle = false;
        goal.viewData.showCircleRing = false;
        goal.viewData.showTapToContinue = true;

        Add<PauseLevelTimeStep>(tutorial).isPaused = false;
        Add<PauseCustomerGenerationStep>(tutorial).isPaused = false;
        tutorial.SetCircleSize();
        return tutorial;
    }

    /// <summary>The first burnt food: take it out of the cooker, then into the dustbin.</summary>
    private static GlobalTutorial? BurnLesson(SceneObject root, Restaurant restaurant)
    {
        if (restaurant.restaurantReferences?.dustbin == null)
        {
            return null;
        }

        var obj = new SceneObject("BurnLesson", root);
        var tutorial = obj.AddComponent<GlobalTutorial>();
        tutorial.prefsKey = BurnKey;
        tutorial.eventRegisterComponent = obj.AddComponent<FoodBurnEventRegisterComponent>();
        var bubble = Marker(obj, "Bubble", BubbleAt);

        var take = Add<FoodCookerDynamicTapStep>(tutorial);
        take.targetFoodCookerState = FoodCookerState.FOOD_SPOILED;
        take.viewData = Message("Tut_BurntFood", bubble);

        var bin = Add<DustbinDynamicTapStep>(tutorial);
        bin.viewData = Message("Tut_BinBurnt", bubble);
        tutorial.SetCircleSize();
        return tutorial;
    }

    /// <summary>Both hands full of items nobody can use: the dustbin frees one.</summary>
    private static GlobalTutorial DeadLockLesson(SceneObject root)
    {
        var obj = new SceneObject("DeadLockLesson", root);
        var tutorial = obj.AddComponent<GlobalTutorial>();
        tutorial.prefsKey = DeadLockKey;
        tutorial.eventRegisterComponent = obj.AddComponent<DeadLockEventRegisterComponent>();
        var bubble = Marker(obj, "Bubble", BubbleAt);
        var bin = Add<DustbinDynamicTapStep>(tutorial);
        bin.viewData = Message("Tut_HandsFull", bubble);
        tutorial.SetCircleSize();
        return tutorial;
    }

    private static Transform Marker(SceneObject parent, string name, Vector3 at)
    {
        var marker = new SceneObject(name, parent);
        marker.Transform.Position = at;
        return marker.Transform;
    }

    /// <summary>Circle and hand on a device's tap point (a world position), through a marker the step owns.</summary>
    private static void Aim(TutorialViewData data, TutorialStep step, Vector3 point)
    {
        LessonAuthoring.Aim(data, StepOverlay.Point(step, "Target", point));
    }
}
