/*
 * Plays the first level with customer generation paused, seats one customer through
 * GenerateCustomerStep and runs the other steps against that customer and slot. Play must come
 * first in each test, since it fills the view and slot fields the rest relies on. Steps are
 * started directly, not through a Tutorial, so completion is seen only through the callback passed
 * to StartStep. Ring taps call the view's click handler, while the tap wait is driven by simulated
 * pointer input.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Localization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>Customer and level lesson steps in the bakery's first level, with the wave held so only the lesson seats customers.</summary>
public sealed class LevelLessonStepsTests : IDisposable
{
    private readonly StartedGame _started = new();
    private TutorialView _view = null!;
    private CustomerSlot _slot = null!;

    public void Dispose() => _started.Dispose();

    private void Play()
    {
        // The level's own lesson is past: these steps run alone.
        StartedGame.MarkLessonsPlayed();
        _started.PlayLevel();
        LevelManager.Instance!.levelPlayHandler!.isCustomerGenPaused = true;
        _view = CommonUIManger.Instance!.tutorialView!;
        // Takes a free slot, because the generating step needs somewhere to seat its customer.
        _slot = RestaurantManager.Instance!.currentOpenRestaurant!.customerHandler!.customerSlots.First(s => !s.IsThereCustomerInSlot());
    }

    private static T Step<T>() where T : TutorialStep, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// Seats a customer in the free slot and returns it once it waits to be served. While it walks
    /// in its speed is 6; at completion it is back to the speed held in the step's customerSpeed.
    /// </summary>
    private BaseCustomer SeatLessonCustomer()
    {
        var step = Step<GenerateCustomerStep>();
        step.customerSlotToInit = _slot;
        var completed = 0;
        step.StartStep(() => completed++);
        var customer = _slot.customer!;
        // Read after the start and before completion, so the later comparison uses the value the
        // step held during the run-in.
        var ownSpeed = step.customerSpeed;
        Assert.Equal(6f, customer.runSpeed);
        _started.Run(() => completed == 1, 200);
        Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, customer.myCustomerState);
        Assert.Equal(ownSpeed, customer.runSpeed);
        return customer;
    }

    [Fact]
    public void AGeneratedCustomerRunsInFastAndWaitsWithAFullFrozenPatienceBar()
    {
        Play();
        var customer = SeatLessonCustomer();
        // Without this check a customer whose own speed was 6 would pass the restore test without
        // proving anything.
        Assert.NotEqual(6f, customer.runSpeed);
        // A long idle stretch: a patience bar that was falling would have dropped below 1 by its
        // end.
        _started.Host.RunFrames(120);
        Assert.Equal(1f, customer.myMood!.currentMood);
        Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, customer.myCustomerState);
    }

    [Fact]
    public void TheServingRingSitsOnTheOrderTheCarriedItemFillsAndTheLessonEndsWhenTheCustomerIsServed()
    {
        Play();
        var customer = SeatLessonCustomer();
        var chef = GameplayManager.Instance!.player!;
        // Picks the last pending order, not the first, so with several orders a ring that simply
        // took the first one would be caught.
        var ordered = customer.customerFoodOrderSlots.Last(s => s.IsPending);
        // The item goes straight into the chef's hand, which leaves cooking out of the test.
        chef.foodSlots[0].AddFood(new ServableObject(ordered.OrderedItem!));

        var step = Step<TapOnCustomerStep>();
        step.customerSlot = _slot;
        var completed = 0;
        step.StartStep(() => completed++);
        Assert.Same(ordered.Transform, step.viewData.transformCircleTarget);
        // The customer's own button is off while the ring shows, so the order can't be served
        // around the lesson; the ring tap turns it back on.
        Assert.False(customer.inputButton!.isInteractable);

        _view.OnCircleClick();
        // A repeated click must not complete the step or serve twice. Completion comes later, when
        // the food has left the chef and the customer is served.
        _view.OnCircleClick();
        Assert.True(customer.inputButton.isInteractable);
        Assert.Equal(0, completed);
        _started.Run(() => completed == 1, 300);
        Assert.Equal(0, chef.GetCurrentFoodCount());
        Assert.Equal(CustomerState.SERVED, customer.myCustomerState);
        Assert.False(customer.myMood!.isMoodFallPaused);
    }

    [Fact]
    public void TheOrderRingTakesItsOffsetAndTheTapWaitIgnoresTheReleaseOfTheFrameItStartedIn()
    {
        Play();
        var customer = SeatLessonCustomer();
        var step = Step<CustomerOrderShowStep>();
        step.slotCustomer = _slot;
        step.isSetOffset = true;
        step.extraOffset = new Vector2(0f, 1.5f);
        var completed = 0;

        // The step starts from inside a frame whose pointer was released, as when the previous step's tap ends it.
        var starter = new SceneObject("Starter").AddComponent<StartOnRelease>();
        starter.start = () => step.StartStep(() => completed++);
        // Press and release fall in separate frames, so the starter sees the release in an Update
        // and starts the step there. The four frames that follow must not complete it.
        InputSimulator.Press(Vector2.Zero);
        _started.Host.RunFrame();
        InputSimulator.Release(Vector2.Zero);
        _started.Host.RunFrames(4);
        Assert.True(starter.started);
        Assert.Equal(0, completed);
        var order = customer.customerFoodOrderSlots.First(s => s.orderSlotState == CustomerFoodOrderSlotState.ORDER_PENDING);
        // The ring target stands 1.5 above the order itself, which shows that the offset was
        // applied to the target's position.
        Assert.Equal(order.Transform.Position + new Vector3(0f, 1.5f, 0f), step.viewData.transformCircleTarget!.Position);

        InputSimulator.Tap(Vector2.Zero);
        _started.Host.RunFrames(4);
        Assert.Equal(1, completed);
        Assert.False(_view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheGoalBubbleShowsTheLevelsFirstTargetInThePlaceholder()
    {
        Play();
        var number = GameManager.Instance!.currentLevel.levelNumber;
        // The expected number comes from the level data, so the test holds when the level is
        // rebalanced, as long as its first goal still uses the earn-coins wording.
        var target = RestaurantManager.Instance!.currentRestaurantLevelsData!.GetLevel(number)!.levelGoalInfo.levelGoalTypeInfos[0].goalTarget;
        var step = Step<LevelInfoShowStep>();
        step.viewData.msgTerm = "Tut_LevelGoal";
        step.StartStep(null);
        Assert.Equal($"Earn {target} coins before the time runs out!", _view.textMsgLocalize!.Value);
        Assert.Same(step.viewData, _view.data);

        // The term stays the key: the bubble follows a language change and a second showing formats afresh.
        Translations.Table.SetCurrentLanguage("French");
        // Shows the same data again without restarting the step. Had the step written the
        // formatted English text into msgTerm, no French text could be found here.
        _view.ShowView(step.viewData, null);
        Assert.Equal($"Gagne {target} pièces avant la fin du temps !", _view.textMsgLocalize!.Value);
        Assert.Equal("Tut_LevelGoal", step.viewData.msgTerm);
    }

    /// <summary>
    /// Runs its action from inside an Update in which the pointer was released. The started flag is
    /// set before the call, so later releases, such as the final tap's, do not start the step
    /// again.
    /// </summary>
    private sealed class StartOnRelease : Behaviour
    {
        public Action? start;
        public bool started;

        protected override void Update()
        {
            if (!started && Input.PointerReleased)
            {
                started = true;
                start?.Invoke();
            }
        }
    }
}
