using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// One customer's visit: seated in a slot, it walks in along the slot's path, shows its order and patience,
/// takes matching items from the chef, pays its booked charges and a mood tip into the slot's coin bag, may
/// give a like, walks back out and returns to the pool. Customer kinds override its virtual steps.
/// </summary>
public class BaseCustomer : Customer, IOrderCustomer
{
    public const float BubbleOutSeconds = 0.7f;
    public const float PaymentToCollectRealSeconds = 1f;

    private static readonly EventSource<Action> FinalCheckSource =
        new(h => LevelGoalHandler.onPerformLevelGoalFinalCheck += h, h => LevelGoalHandler.onPerformLevelGoalFinalCheck -= h);

    static BaseCustomer()
    {
        Runtime.RegisterResetHook(() => MagicDishEquivalentCoins = 0);
    }

    public CustomerType customerType = CustomerType.REGULAR_CUSTOMER;
    public CustomerMood? myMood;
    public Signature? signatureOfCustomer;
    public CustomerState myCustomerState;
    public List<CustomerFoodOrderSlot> customerFoodOrderSlots = new();
    public Transform? initPoint;
    public Transform? orderPoint;
    public float runSpeed = 4f;
    public PlayerActionMarker? playerActionMarker;
    public InputButton? inputButton;
    public OrderBGSizeSetter? orderBGSizeSetter;
    public Animator? popUpAnimation;
    public string inAnimation = "In";
    public string outAnimation = "Out";
    public CustomerCharacterAnimationController? customerCharacterAnimationController;
    public List<SceneObject> objectsToMultiplyDirectionScale = new();
    public SceneObject? tokenGO;
    public TokenItemCustomerView? tokenItemCustomerView;
    public CustomerOrder foodOrder = new();
    public CustomerSlot? mySlot;
    public Routine? orderCo;
    public Action? actionToCallOnCustomerTap;
    public bool isMoving;
    public bool isTokenCustomer;

    /// <summary>Coins of an earlier visit this customer took over with its slot's bag; counted at the final goal check.</summary>
    public int previousCustomerOrderCost;

    /// <summary>The frame time walks advance by before the in-game scale; the engine's scaled frame time unless a test gives another.</summary>
    public Func<float> frameDeltaTime = () => GameTime.DeltaTime;

    public bool IsMoving => isMoving;

    private string SlotName => mySlot.IsAlive() ? mySlot!.Name : Name;

    public bool IsWaitingToBeServed => myCustomerState == CustomerState.WAITING_TO_BE_SERVED;

    public float CurrentMood => myMood?.currentMood ?? 1f;

    /// <summary>The items still awaited, in slot order.</summary>
    public IEnumerable<ServableObject> PendingOrderItems => customerFoodOrderSlots.Where(s => s.IsPending).Select(s => s.OrderedItem!);

    protected static BasePlayer? Chef => GameplayManager.Instance.IsAlive() ? GameplayManager.Instance!.player : null;

    private static LevelGoalHandler? Goals => LevelManager.Instance.IsAlive() ? LevelManager.Instance!.levelGoalHandler : null;

    // ---- seating and the visit ----

    public virtual void InitCustomer(CustomerSlot customerSlot)
    {
        ResetOrderSlots();
        SetCustomerFoodOrderPriority();
        InitSeatedCustomer(customerSlot);
    }

    /// <summary>Seating after the order is prepared: slot, facing, food slots, walk-in start, mood, order, markers, bubble.</summary>
    protected void InitSeatedCustomer(CustomerSlot customerSlot)
    {
        mySlot = customerSlot;
        OnMultiplyDirectionScaleToObjects();
        foreach (var slot in customerFoodOrderSlots)
        {
            slot.foodSlot?.Init(signatureOfCustomer);
        }

        SceneObject.SetActive(true);
        if (initPoint != null)
        {
            Transform.Position = initPoint.Position;
        }

        if (myMood != null)
        {
            myMood.moodState = MoodState.HAPPY;
            myMood.OnInitMood();
            myMood.OnInitMoodChangeAction(() => OnChangeCustomerAnimationState());
        }

        OnNewOrder();
        playerActionMarker?.OnResetAllMarks();
        orderBGSizeSetter?.OnInitBG();
        customerCharacterAnimationController?.OnInitController(customerSlot);
    }

