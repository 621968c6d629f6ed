/*
 * Refilling keeps itself going: game start, resume, an emptied slot and the end of a fill each
 * lead to CheckForAutoProcess, which acts only while the game is PLAYING. OnRunDispanser then
 * starts FillRoutine, or adds newly emptied slots to the fill already waiting. The inherited
 * dispenserStates keep that path from starting a second routine, while slotStates tells which
 * empty slots have not joined yet.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A dispenser that refills its empty slots by itself while the level plays; slots emptied during a fill
/// join it. A tap on the machine takes the first ready item without a pending mark.
/// </summary>
public class AutoFoodDispenser : FoodDispenser
{
    /// <summary>
    /// Runs parallel to FoodSlots by index. It has no entries until ElementInit runs for a present
    /// device, so readers and writers check the range first.
    /// </summary>
    public List<SlotState> slotStates = new();
    public Routine? deviceCoroutine;
    public Action? actionToPerform;

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(EventManager.Sources.onGameStart.Subscribe(CheckForAutoProcess));
        // A check made while the game was not PLAYING did nothing, so resuming repeats it.
        Own(EventManager.Sources.onResumeGame.Subscribe(() =>
        {
            cookingDeviceSoundPlayer?.OnResumeCurrentPlayingClip();
            CheckForAutoProcess();
        }));
    }

    public override void ElementInit(int upgradeState, bool isGOInActive)
    {
        base.ElementInit(upgradeState, isGOInActive);
        if (!isGOInActive)
        {
            slotStates = FoodSlots.Select(_ => SlotState.EMPTY).ToList();
        }
    }

    public override void EventManager_onGameEnd()
    {
        if (deviceCoroutine != null)
        {
            // Stopping during the wait means the fill's items are not made.
            StopRoutine(deviceCoroutine);
            deviceCoroutine = null;
        }
    }

    public void CheckForAutoProcess()
    {
        if (GameplayManager.Instance?.gameplayState == GameplayState.PLAYING)
        {
            OnRunDispanser();
        }
    }

    public void OnRunDispanser()
    {
        if (IsDispenserSlotEmpty() && CanRunDispenser())
        {
            OnDeviceRun(null!);
            return;
        }

        if (CanRunDispenser())
        {
            return;
        }

        // A fill is under way: empty slots that are not yet filling join it and are filled when it ends.
        var joining = EmptyWaitingSlots();
        if (joining.Length == 0)
        {
            return;
        }

        SetAllStates(DispenserState.RUNNING);
        // Joining does not extend the wait: with a waitTime of 5, a slot emptied 3 seconds into
        // the fill is filled 2 seconds later.
        SetSlotStatesTo(joining, SlotState.FILLING);
        OnFoodCookBegin(joining);
    }

    public override void OnDeviceRun(ServableObject baseFood) => deviceCoroutine = StartRoutine(FillRoutine());

    public override void OnFoodSlotEmptied(DeviceFoodSlot foodSlot)
    {
        base.OnFoodSlotEmptied(foodSlot);
        var index = FoodSlots.IndexOf(foodSlot);
        if (index >= 0 && index < slotStates.Count)
        {
            // Must come before the check below, because EmptyWaitingSlots picks only slots whose
            // state is EMPTY.
            slotStates[index] = SlotState.EMPTY;
        }

        CheckForAutoProcess();
    }

    /// <summary>The machine's tap: mark the first ready slot without a pending mark (else the first unmarked), walk, then take.</summary>
    public void OnDeviceClick_Auto()
    {
        var slots = FoodSlots;
        // The fallback may pick an empty slot, which can be filled while the chef walks. When each
        // slot has a mark the result is null, and the queued step refuses.
        var slot = slots.Find(s => !s.IsEmpty() && Marks(s) == 0) ?? slots.Find(s => Marks(s) == 0);
        ChefTap.Queue(Player, slot?.playerActionMarker, interactableNodes, Transform.Position, () => OnAnyNonEmptySlotTap(slot));
    }

    public void OnAnyNonEmptySlotTap(DeviceFoodSlot? nonEmpty)
    {
        if (nonEmpty == null)
        {
            ChefTap.Refuse();
            return;
        }

        nonEmpty.OnCheckForFoodGet();
        SoundManager.Instance?.PlayPickSFX();
    }

    public bool IsDispenserSlotEmpty() => FoodSlots.Any(s => s.IsEmpty());

    public bool CanRunDispenser() => !dispenserStates.Contains(DispenserState.RUNNING);

    public bool CanServe() => IsDispenserSlotEmpty() && CanRunDispenser();

    /// <summary>
    /// Maps a state index to the entry that holds it. With MULTI_SERVE and 2 slots, 1 stays 1 but 3
    /// becomes 0; otherwise, without MULTI_SLOT, each index shares entry 0.
    /// </summary>
    public int GetDispenserSlotIndex(int index)
    {
        if (dispenserTypeByServe == DispenserTypeByServe.MULTI_SERVE)
        {
            return index < FoodSlots.Count ? index : 0;
        }

        return dispenserTypeBySlot == DispenserTypeBySlot.MULTI_SLOT ? index : 0;
    }

    public void SetSlotStatesTo(int[] indexes, SlotState slotState)
    {
        foreach (var index in indexes)
        {
            if (index >= 0 && index < slotStates.Count)
            {
                slotStates[index] = slotState;
            }
        }
    }

    public void OnFoodCookComplete() => Maps.ForEach(map => map.OnCompleteFX());

    private IEnumerator FillRoutine()
    {
        var filling = EmptyWaitingSlots();
        SetAllStates(DispenserState.RUNNING);
        SetSlotStatesTo(filling, SlotState.FILLING);
        OnFoodCookBegin(filling);
        worldUITimerGroup?.OnRunTimer(0, waitTime);
        cookingDeviceSoundPlayer?.OnPlayCookingStartSound();
        yield return InGameWait(waitTime);

        cookingDeviceSoundPlayer?.OnPlayCookingEndSound();
        var slots = FoodSlots;
        // Emptiness is read again after the wait, so slots that joined during it are included.
        OnFoodCookComplete(Enumerable.Range(0, slots.Count).Where(i => slots[i].IsEmpty()).ToArray());
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].IsEmpty() && servableFoods.Count > 0)
            {
                var item = MakeItem(0);
                // False from CheckForInstantServe means a customer took the item, so it must not
                // be stored too. The slot is tested again because AddFood replaces its content
                // unchecked.
                if (CheckForInstantServe(item) && slots[i].IsEmpty())
                {
                    slots[i].AddFood(item);
                }
            }

            if (i < slotStates.Count)
            {
                slotStates[i] = SlotState.FILLED;
            }
        }

        // IDLE and the cleared handle must precede the check: a state still RUNNING would block
        // the next fill, and clearing afterwards would drop the new routine's handle.
        SetAllStates(DispenserState.IDLE);
        deviceCoroutine = null;
        CheckForAutoProcess();
    }

    /// <summary>
    /// Emptiness alone is not enough, since a slot already FILLING is also empty and would join
    /// twice.
    /// </summary>
    private int[] EmptyWaitingSlots()
    {
        var slots = FoodSlots;
        return Enumerable.Range(0, slots.Count).Where(i => slots[i].IsEmpty() && i < slotStates.Count && slotStates[i] == SlotState.EMPTY).ToArray();
    }

    private void SetAllStates(DispenserState state)
    {
        for (var i = 0; i < dispenserStates.Count; i++)
        {
            var index = GetDispenserSlotIndex(i);
            if (index < dispenserStates.Count)
            {
                dispenserStates[index] = state;
            }
        }
    }

    /// <summary>
    /// A slot without a marker counts as unmarked.
    /// </summary>
    private static int Marks(DeviceFoodSlot slot) => slot.playerActionMarker?.GetMarks() ?? 0;
}
