using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// The bot's play, in the order a good player works: collect a coin bag (it frees the counter place), serve
/// what is carried to the least patient customer who wants it, pick up a ready item someone wants, put a
/// carried item on the cooker that takes it on the way to an order, take out what burnt and throw away what
/// nobody wants, and, with a hand free, fetch the ingredient of an order nothing is under way for yet. It knows
/// the kitchen's recipes as a player who has read them does (which cooker turns what into what), and waits
/// while the chef still has a walk queued, as a person waits to see a tap answered before the next.
/// </summary>
public sealed class ServingPolicy : IBotPolicy
{
    /// <summary>Cooking steps looked ahead from an item to an order.</summary>
    private const int PlanDepth = 3;

    /// <summary>Walks queued ahead of the chef before the bot taps again.</summary>
    public int MaxQueuedActions { get; init; } = 1;

    private bool _noDustbin;

    public void OnLevelStart() =>
        _noDustbin = LevelManager.Instance?.currentLevelInfo?.levelConstraintInfo.otherConstraints.Contains(EventBasedConstraintType.NO_DUSTBIN) == true;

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
        var orders = waiting.SelectMany(c => c.customerFoodOrderSlots).Where(o => o.IsPending).Select(o => o.OrderedItem!).ToList();
        foreach (var customer in waiting)
        {
            if (view.Held.Any(item => Wants(customer, item)) && view.TapTargetOf(customer) is { } target)
            {
                return target;
            }
        }

        var freeHand = chef.CanHandFood();
        if (freeHand)
        {
            foreach (var customer in waiting)
            {
                foreach (var place in view.ReadyFood)
                {
                    if (place.food is { } item && Wants(customer, item) && !view.Held.Any(h => ServableObject.AreServableObjectsEqual(h, item)) &&
                        (place.GetComponentInParent<FoodCooker>() is not { } cooker || cooker.CanGetFood()))
                    {
                        return view.TapTargetOf(place);
                    }
                }
            }

            // A ready side dish someone waits for, unless it is already carried.
            foreach (var counter in view.SideDishCounters)
            {
                for (var i = 0; i < counter.sideDishSignatures.Count; i++)
                {
                    var dish = counter.sideDishSignatures[i];
                    var wanted = orders.Count(o => Servable.CanServableObjectBeServed(dish, o));
                    if (wanted > view.Held.Count(h => Servable.CanServableObjectBeServed(dish, h)) && view.TapTargetOfDish(counter, i) is { } target)
                    {
                        return target;
                    }
                }
            }
        }

        // A carried item on its way to an order goes on an idle cooker that takes it a step further.
        foreach (var item in view.Held)
        {
            if (orders.Any(o => Serves(o, item)))
            {
                continue;
            }

            foreach (var cooker in view.Cookers)
            {
                if (cooker.CanDeviceRun() && cooker.foodCookerSignatures.Any(rule => rule.CanAddCookingElement(item) && LeadsTo(orders, After(item, rule), view.Cookers, PlanDepth - 1)))
                {
                    return view.TapTargetOf(cooker);
                }
            }
        }

        if (freeHand && view.Cookers.FirstOrDefault(c => c.foodCookerState == FoodCookerState.FOOD_SPOILED) is { } burnt)
        {
            return view.TapTargetOf(burnt);
        }

        // The bin takes what burnt, or frees a hand for a waiting order when both hold what no order needs; never where the level forbids it.
        if (view.Dustbin is { } bin && !_noDustbin &&
            view.Held.Any(item => bin.burnSignatures.Any(item.DoesContainThisSignature) || (!freeHand && orders.Count > 0 && !LeadsTo(orders, item, view.Cookers, PlanDepth))))
        {
            return view.TapTargetOf(bin);
        }

        if (freeHand && Uncovered(view, orders) is { } needed)
        {
            foreach (var box in view.Ingredients)
            {
                // What still has to cook is fetched only with both hands free: one stays free to take the result out.
                var item = Ingredient(box);
                if (LeadsTo([needed], item, view.Cookers, PlanDepth) && (Serves(needed, item) || chef.GetCurrentEmptyCount() >= 2))
                {
                    return view.TapTargetOf(box);
                }
            }
        }

        return null;
    }

    /// <summary>Whether a pending place of the customer's order bubble takes the item, by what the bubble shows.</summary>
    private static bool Wants(BaseCustomer customer, ServableObject item) =>
        customer.customerFoodOrderSlots.Any(slot => slot.IsPending && Serves(slot.OrderedItem!, item));

    private static bool Serves(ServableObject order, ServableObject item) => Servable.CanServableObjectBeServed(order, item);

    /// <summary>Whether the item serves one of the orders as it is or after at most <paramref name="depth"/> cooking steps.</summary>
    private static bool LeadsTo(IReadOnlyList<ServableObject> orders, ServableObject item, IReadOnlyList<FoodCooker> cookers, int depth)
    {
        if (orders.Any(o => Serves(o, item)))
        {
            return true;
        }

        return depth > 0 && cookers.Any(cooker => cooker.foodCookerSignatures.Any(rule => rule.CanAddCookingElement(item) && LeadsTo(orders, After(item, rule), cookers, depth - 1)));
    }

    private static ServableObject After(ServableObject item, CookingElementAddProcessConditions rule)
    {
        var next = new ServableObject(item);
        next.AddCookingElement(rule.cookingElementToAdd.signature, rule.processServableType);
        return next;
    }

    /// <summary>What the box hands the chef.</summary>
    private static ServableObject Ingredient(BaseIngredient box) =>
        new(box.baseIngredientSignature.signature, box.servableTypeOfIngredient == ServableType.NONE ? ServableType.RAW : box.servableTypeOfIngredient);

    /// <summary>The first order (least patient customer first) that nothing carried, cooking or ready is on its way to.</summary>
    private static ServableObject? Uncovered(KitchenView view, List<ServableObject> orders)
    {
        var underWay = new List<ServableObject>(view.Held);
        underWay.AddRange(view.ReadyFood.Where(p => p.food != null && p.GetComponentInParent<FoodCooker>() == null).Select(p => p.food!));
        underWay.AddRange(view.Cookers.Where(c => c.foodCookerState != FoodCookerState.FOOD_SPOILED && c.foodSlot?.food != null).Select(c => c.foodSlot!.food!));
        foreach (var order in orders)
        {
            var index = underWay.FindIndex(item => LeadsTo([order], item, view.Cookers, PlanDepth));
            if (index < 0)
            {
                return order;
            }

            underWay.RemoveAt(index);
        }

        return null;
    }
}