    public virtual void OnOrderOver()
    {
        if (orderCo == null)
        {
            orderCo = StartRoutine(OnOrderComplete_Coroutine());
        }
    }

    public virtual void OnNewOrder()
    {
        if (CanGenerateNewOrder())
        {
            orderCo = StartRoutine(OnNewOrder_Coroutine());
        }
    }

    public virtual void OnMoodOver()
    {
        if (CanMoodOver())
        {
            OnOrderOver();
        }
    }

    /// <summary>Customers may leave when patience runs out only past the restaurant's no-loss levels.</summary>
    public bool CanMoodOver()
    {
        var local = LevelManager.Instance?.currentLevelInfo?.level.levelNumber ?? 0;
        var noLossTill = RestaurantManager.Instance?.currentRestaurantLevelsData?.levelConfigData.noCustmerLossTillLocalLevel ?? 0;
        return local > noLossTill;
    }

    public virtual void SetCustomerFoodOrder(CustomerOrder order) => foodOrder = order;

    public virtual void SetCustomerFoodOrderPriority()
    {
        if (CustomerManager.Instance?.customerOrderPrioritySorter is { } sorter)
        {
            foodOrder = sorter.SortByOrderPriority(foodOrder);
        }
        else
        {
            foodOrder = new CustomerOrder(foodOrder);
        }
    }

    public virtual void OnChangeCustomerAnimationState() => customerCharacterAnimationController?.OnChangeCharacterState();

    public virtual Routine? PlayExtraCustomersSpineAnimations() => customerCharacterAnimationController?.PlayExtraAnimations();

    public virtual float GetCustomerPatienceTime() => LevelManager.Instance?.OnGetCustomerPatienceTime() ?? new CustomerLevelInfo().customerPatienceTime;

    public virtual bool CanGenerateNewOrder() => orderCo == null;

    public virtual void GetFoodList()
    {
        var food = RestaurantManager.Instance?.currentRestaurantData?.restaurantFoodData;
        for (var i = 0; i < foodOrder.orderItems.Count; i++)
        {
            var name = foodOrder.orderItems[i];
            if (i >= customerFoodOrderSlots.Count)
            {
                Log.Error($"Customer '{Name}': the order has {foodOrder.orderItems.Count} items but the bubble only {customerFoodOrderSlots.Count} places; \"{name}\" and later are not shown");
                break;
            }

            if (food?.GetServable(name) is not { } servable)
            {
                Log.Error($"Customer '{Name}': the ordered item \"{name}\" is not in the restaurant's food data; it is left out of the order");
                continue;
            }

            customerFoodOrderSlots[i].OnInitOrder(new ServableObject(servable));
        }
    }

    protected virtual IEnumerator OnNewOrder_Coroutine()
    {
        myCustomerState = CustomerState.NONE;
        CustomerHandler.RaiseOnCustomerGen();
        myCustomerState = CustomerState.COMING;
        GetFoodList();
        isMoving = true;
        OnChangeCustomerAnimationState();
        yield return StartRoutine(TranslateCustomer(orderPoint?.Position ?? Transform.Position));

        OnCustomerUIStateChange(true);
        myMood?.OnOrderOver();
        myMood?.OnPlaceOrder();
        myCustomerState = CustomerState.WAITING_TO_BE_SERVED;
        PlayLog.Note($"{SlotName} orders {string.Join(" + ", PendingOrderItems.Select(o => o.comparableString))}");
        OnChangeCustomerAnimationState();
        orderCo = null;
        CustomerHandler.RaiseOnCustomerOrder(this);
    }

