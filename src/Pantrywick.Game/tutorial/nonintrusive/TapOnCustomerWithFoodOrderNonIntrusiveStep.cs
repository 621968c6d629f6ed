/*
 * Scans the customer slots in the handler's order for a living, waiting customer whose order holds
 * the wanted id, and keeps the match in _customer. Register, ReleaseTarget and Forget work on that
 * field, so Register needs a TryFind that returned true first.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Waits for a waiting customer who ordered the item, then rings that order until the customer is tapped.</summary>
public class TapOnCustomerWithFoodOrderNonIntrusiveStep : RingFoundTargetNonIntrusiveStep
{
    public Servable? orderIDToWaitFor;

    private BaseCustomer? _customer;

    protected override bool TryFind(out Transform? ring)
    {
        ring = null;
        var id = orderIDToWaitFor?.id ?? string.Empty;
        foreach (var slot in CustomerManager.Instance?.myCustomerHandler?.customerSlots ?? new List<CustomerSlot>())
        {
            var candidate = slot.customer;
            if (candidate.IsAlive() && candidate!.IsWaitingToBeServed && candidate.foodOrder.orderItems.IndexOf(id) is var at && at >= 0)
            {
                _customer = candidate;
                // The item's index also picks the order slot, so index 1 needs at least two slots.
                // Without food there, ring stays null but the customer still counts as found.
                if (at < candidate.customerFoodOrderSlots.Count && candidate.customerFoodOrderSlots[at].foodSlot is { } food)
                {
                    ring = food.Transform;
                }

                return true;
            }
        }

        return false;
    }

    protected override void Register(Action onTap) => _customer!.RegisterClickAction(onTap);

    protected override void ReleaseTarget()
    {
        // Delegates are equal when target and method match, so an action registered by someone
        // else stays in place.
        if (_customer.IsAlive() && _customer!.actionToCallOnCustomerTap == (Action)OnStepComplete)
        {
            _customer.DeRegisterClickAction();
        }
    }

    protected override void Forget() => _customer = null;
}
