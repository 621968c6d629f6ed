using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The open restaurant's customers in slot order, as the instant boosters see them.</summary>
public static class BoosterCustomers
{
    public static IEnumerable<IBoosterCustomer> InSlotOrder()
    {
        var handler = RestaurantManager.Instance?.currentOpenRestaurant?.customerHandler;
        if (!handler.IsAlive())
        {
            yield break;
        }

        foreach (var slot in handler!.customerSlots)
        {
            if (slot.IsAlive() && slot.customer.IsAlive() && slot.customer!.GetComponent<IBoosterCustomer>() is { } customer)
            {
                yield return customer;
            }
        }
    }
}
