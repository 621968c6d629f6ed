using Pantrywick.Engine.Input;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// The bot's play, in the order a good player works: collect a coin bag (it frees the counter place), serve
/// what is carried to the least patient customer who wants it, pick up a ready item someone wants, and throw
/// away what nobody wants when the hands are full. It waits while the chef still has a walk queued, as a
/// person waits to see a tap answered before the next.
/// </summary>
public sealed class ServingPolicy : IBotPolicy
{
    /// <summary>Walks queued ahead of the chef before the bot taps again.</summary>
    public int MaxQueuedActions { get; init; } = 1;

    public void OnLevelStart()
    {
    }

    public Collider2D? Choose(KitchenView view)
    {
        if (view.Chef is not { } chef || (chef.playerActionHandler?.playerActions.Count ?? 0) >= MaxQueuedActions)
        {
            return null;
        }

        if (view.CoinBags.Count > 0)
        {
            return view.TapTargetOf(view.CoinBags[0]);
        }

        var waiting = view.WaitingCustomers().ToList();
        foreach (var customer in waiting)
        {
            if (view.Held.Any(item => Wants(customer, item)) && view.TapTargetOf(customer) is { } target)
            {
                return target;
            }
        }

        if (chef.CanHandFood())
        {
            foreach (var customer in waiting)
            {
                foreach (var place in view.ReadyFood)
                {
                    if (place.food is { } item && Wants(customer, item) && !view.Held.Any(h => ServableObject.AreServableObjectsEqual(h, item)))
                    {
                        return view.TapTargetOf(place);
                    }
                }
            }
        }
        else if (view.Dustbin != null && !view.Held.Any(item => waiting.Any(c => Wants(c, item))))
        {
            return view.TapTargetOf(view.Dustbin);
        }

        return null;
    }

    /// <summary>Whether a pending place of the customer's order bubble takes the item, by what the bubble shows.</summary>
    private static bool Wants(BaseCustomer customer, ServableObject item) =>
        customer.customerFoodOrderSlots.Any(slot => slot.IsPending && Servable.CanServableObjectBeServed(slot.OrderedItem, item));
}
