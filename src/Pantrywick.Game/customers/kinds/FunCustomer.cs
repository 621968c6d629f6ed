/*
 * Checks, as the order completes, whether at least one slot was served, and if so fills the mood
 * of waiting customers before handing over to the base leaving routine.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Leaving after being served at least in part, fills the patience bar of every waiting customer, its own included.</summary>
public class FunCustomer : BaseCustomer
{
    public FunCustomer()
    {
        customerType = CustomerType.FUN_CUSTOMER;
    }

    /// <summary>
    /// Not an iterator itself: the mood boost happens as soon as the method is called, before the
    /// base routine takes its first step.
    /// </summary>
    protected override IEnumerator OnOrderComplete_Coroutine()
    {
        if (customerFoodOrderSlots.Exists(s => s.orderSlotState == CustomerFoodOrderSlotState.ORDER_SERVERD))
        {
            IncreaseMoodOfAllCusomters();
        }

        return base.OnOrderComplete_Coroutine();
    }

    public void IncreaseMoodOfAllCusomters()
    {
        var handler = KitchenCustomers.Handler ?? CustomerManager.Instance?.myCustomerHandler;
        foreach (var slot in handler?.customerSlots ?? new List<CustomerSlot>())
        {
            if (slot.IsAlive() && slot.customer is { myCustomerState: CustomerState.WAITING_TO_BE_SERVED } customer)
            {
                customer.myMood?.OnIncreaseMood(1f);
            }
        }
    }
}
