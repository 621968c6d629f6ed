/*
 * Drives a started game, headless and frame by frame, through World 1's two lessons and checks
 * what each leaves behind. TapThrough is the shared step: it waits for a term on the tutorial
 * overlay, taps as a player would and lets the tap take effect. The tests differ in how the lesson
 * starts and ends: from the Play button, from burnt food, cut off by a lost level, or watched for
 * its hold on clock and patience. The lesson keys in Prefs decide what is taught, so the burn
 * tests set them before the level is played.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>World 1's lessons as a new player meets them: the first level's lesson by taps on the overlay, then the burn lesson once.</summary>
public sealed class World1LessonsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so every test starts its own game
    /// and Dispose ends it.
    /// </summary>
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private TutorialView View => CommonUIManger.Instance!.tutorialView!;

    /// <summary>
    /// A hidden overlay counts as showing no term, so data left in the view after a step cannot
    /// satisfy a wait.
    /// </summary>
    private string? ShownTerm => View.SceneObject.ActiveSelf ? View.data?.msgTerm : null;

    /// <summary>Until the overlay shows the term with its circle ready, then a tap on the circle (or anywhere, for a tap-to-go-on step).</summary>
    private void TapThrough(string term, bool onCircle = true)
    {
        // For a circle step the term alone is not enough: the tap waits until the button is
        // interactable too.
        _started.Run(() => ShownTerm == term && (!onCircle || View.goCircleButton!.Interactable), 600);
        Assert.True(View.goHand!.ActiveSelf == View.data!.showHand);
        if (onCircle)
        {
            UiTap.Tap(View.goCircleButton!);
        }
        else
        {
            // Such a step takes a tap at any place, so a fixed point on the screen will do.
            InputSimulator.Tap(new Vector2(640f, 360f));
        }

        // Two frames let the tap take effect before the caller asserts or waits for the next term.
        _started.Host.RunFrames(2);
    }

    [Fact]
    public void ANewPlayersFirstLevelRunsItsLessonByTapsAndHandsOverAPlayableLevel()
    {
        var game = GameManager.Instance!;
        // Nullable on purpose: Assert.False fails on null, so the check below also proves that the
        // input state was really reported.
        bool? worldInput = null;
        // Subscribed before Play is pressed, so the variable holds the latest state reported since
        // then.
        InputManager.onSetInputButtonState += state => worldInput = state;
        HomeUIManager.Instance!.panelMainView!.OnButtonClick_Play();
        StartedGame.SkipIntro(_started.Host);
        _started.Run(() => Tutorial.IsRunning && game.gameState == GameState.GAMEPLAY, 800);
        // The slot is kept rather than the customer, because the coins to collect later are read
        // from the same slot.
        var slot = RestaurantManager.Instance!.currentOpenRestaurant!.customerHandler!.customerSlots[0];

        // The order is shown with the level held: no timer, no further customers, no direct input.
        TapThrough("Tut_FirstCustomer", onCircle: false);
        Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, slot.customer!.myCustomerState);
        Assert.True(LevelManager.Instance!.levelPlayHandler!.isCustomerGenPaused);
        Assert.True(View.BackgroundAlpha > 0.5f);
        Assert.False(worldInput);

        TapThrough("Tut_PickDough");
        TapThrough("Tut_BakeDough");
        TapThrough("Tut_TakeBread");
        var oven = RestaurantManager.Instance.currentOpenRestaurant.restaurantReferences!.foodCookerList[0];
        // Checked once the bread is out: the oven must not go on into the level with NeverSpoil as
        // its spoil time.
        Assert.NotEqual(StepOverlay.NeverSpoil, oven.spoilTime);
        TapThrough("Tut_ServeBread");

        // The customer would collect the bag a second after paying; the lesson keeps it for a player who reads slowly.
        _started.Run(() => ShownTerm == "Tut_CollectCoins", 600);
        // A frame is a quarter of a second, so 240 frames make a minute, far beyond the second
        // after which the bag would be collected.
        _started.Host.RunFrames(240);
        Assert.True(slot.customerOrderChargeSlot!.orderCharge > 0, "the bag waits for the player's tap");
        TapThrough("Tut_CollectCoins");
        Assert.Equal(0, slot.customerOrderChargeSlot.orderCharge);
        _started.Run(() => ShownTerm == "Tut_LevelGoal", 600);
        // The expected sentence takes its number from the level's own goal, so a changed target
        // does not break the test.
        var target = LevelManager.Instance.currentLevelInfo!.levelGoalInfo.levelGoalTypeInfos[0].goalTarget;
        Assert.Equal($"Earn {target} coins before the time runs out!", View.textMsgLocalize!.Value);
        TapThrough("Tut_LevelGoal", onCircle: false);

        // Over: the flag is written, the level is the player's, and a replay does not teach again.
        _started.Run(() => !Tutorial.IsRunning, 100);
        // The default of 1 makes a missing key fail: only a stored 0 proves that the lesson was
        // recorded as played.
        Assert.Equal(0, Prefs.GetInt(World1Lessons.FirstLevelKey, 1));
        Assert.False(View.SceneObject.ActiveSelf);
        Assert.False(LevelManager.Instance.levelPlayHandler.isCustomerGenPaused);
        Assert.False(LevelManager.Instance.levelConstraintHandler!.referenceHolder!.timeConstraint!.isTimerPaused);
        Assert.True(worldInput);
        Assert.True(GameplayManager.Instance!.player!.GetCurrentFoodCount() == 0);
        Assert.Empty(_started.Host.UnexpectedErrors());
        Assert.DoesNotContain(_started.Host.Logs(LogLevel.Warning), m => m.StartsWith(GameLocalizationManager.MissingTranslationMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstBurntFoodStartsTheBurnLessonOnceAndItEndsWithTheFoodInTheDustbin()
    {
        // The key is deleted after the marking, which leaves the burn lesson open to be taught
        // while the first level's lesson stays out of the way.
        StartedGame.MarkLessonsPlayed();
        Prefs.DeleteKey(World1Lessons.BurnKey);
        _started.PlayLevel();
        var refs = RestaurantManager.Instance!.currentOpenRestaurant!.restaurantReferences!;
        var oven = refs.foodCookerList[0];
        var crate = refs.ingredientList.Find(i => i.Name == "BreadDoughCrate")!;
        var chef = GameplayManager.Instance!.player!;
        var thrown = 0;
        // Counts each use of the dustbin; the using declaration ends the subscription with the
        // test.
        using var bin = Dustbin.OnDustbinUseSource.Subscribe(() => thrown++);

        // Puts dough in the oven by calling the crate and oven directly, then leaves it there
        // until it spoils. The two frames after that give a lesson time to start, so the caller
        // can check at once whether one did.
        void BurnOne()
        {
            crate.OnIngredientButtonTap();
            oven.OnTapRun();
            _started.Run(() => oven.foodCookerState == FoodCookerState.FOOD_SPOILED, 200);
            _started.Host.RunFrames(2);
        }

        BurnOne();
        Assert.True(Tutorial.IsRunning);
        Assert.True(GlobalGameplayTutorialManager.IsRunning);
        TapThrough("Tut_BurntFood");
        _started.Run(() => ShownTerm == "Tut_BinBurnt", 200);
        // The tap on the burnt food has moved it from the oven to the chef: the oven is idle and
        // the chef carries one item.
        Assert.Equal(FoodCookerState.IDLE, oven.foodCookerState);
        Assert.Equal(1, chef.GetCurrentFoodCount());
        TapThrough("Tut_BinBurnt");
        _started.Run(() => thrown == 1, 200);
        Assert.False(Tutorial.IsRunning);
        Assert.Equal(0, chef.GetCurrentFoodCount());
        Assert.Equal(0, Prefs.GetInt(World1Lessons.BurnKey, 1));

        // A second burn teaches nothing: the overlay shows at most the idle hint's hand.
        BurnOne();
        Assert.False(Tutorial.IsRunning);
        // Compares by reference, so the overlay may be visible only with the idle hint's own data
        // object, not with a lesson's.
        Assert.True(!View.SceneObject.ActiveSelf || ReferenceEquals(View.data, DynamicTutorialManager.Instance!.viewData));
        Assert.Empty(_started.Host.UnexpectedErrors());
    }

    [Fact]
    public void ALessonCutOffByTheLevelsEndEndsUnplayedAndKeepPlayingGoesOnWithTheIdleHint()
    {
        StartedGame.MarkLessonsPlayed();
        Prefs.DeleteKey(World1Lessons.BurnKey);
        _started.PlayLevel();
        var refs = RestaurantManager.Instance!.currentOpenRestaurant!.restaurantReferences!;
        var oven = refs.foodCookerList[0];
        refs.ingredientList.Find(i => i.Name == "BreadDoughCrate")!.OnIngredientButtonTap();
        oven.OnTapRun();
        // Stops with the first burn step on screen and untapped, so the forced loss below falls in
        // the middle of the lesson.
        _started.Run(() => ShownTerm == "Tut_BurntFood", 300);
        Assert.True(GlobalGameplayTutorialManager.IsRunning);

        GameManager.Instance!.OnForceGameLose();
        _started.Run(() => GameManager.Instance.gameState == GameState.PAUSED);
        var popup = GameplayUIManager.Instance!.panelGoalNotReachedView!.GetComponent<GoalNotReachedView>()!;
        // Continue is pressed only after the popup is both visible and interactable.
        _started.Run(() => popup.SceneObject.ActiveSelf && popup.cg is { Interactable: true });
        Assert.False(Tutorial.IsRunning);
        Assert.False(GlobalGameplayTutorialManager.IsRunning);
        Assert.NotEqual("Tut_BurntFood", ShownTerm);
        // Reads 1 when the key is absent, so a 0 written by the cut-off lesson would fail here.
        Assert.Equal(1, Prefs.GetInt(World1Lessons.BurnKey, 1));

        // Gems are set before continuing, so the test does not depend on the balance the game
        // started with.
        DataManager.Instance!.playerData.gem = 100;
        popup.OnButtonClick_Continue();
        _started.Run(() => GameplayManager.Instance!.gameplayState == GameplayState.PLAYING, 200);

        // Play goes on as without a lesson: the idle hint shows its hand again, and the burnt food can teach later.
        Assert.True(DynamicTutorialManager.Instance!.CanShowHand());
        _started.Run(() => View.SceneObject.ActiveSelf && ReferenceEquals(View.data, DynamicTutorialManager.Instance.viewData), 600);
        Assert.Empty(_started.Host.UnexpectedErrors());
    }

    [Fact]
    public void TheBurnLessonHoldsTheLevelsClockAndTheGuestsPatienceUntilItEnds()
    {
        StartedGame.MarkLessonsPlayed();
        Prefs.DeleteKey(World1Lessons.BurnKey);
        _started.PlayLevel();
        var restaurant = RestaurantManager.Instance!.currentOpenRestaurant!;
        var oven = restaurant.restaurantReferences!.foodCookerList[0];
        var crate = restaurant.restaurantReferences.ingredientList.Find(i => i.Name == "BreadDoughCrate")!;
        var timer = LevelManager.Instance!.levelConstraintHandler!.referenceHolder!.timeConstraint!;
        // Patience can be compared only for a guest who is already waiting, so one must be there
        // before the dough goes in.
        _started.Run(() => restaurant.customerHandler!.customerSlots.Any(s => s.customer?.myCustomerState == CustomerState.WAITING_TO_BE_SERVED), 400);
        var guest = restaurant.customerHandler!.customerSlots.First(s => s.customer?.myCustomerState == CustomerState.WAITING_TO_BE_SERVED).customer!;
        crate.OnIngredientButtonTap();
        oven.OnTapRun();
        _started.Run(() => Tutorial.IsRunning, 200);

        // A player reading the lesson for ten seconds loses neither seconds nor patience.
        var (seconds, mood) = (timer.timerCount, guest.myMood!.currentMood);
        _started.Host.RunFrames(40);
        Assert.Equal(seconds, timer.timerCount);
        Assert.Equal(mood, guest.myMood.currentMood);

        TapThrough("Tut_BurntFood");
        TapThrough("Tut_BinBurnt");
        _started.Run(() => !Tutorial.IsRunning, 200);
        // Three seconds of play after the lesson are enough to see both values fall again, which
        // shows that the hold was lifted.
        _started.Host.RunFrames(12);
        Assert.True(timer.timerCount < seconds);
        Assert.True(guest.myMood.currentMood < mood);
    }
}
