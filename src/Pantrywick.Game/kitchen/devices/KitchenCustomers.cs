using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The open restaurant's customers as the devices see them: seated ones in slot order, and the waiter's look-up.</summary>
public static class KitchenCustomers
{
    public static CustomerHandler? Handler => RestaurantManager.Instance?.currentOpenRestaurant?.customerHandler;

    /// <summary>The open restaurant's customer queries.</summary>
    public static IChefCustomers? Current => Handler;

    /// <summary>The waiting customers of the seated slots, in slot order.</summary>
    public static IEnumerable<IOrderCustomer> WaitingInSlotOrder()
    {
        if (Handler is not { } handler)
        {
            yield break;
        }

        foreach (var slot in handler.customerSlots)
        {
            if (slot.IsAlive() && slot.customer.IsAlive() && slot.customer!.GetComponent<IOrderCustomer>() is { IsWaitingToBeServed: true } customer)
            {
                yield return customer;
            }
        }
    }

    /// <summary>True when a waiting customer still waits for an item containing every element of <paramref name="item"/>.</summary>
    public static bool IsWanted(ServableObject item) =>
        WaitingInSlotOrder().Any(c => c.PendingOrderItems.Any(ordered => ServableObject.DoesContainAllElements(item, ordered)));
}