    protected virtual IEnumerator OnOrderComplete_Coroutine()
    {
        var fullyServed = GetCurrentFoodCount() == 0;
        PlayLog.Note(fullyServed ? $"{SlotName} served" : $"{SlotName} leaves unserved");
        myCustomerState = CustomerState.SERVED;
        mySlot?.OnCustomerServed();
        if (fullyServed)
        {
            EventManager.RaiseOnServeCustomer(1);
            TaskEngine.AddProgress(GameManager.Instance?._serveCustomerTaskId, 1);
            AddTokenProgress();
        }
        else
        {
            GameplayManager.CurrentGamePlayData.losingCustomerCount++;
        }

        OnCustomerUIStateChange(false);
        myMood?.OnOrderOver();
        PayOrderCharge();
        yield return Wait.RealSeconds(PaymentToCollectRealSeconds);

        mySlot?.customerOrderChargeSlot?.OnOrderChargeCollect();
        CheckForServiceLike(fullyServed);
        CustomerHandler.RaiseOnCustomerServeComplete(this, fullyServed);
        if (PlayExtraCustomersSpineAnimations() is { } extra)
        {
            yield return extra;
        }

        isMoving = true;
        OnChangeCustomerAnimationState();
        yield return StartRoutine(TranslateCustomer(initPoint?.Position ?? Transform.Position));
        FinishVisit();
    }

    protected virtual IEnumerator OnStopGame_Coroutine()
    {
        myCustomerState = CustomerState.SERVED;
        mySlot?.OnCustomerServed();
        OnCustomerUIStateChange(false);
        myMood?.OnOrderOver();
        CustomerHandler.RaiseOnCustomerServeComplete(this, GetCurrentFoodCount() == 0);
        isMoving = true;
        OnChangeCustomerAnimationState();
        yield return StartRoutine(TranslateCustomer(initPoint?.Position ?? Transform.Position));
        FinishVisit();
    }

    private void FinishVisit()
    {
        orderCo = null;
        customerCharacterAnimationController?.OnDisableController();
        mySlot?.OnCustomerOrderComplete();
    }

    /// <summary>Walks the slot's path (in list order coming in, reversed otherwise), then to <paramref name="endPos"/>, on in-game time.</summary>
    protected virtual IEnumerator TranslateCustomer(Vector3 endPos)
    {
        var points = mySlot?.customerPathPoints ?? new List<Transform>();
        var coming = mySlot?.customer is BaseCustomer seated && seated.myCustomerState == CustomerState.COMING;
        var route = new List<Vector3>();
        for (var i = 0; i < points.Count; i++)
        {
            route.Add(points[coming ? i : points.Count - 1 - i].Position);
        }

        route.Add(endPos);
        foreach (var target in route)
        {
            while (Vector3.DistanceSquared(Transform.Position, target) > 0.0001f)
            {
                var step = runSpeed * frameDeltaTime() * InGameTimeManager.CurrentScale;
                Transform.Position = MoveTowards(Transform.Position, target, step);
                yield return null;
            }

            Transform.Position = target;
        }

        isMoving = false;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        return distance <= maxStep || distance == 0f ? to : from + delta / distance * maxStep;
    }

    // ---- bubble and bar ----

    public SceneObject? Bubble => customerFoodOrderSlots.Count > 0 ? customerFoodOrderSlots[0].Transform.Parent?.SceneObject : null;

    public void OnCustomerUIStateChange(bool state)
    {
        if (state)
        {
            myMood?.SceneObject.SetActive(true);
            Bubble?.SetActive(true);
            PlayPopUp(inAnimation);
        }
        else
        {
            StartRoutine(WatiForAnimationToEnd());
        }
    }

    private IEnumerator WatiForAnimationToEnd()
    {
        PlayPopUp(outAnimation);
        yield return Wait.Seconds(BubbleOutSeconds);
        myMood?.SceneObject.SetActive(false);
        Bubble?.SetActive(false);
    }

    private void PlayPopUp(string state)
    {
        if (popUpAnimation != null && popUpAnimation.HasState(0, state))
        {
            popUpAnimation.Play(state);
        }
    }

    public void OnRefreshOrderBG() => orderBGSizeSetter?.OnRefreshSize(GetCurrentFoodCount(), 1f);

    public void OnMultiplyDirectionScaleToObjects()
    {
        var facing = mySlot?.facingDirection ?? 1;
        foreach (var obj in objectsToMultiplyDirectionScale)
        {
            var scale = obj.Transform.LocalScale;
            obj.Transform.LocalScale = new Vector3(MathF.Abs(scale.X) * facing, scale.Y, scale.Z);
        }
    }

    public void ResetOrderSlots() => customerFoodOrderSlots.ForEach(s => s.OnResetOrderSlot());

    public void EmptyOrderSlots() => customerFoodOrderSlots.ForEach(s => s.OnEmptyOrderSlot());

