using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// The bot's play, in the order a good player works: collect a coin bag (it frees the counter place), serve
/// what is carried to the least patient customer who wants it, pick up a ready item someone wants, put a
/// carried item on the cooker that takes it on the way to an order, take out what burnt and throw away what
/// nobody wants, and, with a hand free, fetch the ingredient of an order nothing is under way for yet. It knows
/// the kitchen's recipes as a player who has read them does (which cooker, topping pot or sous-chef's station
/// turns what into what, which counter or dispenser hands out what), reads each customer kind's bubble as it
/// shows (an item under a menu card is not ordered yet; a drink or snack lover's empty plate takes any drink or
/// snack), parks an item on the tray when both hands are full and a finished item waits and takes it back up when
/// it is wanted, keeps a carried item for a less patient customer's dish it leads to rather than handing it as it
/// is to a more patient one, stays by a pot whose timer is nearly run rather than walk off and let it burn, and
/// waits while the chef still has a walk queued, as a person waits to see a tap answered before the next.
/// </summary>
public sealed partial class ServingPolicy : IBotPolicy
{
    /// <summary>Cooking steps looked ahead from an item to an order.</summary>
    private const int PlanDepth = 3;

    /// <summary>What is left of a cooker's timer (degrees of its arc) when it counts as about to finish.</summary>
    private const float SoonDoneArc = 150f;

    /// <summary>Walks queued ahead of the chef before the bot taps again.</summary>
    public int MaxQueuedActions { get; init; } = 1;

    private bool _noDustbin;

    private bool _noBurning;

    public void OnLevelStart()
    {
        var rules = LevelManager.Instance?.currentLevelInfo?.levelConstraintInfo.otherConstraints;
        _noDustbin = rules?.Contains(EventBasedConstraintType.NO_DUSTBIN) == true;
        _noBurning = rules?.Contains(EventBasedConstraintType.NO_FOOD_BURN) == true;
    }

    public void OnLevelEnd()
    {
        _juicers.Clear();
        _anyOfType.Clear();
    }

    public Collider2D? Choose(KitchenView view)
    {
        if (view.Chef is not { } chef || (chef.playerActionHandler?.playerActions.Count ?? 0) >= MaxQueuedActions)
        {
            return null;
        }

        // Where burning loses the level, a finished item on its burn timer comes out before anything else.
        if (_noBurning && chef.CanHandFood() && view.Cookers.FirstOrDefault(c => c.foodCookerState == FoodCookerState.FOOD_COOKED) is { } finished &&
            view.TapTargetOf(finished) is { } rescue)
        {
            return rescue;
        }

        // A pot about to finish is waited for with a hand free rather than left for a walk across the kitchen.
        if (chef.CanHandFood() && view.Cookers.Any(c => c.canSpoilFood && c.foodCookerState == FoodCookerState.COOKING_FOOD && c.worldUITimer is { } timer &&
                                                   timer.CurrentArc <= SoonDoneArc))
        {
            return null;
        }

        if (view.CoinBags.Count > 0)
        {
            return view.TapTargetOf(view.CoinBags[0]);
        }

        var waiting = view.WaitingCustomers().ToList();
        _anyOfType.Clear();
        var orders = new List<ServableObject>();
        foreach (var customer in waiting)
        {
            foreach (var place in view.PendingOrders(customer))
            {
                orders.Add(place.OrderedItem!);
                if (customer is OnlyDrinkCustomer or OnlySnackCustomer)
                {
                    _anyOfType[place.OrderedItem!] = customer is OnlyDrinkCustomer ? ServableType.BEVERAGE : ServableType.SNACK;
                }
            }
        }

        _juicers.Clear();
        _juicers.AddRange(view.ManualDispensers.OfType<SpecialManualFoodDispenser>());
        var rules = Rules(view);
        foreach (var customer in waiting)
        {
            if (view.Held.Any(item => Wants(view, customer, item) && !KeptFor(view, waiting, customer, item, rules)) && view.TapTargetOf(customer) is { } target)
            {
                return target;
            }
        }

        var freeHand = chef.CanHandFood();
        // What waits in a cooker burns, what waits anywhere else keeps: cookers are emptied first.
        DeviceFoodSlot? waitingReady = null;
        foreach (var fromCookers in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var customer in waiting)
            {
                foreach (var place in view.ReadyFood)
                {
                    var cooker = place.GetComponentInParent<FoodCooker>();
                    if ((cooker != null) == fromCookers && place.food is { } item && Wants(view, customer, item) && !view.Held.Any(h => ServableObject.AreServableObjectsEqual(h, item)) &&
                        (cooker == null || cooker.CanGetFood()))
                    {
                        if (freeHand)
                        {
                            return view.TapTargetOf(place);
                        }

                        waitingReady ??= place;
                    }
                }
            }
        }

