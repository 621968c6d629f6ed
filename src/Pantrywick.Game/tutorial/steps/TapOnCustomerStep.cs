using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Serving lesson: the ring sits on the order that the carried item fills; tapping it sends the chef to the
/// customer, and the lesson moves on when the customer is served (or at once when it need not wait).
/// </summary>
public class TapOnCustomerStep : TutorialStepWithView
{
    public bool isWaitTillBeServed = true;
    public CustomerSlot? customerSlot;
    public Routine? waitCoroutine;

    private BaseCustomer? Customer => customerSlot?.customer;

    public override void StartStep(Action? onComplete)
    {
        waitCoroutine = null;
        if (Customer is { } customer)
        {
            if (customer.inputButton != null)
            {
                customer.inputButton.isInteractable = false;
            }

            var target = TargetSlot(customer);
            if (target != null)
            {
                viewData.transformCircleTarget = target.Transform;
                if (viewData.showHand)
                {
                    viewData.transformHandTarget = target.Transform;
                }
            }
        }

        actionCircleClick = OnTap;
        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
    }

    /// <summary>The pending order the carried item fills (any pending one for a magic dish), else the first order slot.</summary>
    public static CustomerFoodOrderSlot? TargetSlot(BaseCustomer customer)
    {
        var carried = GameplayManager.Instance?.player?.foodSlots.FirstOrDefault(s => !s.IsEmpty())?.Food;
        var magic = RestaurantManager.Instance?.commonSignatureReferences?.magicDishSignature;
        var isMagic = carried != null && magic != null && carried.comparableString == magic.Id;
        var match = customer.customerFoodOrderSlots.FirstOrDefault(s =>
            s.orderSlotState == CustomerFoodOrderSlotState.ORDER_PENDING &&
            (isMagic || (carried != null && s.OrderedItem?.comparableString == carried.comparableString)));
        return match ?? customer.customerFoodOrderSlots.FirstOrDefault();
    }

    private void OnTap()
    {
        if (waitCoroutine != null || Customer is not { } customer)
        {
            return;
        }

        StepOverlay.Hide();
        customer.OnGetFood();
        waitCoroutine = StartRoutine(WaitForServe(customer));
        if (customer.inputButton != null)
        {
            customer.inputButton.isInteractable = true;
        }
    }

    private IEnumerator WaitForServe(BaseCustomer customer)
    {
        while (isWaitTillBeServed && customer.IsAlive() && customer.myCustomerState != CustomerState.SERVED)
        {
            yield return null;
        }

        customer.myMood?.SetMoodFallPause(false, 1f);
        OnStepComplete();
    }
}