    // ---- queries ----

    public CustomerSlot? GetMyCustomerSlot() => mySlot;

    public CustomerOrder GetCustomerFoodOrder() => foodOrder;

    public int GetCurrentFoodCount() => customerFoodOrderSlots.Count(s => s.foodSlot is { } f && !f.IsEmpty());

    public string GetOrderComparableString() =>
        string.Concat(customerFoodOrderSlots.Where(s => s.orderSlotState == CustomerFoodOrderSlotState.ORDER_PENDING && s.OrderedItem != null)
            .Select(s => s.OrderedItem!.GetComparableString() + " "));

    public virtual List<float> GetAllChildSizes() => customerFoodOrderSlots.Select(s => s.foodSlot?.GetFoodWidth() ?? 0f).ToList();

    public List<float> GetActiveChildSizes() =>
        customerFoodOrderSlots.Where(s => s.foodSlot is { } f && !f.IsEmpty()).Select(s => s.foodSlot!.GetFoodWidth()).ToList();

    // ---- serving ----

    /// <summary>The chef's step on arrival after a tap: hand over every carried item a pending slot accepts.</summary>
    public virtual void GetFoodFromPlayer()
    {
        playerActionMarker?.OnRemoveOneMark();
        if (myCustomerState != CustomerState.WAITING_TO_BE_SERVED || CheckForMagicDish())
        {
            return;
        }

        var served = false;
        if (Chef is { } chef)
        {
            foreach (var slot in customerFoodOrderSlots)
            {
                if (slot.IsPending && chef.FindServableFood(slot.OrderedItem!) != null)
                {
                    OnServedFoodInSlot(slot);
                    served = true;
                }
            }
        }

        CheckForOrderOver();
        if (!served)
        {
            SoundManager.Instance?.PlayWrongActionSound();
        }
    }

    public virtual bool OnServeFood(ServableObject foodsToServe)
    {
        if (!ServeThisFood(foodsToServe))
        {
            return false;
        }

        CheckForOrderOver();
        return true;
    }

    public virtual void OnServeFood(List<ServableObject> foodsToServe)
    {
        foreach (var food in foodsToServe)
        {
            if (ServeThisFood(food))
            {
                Log.Info($"Food Served : {food.GetComparableString()}");
            }
        }

        CheckForOrderOver();
    }

    /// <summary>Only pending slots take an item: a slot whose item is held back (not pending) must not swallow it.</summary>
    public bool ServeThisFood(ServableObject food)
    {
        foreach (var slot in customerFoodOrderSlots)
        {
            var accepts = slot.IsPending && Servable.CanServableObjectBeServed(slot.OrderedItem, food);
            if (accepts)
            {
                OnServedFoodInSlot(slot);
                return true;
            }
        }

        return false;
    }

    public virtual void OnForceOrderFullFill()
    {
        foreach (var slot in customerFoodOrderSlots.Where(s => s.IsPending).ToList())
        {
            OnServedFoodInSlot(slot);
        }

        CheckForOrderOver();
    }

    public virtual void BoostersHandler_onBoosterActivate(BoosterType boosterType)
    {
        if (boosterType == BoosterType.INSTANT_SERVE_ALL)
        {
            OnActivateInstantServeAll();
        }
    }

    public void OnActivateInstantServeAll()
    {
        foreach (var slot in customerFoodOrderSlots.Where(s => s.IsPending).ToList())
        {
            Log.Info($"Food Served : {slot.OrderedItem!.GetComparableString()}");
            OnServedFoodInSlot(slot);
        }

        CheckForOrderOver();
    }

    /// <summary>A magic dish in the chef's hands fills the whole order; one shared object carries the last non-zero cost.</summary>
    public virtual bool CheckForMagicDish()
    {
        if (TakeMagicDish() is not { } magic)
        {
            return false;
        }

        foreach (var slot in customerFoodOrderSlots.Where(s => s.IsPending).ToList())
        {
            OnServedFoodInSlot(slot, magic);
        }

        CheckForOrderOver();
        RaiseMagicDishUsed();
        return true;
    }

