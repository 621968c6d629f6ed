using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A topping adder with several toppings: a snack-only customer matches any candidate and, when taken, gets the
/// last candidate; with no customer taken the last candidate is used too.
/// </summary>
public class MultipleToppingAdder : ToppingAdder
{
    public override ProcessableFood? GetFoodToProcess() =>
        Choose(RecipeMatch.Candidates(toppingSignature, Player), KitchenCustomers.WaitingInSlotOrder());

    public static ProcessableFood? Choose(List<ProcessableFood> candidates, IEnumerable<IOrderCustomer> waitingCustomers)
    {
        if (candidates.Count == 0)
        {
            return null;
        }

        var taken = RecipeMatch.LowestMoodMatch(
            waitingCustomers,
            customer => IsSnackOnly(customer) ? candidates[0] : RecipeMatch.FirstMatch(candidates, customer),
            out var takenCustomer);
        if (taken == null || IsSnackOnly(takenCustomer!))
        {
            return candidates[^1];
        }

        return taken;
    }

    // The customer's kind lives on its customer component, which the order view may sit beside.
    private static bool IsSnackOnly(IOrderCustomer customer) =>
        customer is Behaviour behaviour && behaviour.GetComponent<BaseCustomer>() is { customerType: CustomerType.ONLY_SNACKS_CUSTOMER };
}
