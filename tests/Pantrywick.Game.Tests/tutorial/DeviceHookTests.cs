/*
 * Checks that three tutorial hooks take their callback back out of the device they listen to. Each
 * test builds one bare device and one hook, points the hook at the device, registers a counting
 * lambda and then drives the device's own tap, dish or topping call. The count tells whether the
 * callback ran; the device's public callback slot tells whether the hook let go of it.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>The hooks on device slots that the devices call on every event and never clear: the hooks clear them.</summary>
public sealed class DeviceHookTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private static T Hook<T>() where T : BaseEventRegisterComponent, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    [Theory]
    [InlineData(DispenserState.RUNNING, new int[0], 1)]
    [InlineData(DispenserState.IDLE, new[] { 1 }, 0)]
    [InlineData(DispenserState.IDLE, new[] { 1, 0, 0 }, 1)]
    public void TheDispenserButtonHookHearsOnlyItsButtonOnceOrAtOnceWhenItRunsAlready(DispenserState state, int[] taps, int calls)
    {
        var dispenser = new SceneObject("Jar").AddComponent<ManualFoodDispenser>();
        // One state per button: button 0, the one the hook answers to here, gets the case's state,
        // and button 1 stays idle.
        dispenser.dispenserStates = new List<DispenserState> { state, DispenserState.IDLE };
        var hook = Hook<ManualFoodDispenserTapEventRegisterComponent>();
        hook.manualFoodDispenser = dispenser;
        var heard = 0;
        hook.OnRegisterEvent(() => heard++);
        foreach (var index in taps)
        {
            dispenser.OnTapDeviceRun(index);
        }

        // Taps 1, 0, 0 must give one call: the first belongs to another button, and the third
        // finds the slot already cleared.
        Assert.Equal(calls, heard);
        // Waiting still after only other buttons; cleared once its own was heard or it ran at once.
        Assert.Equal(state == DispenserState.IDLE && calls == 0, dispenser.tapToRunActionToPerform != null);
    }

    [Fact]
    public void TheSideDishHookHearsItsDishOnceAndDeregisteringClearsTheCounter()
    {
        var counter = new SceneObject("Counter").AddComponent<SideDishCounter>();
        var hook = Hook<SideDishTapEventRegisterComponent>();
        hook.sideDishCounter = counter;
        hook.targetDishIndex = 0;
        var heard = 0;
        hook.OnRegisterEvent(() => heard++);
        counter.CallOnGetDish(1);
        Assert.Equal(0, heard);
        counter.CallOnGetDish(0);
        counter.CallOnGetDish(0);
        Assert.Equal(1, heard);

        // Fills the slot again, so the null below comes from deregistering and not from the dish
        // heard before.
        hook.OnRegisterEvent(() => heard++);
        hook.OnDeRegisterEvent();
        Assert.Null(counter.actionToCallOnGetDishWithIndex);
    }

    [Fact]
    public void TheToppingHookClearsTheAddersSlotAtTheAddAndDeregisteringLeavesItCallingNothing()
    {
        var adder = new SceneObject("Honey").AddComponent<ToppingAdder>();
        var hook = Hook<NCTToppingEventRegisterComponent>();
        hook.toppingAdder = adder;
        var heard = 0;
        hook.OnRegisterEvent(() => heard++);
        adder.CallToppingAddSuccessfullAction();
        adder.CallToppingAddSuccessfullAction();
        Assert.Equal(1, heard);
        Assert.Null(adder.actionToPerformOnToppingAddSuccessfull);

        hook.OnRegisterEvent(() => heard++);
        hook.OnDeRegisterEvent();
        // The count is still 1 from the first add; a callback left behind would make it 2.
        adder.CallToppingAddSuccessfullAction();
        Assert.Equal(1, heard);
    }
}
