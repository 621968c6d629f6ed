namespace QuarnProj;

/// <summary>
/// What the chef needs of the open restaurant's customers under the waiter booster: the first waiting
/// customer that accepts an item, and each new order as it is placed.
/// </summary>
public interface IChefCustomers
{
    event Action<IChefCustomer>? onCustomerOrder;

    IChefCustomer? GetServableCustomer(ServableObject food);
}
