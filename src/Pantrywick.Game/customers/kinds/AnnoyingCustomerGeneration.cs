using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Seats an annoying customer: in the slot reserved for it when there is one; else in a random empty slot whose
/// bag still holds coins, or any empty slot when none does, under the level's occupancy cap counted over every
/// slot that is not a candidate.
/// </summary>
public class AnnoyingCustomerGeneration : BaseCustomerGeneration
{
    public override void CheckForCustomerInit()
    {
        var wave = LevelManager.Instance?.levelPlayHandler;
        if (wave is not { pendingCustomers.Count: > 0 })
        {
            return;
        }

        if (wave.pendingCustomers[0].nextAssignableSlot is { } reserved)
        {
            // Its served customer may still be walking out: the slot asks again once that one has left.
            if (!reserved.IsThereCustomerInSlot())
            {
                reserved.OnInitCustomerInSlot(GetNextCustomer());
            }

            return;
        }

        var slots = (CustomerManager.Instance?.myCustomerHandler?.customerSlots ?? new List<CustomerSlot>()).Where(s => s.IsAlive()).ToList();
        var candidates = slots.Where(s => s.CanAnnoyingCustomerEnter()).ToList();
        if (candidates.Count == 0)
        {
            candidates = slots.Where(s => !s.IsThereCustomerInSlot()).ToList();
        }

        if (slots.Count - candidates.Count >= OccupancyLimit() || candidates.Count == 0)
        {
            return;
        }

        var slot = candidates[random.Range(0, candidates.Count)];
        if (wave.pendingCustomers.Count > 0)
        {
            slot.OnInitCustomerInSlot(GetNextCustomer());
        }
    }
}
