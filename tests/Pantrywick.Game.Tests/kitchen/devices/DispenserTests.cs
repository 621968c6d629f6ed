/*
 * Checks drink machines that fill their slots by themselves, on a button tap, or from a fruit in
 * the chef's hand. A machine test creates one with the Dispenser helper, calls Init, starts it
 * through CheckForAutoProcess, OnRunDispanser or a tap, and lets 2.5 s pass, enough for one run.
 * After QueueSteps the chef's steps wait until Arrive, which opens a gap between tap and arrival
 * in which marks and queues can be read. The last test needs no machine, only a group of tap
 * points.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using QuarnProj;
using static Pantrywick.Game.Tests.Kitchen.Devices.SecondDevices;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

public sealed class DispenserTests : IDisposable
{
    private readonly DeviceKitchen _k = new();

    public DispenserTests() => AddDrinks(_k);

    public void Dispose() => _k.Dispose();

    private string?[] Slots(FoodDispenser d) => d.FoodSlots.Select(s => s.Food?.comparableString).ToArray();

    /// <summary>
    /// Puts a recorder on each mapped slot and returns them in map order, so a test can count
    /// begins and completes. It is attached before the first fill, so that fill counts as one.
    /// </summary>
    private static List<RecordingDispenserFX> Record(FoodDispenser d)
    {
        var records = new List<RecordingDispenserFX>();
        foreach (var map in d.foodDispenserFXMapper!.foodDispenserFX)
        {
            var fx = map.targetFoodSlot!.SceneObject.AddComponent<RecordingDispenserFX>();
            map.slotFoodDispenserFXes.Add(fx);
            records.Add(fx);
        }

        return records;
    }

    [Fact]
    public void SlotsEmptiedDuringAFillJoinItAndAreFilledWhenItEnds()
    {
        var machine = Dispenser<AutoFoodDispenser>(_k, "auto_dispenser", ["coffee"], [3]);
        machine.Init();
        var fx = Record(machine);
        machine.CheckForAutoProcess();
        Frames(_k, 2.5f);
        Assert.Equal(new[] { "coffee", "coffee", "coffee" }, Slots(machine));
        Assert.All(machine.slotStates, s => Assert.Equal(SlotState.FILLED, s));

        // Taking one starts a fill; two taken a second later join it instead of waiting for a fill of their own.
        machine.FoodSlots[0].Empty();
        Assert.Equal(DispenserState.RUNNING, machine.dispenserStates[0]);
        Assert.Equal(SlotState.FILLING, machine.slotStates[0]);
        Frames(_k, 1f);
        machine.FoodSlots[1].Empty();
        machine.FoodSlots[2].Empty();
        Assert.Equal(new[] { SlotState.FILLING, SlotState.FILLING, SlotState.FILLING }, machine.slotStates);
        // One begin from the first fill and one from the second: the joining slots get a begin of
        // their own, but no third fill is started.
        Assert.Equal(new[] { 2, 2, 2 }, fx.Select(f => f.begins));

        // Together with the 1 s above this is one full run counted from the first slot taken; the
        // two late slots finish with it, not a second after.
        Frames(_k, 1.5f);
        Assert.Equal(new[] { "coffee", "coffee", "coffee" }, Slots(machine));
        Assert.Equal(DispenserState.IDLE, machine.dispenserStates[0]);
        Assert.Equal(new[] { 2, 2, 2 }, fx.Select(f => f.completes));
    }

    [Fact]
    public void AnAutomaticMachineWithTwoServablesFillsEverySlotWithTheFirst()
    {
        // The mapping gives slot 0 to coffee and slot 1 to tea, yet an automatic machine pours
        // only its first servable.
        var machine = Dispenser<AutoFoodDispenser>(_k, "auto_dispenser", ["coffee", "tea"], [2], i => i);
        machine.Init();
        machine.CheckForAutoProcess();
        Frames(_k, 2.5f);
        Assert.Equal(new[] { "coffee", "coffee" }, Slots(machine));
        Assert.Equal(DispenserTypeByServe.MULTI_SERVE, machine.dispenserTypeByServe);
        Assert.Equal(DispenserTypeBySlot.MULTI_SLOT, machine.dispenserTypeBySlot);
    }

    [Fact]
    public void AFillStartsOnlyWhileTheLevelPlays()
    {
        var machine = Dispenser<AutoFoodDispenser>(_k, "auto_dispenser", ["coffee"], [1]);
        machine.Init();
        _k.Gameplay.gameplayState = GameplayState.PAUSED;
        machine.CheckForAutoProcess();
        // The coroutine field shows whether a fill was started, without waiting for its end.
        Assert.Null(machine.deviceCoroutine);
        _k.Gameplay.gameplayState = GameplayState.PLAYING;
        machine.CheckForAutoProcess();
        Assert.NotNull(machine.deviceCoroutine);
    }

    [Fact]
    public void TwoTapsOnAFullMachineTakeTheFirstSlotThenTheNextOneWithoutAPendingMark()
    {
        QueueSteps(_k);
        var machine = Dispenser<AutoFoodDispenser>(_k, "auto_dispenser", ["coffee"], [2]);
        machine.Init();
        machine.CheckForAutoProcess();
        Frames(_k, 2.5f);

        // Both taps come before the chef arrives, so the second must see slot 0 as already spoken
        // for and mark slot 1.
        machine.OnDeviceClick_Auto();
        machine.OnDeviceClick_Auto();
        Assert.Equal(new[] { 1, 1 }, machine.FoodSlots.Select(s => s.playerActionMarker!.GetMarks()));
        Arrive(_k);
        Assert.Equal(new[] { "coffee", "coffee" }, _k.Hands);
        Assert.Equal(new[] { 0, 0 }, machine.FoodSlots.Select(s => s.playerActionMarker!.GetMarks()));
    }

    [Theory]
    [InlineData("auto_dispenser", true)]
    [InlineData("auto_dispenser", false)]
    [InlineData("manual_dispenser", true)]
    [InlineData("manual_dispenser", false)]
    public void UnderTheWaiterAMadeItemLeavesOnlyWhenTheCustomerTakesIt(string kind, bool refuses)
    {
        // The customer is seated before the item is made and no order event is raised, so the
        // machine itself has to look for a taker when the run ends.
        var customer = _k.Seat(0, 0.5f, new ServableObject(_k.Sig("coffee"), ServableType.BEVERAGE));
        customer.refuses = refuses;
        FoodDispenser machine = kind == "auto_dispenser"
            ? Dispenser<AutoFoodDispenser>(_k, kind, ["coffee"], [1])
            : Dispenser<ManualFoodDispenser>(_k, kind, ["coffee"], [1]);
        machine.Init();
        machine.OnBoosterActivate(BoosterType.WAITER);
        if (machine is AutoFoodDispenser auto)
        {
            auto.CheckForAutoProcess();
        }
        else
        {
            ((ManualFoodDispenser)machine).OnRunDispanser(0);
        }

        Frames(_k, 2.5f);
        Assert.Equal(refuses ? new[] { "coffee" } : new string?[] { null }, Slots(machine));
        Assert.Equal(refuses ? 0 : 1, customer.served.Count);
        if (machine is AutoFoodDispenser { } taken && !refuses)
        {
            // The slot the customer emptied counts as filled; the next fill starts at once and fills it.
            Assert.Equal(SlotState.FILLED, taken.slotStates[0]);
            Frames(_k, 2.5f);
            Assert.Equal(new[] { "coffee" }, Slots(machine));
        }
    }

    [Fact]
    public void ANewOrderTakesAReadyItemWhileTheWaiterRuns()
    {
        var machine = Dispenser<AutoFoodDispenser>(_k, "auto_dispenser", ["coffee"], [1]);
        machine.Init();
        machine.CheckForAutoProcess();
        Frames(_k, 2.5f);
        machine.OnBoosterActivate(BoosterType.WAITER);
        var customer = _k.Seat(0, 0.5f, new ServableObject(_k.Sig("coffee"), ServableType.BEVERAGE));
        // Here the coffee is ready before the customer comes, so the order event, not the end of a
        // run, prompts the serving.
        _k.Customers.RaiseOrder(customer);
        Assert.Single(customer.served);

        // The emptied slot is refilled at once.
        Assert.Equal(SlotState.FILLING, machine.slotStates[0]);
    }

    // Taps on the button of one index: ready slots not yet queued are taken first, then a tap starts a run.
    [Theory]
    [InlineData(0, 1, 0, true)]
    [InlineData(1, 1, 1, false)]
    [InlineData(1, 2, 1, true)]
    [InlineData(2, 2, 2, false)]
    [InlineData(2, 3, 2, true)]
    public void ButtonTapsQueueTheReadySlotsBeforeStartingARun(int full, int taps, int queued, bool runs)
    {
        QueueSteps(_k);
        var machine = Dispenser<ManualFoodDispenser>(_k, "manual_dispenser", ["coffee"], [2]);
        machine.Init();
        for (var i = 0; i < full; i++)
        {
            machine.FoodSlots[i].AddFood(new ServableObject(_k.Sig("coffee"), ServableType.BEVERAGE));
        }

        for (var i = 0; i < taps; i++)
        {
            machine.OnTapDeviceRunOrGetFood(0);
        }

        // The list holds slots waiting to be picked up, and the button's mark stands for a
        // requested run. With 1 full slot and 2 taps, the first tap queues the slot and the
        // second, finding no other, leaves one mark.
        Assert.Equal(queued, machine.intrectedDeviceFoodSlots.Count);
        Assert.Equal(runs ? 1 : 0, machine.playerActionMarkerGroup!.activeActionMarkers[0].GetMarks());

        Arrive(_k);
        Assert.Equal(queued, _k.Hands.Count(h => h != null));
        Assert.Empty(machine.intrectedDeviceFoodSlots);
        Assert.Equal(runs ? DispenserState.RUNNING : DispenserState.IDLE, machine.dispenserStates[0]);
        Assert.Equal(0, machine.playerActionMarkerGroup.activeActionMarkers[0].GetMarks());
        if (runs)
        {
            // One run fills every empty slot of its index; a full one keeps its item.
            Frames(_k, 2.5f);
            Assert.Equal(new[] { "coffee", "coffee" }, Slots(machine));
        }
    }

    // A tap while the machine runs queues a run; the item finishing during the walk is taken on arrival instead.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ARunTapWhoseItemFinishesDuringTheWalkTakesTheItemOnArrival(int slots)
    {
        QueueSteps(_k);
        var machine = Dispenser<ManualFoodDispenser>(_k, "manual_dispenser", ["coffee"], [slots]);
        machine.Init();
        // Starts the run directly, so the tap on the next line finds the machine running and no
        // slot ready to queue.
        machine.OnRunDispanser(0);
        machine.OnTapDeviceRunOrGetFood(0);
        Assert.Empty(machine.intrectedDeviceFoodSlots);

        Frames(_k, 2.5f);
        Assert.Equal(DispenserState.IDLE, machine.dispenserStates[0]);
        // The queued step now finds an idle machine with coffee in it, so it picks up one item
        // instead of starting a run; with two slots filled, one is left.
        Arrive(_k);
        Assert.Equal(new[] { "coffee", null }, _k.Hands);
        Assert.Equal(slots - 1, Slots(machine).Count(s => s != null));
        Assert.Equal(0, machine.playerActionMarkerGroup!.activeActionMarkers[0].GetMarks());
    }

    /// <summary>The juicer runs on a fruit from the chef's hand; once its juice is taken with a free hand it wants another fruit.</summary>
    [Fact]
    public void AJuicerRunsOnAFruitFromTheHandAndWantsAnotherOnceItsJuiceIsTaken()
    {
        QueueSteps(_k);
        // The kitchen has no fruit, so a signature and an ingredient element are added before the
        // juicer names it as input.
        var orange = new Signature("orange", 0);
        _k.Food.signatures.Add(orange);
        _k.Food.cookingElements.Add(new CookingElement { signature = orange, cookingElementType = CookingElementType.INGREDIENT });
        var juicer = Dispenser<SpecialManualFoodDispenser>(_k, "juicer", ["juice"], [1], input: "orange");
        juicer.Init();

        // Without a fruit nothing runs.
        juicer.OnTapDeviceRunOrGetFood(0);
        Arrive(_k);
        Assert.Equal(DispenserState.IDLE, juicer.dispenserStates[0]);

        _k.Hold(new ServableObject(orange, ServableType.RAW));
        juicer.OnTapDeviceRunOrGetFood(0);
        Arrive(_k);
        Assert.Equal(DispenserState.RUNNING, juicer.dispenserStates[0]);
        // The fruit leaves the hand as the run starts, not when the juice is ready.
        Assert.All(_k.Hands, h => Assert.Null(h));
        Frames(_k, 2.5f);
        Assert.Equal(new[] { "juice" }, Slots(juicer));

        juicer.OnTapDeviceRunOrGetFood(0);
        Arrive(_k);
        Assert.Contains("juice", _k.Hands);
        Assert.Null(juicer.foodFromPlayer);
        // The hand now holds juice, which is not the fruit the juicer wants, so the tap starts
        // nothing.
        juicer.OnTapDeviceRunOrGetFood(0);
        Arrive(_k);
        Assert.Equal(DispenserState.IDLE, juicer.dispenserStates[0]);
    }

    [Fact]
    public void WithOneSlotSharedByThreeDrinksARunStepForAnotherDrinkIsRefusedWhileOneRuns()
    {
        var machine = Dispenser<ManualFoodDispenser>(_k, "manual_dispenser", ["coffee", "tea", "juice"], [1]);
        machine.Init();
        var shared = machine.FoodSlots[0];
        // Indexes 1 and 2 are pointed at the slot that index 0 already uses, so three drinks
        // compete for one slot.
        machine.dispenserSlotGroup!.deviceFoodSlots.AddRange(new[] { 1, 2 }.Select(i => new DeviceFoodSlots { targetFoodIndex = i, foodSlotsOfTargetFood = { shared } }));

        machine.OnRunDispanser(0);
        machine.OnRunDispanser(1);
        // The second call is dropped rather than queued: after the wait only coffee has been made.
        Assert.Equal(new[] { DispenserState.RUNNING, DispenserState.IDLE, DispenserState.IDLE }, machine.dispenserStates);
        Frames(_k, 2.5f);
        Assert.Equal(new[] { "coffee" }, Slots(machine));

        // Once the slot is free again the other drink runs and fills it with its own item.
        shared.Empty();
        machine.OnRunDispanser(1);
        Frames(_k, 2.5f);
        Assert.Equal(new[] { "tea" }, Slots(machine));
    }

    [Fact]
    public void TheSlotsOfTheStoredUpgradeStateAreSwitchedOnAndGroupedByServable()
    {
        // Stored before Init, which switches on the slots of this state. [1, 3] gives one slot to
        // state 0 and three to state 1; the mapping sends slot 2 to tea and the others to coffee.
        _k.SetState("Machine", 1);
        var machine = Dispenser<ManualFoodDispenser>(_k, "manual_dispenser", ["coffee", "tea"], [1, 3], i => i == 2 ? 1 : 0);
        machine.Init();
        Assert.Equal(3, machine.FoodSlots.Count);
        Assert.All(machine.FoodSlots, s => Assert.True(s.SceneObject.ActiveSelf));
        Assert.Equal(new[] { "Slot 1.0", "Slot 1.1" }, machine.dispenserSlotGroup!.GetSlotsFor(0).Select(s => s.Name));
        Assert.Equal(new[] { "Slot 1.2" }, machine.dispenserSlotGroup.GetSlotsFor(1).Select(s => s.Name));
        // The slot of state 0 stays off, so the sets of two states do not add up to four slots.
        Assert.False(machine.dispenserSlotGroup.slotMapUpgradeInfos[0].foodSlotsOfUpgrade[0].SceneObject.ActiveSelf);
        // An index without a group gives an empty list, not null or a fault.
        Assert.Empty(machine.dispenserSlotGroup.GetSlotsFor(5));
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-0.9f, 0)]
    [InlineData(0.9f, 1)]
    public void ATapFiresTheNearestTapPointAndTheLaterOneOnATie(float x, int expected)
    {
        var obj = new SceneObject("Panel");
        // The box spans x from -2 to 2 and y from -1 to 1, so the taps along y 0 hit it and the
        // one at (10, 10) misses.
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 2f);
        var group = obj.AddComponent<ButtonGroup>();
        var fired = new List<int>();
        foreach (var (px, index) in new[] { (-1f, 0), (1f, 1) })
        {
            group.buttonMapEventInfos.Add(new ButtonMapEventInfo { interactablePos = new Vector3(px, 0f, 5f), quarnEvent = () => fired.Add(index) });
        }

        // At -0.9 the points are 0.1 and 1.9 away, so the first fires; at 0 both are 1 away and
        // the later one wins. The depth of 5 is the same for both and cannot change the choice.
        group.OnTapAt(new Vector2(x, 0f));
        Assert.Equal(new[] { expected }, fired);

        // Off every collider nothing fires.
        group.OnTapAt(new Vector2(10f, 10f));
        Assert.Single(fired);
    }
}
