using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>Kitchen lesson steps in the bakery's first level: they tap the devices for the player and leave the devices as they found them.</summary>
public sealed class KitchenLessonStepsTests : IDisposable
{
    private readonly StartedGame _started = new();
    private TutorialView _view = null!;
    private FoodCooker _oven = null!;
    private BasePlayer _chef = null!;

    public void Dispose() => _started.Dispose();

    private void Play()
    {
        // The level's own lesson is past: these steps run alone.
        StartedGame.MarkLessonsPlayed();
        _started.PlayLevel();
        LevelManager.Instance!.levelPlayHandler!.isCustomerGenPaused = true;

        // The steps run outside a lesson here: the idle hint is held, as a running lesson holds it.
        DynamicTutorialManager.Instance!.PauseDynamicTutorial(true);
        _view = CommonUIManger.Instance!.tutorialView!;
        var restaurant = RestaurantManager.Instance!.currentOpenRestaurant!;
        _oven = restaurant.restaurantReferences!.foodCookerList.Single(c => c.Name == "Oven");
        _chef = GameplayManager.Instance!.player!;
        _oven.waitTime = 8f;
        _oven.spoilTime = 5f;
    }

    private void TakeDough()
    {
        var crate = RestaurantManager.Instance!.currentOpenRestaurant!.restaurantReferences!.ingredientList.Single(i => i.Name == "BreadDoughCrate");
        crate.OnIngredientButtonTap();
        _started.Run(() => _chef.foodSlots[0].Food != null, 200);
    }

    private T Step<T>() where T : TutorialStep, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>In-game seconds (0.25 a frame) until the condition holds.</summary>
    private float SecondsUntil(Func<bool> condition, float limit = 20f)
    {
        var seconds = 0f;
        while (!condition())
        {
            _started.Host.RunFrame();
            seconds += 0.25f;
            Assert.True(seconds <= limit, $"not within {limit} s");
        }

        return seconds;
    }

    private void TapCircle(TutorialViewData expected)
    {
        Assert.True(_view.SceneObject.ActiveSelf, "the overlay shows");
        Assert.Same(expected, _view.data);
        _view.OnCircleClick();
    }

    [Fact]
    public void TheCookWaitCooksQuicklyWithoutBurningAndGivesTheCookerItsOwnTimesBackAtThePickUp()
    {
        Play();
        TakeDough();
        var step = Step<WaitTillCookStep>();
        step.foodCooker = _oven;
        var completed = 0;
        step.StartStep(() => completed++);
        TapCircle(step.tapViewData);
        Assert.False(_view.SceneObject.ActiveSelf);

        // Cooking at the lesson's time: the pick-up ring comes once the item is ready, and it never burns.
        Assert.InRange(SecondsUntil(() => _view.SceneObject.ActiveSelf), 0.5f, 4f);
        Assert.Equal(FoodCookerState.FOOD_COOKED, _oven.foodCookerState);
        _started.Host.RunFrames(60);
        Assert.Equal(FoodCookerState.FOOD_COOKED, _oven.foodCookerState);
        Assert.Equal(0, completed);

        TapCircle(step.pickViewData);
        Assert.Equal(1, completed);
        Assert.Equal((8f, 5f), (_oven.waitTime, _oven.spoilTime));
        SecondsUntil(() => _oven.foodCookerState == FoodCookerState.IDLE);
        Assert.Contains(_chef.foodSlots, s => s.Food?.comparableString.EndsWith("baked") == true);
    }

    [Fact]
    public void TwoQuickCookLessonsOnOneCookerLeaveItWithItsOwnTimesNotTheLessons()
    {
        Play();
        TakeDough();
        var first = Step<FoodCookerPickStep>();
        var second = Step<FoodCookerPickStep>();
        first.foodCooker = second.foodCooker = _oven;
        first.customCookTime = second.customCookTime = 0.5f;
        var completed = 0;

        // The first completes at its tap; the next lesson starts while the cooker still has the first's times.
        first.StartStep(() => completed++);
        TapCircle(first.tapViewData);
        Assert.Equal(1, completed);
        second.StartStep(() => completed++);
        Assert.InRange(SecondsUntil(() => _oven.foodCookerState == FoodCookerState.FOOD_COOKED), 0.5f, 4f);
        _started.Host.RunFrames(60);
        Assert.Equal(FoodCookerState.FOOD_COOKED, _oven.foodCookerState);

        // The second ring takes the food out; once the cooker is idle both lessons hand back 8 s and 5 s.
        TapCircle(second.tapViewData);
        Assert.Equal(2, completed);
        SecondsUntil(() => _oven.foodCookerState == FoodCookerState.IDLE);
        _started.Host.RunFrames(8);
        Assert.Equal((8f, 5f), (_oven.waitTime, _oven.spoilTime));
    }

    [Fact]
    public void TheDynamicCookerTapMakesRoomWhenBothHandsAreFullThenWaitsForTheCookerToLeaveItsState()
    {
        Play();
        TakeDough();
        TakeDough();
        Assert.False(_chef.CanHandFood());
        var step = Step<FoodCookerDynamicTapStep>();
        step.targetFoodCookerState = FoodCookerState.IDLE;
        var completed = 0;
        step.StartStep(() => completed++);
        Assert.Same(_oven, step.targetFoodCooker);
        Assert.Equal(_oven.handPointerTransform, step.viewData.transformCircleTarget!.Position);
        Assert.Same(step.viewData.transformCircleTarget, step.viewData.transformHandTarget);

        // One item goes at once, with no walk to the dustbin; the other goes into the oven.
        _view.OnCircleClick();
        Assert.Equal(1, _chef.GetCurrentFoodCount());
        Assert.False(_view.SceneObject.ActiveSelf);
        SecondsUntil(() => completed == 1);
        Assert.Equal(FoodCookerState.COOKING_FOOD, _oven.foodCookerState);
        Assert.Equal(0, _chef.GetCurrentFoodCount());
    }
}
