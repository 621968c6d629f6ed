/*
 * Runs a customer's visit from seating to the walk out. InitCustomer prepares the order and starts
 * OnNewOrder_Coroutine, which walks the customer in and leaves it waiting; OnOrderOver or a level
 * stop then starts one of the two leaving routines, and both end in FinishVisit. The field orderCo
 * marks a running visit step and keeps a second from starting, while myCustomerState tells the
 * serving and level-event code what is allowed. The order must be set with SetCustomerFoodOrder
 * before seating.
 */
using System.Collections;
using System.Numerics;
using Brask.DailyTask;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

// Seating and the visit: walk in, order, leave, walk out.
public partial class BaseCustomer
{
    public virtual void InitCustomer(CustomerSlot customerSlot)
    {
        // Slots are reset and the order sorted before seating, because seating starts the routine
        // that fills the slots from foodOrder.
        ResetOrderSlots();
        SetCustomerFoodOrderPriority();
        InitSeatedCustomer(customerSlot);
    }

    /// <summary>Seating after the order is prepared: slot, facing, food slots, walk-in start, mood, order, markers, bubble.</summary>
    protected void InitSeatedCustomer(CustomerSlot customerSlot)
    {
        // Set first, since the facing, the walking path and the payment all read the slot.
        mySlot = customerSlot;
        OnMultiplyDirectionScaleToObjects();
        foreach (var slot in customerFoodOrderSlots)
        {
            slot.foodSlot?.Init(signatureOfCustomer);
        }

        SceneObject.SetActive(true);
        // The customer is moved to its entry point before OnNewOrder below, so the walk-in starts
        // from there.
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
        // While the walk-in or a leaving routine still runs, the call is ignored, so an order
        // cannot be completed and paid twice.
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

    /// <summary>
    /// Shares the path of a finished order; the completion routine tells the two apart by the food
    /// left in the bubble.
    /// </summary>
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
        // With a no-loss limit of 3, level 3 still keeps its customers and level 4 is the first
        // that can lose one. When both values are missing, 0 > 0 is false and nobody leaves.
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

    /// <summary>
    /// Without a level manager, the default patience of a new CustomerLevelInfo is used.
    /// </summary>
    public virtual float GetCustomerPatienceTime() => LevelManager.Instance?.OnGetCustomerPatienceTime() ?? new CustomerLevelInfo().customerPatienceTime;

    public virtual bool CanGenerateNewOrder() => orderCo == null;

    public virtual void GetFoodList()
    {
        var food = RestaurantManager.Instance?.currentRestaurantData?.restaurantFoodData;
        // Item i goes to slot i. An unknown item leaves a gap and the later ones keep their
        // places, while an order of 3 items with 2 slots logs an error and drops the third.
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

            // The slot gets an object of its own instead of the restaurant data's entry.
            customerFoodOrderSlots[i].OnInitOrder(new ServableObject(servable));
        }
    }

    protected virtual IEnumerator OnNewOrder_Coroutine()
    {
        myCustomerState = CustomerState.NONE;
        CustomerHandler.RaiseOnCustomerGen();
        // Has to be set before the walk, because TranslateCustomer reads this state to choose the
        // path's direction.
        myCustomerState = CustomerState.COMING;
        GetFoodList();
        isMoving = true;
        OnChangeCustomerAnimationState();
        yield return StartRoutine(TranslateCustomer(orderPoint?.Position ?? Transform.Position));

        OnCustomerUIStateChange(true);
        myMood?.OnOrderOver();
        myMood?.OnPlaceOrder();
        // Serving, tap input and the closing check all wait for this state, so nothing can be
        // served during the walk-in.
        myCustomerState = CustomerState.WAITING_TO_BE_SERVED;
        PlayLog.Note($"{SlotName} orders {string.Join(" + ", PendingOrderItems.Select(o => o.comparableString))}");
        OnChangeCustomerAnimationState();
        // Cleared before the event is raised, so a handler that fills the order at once can start
        // the completion routine; OnOrderOver would otherwise ignore it.
        orderCo = null;
        CustomerHandler.RaiseOnCustomerOrder(this);
    }

    protected virtual IEnumerator OnOrderComplete_Coroutine()
    {
        // Read once at the start, because PayOrderCharge empties the slots further down and an
        // unserved order would then look complete.
        var fullyServed = GetCurrentFoodCount() == 0;
        // The game clock rides along so a reader can time the level as it was played, however slow the frames came.
        PlayLog.Note(fullyServed ? $"{SlotName} served at {GameTime.TimeAsDouble:0.00} s" : $"{SlotName} leaves unserved");
        // From here on LeaveNow returns early, so a level stop cannot interrupt the payment and
        // the walk out.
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
        // Counted in real seconds, so the scale of in-game time does not stretch the pause between
        // paying and collecting.
        yield return Wait.RealSeconds(PaymentToCollectRealSeconds);

        mySlot?.customerOrderChargeSlot?.OnOrderChargeCollect();
        CheckForServiceLike(fullyServed);
        CustomerHandler.RaiseOnCustomerServeComplete(this, fullyServed);
        // The walk out waits for the extra animation when there is one.
        if (PlayExtraCustomersSpineAnimations() is { } extra)
        {
            yield return extra;
        }

        isMoving = true;
        OnChangeCustomerAnimationState();
        yield return StartRoutine(TranslateCustomer(initPoint?.Position ?? Transform.Position));
        FinishVisit();
    }

    /// <summary>
    /// The short way out when the level stops or ends: no payment, no served-customer counter and
    /// no lost customer recorded. Any payment due on a win is made before this starts.
    /// </summary>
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
        // Cleared before the slot is told, so that a new order can start from that call.
        orderCo = null;
        customerCharacterAnimationController?.OnDisableController();
        mySlot?.OnCustomerOrderComplete();
    }

    /// <summary>Walks the slot's path (in list order coming in, reversed otherwise), then to <paramref name="endPos"/>, on in-game time.</summary>
    protected virtual IEnumerator TranslateCustomer(Vector3 endPos)
    {
        var points = mySlot?.customerPathPoints ?? new List<Transform>();
        // The state is read from the customer stored in the slot, so the slot must hold this
        // customer before the walk-in starts; otherwise the path is walked in reverse.
        var coming = mySlot?.customer is BaseCustomer seated && seated.myCustomerState == CustomerState.COMING;
        var route = new List<Vector3>();
        for (var i = 0; i < points.Count; i++)
        {
            // With points A, B, C the walk in goes A, B, C and the order point, and the walk out
            // goes C, B, A and the entry point.
            route.Add(points[coming ? i : points.Count - 1 - i].Position);
        }

        route.Add(endPos);
        foreach (var target in route)
        {
            // The squared limit 0.0001 means a distance of 0.01 units; the position is then set
            // exactly on the target so no error builds up between points.
            while (Vector3.DistanceSquared(Transform.Position, target) > 0.0001f)
            {
                // An in-game time scale of 0 gives a step of 0, so the customer stands still and
                // the routine keeps waiting.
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
        // Stops at the target instead of passing it: going from 0 to 10 with a step of 4 gives 4,
        // 8 and then 10. The zero test avoids dividing by a zero distance.
        return distance <= maxStep || distance == 0f ? to : from + delta / distance * maxStep;
    }
}