        // A cooked item on its way to an order (a loaf still to glaze) comes out before it burns; where burning loses
        // the level, whatever is cooked comes out.
        if (freeHand)
        {
            foreach (var cooker in view.Cookers)
            {
                if (cooker.foodCookerState == FoodCookerState.FOOD_COOKED && cooker.foodSlot?.food is { } cooked && !orders.Any(o => Serves(o, cooked)) &&
                    (_noBurning || LeadsTo(orders, cooked, rules, PlanDepth)) && view.TapTargetOf(cooker) is { } target)
                {
                    return target;
                }
            }
        }

        // A carried item on its way to an order goes where it is taken a step further: an idle cooker, a topping pot, a free station.
        foreach (var item in view.Held)
        {
            if (waiting.Any(c => Wants(view, c, item) && !KeptFor(view, waiting, c, item, rules)))
            {
                continue;
            }

            foreach (var cooker in view.Cookers)
            {
                if (cooker.CanDeviceRun() && StepsOn(cooker.foodCookerSignatures, item, orders, rules))
                {
                    return view.TapTargetOf(cooker);
                }
            }

            foreach (var adder in view.ToppingAdders)
            {
                if (StepsOn(adder.toppingSignature, item, orders, rules))
                {
                    return view.TapTargetOf(adder);
                }
            }

            if (ToppingMakerFor(view, item, orders, rules) is { } maker)
            {
                return maker;
            }

            if (JuicerFor(item, orders) is { } juicer && view.TapTargetOf(juicer) is { } press)
            {
                return press;
            }

            foreach (var station in view.Stations)
            {
                if (station.soueChefToppingAdderState == SoueChefToppingAdderState.IDLE && (station.foodSlot?.IsEmpty() ?? true) &&
                    StepsOn(station.toppingSignature, item, orders, rules))
                {
                    return view.TapTargetOf(station);
                }
            }
        }

        if (freeHand && view.Cookers.FirstOrDefault(c => c.foodCookerState == FoodCookerState.FOOD_SPOILED) is { } burnt)
        {
            return view.TapTargetOf(burnt);
        }

        // Both hands full and a finished item waits for one: a carried item no customer takes yet is parked on an empty tray.
        if (waitingReady != null && view.Trays.FirstOrDefault(t => t.foodTrayFoodSlot?.IsEmpty() ?? false) is { } tray &&
            view.Held.Any(item => !orders.Any(o => Serves(o, item)) && LeadsTo(orders, item, rules, PlanDepth)))
        {
            return view.TapTargetOf(tray);
        }

        var stuck = _noDustbin ? view.Held.FirstOrDefault(item => IsWaste(view, item, orders, rules)) : null;

        // The bin takes what burnt, or frees a hand for a waiting order when both hold what no order needs; never where the level forbids it.
        if (view.Dustbin is { } bin && !_noDustbin &&
            view.Held.Any(item => bin.burnSignatures.Any(item.DoesContainThisSignature) || (!freeHand && orders.Count > 0 && !LeadsTo(orders, item, rules, PlanDepth))))
        {
            return view.TapTargetOf(bin);
        }

        // An item parked on its way to an order is taken back up before anything new is fetched for that order.
        if (freeHand)
        {
            foreach (var parking in view.Trays)
            {
                if (parking.foodTrayFoodSlot?.food is { } parked && LeadsTo(orders, parked, rules, PlanDepth) && view.TapTargetOf(parking) is { } target)
                {
                    return target;
                }
            }
        }

