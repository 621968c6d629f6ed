/*
 * Prepares a dispenser's slots, buttons, timers and effects, then passes finished items from the
 * slots to the chef or to ordering customers. ElementInit leads to InitDispenser, which links each
 * slot's emptied action to OnFoodSlotEmptied and rebuilds dispenserStates. A slot tap goes through
 * OnTapFoodGet to the slot's own tap step, while an order arrives in
 * CustomerHandler_onCustomerOrder and goes on to ServeThisCustomer. Nothing in this class starts
 * making an item: the virtual hooks, MakeItem, InGameWait and the effect methods are there for
 * subclasses to build on.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A device that makes ready items out of nothing (drinks, cookies): servables by index, a slot group, tap
/// points, timers, sounds and effects. The chef takes a made item from a slot; under the waiter booster a
/// waiting customer takes it directly.
/// </summary>
public class FoodDispenser : BaseDevice
{
    public DispenserTypeByProcess dispenserTypeByProcess;
    public DispenserTypeByServe dispenserTypeByServe;
    public DispenserTypeBySlot dispenserTypeBySlot;
    public List<SingleServable> servableFoods = new();
    /// <summary>
    /// One entry per servable, at the same index as in servableFoods; InitDispenser replaces the
    /// whole list.
    /// </summary>
    public List<DispenserState> dispenserStates = new();
    public CookingDeviceSoundPlayer? cookingDeviceSoundPlayer;
    public SlotGroup? dispenserSlotGroup;
    public ButtonGroup? dispenserButtonGroup;
    public WorldUITimerGroup? worldUITimerGroup;
    public FoodDispenserFXMapper? foodDispenserFXMapper;
    public InteractableNodes interactableNodes = new();

    private OrderListener? _orders;

    /// <summary>The active slots of this level.</summary>
    public List<DeviceFoodSlot> FoodSlots => dispenserSlotGroup?.foodSlots ?? new List<DeviceFoodSlot>();

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onStopGame.Subscribe(EventManager_onStopGame));
        Own(EventManager.Sources.onGameEnd.Subscribe(EventManager_onGameEnd));
        // Covers a dispenser enabled with instant serving already on; otherwise the WAITER booster
        // starts the listening later.
        if (canInstantServe)
        {
            HearOrders(true);
        }
    }

    protected override void OnDisable() => HearOrders(false);

    public virtual void EventManager_onStopGame() => cookingDeviceSoundPlayer?.OnPauseCurrentPlayingClip();

    public virtual void EventManager_onGameEnd()
    {
    }

    /// <summary>
    /// Receives the slot that was just emptied, so an override can tell which one to refill; the
    /// base does nothing.
    /// </summary>
    public virtual void OnFoodSlotEmptied(DeviceFoodSlot foodSlot)
    {
    }

    /// <summary>Tap point of one slot: an empty slot is a wrong action; else "Pick" and the walk to take it.</summary>
    public virtual void OnTapFoodGet(int index)
    {
        // The range is tested before the slot is read. Without a slot group the list is empty, so
        // any index is refused.
        if (index < 0 || index >= FoodSlots.Count || FoodSlots[index].IsEmpty())
        {
            ChefTap.Refuse();
            return;
        }

        SoundManager.Instance?.PlayPickSFX();
        FoodSlots[index].OnTapSlot();
    }

    public virtual void OnClick() => dispenserButtonGroup?.OnDeviceButton_Click();

    public override void ElementInit(int upgradeState, bool isGOInActive)
    {
        base.ElementInit(upgradeState, isGOInActive);
        if (isGOInActive)
        {
            return;
        }

        InitDispenser(upgradeState);
    }

    /// <summary>Groups, timers, effects and slots of the current state; every servable IDLE.</summary>
    protected void InitDispenser(int upgradeState)
    {
        // The slot group must be initialised before the loop below, which reads its slots through
        // FoodSlots.
        dispenserSlotGroup?.OnInitSlotGroup();
        dispenserButtonGroup?.OnInitButtonGroup();
        worldUITimerGroup?.OnInitWorldUITimerGroup(upgradeState);
        foodDispenserFXMapper?.OnInitElementUpgradeVisualData();
        foodDispenserFXMapper?.OnInitFoodDispenserFX(this);
        foreach (var slot in FoodSlots)
        {
            // A slot with its own chef keeps it; only an unset one takes the dispenser's.
            slot.player ??= player;
            slot.Init(deviceSignature, null, null);
            slot.InitActionToCallOnFoodSlotEmptyWithSlot(s => OnFoodSlotEmptied(s));
        }

        dispenserStates = servableFoods.Select(_ => DispenserState.IDLE).ToList();
        // Zero or one servable counts as single, two or more as multi; the slots are classed the
        // same way on the next line.
        dispenserTypeByServe = servableFoods.Count < 2 ? DispenserTypeByServe.SINGLE_SERVE : DispenserTypeByServe.MULTI_SERVE;
        dispenserTypeBySlot = FoodSlots.Count < 2 ? DispenserTypeBySlot.SINGLE_SLOT : DispenserTypeBySlot.MULTI_SLOT;
    }

    public override void OnBoosterActivate(BoosterType boosterType)
    {
        switch (boosterType)
        {
            case BoosterType.WAITER:
                canInstantServe = true;
                HearOrders(true);
                break;
            case BoosterType.INSTANT_COOK:
                waitTime = 0f;
                break;
        }
    }

    /// <summary>A made item to the first waiting customer who takes it; false when nobody does.</summary>
    public override bool InstantServeFoodToCustomer(ServableObject food) =>
        Customers?.GetServableCustomer(food) is { } customer && customer.OnServeFood(food);

    /// <summary>Offers each full slot to the customer; only a slot whose item was taken empties.</summary>
    public override void ServeThisCustomer(IChefCustomer? customer)
    {
        if (customer == null)
        {
            return;
        }

        // Loops over a copy, because emptying a slot can call OnFoodSlotEmptied, and an override
        // may change the slot list meanwhile.
        foreach (var slot in FoodSlots.ToList())
        {
            if (slot.Food is { } item && customer.OnServeFood(item))
            {
                slot.Empty();
            }
        }
    }

    public override void CustomerHandler_onCustomerOrder(IChefCustomer customer)
    {
        var slots = FoodSlots;
        // State i is paired with slot i and the loop ends with the shorter list: two servables
        // over three slots test slots 0 and 1. A match calls ServeThisCustomer, which offers full
        // slots at any index.
        for (var i = 0; i < dispenserStates.Count && i < slots.Count; i++)
        {
            if (dispenserStates[i] == DispenserState.IDLE && !slots[i].IsEmpty())
            {
                ServeThisCustomer(customer);
            }
        }
    }

    public void OnFoodCookBegin(int[] foodSlotIndexes) => ForMaps(foodSlotIndexes, map => map.OnBeginFX());

    public void OnFoodCookComplete(int[] foodSlotIndexes) => ForMaps(foodSlotIndexes, map => map.OnCompleteFX());

    public void OnFoodCookBegin(List<DeviceFoodSlot> deviceFoodSlots, int targetIndex)
    {
        // Begin effects play only for slots that are still empty. OnFoodCookComplete leaves that
        // test out, so it also works once the slots have been filled.
        foreach (var map in Maps.Where(m => m.targetFoodSlot != null && m.targetFoodSlot.IsEmpty() && deviceFoodSlots.Contains(m.targetFoodSlot) && m.targetFoodIndex == targetIndex))
        {
            map.slotFoodDispenserFXes.ForEach(fx => fx.OnFoodCook_Begin());
        }
    }

    public void OnFoodCookComplete(List<DeviceFoodSlot> deviceFoodSlots, int targetIndex)
    {
        foreach (var map in Maps.Where(m => m.targetFoodSlot != null && deviceFoodSlots.Contains(m.targetFoodSlot) && m.targetFoodIndex == targetIndex))
        {
            map.slotFoodDispenserFXes.ForEach(fx => fx.OnFoodCook_Complete());
        }
    }

    public void OnStopAllFX() => Maps.ForEach(map => map.OnStopFX());

    protected List<FoodDispenserSlotFXMap> Maps => foodDispenserFXMapper?.foodDispenserFX ?? new List<FoodDispenserSlotFXMap>();

    /// <summary>
    /// Builds a new object on each call, so elements added to one item do not reach the next. The
    /// index must lie within servableFoods, or the list throws.
    /// </summary>
    protected ServableObject MakeItem(int servableIndex)
    {
        var servable = servableFoods[servableIndex];
        return new ServableObject(servable.signature, servable.servableType);
    }

    /// <summary>
    /// Follows the in-game clock when there is one and otherwise falls back to Wait.Seconds.
    /// </summary>
    protected static IEnumerator InGameWait(float seconds)
    {
        if (InGameTimeManager.Instance is { } clock)
        {
            yield return clock.WaitForInGameSecondsCoroutine(seconds);
        }
        else
        {
            yield return Wait.Seconds(seconds);
        }
    }

    private void ForMaps(int[] indexes, Action<FoodDispenserSlotFXMap> call)
    {
        var maps = Maps;
        foreach (var index in indexes)
        {
            // Indexes without a map are skipped: with two maps, 0, 2 and -1 reach only map 0.
            if (index >= 0 && index < maps.Count)
            {
                call(maps[index]);
            }
        }
    }

    /// <summary>
    /// The same listener is reused, so OnDisable switches off the one that was switched on.
    /// </summary>
    private void HearOrders(bool on) => (_orders ??= new OrderListener(CustomerHandler_onCustomerOrder)).Hear(Customers, on);
}
