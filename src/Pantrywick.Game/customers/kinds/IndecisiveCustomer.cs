/*
 * Staggers an order over time with one main routine and one reveal routine per item.
 * OnNewOrder_Coroutine walks in, then calls GetFood for each item and waits; GetFood fills the
 * slot hidden and starts ShowFood, which plays the card and later opens the slot for serving.
 * While orderCo is set CheckForOrderOver refuses to finish, so the main routine clears it and
 * checks once more at its end. A magic dish or a game stop goes through StopRevealing, which ends
 * both kinds of routine together.
 */
using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Makes up its order one item at a time after it arrives: each item sits hidden under a menu card, then is
/// revealed and becomes servable; the next starts patience / <see cref="nextOrderTimeDevider"/> seconds later.
/// The bar starts falling at the first reveal, and the order cannot end before every item is revealed.
/// </summary>
public class IndecisiveCustomer : BaseCustomer
{
    public const float MenuCardDelaySeconds = 1f;

    public List<Animator> menuCardAnimators = new();
    public string menuCardAnimString = "Think";
    /// <summary>
    /// Divides the patience time in NextWait: a patience of 40 gives waits of 4 seconds. Zero or
    /// less counts as 10, which avoids dividing by zero.
    /// </summary>
    public float nextOrderTimeDevider = 10f;

    /// <summary>
    /// Handles of the ShowFood routines started this visit, kept so that StopRevealing can end
    /// them.
    /// </summary>
    private readonly List<Routine> _showRoutines = new();

    public IndecisiveCustomer()
    {
        customerType = CustomerType.INDECISIVE_CUSTOMER;
    }

    public override bool OnServeFood(ServableObject foodsToServe) => base.OnServeFood(foodsToServe);

    /// <summary>Scaled seconds, drawn afresh at each wait.</summary>
    private float NextWait() => GetCustomerPatienceTime() / (nextOrderTimeDevider > 0f ? nextOrderTimeDevider : 10f);

    protected override IEnumerator OnNewOrder_Coroutine()
    {
        myCustomerState = CustomerState.NONE;
        CustomerHandler.RaiseOnCustomerGen();
        isMoving = true;
        myCustomerState = CustomerState.COMING;
        OnChangeCustomerAnimationState();
        _showRoutines.Clear();
        HideMenuCards();
        yield return StartRoutine(TranslateCustomer(orderPoint?.Position ?? Transform.Position));

        myCustomerState = CustomerState.WAITING_TO_BE_SERVED;
        OnChangeCustomerAnimationState();
        OnCustomerUIStateChange(true);
        myMood?.OnOrderOver();
        myMood?.OnRefreshMood();
        var count = Math.Min(foodOrder.orderItems.Count, customerFoodOrderSlots.Count);
        for (var k = 0; k < count; k++)
        {
            GetFood(k);
            CustomerHandler.RaiseOnCustomerOrder(this);
            // Reveals overlap with this loop: if every wait is 4 seconds, item 0 is placed at 0
            // and revealed at 5, while item 1 is placed at 4 and revealed at 9.
            yield return Wait.Seconds(NextWait());
        }

        orderCo = null;
        // Checks made while the loop ran were refused because orderCo was set, so the order is
        // tested again now that it is null.
        CheckForOrderOver();
    }

    public void GetFood(int index)
    {
        var name = foodOrder.orderItems[index];
        if (RestaurantManager.Instance?.currentRestaurantData?.restaurantFoodData.GetServable(name) is not { } servable)
        {
            Log.Error($"Indecisive customer '{Name}': the ordered item \"{name}\" is not in the restaurant's food data; it is left out of the order");
            return;
        }

        var slot = customerFoodOrderSlots[index];
        slot.OnInitOrder(new ServableObject(servable));
        slot.SetFoodShown(false);
        OnRefreshOrderBG();
        // Started as a routine of its own, so the main loop keeps its own pace and does not wait
        // for the reveal.
        _showRoutines.Add(StartRoutine(ShowFood(index)));
    }

    public IEnumerator ShowFood(int index)
    {
        var slot = customerFoodOrderSlots[index];
        if (index == 0)
        {
            myMood?.OnCheckForGoalType();
        }

        // Takes the slot out of the pending state while its item is hidden; the reveal below sets
        // it back to pending.
        slot.orderSlotState = CustomerFoodOrderSlotState.NONE;
        yield return Wait.Seconds(MenuCardDelaySeconds);

        // A slot without a matching animator goes through the same waits, just with no card.
        var card = index < menuCardAnimators.Count ? menuCardAnimators[index] : null;
        if (card != null)
        {
            card.SceneObject.SetActive(true);
            if (card.HasState(0, menuCardAnimString))
            {
                card.Play(menuCardAnimString);
            }
        }

        yield return Wait.Seconds(NextWait());
        card?.SceneObject.SetActive(false);
        slot.SetFoodShown(true);
        slot.orderSlotState = CustomerFoodOrderSlotState.ORDER_PENDING;
        if (index == 0)
        {
            myMood?.OnPlaceOrder();
        }
    }

    public override void CheckForOrderOver()
    {
        if (GetCurrentFoodCount() == 0 && orderCo == null && myCustomerState == CustomerState.WAITING_TO_BE_SERVED)
        {
            OnOrderOver();
        }
    }

    /// <summary>A magic dish serves every item at once, hidden ones included.</summary>
    public override bool CheckForMagicDish()
    {
        if (TakeMagicDish() is not { } magic)
        {
            return false;
        }

        // Must come first: a reveal still running would set a served slot back to pending, and a
        // set orderCo would keep the check below from ending the order.
        StopRevealing();
        var food = RestaurantManager.Instance?.currentRestaurantData?.restaurantFoodData;
        // Walks the order instead of the filled slots, because items the main loop has not reached
        // yet are not in any slot.
        for (var k = 0; k < foodOrder.orderItems.Count && k < customerFoodOrderSlots.Count; k++)
        {
            var slot = customerFoodOrderSlots[k];
            // Served slots are skipped, so an item is not loaded and served a second time.
            if (slot.orderSlotState == CustomerFoodOrderSlotState.ORDER_SERVERD || food?.GetServable(foodOrder.orderItems[k]) is not { } servable)
            {
                continue;
            }

            slot.OnInitOrder(new ServableObject(servable));
            slot.SetFoodShown(true);
            OnServedFoodInSlot(slot, magic);
        }

        CheckForOrderOver();
        RaiseMagicDishUsed();
        return true;
    }

    /// <summary>
    /// Not an iterator, so the reveals stop at the call itself, before the base routine's first
    /// step.
    /// </summary>
    protected override IEnumerator OnStopGame_Coroutine()
    {
        StopRevealing();
        return base.OnStopGame_Coroutine();
    }

    private void StopRevealing()
    {
        // The reveal is the order routine itself while it runs.
        StopRoutine(orderCo);
        orderCo = null;
        // Each reveal runs separately from the order routine and is stopped through its own
        // handle.
        _showRoutines.ForEach(r => r.Stop());
        _showRoutines.Clear();
        HideMenuCards();
    }

    private void HideMenuCards()
    {
        foreach (var card in menuCardAnimators)
        {
            card.SceneObject.SetActive(false);
        }
    }
}
