/*
 * Serves a long order through a few slots by working down two lists: orderItems holds what is
 * still owed, and currentActiveOrderItems the part of it on show. InitCustomer prepares the lists
 * and seats the customer, and GetFoodList loads a batch from the front of orderItems. Every serve
 * goes through DropServed, which shortens both lists, and CheckForOrderOver then ends the visit or
 * schedules OnNextOrder. That starts OnSecondOrder_Coroutine, which loads the next batch and
 * restarts the patience bar.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Eats its whole order in batches of up to three: when the batch on show is served it pauses a second, shows
/// the next and its patience bar starts again. It leaves when every item is served or its patience runs out.
/// </summary>
public class HungryCustomer : BaseCustomer
{
    public const int BatchSize = 3;
    public const float NextBatchSeconds = 1f;

    public List<string> orderItems = new();
    /// <summary>
    /// Mirrors the first entries of orderItems in the same order, so one index fits both lists;
    /// DropServed relies on this.
    /// </summary>
    public List<string> currentActiveOrderItems = new();

    /// <summary>
    /// True from the moment a batch is used up until OnNextOrder runs.
    /// </summary>
    private bool _nextBatchPending;

    public HungryCustomer()
    {
        customerType = CustomerType.HUNGRY_CUSTOMER;
    }

    public override void InitCustomer(CustomerSlot customerSlot)
    {
        ResetOrderSlots();
        SetCustomerFoodOrderPriority();
        ResetCustomer();
        // Shares the list with foodOrder, so a name that DropServed removes leaves the order too.
        // It must follow ResetCustomer, which would replace it with an empty list.
        orderItems = foodOrder.orderItems;
        InitSeatedCustomer(customerSlot);
    }

    public override void SetCustomerFoodOrderPriority()
    {
        if (CustomerManager.Instance?.customerOrderPrioritySorter is { } sorter)
        {
            foodOrder = sorter.SortByOrderPriority(foodOrder, BatchSize);
        }
        else
        {
            foodOrder = new CustomerOrder(foodOrder);
        }
    }

    public void ResetCustomer()
    {
        // A new list instead of Clear(), because orderItems may be the very list a CustomerOrder
        // holds, and clearing would empty that order as well.
        orderItems = new List<string>();
        currentActiveOrderItems.Clear();
        _nextBatchPending = false;
        if (inputButton != null)
        {
            // A visit that ended during the pause between batches left the button off.
            inputButton.isInteractable = true;
        }
    }

    /// <summary>Loads the next batch; a slot keeps what its earlier items earned.</summary>
    public override void GetFoodList()
    {
        var food = RestaurantManager.Instance?.currentRestaurantData?.restaurantFoodData;
        // The smallest of items left, BatchSize and slot count: 5 items with 3 slots load 3, and
        // the last 2 come in the next batch. Names are appended, so the active list has to be
        // empty on entry.
        var count = Math.Clamp(orderItems.Count, 0, Math.Min(BatchSize, customerFoodOrderSlots.Count));
        for (var k = 0; k < count; k++)
        {
            var name = orderItems[k];
            currentActiveOrderItems.Add(name);
            if (food?.GetServable(name) is { } servable)
            {
                customerFoodOrderSlots[k].OnInitOrderWithoutServeChargeReset(new ServableObject(servable));
            }
            else
            {
                Log.Error($"Hungry customer '{Name}': the ordered item \"{name}\" is not in the restaurant's food data; it is left out of the order");
            }
        }
    }

    public override void OnServedFoodInSlot(CustomerFoodOrderSlot foodSlotOfFood)
    {
        // Dropped before the base handling, so whatever runs there already sees the shortened
        // lists.
        DropServed(foodSlotOfFood);
        base.OnServedFoodInSlot(foodSlotOfFood);
    }

    public override void OnServedFoodInSlot(CustomerFoodOrderSlot foodSlotOfFood, ServableObject servableObject)
    {
        DropServed(foodSlotOfFood);
        base.OnServedFoodInSlot(foodSlotOfFood, servableObject);
    }

    public override void CheckForOrderOver()
    {
        if (orderItems.Count == 0 && myCustomerState == CustomerState.WAITING_TO_BE_SERVED)
        {
            OnOrderOver();
            return;
        }

        // One pause per batch, however many taps reach the customer during it.
        if (currentActiveOrderItems.Count != 0 || _nextBatchPending || myCustomerState != CustomerState.WAITING_TO_BE_SERVED)
        {
            return;
        }

        _nextBatchPending = true;
        if (inputButton != null)
        {
            inputButton.isInteractable = false;
        }

        StartRoutine(Utility.WaitAndCall(NextBatchSeconds, OnNextOrder));
    }

    public void OnNextOrder()
    {
        // Cleared before the state check, so a customer who stopped waiting during the pause does
        // not keep the flag set.
        _nextBatchPending = false;
        if (myCustomerState != CustomerState.WAITING_TO_BE_SERVED)
        {
            return;
        }

        if (CanGenerateNewOrder())
        {
            orderCo = StartRoutine(OnSecondOrder_Coroutine());
        }

        playerActionMarker?.OnResetAllMarks();
        orderBGSizeSetter?.OnRefreshSize(currentActiveOrderItems.Count, 0.2f);
        if (inputButton != null)
        {
            inputButton.isInteractable = true;
        }
    }

    private IEnumerator OnSecondOrder_Coroutine()
    {
        GetFoodList();
        OnChangeCustomerAnimationState();
        yield return null;

        OnCustomerUIStateChange(true);
        // Ending the mood's order and placing a new one is what starts the bar again for this
        // batch.
        myMood?.OnOrderOver();
        myMood?.OnPlaceOrder();
        myCustomerState = CustomerState.WAITING_TO_BE_SERVED;
        OnChangeCustomerAnimationState();
        orderCo = null;
        CustomerHandler.RaiseOnCustomerOrder(this);
    }

    /// <summary>One magic dish serves the batch on show.</summary>
    public override bool CheckForMagicDish()
    {
        // The batch is tested first, so no magic dish is taken during the pause, when nothing is
        // on show.
        if (currentActiveOrderItems.Count == 0 || TakeMagicDish() is not { } magic)
        {
            return false;
        }

        // ToList fixes the set of slots beforehand, since serving can change the very contents the
        // filter tests.
        foreach (var slot in customerFoodOrderSlots.Where(s => s.foodSlot is { } f && !f.IsEmpty()).ToList())
        {
            OnServedFoodInSlot(slot, magic);
        }

        CheckForOrderOver();
        RaiseMagicDishUsed();
        return true;
    }

    /// <summary>Earlier batches' charges stay in their slots while a later item is pending; all of it is paid.</summary>
    protected override int GetBookedCharges() => GetEveryBookedCharge();

    private void DropServed(CustomerFoodOrderSlot slot)
    {
        var served = slot.OrderedItem?.GetComparableString();
        var food = RestaurantManager.Instance?.currentRestaurantData?.restaurantFoodData;
        if (served == null || food == null)
        {
            return;
        }

        // Names are resolved to servables and compared by comparable string; with duplicates the
        // first match goes.
        var index = orderItems.FindIndex(name => food.GetServable(name) is { } servable && new ServableObject(servable).GetComparableString() == served);
        if (index < 0)
        {
            return;
        }

        orderItems.RemoveAt(index);
        // With orderItems A, B, C, D and A, B, C on show, serving B gives index 1 and leaves A, C,
        // D and A, C. An index past the batch leaves the active list alone.
        if (index < currentActiveOrderItems.Count)
        {
            currentActiveOrderItems.RemoveAt(index);
        }
    }
}
