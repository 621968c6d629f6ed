/*
 * Runs a cooker as a state machine held in foodCookerState, which decides what an arriving chef
 * may do. A tap queues a walk that ends in OnCheckForDish; from there a matching item goes through
 * Run and OnDeviceRun into CookRoutine, then CompleteCook and, if it may burn, SpoilRoutine.
 * deviceCoroutine covers both the cooking and the burning phase, so StopCook ends whichever is
 * under way. Paths that take the item out, to the chef or to a customer, must also put the state
 * back to IDLE, or the cooker would take no new food. ElementInit has to run first, since it
 * prepares the slot and sets canSpoilFood.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A device on the main road of a level: it takes a carried item by the recipe match, adds its element after
/// <see cref="BaseDevice.waitTime"/> in-game seconds and holds the result; a manual cooker then counts
/// <see cref="spoilTime"/> down to burning, which breaks the level's no-burnt-food rule.
/// </summary>
public class FoodCooker : BaseDevice
{
    /// <summary>A chef who arrives this close (in-game seconds) to the item being ready waits for it instead of being refused.</summary>
    public const float ReadyWaitSeconds = 0.3f;

    /// <summary>
    /// The event is static and outlives any single cooker, so the reset hook drops its subscribers;
    /// without it, handlers from before a reset would still be called.
    /// </summary>
    static FoodCooker()
    {
        Runtime.RegisterResetHook(() => onFoodBurn = null);
    }

    /// <summary>
    /// The index of the matched rule also picks the entry in spoiledFoodSignature, so the two lists
    /// must keep the same order.
    /// </summary>
    public List<CookingElementAddProcessConditions> foodCookerSignatures = new();
    public List<CookingElementAddProcessConditions> spoiledFoodSignature = new();
    public WorldUITimer? worldUITimer;
    /// <summary>
    /// In-game seconds from cooked to burnt; ResetWaitTime and SetInitData replace it when they
    /// find a BURN_TIME value.
    /// </summary>
    public float spoilTime = 10f;
    public Vector3 deviceParent;
    public FoodCookerType foodCookerType;
    public FoodCookerState foodCookerState;
    public FoodCookerFoodSlot? foodSlot;
    public PlayerActionMarker? playerActionMarker;
    public FoodCookerFXMapper? foodCookerFXMapper;
    public InteractableNodes interactableNodes = new();
    public CookingDeviceSoundPlayer? cookingDeviceSoundPlayer;
    public int foodSignatureIndexToMake;
    /// <summary>
    /// The routine of the current cook or burn countdown. It stays set after the routine ends by
    /// itself and becomes null only in StopCook, so a non-null value does not prove that something
    /// is running.
    /// </summary>
    public Routine? deviceCoroutine;
    /// <summary>
    /// Set by ElementInit from the cooker type and cleared by the NO_FOOD_BURN booster.
    /// CompleteCook reads it once, as cooking ends, to decide whether the burn countdown starts.
    /// </summary>
    public bool canSpoilFood;
    public Action? actionToPerform;
    public Action? actionToPerformOnCookedFoodGet;

    private OrderListener? _orders;
    /// <summary>
    /// Handle of the in-game wait in progress, kept so that CookSecondsLeft can read its progress;
    /// null outside that wait.
    /// </summary>
    private InGameWaitForSeconds? _cookWait;

    public static event Action? onFoodBurn;

    public static readonly EventSource<Action> OnFoodBurnSource = new(h => onFoodBurn += h, h => onFoodBurn -= h);

    public static void RaiseOnFoodBurn() => onFoodBurn?.Invoke();

    // ---- Taps ----

    /// <summary>The tap: "Tap", one mark, the walk to the cooker's nodes, then <see cref="OnCheckForDish"/>.</summary>
    public void OnTapRun()
    {
        ChefTap.Queue(Player, playerActionMarker, interactableNodes, Transform.Position, OnCheckForDish);
    }

    /// <summary>In-game seconds until the cooking item is ready: 0 once its wait has run out, null when nothing cooks.</summary>
    public float? CookSecondsLeft
    {
        get
        {
            if (foodCookerState != FoodCookerState.COOKING_FOOD || deviceCoroutine == null)
            {
                return null;
            }

            // The state is still COOKING_FOOD but no wait is running, so the routine has yet to
            // resume; 0 tells OnCheckForDish to finish the item itself.
            if (_cookWait == null || _cookWait.waitForSecondsCorotine is not { IsRunning: true })
            {
                return 0f;
            }

            // The field i is the elapsed share of the wait: of 4 seconds, 0.95 leaves 0.2, close
            // enough for the chef to wait, while 0.9 leaves 0.4 and the chef is refused.
            return MathF.Max(0f, (1f - _cookWait.i) * _cookWait.targetWaitTime);
        }
    }

    /// <summary>
    /// The cooker's step when the chef arrives. An item whose wait ran out this frame (the cook routine resumes
    /// only on the next) is finished and taken now; one at most <see cref="ReadyWaitSeconds"/> from ready keeps
    /// the chef waiting for it; an earlier arrival is refused.
    /// </summary>
    public void OnCheckForDish()
    {
        var chef = Player;
        switch (foodCookerState)
        {
            case FoodCookerState.COOKING_FOOD:
                // A null count fails the pattern, so a cook whose routine was stopped is refused
                // just like one that is too far from ready.
                if (CookSecondsLeft is not { } left || left > ReadyWaitSeconds)
                {
                    WrongAction();
                    return;
                }

                if (left <= 0f)
                {
                    // FinishCookNow moves the state out of COOKING_FOOD, so the second call takes
                    // another case and cannot loop: it hands over the cooked item, or treats the
                    // cooker as idle if a customer has already received it.
                    FinishCookNow();
                    OnCheckForDish();
                    return;
                }

                if (chef?.playerActionHandler is not { } queue)
                {
                    WrongAction();
                    return;
                }

                // The condition also holds when the count turns null, so the chef is not held for
                // a cook that was stopped. OnCheckForDish then decides afresh from the state at
                // that moment.
                queue.HoldUntil(() => CookSecondsLeft is not > 0f, OnCheckForDish);
                return;
            case FoodCookerState.IDLE:
            {
                // The match only picks a candidate; GiveEqualFood then takes it from the hand. In
                // this order a chef without a usable item keeps everything.
                if (GetFoodToProcess() is not { } candidate || chef?.GiveEqualFood(candidate.playerServableFood) is not { } item)
                {
                    WrongAction();
                    return;
                }

                Run(candidate, item);
                return;
            }

            default:
            {
                // Reached in FOOD_COOKED and FOOD_SPOILED alike: a burnt item is picked up in the
                // same way as a cooked one.
                cookingDeviceSoundPlayer?.StopCurrentRunningAudio();
                if (chef == null)
                {
                    WrongAction();
                    return;
                }

                if (chef.CanHandFood())
                {
                    if (OnGetFood() is { } cooked)
                    {
                        chef.HandFood(cooked);
                    }

                    SoundManager.Instance?.PlayPickSFX();
                    CallOnCookedFoodClickAction();
                    return;
                }

                // Both hands full: swap a raw item for the cooked one, which lands in the hand just freed.
                if (GetFoodToProcess() is not { } candidate || chef.GiveEqualFood(candidate.playerServableFood) is not { } item)
                {
                    WrongAction();
                    return;
                }

                // The order matters: the raw item has left the hand, OnGetFood now empties the
                // slot and sets IDLE, and only then may Run fill the slot and start the next cook.
                if (OnGetFood() is { } taken)
                {
                    chef.HandFood(taken);
                }

                CallOnCookedFoodClickAction();
                Run(candidate, item);
                return;
            }
        }
    }

    public ProcessableFood? GetFoodToProcess() => RecipeMatch.GetFoodToProcess(foodCookerSignatures, Player);

    // ---- Running ----

    public override void OnDeviceRun(ServableObject baseFood)
    {
        // The slot must hold the item before the routine starts, because the routine redraws the
        // slot at its beginning and later adds the element to the item in it.
        foodSlot?.AddFood(baseFood);
        deviceCoroutine = StartRoutine(CookRoutine());
    }

    /// <summary>
    /// Gives null and changes nothing while idle or cooking; otherwise it clears the effects,
    /// resets the state and empties the slot in one step.
    /// </summary>
    public override ServableObject? OnGetFood()
    {
        if (foodCookerState is FoodCookerState.IDLE or FoodCookerState.COOKING_FOOD)
        {
            return null;
        }

        // Only a cooked item can still have a burn countdown and a visible timer to stop; for a
        // spoiled one the countdown has already run out.
        if (foodCookerState == FoodCookerState.FOOD_COOKED)
        {
            StopCook();
            worldUITimer?.OnHideTimer();
        }

        OnDeviceEmpty();
        foodCookerState = FoodCookerState.IDLE;
        return foodSlot?.GetFood();
    }

    public bool CanDeviceRun() => foodCookerState == FoodCookerState.IDLE;

    public bool CanGetFood() => foodCookerState is FoodCookerState.FOOD_COOKED or FoodCookerState.FOOD_SPOILED;

    public void UpdateDish() => foodSlot?.UpdateSlot();

    // ---- Tutorial hooks (one-shot) ----

    public void RegisterClickAction(Action action) => actionToPerform = action;

    public void DeRegisterClickAction() => actionToPerform = null;

    /// <summary>
    /// The field is cleared before the call, so the action runs once and may register a follow-up
    /// from inside itself without losing it.
    /// </summary>
    public void CallClickAction()
    {
        var action = actionToPerform;
        actionToPerform = null;
        action?.Invoke();
    }

    public void RegisterOnCookedFoodClickAction(Action action) => actionToPerformOnCookedFoodGet = action;

    public void DeRegisterOnCookedFoodClickAction() => actionToPerformOnCookedFoodGet = null;

    /// <summary>
    /// Called when the chef takes the item by tap; the methods here that serve a customer directly
    /// do not call it.
    /// </summary>
    public void CallOnCookedFoodClickAction()
    {
        var action = actionToPerformOnCookedFoodGet;
        actionToPerformOnCookedFoodGet = null;
        action?.Invoke();
    }

    // ---- Effects ----

    public void OnFoodCookBegin()
    {
        ForEachFX(fx => fx.OnFoodCook_Begin());
        cookingDeviceSoundPlayer?.OnPlayCookingStartSound();
    }

    public void OnFoodCookComplete()
    {
        ForEachFX(fx => fx.OnFoodCook_Complete());
        SoundManager.Instance?.PlayFoodCookedSFX();
        cookingDeviceSoundPlayer?.OnPlayCookingEndSound();
    }

    public void OnFoodCookBurned()
    {
        ForEachFX(fx => fx.OnFoodCook_Burned());
        SoundManager.Instance?.PlayFoodBurnedSFX();
    }

    public void OnDeviceEmpty() => ForEachFX(fx => fx.OnDeviceEmpty());

    public void OnStopAllFX() => ForEachFX(fx => fx.StopAllFX());

    // ---- Level start and boosters ----

    public override void ResetWaitTime()
    {
        base.ResetWaitTime();
        if (StoredValue(UpgradeType.BURN_TIME) is { } burn)
        {
            spoilTime = burn;
        }
    }

    public override void SetInitData(out int upgradeState, out bool isGOInActive, out UpgradableComponent? upgradableComponent)
    {
        base.SetInitData(out upgradeState, out isGOInActive, out upgradableComponent);
        // The state is compared with -1 before it is used as an index, since -1 would throw on the
        // list.
        if (upgradableComponent != null && upgradeState != -1 && upgradableComponent.upgradeStates[upgradeState].GetQuantityUpgrade(UpgradeType.BURN_TIME) is { } burn)
        {
            spoilTime = burn.value;
        }
    }

    public override void ElementInit(int upgradeState, bool isGOInActive)
    {
        base.ElementInit(upgradeState, isGOInActive);
        if (isGOInActive)
        {
            visualMapGroup?.OnSetDefaultObjects(true);
            return;
        }

        foodCookerFXMapper?.OnInitElementUpgradeVisualData();
        foodCookerFXMapper?.OnInitFoodCooker(this);
        foodSlot?.Init(deviceSignature, null, null);
        // This overwrites the flag, so NO_FOOD_BURN has an effect only when it is activated after
        // ElementInit.
        canSpoilFood = foodCookerType != FoodCookerType.AUTO_COOKER;
    }

    public override void OnBoosterActivate(BoosterType boosterType)
    {
        switch (boosterType)
        {
            case BoosterType.NO_FOOD_BURN:
                canSpoilFood = false;
                break;
            case BoosterType.INSTANT_COOK:
                // Takes effect from the next cook; one already waiting keeps the length it started
                // with.
                waitTime = 0f;
                break;
            case BoosterType.WAITER:
                canInstantServe = true;
                HearOrders(true);
                break;
        }
    }

    /// <summary>A cooked item goes to a waiting customer who takes it; a refused serve keeps it on the cooker.</summary>
    public override bool InstantServeFoodToCustomer(ServableObject food)
    {
        // The customer must accept before anything is cleared; a refusal returns with slot, state
        // and countdown untouched.
        if (Customers?.GetServableCustomer(food) is not { } customer || !customer.OnServeFood(food))
        {
            return false;
        }

        foodSlot?.Empty();
        OnDeviceEmpty();
        StopCook();
        worldUITimer?.OnHideTimer();
        foodCookerState = FoodCookerState.IDLE;
        return true;
    }

    /// <summary>
    /// Only FOOD_COOKED qualifies, so a new order is never offered raw or burnt food from here.
    /// </summary>
    public override void CustomerHandler_onCustomerOrder(IChefCustomer customer)
    {
        if (foodCookerState == FoodCookerState.FOOD_COOKED)
        {
            ServeThisCustomer(customer);
        }
    }

    public override void ServeThisCustomer(IChefCustomer? customer)
    {
        // OnServeFood comes last in the condition because it performs the serving; it must not run
        // without a customer and an item.
        if (customer == null || foodSlot?.Food is not { } item || !customer.OnServeFood(item))
        {
            return;
        }

        cookingDeviceSoundPlayer?.StopCurrentRunningAudio();
        foodSlot.Empty();
        StopCook();
        worldUITimer?.OnHideTimer();
        OnDeviceEmpty();
        foodCookerState = FoodCookerState.IDLE;
    }

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onStopGame.Subscribe(OnStopGame));
        Own(EventManager.Sources.onResumeGame.Subscribe(() => cookingDeviceSoundPlayer?.OnResumeCurrentPlayingClip()));
        // StopCook leaves the state alone. If the game ends in mid-cook, CookSecondsLeft becomes
        // null and an arriving chef is refused.
        Own(EventManager.Sources.onGameEnd.Subscribe(StopCook));
        if (canInstantServe)
        {
            HearOrders(true);
        }
    }

    protected override void OnDisable() => HearOrders(false);

    private void Run(ProcessableFood candidate, ServableObject item)
    {
        // A match without a cooking condition falls back to rule 0; otherwise the position of the
        // matched rule is kept for CompleteCook and SpoilRoutine.
        foodSignatureIndexToMake = candidate.addedCookingCondition == null ? 0 : foodCookerSignatures.IndexOf(candidate.addedCookingCondition);
        OnDeviceRun(item);
        CallClickAction();
    }

    private IEnumerator CookRoutine()
    {
        foodCookerState = FoodCookerState.COOKING_FOOD;
        UpdateDish();
        worldUITimer?.OnShowTimer(waitTime, 0);
        OnFoodCookBegin();
        if (InGameTimeManager.Instance is { } clock)
        {
            // Stored before the yield so that the remaining time can be read during the wait.
            _cookWait = clock.WaitForInGameSeconds(waitTime);
            yield return _cookWait.waitForSecondsCorotine;
            _cookWait = null;
        }
        else
        {
            yield return Wait.Seconds(waitTime);
        }

        if (CompleteCook())
        {
            // Runs inside the cook routine, so deviceCoroutine still stands for it and StopCook
            // can end the burning too.
            yield return SpoilRoutine();
        }
    }

    /// <summary>Adds the element; true when the item stays on the cooker and may burn.</summary>
    private bool CompleteCook()
    {
        var rule = foodCookerSignatures[foodSignatureIndexToMake];
        foodSlot?.Food?.AddCookingElement(rule.cookingElementToAdd.signature, rule.processServableType);
        // Must come before the instant serve, which sets IDLE when a customer takes the item;
        // setting it afterwards would leave an empty cooker marked as cooked.
        foodCookerState = FoodCookerState.FOOD_COOKED;
        PlayLog.Note($"{Name} cooked {foodSlot?.Food?.comparableString}");
        // A false result ends the cook here, without a redraw, cooked effects or a burn countdown.
        if (foodSlot?.Food is { } cooked && !CheckForInstantServe(cooked))
        {
            return false;
        }

        UpdateDish();
        OnFoodCookComplete();
        return canSpoilFood;
    }

    // The chef arrived in the frame the wait ran out, before the cook routine resumed: finish it here.
    private void FinishCookNow()
    {
        // The suspended cook routine has to go first, or it would resume next frame and add the
        // element a second time.
        StopCook();
        if (CompleteCook())
        {
            deviceCoroutine = StartRoutine(SpoilRoutine());
        }
    }

    private IEnumerator SpoilRoutine()
    {
        cookingDeviceSoundPlayer?.OnPlayBurningRunSound();
        worldUITimer?.OnShowTimer(spoilTime, 1);
        yield return InGameWait(spoilTime);

        cookingDeviceSoundPlayer?.StopCurrentRunningAudio();
        // A rule without a spoiled entry, such as index 2 with two entries, leaves the item
        // unchanged, yet the state still becomes FOOD_SPOILED and the burn is counted.
        if (foodSignatureIndexToMake < spoiledFoodSignature.Count)
        {
            var spoil = spoiledFoodSignature[foodSignatureIndexToMake];
            foodSlot?.Food?.AddCookingElement(spoil.cookingElementToAdd.signature, spoil.processServableType);
        }

        foodCookerState = FoodCookerState.FOOD_SPOILED;
        PlayLog.Note($"{Name} spoiled {foodSlot?.Food?.comparableString}");
        UpdateDish();
        OnFoodCookBurned();
        OnFoodBurned();
    }

    /// <summary>
    /// The position is written before the event so that listeners can read it, and the count rises
    /// after it, so during the event they still see the earlier number.
    /// </summary>
    private void OnFoodBurned()
    {
        if (GameplayManager.Instance is { } gameplay)
        {
            gameplay.gamePlayData.violatedEventBasedConstraintPositionTransform = handPointerTransform;
        }

        RaiseOnFoodBurn();
        if (GameplayManager.Instance is { } counted)
        {
            counted.gamePlayData.noFoodBurnCount++;
        }
    }

    private static IEnumerator InGameWait(float seconds)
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

    /// <summary>
    /// Also works with nothing running. State, slot and timer display are left to the caller.
    /// </summary>
    private void StopCook()
    {
        // The wait itself runs out and removes itself; a stopped one would run on forever.
        _cookWait = null;
        if (deviceCoroutine != null)
        {
            StopRoutine(deviceCoroutine);
            deviceCoroutine = null;
        }
    }

    private void OnStopGame()
    {
        cookingDeviceSoundPlayer?.OnPauseCurrentPlayingClip();
        playerActionMarker?.OnResetAllMarks();
    }

    /// <summary>
    /// Without an effects mapper the call does nothing, so callers need no check of their own.
    /// </summary>
    private void ForEachFX(Action<FoodCookerFX> call)
    {
        if (foodCookerFXMapper == null)
        {
            return;
        }

        foreach (var fx in foodCookerFXMapper.foodCookerFX)
        {
            call(fx);
        }
    }

    private static void WrongAction() => ChefTap.Refuse();

    /// <summary>
    /// One listener is created on first use and kept, so switching off reaches the same object that
    /// was switched on.
    /// </summary>
    private void HearOrders(bool on) => (_orders ??= new OrderListener(CustomerHandler_onCustomerOrder)).Hear(Customers, on);
}
