/*
 * Takes entries from the front of the current wave's pending list and turns them into seated
 * customers, at most one per call. Both CheckForCustomerInit overloads compare the occupied slots
 * with the level's limit and then hand the result of GetNextCustomer to a slot; one draws the slot
 * itself, the other uses the slot it is given. The wave, the slots and the limit are looked up
 * afresh through the managers on each call, so nothing is cached here between levels.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The base seating rule: under the level's occupancy limit, the wave's first pending customer goes into a
/// random free slot whose coin bag is collected.
/// </summary>
public class BaseCustomerGeneration : Behaviour
{
    public IRng random = Rng.Shared;

    private static LevelPlayHandler? Wave => LevelManager.Instance?.levelPlayHandler;

    private static List<CustomerSlot> Slots => CustomerManager.Instance?.myCustomerHandler?.customerSlots ?? new List<CustomerSlot>();

    public virtual void CheckForCustomerInit()
    {
        var slots = Slots;
        if (Occupied(slots) >= OccupancyLimit())
        {
            return;
        }

        var assignable = slots.Where(s => s.IsAlive() && s.IsSlotEmptyAndAssignable()).ToList();
        if (assignable.Count == 0)
        {
            return;
        }

        // The draw comes before the wave is checked, so a random number is used up even when no
        // customer is pending.
        var slot = assignable[random.Range(0, assignable.Count)];
        if (Wave is { pendingCustomers.Count: > 0 })
        {
            slot.OnInitCustomerInSlot(GetNextCustomer());
        }
    }

    /// <summary>
    /// Seats into the caller's slot under the same limit, without testing here that the slot is
    /// free.
    /// </summary>
    public virtual void CheckForCustomerInit(CustomerSlot customerSlot)
    {
        if (Occupied(Slots) < OccupancyLimit() && Wave is { pendingCustomers.Count: > 0 })
        {
            customerSlot.OnInitCustomerInSlot(GetNextCustomer());
        }
    }

    public virtual BaseCustomer? GetNextCustomer()
    {
        var wave = Wave;
        if (wave == null || wave.pendingCustomers.Count == 0)
        {
            return null;
        }

        var entry = wave.pendingCustomers[0];
        var customer = CustomerPool.Instance?.OnPoolCustomer(entry.customerType);
        entry.nextAssignableSlot = null;
        wave.pendingCustomers.RemoveAt(0);
        if (customer == null)
        {
            return null;
        }

        customer.SetCustomerFoodOrder(entry.customerOrder);
        // The token depends on the wave's generation count as it stands now; this method does not
        // advance it.
        var token = TokenEventManager.Instance?.tokenHandler.IsIndexInSelectedOrderIndex(wave.customerGenCount) ?? false;
        customer.isTokenCustomer = token;
        customer.ShowToken(token, TokenType.Shell);
        return customer;
    }

    private static int Occupied(List<CustomerSlot> slots) => slots.Count(s => s.IsAlive() && s.IsThereCustomerInSlot());

    /// <summary>The restaurant's occupancy rule for the current level.</summary>
    protected static int OccupancyLimit()
    {
        var local = LevelManager.Instance?.currentLevelInfo?.level.levelNumber ?? 1;
        return RestaurantManager.Instance?.currentRestaurantLevelsData?.GetMaxOccupancyOfCustomer(local) ?? new CustomerLevelInfo().maxCustomerAllowed;
    }
}