        if (freeHand && Uncovered(view, orders, rules) is { } needed)
        {
            foreach (var counter in view.SideDishCounters)
            {
                for (var i = 0; i < counter.sideDishSignatures.Count; i++)
                {
                    if (Serves(needed, new ServableObject(counter.sideDishSignatures[i])) && view.TapTargetOfDish(counter, i) is { } dish)
                    {
                        return dish;
                    }
                }
            }

            if (JuicerStep(view, needed) is { } juicerStep)
            {
                return juicerStep;
            }

            foreach (var dispenser in view.ManualDispensers)
            {
                if (dispenser is SpecialManualFoodDispenser)
                {
                    continue;
                }

                for (var i = 0; i < dispenser.servableFoods.Count; i++)
                {
                    if (Serves(needed, new ServableObject(dispenser.servableFoods[i])) && dispenser.CanServe(i))
                    {
                        return view.TapTargetOf(dispenser);
                    }
                }
            }

            foreach (var box in view.Ingredients)
            {
                // What still has to cook is fetched only with both hands free: one stays free to take the result out.
                // A hand that holds waste with nowhere to put it never frees, so then one free hand is enough.
                var item = Ingredient(box);
                if (LeadsTo([needed], item, rules, PlanDepth) && (Serves(needed, item) || chef.GetCurrentEmptyCount() >= (stuck != null ? 1 : 2)))
                {
                    return view.TapTargetOf(box);
                }
            }
        }

        // Nothing better to do, and the bin is forbidden: what burnt is parked on an empty tray, as carried for the
        // rest of the level it would take a hand for good.
        if (stuck != null && view.Trays.FirstOrDefault(t => t.foodTrayFoodSlot?.IsEmpty() ?? false) is { } wasteTray)
        {
            return view.TapTargetOf(wasteTray);
        }