    /// <summary>The magic dish the chef gives up, or none when the chef holds none.</summary>
    protected static ServableObject? TakeMagicDish()
    {
        var signature = RestaurantManager.Instance?.commonSignatureReferences?.magicDishSignature;
        if (!MagicDish.IsMagicDishActive() || Chef is not { } chef || signature == null || !chef.foodSlots.Exists(s => s.food?.dishType == ServableType.MAGIC_DISH))
        {
            return null;
        }

        var magic = new ServableObject(signature, ServableType.MAGIC_DISH) { cost = MagicDishEquivalentCoins };
        return chef.FindServableFood(magic) == null ? null : magic;
    }

    /// <summary>The magic dish is used up, and every kind raises the booster-use counters for it.</summary>
    protected static void RaiseMagicDishUsed()
    {
        MagicDish.OnUseMagicDish();
        EventManager.RaiseOnUseBooster(1);
        EventManager.RaiseOnUseMagicDishBooster(1);
    }

    /// <summary>The magic dish's worth in coins; the boosters' data owns it once the boosters exist.</summary>
    public static int MagicDishEquivalentCoins { get; set; }

    public virtual void OnServedFoodInSlot(CustomerFoodOrderSlot foodSlotOfFood) => BookServed(foodSlotOfFood, null);

    public virtual void OnServedFoodInSlot(CustomerFoodOrderSlot foodSlotOfFood, ServableObject servableObject) => BookServed(foodSlotOfFood, servableObject);

    private void BookServed(CustomerFoodOrderSlot slot, ServableObject? served)
    {
        switch (slot.OrderedItem?.dishType)
        {
            case ServableType.BEVERAGE:
                EventManager.RaiseOnServeDrinks(1);
                break;
            case ServableType.SNACK:
                EventManager.RaiseOnServeSnacks(1);
                break;
            case ServableType.MAIN_DISH:
                EventManager.RaiseOnServeMainDishes(1);
                break;
        }

        myMood?.OnIncreaseMood(CustomerManager.Data.moodIncreaseOnOrderItemReceived);
        if (ComboManager.Instance.IsAlive())
        {
            ComboManager.Instance!.OnCombo(MoodIndicatorPosition);
        }

        if (served == null)
        {
            slot.OnOrderServed();
        }
        else
        {
            slot.OnOrderServed(served);
        }

        OnRefreshOrderBG();
        EventManager.RaiseOnServeDishes(1);
        TaskEngine.AddProgress(CustomerManager.Instance?._serveDishesTaskIdForDailyMission, 1);
    }

    public virtual void CheckForOrderOver()
    {
        if (GetCurrentFoodCount() == 0 && myCustomerState == CustomerState.WAITING_TO_BE_SERVED)
        {
            OnOrderOver();
        }
    }

    /// <summary>Served charges plus the tip of the first table row at or below the current mood; nothing served costs nothing.</summary>
    public virtual int GetOrderCost()
    {
        var sum = GetBookedCharges();
        if (sum == 0)
        {
            return 0;
        }

        var mood = myMood?.currentMood ?? 1f;
        var row = CustomerManager.Data.customerTipInfos.Find(t => t.moodLevel <= mood);
        return row == null ? sum : SaturatingMath.Add(sum, row.tipsToGive);
    }

    /// <summary>The charges of the served slots.</summary>
    protected virtual int GetBookedCharges()
    {
        var sum = 0;
        foreach (var slot in customerFoodOrderSlots)
        {
            if (slot.orderSlotState == CustomerFoodOrderSlotState.ORDER_SERVERD)
            {
                sum = SaturatingMath.Add(sum, slot.serveCharge);
            }
        }

        return sum;
    }

    /// <summary>Every slot's charge, whatever its state: for kinds that reload a slot and keep what it earned before.</summary>
    protected int GetEveryBookedCharge() => customerFoodOrderSlots.Aggregate(0, (sum, slot) => SaturatingMath.Add(sum, slot.serveCharge));

    public virtual void PayOrderCharge()
    {
        var cost = GetOrderCost();
        mySlot?.customerOrderChargeSlot?.OnPayOrderCharge(cost);
        EmptyOrderSlots();
        EventManager.RaiseOnEarnCoinFromLevels(cost);
    }

