/*
 * Runs non-intrusive tutorials inside a started game and checks what each run leaves behind. The
 * map tests fill a queue on the scene manager, let its check start the first entry, and then watch
 * the queue shrink, empty or stay single. The abort and wait tests build a tutorial by hand from
 * steps on one scene object, start it with counting callbacks and raise the game-end event while
 * it waits. The running flags and the time scale are static, so each test class disposes its
 * started game, and the time test puts the scale back itself. Frames have to be run between an
 * input and its assertions, because taps and waits are handled as frames pass.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>Non-intrusive tutorials: the map's Play queue, aborts that leave nothing behind, and the real-time wait.</summary>
public sealed class NonIntrusiveTutorialTests : IDisposable
{
    /// <summary>
    /// Used for taps that must count as missing the target. The target here is a recording
    /// register, which only reacts to its own Fire call, so no screen position can hit it by
    /// accident.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(20f, 20f);

    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnPlayATapOnTheTargetGoesOnToTheNextQueuedTutorialAndATapElsewhereDropsTheQueue(bool tapOnTarget)
    {
        var map = new SceneObject("Map").AddComponent<MapSceneManager>();
        var (first, register) = ClickTutorial("First");
        var (second, _) = ClickTutorial("Second");
        map.playNonIntrusiveTutorials.Add(first);
        map.playNonIntrusiveTutorials.Add(second);

        // This one call both fills the current queue and starts its first entry. The running
        // tutorial stays in the queue, which is why the count is 2 and not 1.
        Assert.True(map.CheckForPlayNonIntrusiveTutorialTriggred());
        Assert.True(NonIntrusiveTutorial.IsRunning);
        Assert.Equal(2, map.currentNonIntrusiveTutorials.Count);

        // The release of the Play tap itself, in the frame the tutorial starts, is no tap elsewhere.
        _started.Host.RunFrames(3);
        Assert.True(first.isThisTutorialRunning);

        // Firing the register plays the part of a tap on the target and starts the second tutorial
        // within the call. The tap elsewhere that follows therefore lands in the second one's
        // starting frame, which it must survive. Without the fire, the same tap reaches the first
        // tutorial after three frames of waiting and ends it.
        if (tapOnTarget)
        {
            register.Fire();
        }

        InputSimulator.Tap(Elsewhere);
        _started.Host.RunFrames(4);

        Assert.False(first.isThisTutorialRunning);
        Assert.Null(register.registered);
        if (tapOnTarget)
        {
            // The finished tutorial leaves the queue, taking it from 2 entries to 1, and the
            // survivor is already running without another check by the map.
            Assert.Same(second, Assert.Single(map.currentNonIntrusiveTutorials));
            Assert.True(second.isThisTutorialRunning);
        }
        else
        {
            Assert.Empty(map.currentNonIntrusiveTutorials);
            Assert.False(second.isThisTutorialRunning);
            Assert.False(NonIntrusiveTutorial.IsRunning);

            // Play again finds nothing in the way.
            Assert.True(map.CheckForPlayNonIntrusiveTutorialTriggred());
        }
    }

    /// <summary>
    /// These names choose the step in the switch of the test below. "customer" is handled by the
    /// default arm, so a new kind without its own arm would quietly run as the customer step.
    /// </summary>
    public static TheoryData<string> AbortedKinds() => new() { "tap", "click", "compulsory click", "coin bag", "customer" };

    /// <summary>
    /// The level ends while each kind waits; afterwards its trigger comes anyway (a tap, the device's slot, the
    /// bags gathered at the end, a customer tap). Nothing may be left plugged in, and nothing may advance.
    /// </summary>
    [Theory]
    [MemberData(nameof(AbortedKinds))]
    public void AfterALevelEndAbortTheStepsTriggerNeitherAdvancesNorCompletesTheTutorial(string kind)
    {
        var root = new SceneObject("Tutorial");
        var tutorial = root.AddComponent<NonIntrusiveTutorial>();
        var register = root.AddComponent<RecordingRegister>();
        var (bag, customer) = SlotWithBagAndCustomer();
        NonIntrusiveTutorialStep step = kind switch
        {
            "tap" => root.AddComponent<WaitForTapWithViewStep>(),
            "click" => root.AddComponent<OnClickNonIntrusiveTutorialStep>(),
            "compulsory click" => root.AddComponent<OnClickCompulsoryNonIntrusiveStep>(),
            "coin bag" => root.AddComponent<TapOnCustomerChargeNonIntrusiveStep>(),
            _ => root.AddComponent<TapOnCustomerWithFoodOrderNonIntrusiveStep>(),
        };
        if (step is OnClickNonIntrusiveTutorialStep click)
        {
            click.baseEventRegisterComponent = register;
        }

        if (step is OnClickCompulsoryNonIntrusiveStep compulsory)
        {
            compulsory.baseEventRegisterComponent = register;
        }

        if (step is TapOnCustomerWithFoodOrderNonIntrusiveStep order)
        {
            // Matches the "bun" that the waiting customer ordered in SlotWithBagAndCustomer, so
            // the step finds someone to plug its action into.
            order.orderIDToWaitFor = new SingleServable { id = "bun" };
        }

        // Placed directly behind the step under test, so any advance after the abort shows up as a
        // start.
        var next = root.AddComponent<CountingStep>();
        tutorial.steps.Add(step);
        tutorial.steps.Add(next);
        var (completed, aborted) = (0, 0);
        tutorial.StartTutorial(() => completed++, () => aborted++);
        _started.Host.RunFrames(3);
        // Only the coin bag kind may occupy the bag and only the customer kind the customer.
        // Checking this before the abort gives the null checks afterwards their meaning: the
        // action was there and has been taken out.
        Assert.Equal(kind is "coin bag", bag.actionToCallOnChargeClaim != null);
        Assert.Equal(kind is "customer", customer.actionToCallOnCustomerTap != null);

        EventManager.RaiseOnGameEnd();
        Assert.False(NonIntrusiveTutorial.IsRunning);
        // The abort callback has to arrive, but more than one call is accepted.
        Assert.True(aborted >= 1);
        Assert.Null(register.registered);
        Assert.Null(bag.actionToCallOnChargeClaim);
        Assert.Null(customer.actionToCallOnCustomerTap);

        // The late triggers: whatever still reaches the step is dropped.
        register.Fire();
        // Calls the completion directly, past every slot, so the step or its tutorial has to
        // ignore it even when the slots are already empty.
        step.OnStepComplete();
        InputSimulator.Tap(Elsewhere);
        _started.Host.RunFrames(4);
        Assert.Equal(0, next.starts);
        Assert.Equal(0, completed);
        Assert.False(NonIntrusiveTutorial.IsRunning);
    }

    [Fact]
    public void TheTimeWaitRunsOnRealTimeWithTheGameStoppedAndAnAbortFreesTheScreen()
    {
        var blocker = CommonUIManger.Instance!.tutorialInputBlockView!;
        var root = new SceneObject("Tutorial");
        var tutorial = root.AddComponent<NonIntrusiveTutorial>();
        var wait = root.AddComponent<WaitForTimeNonIntrusiveTutorialStep>();
        wait.waitTime = 1f;
        wait.isTurnOnTouchPanel = true;
        tutorial.steps.Add(wait);
        var completed = 0;
        // The time scale is static and outlives this test, so it is kept here and restored in the
        // finally block even when an assertion fails.
        var scale = GameTime.TimeScale;
        GameTime.TimeScale = 0f;
        try
        {
            tutorial.StartTutorial(() => completed++, null);
            Assert.True(blocker.ActiveSelf);
            // With the scale at 0 no game time passes, so only a wait counted in real time can
            // finish its 1 second within these six frames.
            _started.Host.RunFrames(6);
            Assert.Equal(1, completed);
            Assert.False(blocker.ActiveSelf);

            // A run aborted by the level's end switches the blocker off even when it would not have.
            wait.isTurnOnTouchPanel = false;
            tutorial.StartTutorial(() => completed++, null);
            // The step left the blocker alone this time, so it is switched on by hand. The abort
            // must still switch it off.
            blocker.SetActive(true);
            EventManager.RaiseOnGameEnd();
            Assert.False(blocker.ActiveSelf);
            // The same six frames completed the first run. The count staying at 1 shows that the
            // aborted wait did not go on counting.
            _started.Host.RunFrames(6);
            Assert.Equal(1, completed);
        }
        finally
        {
            GameTime.TimeScale = scale;
        }
    }

    [Fact]
    public void ALessonStepStartsTheNonIntrusiveTutorialAndGoesOnAtOnce()
    {
        var (nudge, _) = ClickTutorial("Nudge");
        var lesson = LessonFixture.Lesson("NudgeLesson", o => o.AddComponent<StartNonIntrusiveTutorialStep>(), LessonFixture.Held);
        ((StartNonIntrusiveTutorialStep)lesson.steps[0]).nonIntrusiveTutorial = nudge;

        lesson.StartTutorial(null);

        Assert.Equal(1, lesson.currentStepIndex);
        Assert.Equal(1, ((LessonFixture.HeldStep)lesson.steps[1]).starts);
        Assert.True(nudge.isThisTutorialRunning);
        // The lesson passes no callbacks, so the later end of the nudge cannot move the lesson,
        // which has already gone on to step 1.
        Assert.Null(nudge.onComplete);
        Assert.Null(nudge.onAbort);
    }

    /// <summary>
    /// Each tutorial gets a register of its own, so a test can fire the target of one without
    /// touching the other.
    /// </summary>
    private static (NonIntrusiveTutorial Tutorial, RecordingRegister Register) ClickTutorial(string name)
    {
        var root = new SceneObject(name);
        var tutorial = root.AddComponent<NonIntrusiveTutorial>();
        var register = root.AddComponent<RecordingRegister>();
        var step = root.AddComponent<OnClickNonIntrusiveTutorialStep>();
        step.baseEventRegisterComponent = register;
        tutorial.steps.Add(step);
        return (tutorial, register);
    }

    /// <summary>One seat with coins in its bag and a waiting customer who ordered a bun.</summary>
    private static (CustomerOrderChargeSlot Bag, BaseCustomer Customer) SlotWithBagAndCustomer()
    {
        // Handler, seat, bag and customer are linked by hand because steps look for them through
        // these fields. A link left out would leave the step with nothing to plug into.
        var manager = new SceneObject("Customers").AddComponent<CustomerManager>();
        manager.myCustomerHandler = manager.SceneObject.AddComponent<CustomerHandler>();
        var slot = new SceneObject("Slot", manager.SceneObject).AddComponent<CustomerSlot>();
        manager.myCustomerHandler.customerSlots.Add(slot);
        var bag = new SceneObject("Bag", slot.SceneObject).AddComponent<CustomerOrderChargeSlot>();
        bag.orderCharge = 12;
        slot.customerOrderChargeSlot = bag;
        var customer = new SceneObject("Customer", slot.SceneObject).AddComponent<BaseCustomer>();
        // The customer must be waiting and have an order item for the food order step to pick
        // them.
        customer.myCustomerState = CustomerState.WAITING_TO_BE_SERVED;
        customer.foodOrder.orderItems.Add("bun");
        slot.customer = customer;
        return (bag, customer);
    }

    /// <summary>A gameplay object's one-shot slot: holds what a step plugged in until it fires or is taken out.</summary>
    private sealed class RecordingRegister : BaseEventRegisterComponent
    {
        public Action? registered;

        /// <summary>
        /// A later registration replaces the earlier one, so the slot holds at most one action.
        /// </summary>
        public override void OnRegisterEvent(Action actionToRegister) => registered = actionToRegister;

        public override void OnDeRegisterEvent() => registered = null;

        public void Fire()
        {
            // The slot is emptied before the action runs. If the action registers a new one, that
            // one stays; clearing afterwards would wipe it out.
            var action = registered;
            registered = null;
            action?.Invoke();
        }
    }

    private sealed class CountingStep : NonIntrusiveTutorialStep
    {
        public int starts;

        public override void StartStep(Action? onComplete, Action? onAbort)
        {
            starts++;
            // Counting comes first and the base start still runs, so the step otherwise behaves
            // like an ordinary one.
            base.StartStep(onComplete, onAbort);
        }
    }
}

/// <summary>The map's scripted queue when a new task list checks it again while a lesson runs.</summary>
public sealed class MapTutorialQueueTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    [Fact]
    public void ACheckWhileTheLessonRunsNeitherRestartsItNorReplaysItAfterwards()
    {
        var map = new SceneObject("Map").AddComponent<MapSceneManager>();
        var lesson = LessonFixture.Lesson("MapQueueLesson", LessonFixture.Held);
        // Makes the check compare the player's progress rather than the level being played.
        lesson.isUseProgressLevel = true;
        map.tutorials.Add(lesson);

        Assert.True(map.CheckForTutorialTriggred());
        map.StartTutorial();
        // The second check still answers true while the lesson is held, yet the start after it
        // must not run the step again.
        Assert.True(map.CheckForTutorialTriggred());
        map.StartTutorial();
        var step = (LessonFixture.HeldStep)lesson.steps[0];
        Assert.Equal(1, step.starts);

        // Ending the lesson is where a second queued copy would be replayed, so the start count
        // and the empty queue are checked after it.
        LessonFixture.Finish(lesson);
        Assert.Equal(1, step.starts);
        Assert.Empty(map.currentTutorial);
        Assert.False(Tutorial.IsRunning);
    }
}
