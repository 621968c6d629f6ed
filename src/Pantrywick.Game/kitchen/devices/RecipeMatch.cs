namespace QuarnProj;

/// <summary>
/// Which carried item a device takes and which of its rules it applies. Candidates run rule first, hand second;
/// the one on the way to an order of the waiting customer with the strictly lowest mood wins (ties keep the
/// earlier slot; for one customer its first pending order, then the first candidate); else the first candidate.
/// </summary>
public static class RecipeMatch
{
    public static ProcessableFood? GetFoodToProcess(IReadOnlyList<CookingElementAddProcessConditions> rules, BasePlayer? player) =>
        Choose(Candidates(rules, player), KitchenCustomers.WaitingInSlotOrder());

    public static List<ProcessableFood> Candidates(IReadOnlyList<CookingElementAddProcessConditions> rules, BasePlayer? player)
    {
        var candidates = new List<ProcessableFood>();
        if (player == null)
        {
            return candidates;
        }

        foreach (var rule in rules)
        {
            foreach (var hand in player.foodSlots)
            {
                if (hand.Food is { } item && rule.CanAddCookingElement(item))
                {
                    var copy = new ServableObject(item);
                    copy.AddCookingElement(rule.cookingElementToAdd.signature, rule.processServableType);
                    candidates.Add(new ProcessableFood(copy, item, rule));
                }
            }
        }

        return candidates;
    }

    public static ProcessableFood? Choose(List<ProcessableFood> candidates, IEnumerable<IOrderCustomer> waitingCustomers)
    {
        if (candidates.Count == 0)
        {
            return null;
        }

        return LowestMoodMatch(waitingCustomers, customer => FirstMatch(candidates, customer), out _) ?? candidates[0];
    }

    /// <summary>
    /// The match of the waiting customer with the strictly lowest mood among those <paramref name="match"/> finds
    /// one for (ties keep the earlier slot), with that customer; null when none has one.
    /// </summary>
    internal static ProcessableFood? LowestMoodMatch(IEnumerable<IOrderCustomer> waitingCustomers, Func<IOrderCustomer, ProcessableFood?> match, out IOrderCustomer? takenCustomer)
    {
        ProcessableFood? taken = null;
        takenCustomer = null;
        foreach (var customer in waitingCustomers)
        {
            if (takenCustomer != null && !(takenCustomer.CurrentMood > customer.CurrentMood))
            {
                continue;
            }

            if (match(customer) is { } found)
            {
                taken = found;
                takenCustomer = customer;
            }
        }

        return taken;
    }

    /// <summary>The first candidate, in the customer's order of pending items, that makes one of them.</summary>
    internal static ProcessableFood? FirstMatch(List<ProcessableFood> candidates, IOrderCustomer customer)
    {
        foreach (var ordered in customer.PendingOrderItems)
        {
            foreach (var candidate in candidates)
            {
                if (ServableObject.DoesContainAllElements(candidate.servableObjectToCompare, ordered))
                {
                    return candidate;
                }
            }
        }

        return null;
    }
}
