/*
 * Runs a dispenser whose taps either collect a finished item or start a timed run for one servable
 * index. A tap looks for a filled slot of that index that no earlier tap has claimed; if there is
 * none, it queues a walk that ends in OnRunDispanser, which decides again from the state on
 * arrival. A run is a routine that marks its index RUNNING, waits, fills the empty slots and
 * returns the index to IDLE. Claims are kept in intrectedDeviceFoodSlots and running routines in
 * deviceCoroutines, which ElementInit must size before a run can start.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A dispenser that runs on a tap: each servable index has its own button, which takes a ready item of that
/// index when one is not yet queued, and otherwise starts a run that fills the index's empty slots.
/// </summary>
public class ManualFoodDispenser : FoodDispenser
{
    public PlayerActionMarkerGroup? playerActionMarkerGroup;
    /// <summary>
    /// Carries the chosen index from OnRunDispanser into OnDeviceRun, whose inherited signature has
    /// no index parameter.
    /// </summary>
    public int signatureIndexToMake;
    /// <summary>
    /// One entry per servable index, set when its run starts and null again once the run ends or
    /// the game does. While the array is still empty, OnDeviceRun's range check lets no run start.
    /// </summary>
    public Routine?[] deviceCoroutines = Array.Empty<Routine?>();
    public Action? actionToPerform;
    public Action<int>? tapToRunActionToPerform;
    public Action<int>? tapToGetFoodActionToPerform;
    public Action<DeviceFoodSlot>? tapToGetFoodWithDeviceFoodSlotActionToPerform;
    /// <summary>
    /// Slots whose item a tap has already claimed. A slot leaves the list when its tapped callback
    /// runs or when it is emptied, and can then be claimed again.
    /// </summary>
    public List<DeviceFoodSlot> intrectedDeviceFoodSlots = new();

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(EventManager.Sources.onResumeGame.Subscribe(() => cookingDeviceSoundPlayer?.OnResumeCurrentPlayingClip()));
    }

    public override void ElementInit(int upgradeState, bool isGOInActive)
    {
        if (isGOInActive)
        {
            SceneObject.SetActive(false);
            return;
        }

        visualMapGroup?.OnInitGameobjectMapGroup();
        InitDispenser(upgradeState);
        foreach (var slot in FoodSlots)
        {
            slot.InitActionToCallOnFoodSlotWithSlot(OnFoodSlotTapped);
        }

        playerActionMarkerGroup?.OnInitPlayerActionMarkerGroup(upgradeState);
        deviceCoroutines = new Routine?[servableFoods.Count];
    }

    public virtual bool CanRunDispenser(int index)
    {
        // With a single slot shared by several foods, one run blocks every index: for states IDLE
        // and RUNNING, index 0 is refused here, while the per-index test below would allow it.
        if (dispenserTypeByServe == DispenserTypeByServe.MULTI_SERVE && dispenserTypeBySlot == DispenserTypeBySlot.SINGLE_SLOT)
        {
            return !dispenserStates.Contains(DispenserState.RUNNING);
        }

        return index >= 0 && index < dispenserStates.Count && dispenserStates[index] == DispenserState.IDLE;
    }

    /// <summary>The button of one index: take a ready, unqueued item of it, else start a run.</summary>
    public virtual void OnTapDeviceRunOrGetFood(int index)
    {
        if (FirstReadyUnqueued(index) is not { } slot)
        {
            OnTapDeviceRun(index);
            return;
        }

        // Claimed before the slot handles the tap, so a quick second tap moves on to another item.
        // With two full slots, taps one and two claim one each, and a third goes to
        // OnTapDeviceRun.
        intrectedDeviceFoodSlots.Add(slot);
        slot.OnTapSlot();
        tapToGetFoodActionToPerform?.Invoke(index);
    }

    public void OnTapDeviceRun(int index)
    {
        ChefTap.Queue(Player, playerActionMarkerGroup?.Marker(index), interactableNodes, Transform.Position, () => OnRunDispanser(index));

        // Fires as soon as the tap is queued, whether or not a run later starts; actionToPerform
        // is the callback tied to an actual run request.
        tapToRunActionToPerform?.Invoke(index);
    }

    /// <summary>
    /// The run step, decided on arrival as the button decides: a ready, unqueued item of the index (one that
    /// finished during the walk) goes to the chef; else a run starts when a slot of the index is empty and it
    /// may run; else "WrongAction". The mark goes either way.
    /// </summary>
    public void OnRunDispanser(int index)
    {
        if (FirstReadyUnqueued(index) is { } ready)
        {
            SoundManager.Instance?.PlayPickSFX();
            ready.GetFoodToPlayer();
            // Drops any claim on the slot and notifies the slot listener, as a pick-up through a
            // slot tap does.
            OnFoodSlotTapped(ready);
            return;
        }

        if (!IsDispenserSlotEmpty(index) || !CanRunDispenser(index))
        {
            ChefTap.Refuse();
            return;
        }

        signatureIndexToMake = index;
        // The index must be stored first, because OnDeviceRun reads it. The null is harmless here
        // since this override ignores its argument.
        OnDeviceRun(null!);
        CallClickAction();
    }

    public override void OnDeviceRun(ServableObject baseFood)
    {
        var index = signatureIndexToMake;
        if (index >= 0 && index < deviceCoroutines.Length)
        {
            deviceCoroutines[index] = StartRoutine(RunRoutine(index));
        }
    }

    public override void OnTapFoodGet(int index)
    {
        // This index is a position in FoodSlots, not a servable index passed through Slots.
        if (index < 0 || index >= FoodSlots.Count || FoodSlots[index].IsEmpty())
        {
            ChefTap.Refuse();
            return;
        }

        SoundManager.Instance?.PlayPickSFX();
        FoodSlots[index].OnTapSlot();
        tapToGetFoodActionToPerform?.Invoke(index);
    }

    public void OnAnyNonEmptySlotTap()
    {
        if (FoodSlots.Find(s => !s.IsEmpty() && !intrectedDeviceFoodSlots.Contains(s)) is { } slot)
        {
            intrectedDeviceFoodSlots.Add(slot);
            slot.OnTapSlot();
        }
    }

    /// <summary>
    /// An index with no slots gives false, so it can never start a run.
    /// </summary>
    public bool IsDispenserSlotEmpty(int index) => Slots(index).Any(s => s.IsEmpty());

    public bool CanServe(int index) => IsDispenserSlotEmpty(index) && CanRunDispenser(index);

    public int GetDispenserSlotIndex(int index) =>
        dispenserTypeByServe == DispenserTypeByServe.MULTI_SERVE && index < FoodSlots.Count ? index : 0;

    public int GetDispenserSlotIndexForProcess(int index) => index;

    public void OnFoodSlotTapped(DeviceFoodSlot slot)
    {
        intrectedDeviceFoodSlots.Remove(slot);
        tapToGetFoodWithDeviceFoodSlotActionToPerform?.Invoke(slot);
    }

    public override void OnFoodSlotEmptied(DeviceFoodSlot foodSlot)
    {
        base.OnFoodSlotEmptied(foodSlot);
        OnStopEmptyFoodSlotFX(foodSlot);
        intrectedDeviceFoodSlots.Remove(foodSlot);
    }

    public void OnStopEmptyFoodSlotFX(DeviceFoodSlot slot)
    {
        // A single slot serves all the foods, so its effects are not looked up by map.
        if (dispenserTypeBySlot == DispenserTypeBySlot.SINGLE_SLOT)
        {
            OnStopAllFX();
            return;
        }

        foreach (var map in Maps.Where(m => m.targetFoodSlot == slot))
        {
            map.OnStopFX();
        }
    }

    public override void EventManager_onStopGame()
    {
        base.EventManager_onStopGame();
        playerActionMarkerGroup?.OnResetAllMarks();
    }

    public override void EventManager_onGameEnd()
    {
        for (var i = 0; i < deviceCoroutines.Length; i++)
        {
            if (deviceCoroutines[i] is { } routine)
            {
                StopRoutine(routine);
            }

            deviceCoroutines[i] = null;
        }
    }

    // ---- Tutorial hooks ----

    public void RegisterClickAction(Action action) => actionToPerform = action;

    public void CallClickAction()
    {
        var action = actionToPerform;
        // Cleared before the call, so the action runs once and may register a successor without
        // having it wiped.
        actionToPerform = null;
        action?.Invoke();
    }

    public void RegisterTapToRunClickAction(Action<int> action) => tapToRunActionToPerform = action;

    public void DeRegisterTapToRunClickAction() => tapToRunActionToPerform = null;

    public void CallTapToRunClickAction(int index) => tapToRunActionToPerform?.Invoke(index);

    public void RegisterTapToGetFoodClickAction(Action<int> action) => tapToGetFoodActionToPerform = action;

    public void DeRegisterTapToGetFoodClickAction() => tapToGetFoodActionToPerform = null;

    public void CallTapToGetFoodClickAction(int index) => tapToGetFoodActionToPerform?.Invoke(index);

    public void RegisterTapToGetFoodWithDeviceFoodSlotClickAction(Action<DeviceFoodSlot> action) => tapToGetFoodWithDeviceFoodSlotActionToPerform = action;

    public void DeRegisterTapToGetFoodWithDeviceFoodSlotClickAction() => tapToGetFoodWithDeviceFoodSlotActionToPerform = null;

    public void CallTapToGetFoodWithDeviceFoodSlotClickAction(DeviceFoodSlot slot) => tapToGetFoodWithDeviceFoodSlotActionToPerform?.Invoke(slot);

    protected DeviceFoodSlot? FirstReadyUnqueued(int index) => Slots(index).Find(s => !s.IsEmpty() && !intrectedDeviceFoodSlots.Contains(s));

    /// <summary>
    /// Falls back to an empty list, so callers can search or loop without a null check.
    /// </summary>
    protected List<DeviceFoodSlot> Slots(int index) => dispenserSlotGroup?.GetSlotsFor(index) ?? new List<DeviceFoodSlot>();

    private IEnumerator RunRoutine(int index)
    {
        dispenserStates[index] = DispenserState.RUNNING;
        var slots = Slots(index);
        OnFoodCookBegin(slots, index);
        worldUITimerGroup?.OnRunTimer(index, waitTime);
        cookingDeviceSoundPlayer?.OnPlayCookingStartSound();
        yield return InGameWait(waitTime);

        cookingDeviceSoundPlayer?.OnPlayCookingEndSound();
        OnFoodCookComplete(slots, index);
        foreach (var slot in slots)
        {
            // Checked after the wait, so items already in place are kept: with three slots and one
            // still full, two items are made.
            if (slot.IsEmpty())
            {
                var item = MakeItem(index);
                // An item goes into the slot only when this returns true; otherwise the slot stays
                // empty and the loop moves on.
                if (CheckForInstantServe(item))
                {
                    slot.AddFood(item);
                }
            }
        }

        dispenserStates[index] = DispenserState.IDLE;
        deviceCoroutines[index] = null;
    }
}
