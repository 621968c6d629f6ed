using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The open restaurant's customers in slot order, as the serve-all and lollipop boosters read them.</summary>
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
            if (slot.IsAlive() && slot.customer.IsAlive())
            {
                yield return slot.customer as IBoosterCustomer ?? new Seated(slot.customer!);
            }
        }
    }

    /// <summary>A seated customer: its state, order slots and mood as the customers subsystem keeps them.</summary>
    private sealed class Seated : IBoosterCustomer
    {
        private readonly BaseCustomer _customer;

        public Seated(BaseCustomer customer) => _customer = customer;

        public bool IsWaitingToBeServed => _customer.myCustomerState == CustomerState.WAITING_TO_BE_SERVED;

        public int OrderSlotCount => _customer.customerFoodOrderSlots.Count;

        public float CurrentMood => _customer.myMood?.currentMood ?? 1f;

        public Vector3 MoodIndicatorWorldPosition => (_customer.myMood?.SceneObject ?? _customer.myMoodIndicator ?? _customer.SceneObject).Transform.Position;

        public void OnLolipopMoodIncrease(float increase, float refreshDelay) => _customer.myMood?.Lolipop_onLolipopActivate(increase, refreshDelay);
    }
}
