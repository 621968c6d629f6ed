using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Carries two orders: content lists partners side by side (first, second, first, second, ...). It arrives
/// showing the first; when the countdown bar under the bubble runs down, menu cards play for two seconds and it
/// changes its mind once: the second order, a full bar, a fresh arrival. A served item drops its partner too.
/// </summary>
public class PickyCustomer : BaseCustomer
{
    public const float FlipEndHeight = 0.4f;
    public const float FlipStartHeight = 2f;
    public const float MenuCardSeconds = 2f;

    public float orderFlipTime = 5f;
    public SpriteRenderer? secondPopupBG;
    public List<Animator> menuCardAnimators = new();
    public string menuCardAnimString = "Flip";
    public List<string> orderList = new();
    public List<string> flippedOrderList = new();
    public bool canFlip = true;

    private Routine? _flipCo;
    private bool _choosing;

    public PickyCustomer()
    {
        customerType = CustomerType.PICKY_CUSTOMER;
    }

    public override void InitCustomer(CustomerSlot customerSlot)
    {
        ResetOrderSlots();

        // A pooled customer comes back with the lists of a visit that ended by a stop; start them afresh.
        orderList.Clear();
        flippedOrderList.Clear();
        var items = foodOrder.orderItems;
        if (items.Count % 2 != 0)
        {
            Log.Warning($"Picky customer '{Name}': its order lists {items.Count} names, not pairs; \"{items[^1]}\" has no second choice and stays in both orders");
        }

        for (var i = 0; i < items.Count; i += 2)
        {
            orderList.Add(items[i]);
            flippedOrderList.Add(i + 1 < items.Count ? items[i + 1] : items[i]);
        }

        foodOrder = new CustomerOrder(orderList.ToList());
        SetCustomerFoodOrderPriority();
        InitSeatedCustomer(customerSlot);
        canFlip = true;
        if (secondPopupBG != null)
        {
            secondPopupBG.SceneObject.SetActive(true);
            secondPopupBG.Size = new Vector2(secondPopupBG.Size.X, FlipStartHeight);
        }

        HideMenuCards();
    }

    protected override IEnumerator OnNewOrder_Coroutine()
    {
        yield return StartRoutine(base.OnNewOrder_Coroutine());
        if (canFlip)
        {
            _flipCo = StartRoutine(OrderFlipCoroutine(orderFlipTime));
        }
    }

    /// <summary>Scaled time: the global time scale holds the countdown, the in-game one does not.</summary>
    public IEnumerator OrderFlipCoroutine(float time)
    {
        var height = secondPopupBG?.Size.Y ?? FlipStartHeight;
        var rate = 1f / MathF.Max(time, 0.0001f);
        while (height > FlipEndHeight)
        {
            height -= rate * GameTime.DeltaTime;
            if (secondPopupBG != null)
            {
                secondPopupBG.Size = new Vector2(secondPopupBG.Size.X, MathF.Max(height, 0f));
            }

            yield return null;
        }

        secondPopupBG?.SceneObject.SetActive(false);
        _choosing = true;
        // Every item still shown goes, wherever it stands: after a serve the rest of the first order need not
        // sit in the first slots, and a forgotten one would keep the old order alive beside the new.
        for (var k = 0; k < customerFoodOrderSlots.Count; k++)
        {
            if (customerFoodOrderSlots[k].foodSlot is not { } food || food.IsEmpty())
            {
                continue;
            }

            food.Empty();
            if (k < menuCardAnimators.Count)
            {
                menuCardAnimators[k].SceneObject.SetActive(true);
                if (menuCardAnimators[k].HasState(0, menuCardAnimString))
                {
                    menuCardAnimators[k].Play(menuCardAnimString);
                }
            }
        }

        yield return Wait.Seconds(MenuCardSeconds);
        _choosing = false;
        HideMenuCards();
        secondPopupBG?.SceneObject.SetActive(false);
        OnFlipOrder();
        canFlip = false;
        _flipCo = null;
    }

    public void OnFlipOrder()
    {
        myMood?.OnIncreaseMood(1f);
        foodOrder = new CustomerOrder(flippedOrderList.ToList());
        SetCustomerFoodOrderPriority();
        canFlip = false;
        OnNewOrder();
        playerActionMarker?.OnResetAllMarks();
        orderBGSizeSetter?.OnRefreshSize(flippedOrderList.Count, 0.5f);
    }

    /// <summary>The tutorial stops this customer's routines first, then changes the order at once.</summary>
    public void OnFlipOrderForTutorial()
    {
        _flipCo = null;
        _choosing = false;
        HideMenuCards();
        secondPopupBG?.SceneObject.SetActive(false);
        OnFlipOrder();
        canFlip = false;
    }

    /// <summary>The second order reloads slots that may already have earned a first-order charge; it is kept and paid.</summary>
    public override void GetFoodList()
    {
        var food = RestaurantManager.Instance?.currentRestaurantData?.restaurantFoodData;
        for (var i = 0; i < foodOrder.orderItems.Count && i < customerFoodOrderSlots.Count; i++)
        {
            if (food?.GetServable(foodOrder.orderItems[i]) is { } servable)
            {
                customerFoodOrderSlots[i].OnInitOrderWithoutServeChargeReset(new ServableObject(servable));
            }
            else
            {
                Log.Error($"Picky customer '{Name}': the ordered item \"{foodOrder.orderItems[i]}\" is not in the restaurant's food data; it is left out of the order");
            }
        }
    }

    protected override int GetBookedCharges() => GetEveryBookedCharge();

    /// <summary>While the menu cards play the slots are empty but the customer is still choosing: that is no finished order.</summary>
    public override void CheckForOrderOver()
    {
        if (!_choosing)
        {
            base.CheckForOrderOver();
        }
    }

    public override void OnServedFoodInSlot(CustomerFoodOrderSlot foodSlotOfFood)
    {
        DropWithPartner(foodSlotOfFood);
        base.OnServedFoodInSlot(foodSlotOfFood);
    }

    public override void OnServedFoodInSlot(CustomerFoodOrderSlot foodSlotOfFood, ServableObject servableObject)
    {
        DropWithPartner(foodSlotOfFood);
        base.OnServedFoodInSlot(foodSlotOfFood, servableObject);
    }

    protected override IEnumerator OnOrderComplete_Coroutine()
    {
        foodOrder.orderItems.Clear();
        orderList.Clear();
        flippedOrderList.Clear();
        StopRoutine(_flipCo);
        _flipCo = null;
        _choosing = false;
        HideMenuCards();
        secondPopupBG?.SceneObject.SetActive(false);
        return base.OnOrderComplete_Coroutine();
    }

    protected override IEnumerator OnStopGame_Coroutine()
    {
        StopRoutine(_flipCo);
        _flipCo = null;
        _choosing = false;
        return base.OnStopGame_Coroutine();
    }

    private void DropWithPartner(CustomerFoodOrderSlot slot)
    {
        var served = slot.OrderedItem?.GetComparableString();
        var food = RestaurantManager.Instance?.currentRestaurantData?.restaurantFoodData;
        if (served == null || food == null)
        {
            return;
        }

        var index = orderList.FindIndex(name => food.GetServable(name) is { } servable && new ServableObject(servable).GetComparableString() == served);
        if (index < 0)
        {
            return;
        }

        orderList.RemoveAt(index);
        if (index < flippedOrderList.Count)
        {
            flippedOrderList.RemoveAt(index);
        }
    }

    private void HideMenuCards()
    {
        foreach (var card in menuCardAnimators)
        {
            card.SceneObject.SetActive(false);
        }
    }
}