    /// <summary>
    /// For a customer still waiting when the goals are judged: its served part counts toward the coins goal,
    /// and so do coins it holds from its slot's earlier bag, which stays locked under it.
    /// </summary>
    public virtual void CollectServedOrderCoins() =>
        Goals?.AddGameoverCalculationGoalCount(SaturatingMath.Add(GetOrderCost(), previousCustomerOrderCost), LevelGoalType.COINS);

    public void CheckForServiceLike(bool isFullyServed)
    {
        var least = DataManager.Instance?.gameData?.leastMoodValueToGetLike ?? 0f;
        if (isFullyServed && myMood != null && myMood.currentMood >= least)
        {
            LevelGoalHandler.RaiseOnLevelGoalStatAdd(1, LevelGoalType.LIKES);
            myMood.OnPlayLikeCollectAnimation();
        }
    }

    // ---- taps and hooks ----

    public void OnGetFood()
    {
        SoundManager.Instance?.PlayTapSFX();
        playerActionMarker?.OnMarkAction();
        if (Chef is { } chef)
        {
            chef.RegisterGoAction(Transform.Position);
            chef.RegisterPerformAction(() => GetFoodFromPlayer());
        }

        CallClickAction();
    }

    public void RegisterClickAction(Action action) => actionToCallOnCustomerTap = action;

    public void DeRegisterClickAction() => actionToCallOnCustomerTap = null;

    public void CallClickAction()
    {
        var action = actionToCallOnCustomerTap;
        actionToCallOnCustomerTap = null;
        action?.Invoke();
    }

    public void SetTokenStatus(bool isTokenActive, TokenType tokenType)
    {
        isTokenCustomer = isTokenActive;
        ShowToken(isTokenActive, tokenType);
    }

    public void ShowToken(bool doShow, TokenType tokenType)
    {
        if (doShow)
        {
            tokenItemCustomerView?.SetView(tokenType);
        }

        tokenGO?.SetActive(doShow);
    }

    public void AddTokenProgress()
    {
        if (!isTokenCustomer || TokenEventManager.Instance is not { } tokens || !tokens.IsEventActive() || !tokens.IsEventUnlocked())
        {
            return;
        }

        tokens.tokenHandler.AddTokenGameplayProgress(1, tokenItemCustomerView?.tokenType ?? TokenType.None);
    }

    // ---- level events ----

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onStopGame.Subscribe(EventManager_onStopGame));
        Own(EventManager.Sources.onResumeGame.Subscribe(EventManager_onGameResume));
        Own(EventManager.Sources.onGameEnd.Subscribe(EventManager_onGameEnd));
        Own(FinalCheckSource.Subscribe(LevelGoalHandler_onPerformLevelGoalFinalCheck));
        Own(BoostersHandler.OnBoosterActivateSource.Subscribe(BoostersHandler_onBoosterActivate));
    }

    public void EventManager_onStopGame()
    {
        LoseInput();
        if (!GameplayManager.CurrentGamePlayData.isWin)
        {
            return;
        }

        if (myCustomerState == CustomerState.COMING)
        {
            StopAllRoutines();
        }
        else if (myCustomerState == CustomerState.WAITING_TO_BE_SERVED)
        {
            PayOrderCharge();
            mySlot?.customerOrderChargeSlot?.OnOrderChargeCollectOnly();
        }

        LeaveNow();
    }

    public void EventManager_onGameEnd()
    {
        LoseInput();
        if (myCustomerState == CustomerState.COMING)
        {
            StopAllRoutines();
        }

        LeaveNow();
    }

    public void EventManager_onGameResume()
    {
        if (myCustomerState == CustomerState.WAITING_TO_BE_SERVED && inputButton != null)
        {
            inputButton.isInteractable = true;
        }
    }

    public void LevelGoalHandler_onPerformLevelGoalFinalCheck()
    {
        if (myCustomerState == CustomerState.WAITING_TO_BE_SERVED)
        {
            CollectServedOrderCoins();
        }
    }

    private void LoseInput()
    {
        if (myCustomerState == CustomerState.WAITING_TO_BE_SERVED && inputButton != null)
        {
            inputButton.isInteractable = false;
        }

        playerActionMarker?.OnResetAllMarks();
    }

    private void LeaveNow()
    {
        if (myCustomerState == CustomerState.SERVED)
        {
            return;
        }

        StopRoutine(orderCo);
        orderCo = StartRoutine(OnStopGame_Coroutine());
    }
}