        return null;
    }

    /// <summary>A carried item that burnt or that no order can still use.</summary>
    private bool IsWaste(KitchenView view, ServableObject item, IReadOnlyList<ServableObject> orders, List<List<CookingElementAddProcessConditions>> rules) =>
        (view.Dustbin is { } bin && bin.burnSignatures.Any(item.DoesContainThisSignature)) || !LeadsTo(orders, item, rules, PlanDepth);

    // Placeholder orders of drink and snack lovers: any item of that sort serves them.
    private readonly Dictionary<ServableObject, ServableType> _anyOfType = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Whether a carried item that <paramref name="customer"/> takes as it is is better taken a step further for a
    /// less patient customer ahead, whose order it leads to and nothing else is under way for.
    /// </summary>
    private bool KeptFor(KitchenView view, List<BaseCustomer> waiting, BaseCustomer customer, ServableObject item, List<List<CookingElementAddProcessConditions>> rules)
    {
        foreach (var ahead in waiting)
        {
            if (ahead == customer)
            {
                return false;
            }

            foreach (var place in view.PendingOrders(ahead))
            {
                var order = place.OrderedItem!;
                if (!Serves(order, item) && LeadsTo([order], item, rules, PlanDepth) && !UnderWayOtherThan(view, item, order, rules))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether something other than the carried <paramref name="item"/> is on its way to the order.</summary>
    private bool UnderWayOtherThan(KitchenView view, ServableObject item, ServableObject order, List<List<CookingElementAddProcessConditions>> rules) =>
        view.Held.Any(h => !ReferenceEquals(h, item) && LeadsTo([order], h, rules, PlanDepth)) ||
        view.ReadyFood.Any(p => p.food is { } f && LeadsTo([order], f, rules, PlanDepth)) ||
        view.Cookers.Any(c => c.foodCookerState != FoodCookerState.FOOD_SPOILED && c.foodSlot?.food is { } f && LeadsTo([order], f, rules, PlanDepth));

    /// <summary>Every recipe of the kitchen's processing devices on screen: cookers, topping pots, the sous-chef's stations.</summary>
    private static List<List<CookingElementAddProcessConditions>> Rules(KitchenView view)
    {
        var rules = new List<List<CookingElementAddProcessConditions>>();
        rules.AddRange(view.Cookers.Select(c => c.foodCookerSignatures));
        rules.AddRange(view.ToppingAdders.Select(a => a.toppingSignature));
        rules.AddRange(view.Stations.Select(s => s.toppingSignature));
        rules.AddRange(ToppingMakerRules(view));
        return rules;
    }

    /// <summary>Whether the device's recipes take the item one step on its way to an order.</summary>
    private bool StepsOn(List<CookingElementAddProcessConditions> device, ServableObject item, List<ServableObject> orders, List<List<CookingElementAddProcessConditions>> rules) =>
        device.Any(rule => rule.CanAddCookingElement(item) && LeadsTo(orders, After(item, rule), rules, PlanDepth - 1));

    /// <summary>Whether a pending place of the customer's order bubble takes the item, by what the bubble shows.</summary>
    private bool Wants(KitchenView view, BaseCustomer customer, ServableObject item) =>
        view.PendingOrders(customer).Any(slot => Serves(slot.OrderedItem!, item));

    private bool Serves(ServableObject order, ServableObject item) =>
        _anyOfType.TryGetValue(order, out var sort) ? item.dishType == sort : Servable.CanServableObjectBeServed(order, item);

    /// <summary>Whether the item serves one of the orders as it is or after at most <paramref name="depth"/> processing steps.</summary>
    private bool LeadsTo(IReadOnlyList<ServableObject> orders, ServableObject item, List<List<CookingElementAddProcessConditions>> rules, int depth)
    {
        if (orders.Any(o => Serves(o, item)))
        {
            return true;
        }

        return depth > 0 && (rules.Any(device => device.Any(rule => rule.CanAddCookingElement(item) && LeadsTo(orders, After(item, rule), rules, depth - 1))) ||
                             _juicers.Any(j => TakesInput(j, item) && JuiceServes(j, orders) >= 0));
    }

    // Juicers on screen: a carried fruit leads to their juice. Their own run check takes the fruit from the hand,
    // so the bot reads their state instead of asking them.
    private readonly List<SpecialManualFoodDispenser> _juicers = new();

    private static bool TakesInput(SpecialManualFoodDispenser juicer, ServableObject item) =>
        item.DoesContainThisSignature(juicer.processableFood.signature) && item.servableDishSignatures.Count == 1;

    /// <summary>The index of the juicer's first servable that serves one of the orders, or -1.</summary>
    private int JuiceServes(SpecialManualFoodDispenser juicer, IReadOnlyList<ServableObject> orders) =>
        juicer.servableFoods.FindIndex(s => orders.Any(o => Serves(o, new ServableObject(s))));

    private static bool Idle(SpecialManualFoodDispenser juicer, int index) =>
        index >= 0 && index < juicer.dispenserStates.Count && juicer.dispenserStates[index] != DispenserState.RUNNING && juicer.IsDispenserSlotEmpty(index);

    /// <summary>An idle juicer that makes an order's juice from the carried fruit.</summary>
    private SpecialManualFoodDispenser? JuicerFor(ServableObject item, IReadOnlyList<ServableObject> orders) =>
        _juicers.FirstOrDefault(j => TakesInput(j, item) && Idle(j, JuiceServes(j, orders)));

    /// <summary>For a juice order: run a juicer still holding a fruit, else fetch a fruit for an idle one.</summary>
    private Collider2D? JuicerStep(KitchenView view, ServableObject needed)
    {
        foreach (var juicer in _juicers)
        {
            var index = JuiceServes(juicer, [needed]);
            if (!Idle(juicer, index))
            {
                continue;
            }

            if (juicer.foodFromPlayer != null)
            {
                return view.TapTargetOf(juicer);
            }

            if (view.Ingredients.FirstOrDefault(b => TakesInput(juicer, Ingredient(b))) is { } crate)
            {
                return view.TapTargetOf(crate);
            }
        }

        return null;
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

    /// <summary>The first order (least patient customer first) that nothing carried, cooking, parked or ready is on its way to.</summary>
    private ServableObject? Uncovered(KitchenView view, List<ServableObject> orders, List<List<CookingElementAddProcessConditions>> rules)
    {
        var underWay = new List<ServableObject>(view.Held);
        underWay.AddRange(view.ReadyFood.Where(p => p.food != null && p.GetComponentInParent<FoodCooker>() == null).Select(p => p.food!));
        underWay.AddRange(view.Cookers.Where(c => c.foodCookerState != FoodCookerState.FOOD_SPOILED && c.foodSlot?.food != null).Select(c => c.foodSlot!.food!));
        // A juicer pressing, or holding a fruit for its next run, has its juice on the way.
        foreach (var juicer in _juicers)
        {
            for (var i = 0; i < juicer.servableFoods.Count && i < juicer.dispenserStates.Count; i++)
            {
                if (juicer.dispenserStates[i] == DispenserState.RUNNING || (juicer.foodFromPlayer != null && juicer.IsDispenserSlotEmpty(i)))
                {
                    underWay.Add(new ServableObject(juicer.servableFoods[i]));
                }
            }
        }

        foreach (var order in orders)
        {
            var index = underWay.FindIndex(item => LeadsTo([order], item, rules, PlanDepth));
            if (index < 0)
            {
                return order;
            }

            underWay.RemoveAt(index);
        }

        return null;
    }
}
