using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The open restaurant's registry of counter slots (their order breaks every tie), the customers' visit
/// events, and the queries devices, the chef and the level ask about customers and coin bags.
/// </summary>
public sealed class CustomerHandler : Behaviour, IChefCustomers
{
    public List<CustomerSlot> customerSlots = new();

    static CustomerHandler()
    {
        Runtime.RegisterResetHook(() =>
        {
            onCustomerGen = null;
            onCustomerOrder = null;
            onCustomerServeComplete = null;
            onCustomerMoodStateChange = null;
            chefOrders = null;
        });
    }

    /// <summary>A customer started a new order.</summary>
    public static event Action? onCustomerGen;

    /// <summary>A customer arrived at its order point and waits with its order shown.</summary>
    public static event Action<BaseCustomer>? onCustomerOrder;

    /// <summary>A customer's visit ended: true when its whole order was served.</summary>
    public static event Action<Customer, bool>? onCustomerServeComplete;

    public static event Action<Customer, MoodState>? onCustomerMoodStateChange;

    public static readonly EventSource<Action> OnCustomerGenSource = new(h => onCustomerGen += h, h => onCustomerGen -= h);

    public static readonly EventSource<Action<BaseCustomer>> OnCustomerOrderSource = new(h => onCustomerOrder += h, h => onCustomerOrder -= h);

    public static readonly EventSource<Action<Customer, bool>> OnCustomerServeCompleteSource =
        new(h => onCustomerServeComplete += h, h => onCustomerServeComplete -= h);

    public static readonly EventSource<Action<Customer, MoodState>> OnCustomerMoodStateChangeSource =
        new(h => onCustomerMoodStateChange += h, h => onCustomerMoodStateChange -= h);

    // The chef and the devices hear new orders through the handler without knowing the customer class; they
    // are told after the listeners of the customer event.
    private static event Action<IChefCustomer>? chefOrders;

    public static void RaiseOnCustomerGen() => onCustomerGen?.Invoke();

    public static void RaiseOnCustomerOrder(BaseCustomer customer)
    {
        onCustomerOrder?.Invoke(customer);
        chefOrders?.Invoke(customer);
    }

    public static void RaiseOnCustomerServeComplete(Customer customer, bool state) => onCustomerServeComplete?.Invoke(customer, state);

    public static void RaiseOnCustomerMoodStateChange(Customer customer, MoodState moodState) => onCustomerMoodStateChange?.Invoke(customer, moodState);

    event Action<IChefCustomer>? IChefCustomers.onCustomerOrder
    {
        add => chefOrders += value;
        remove => chefOrders -= value;
    }

    IChefCustomer? IChefCustomers.GetServableCustomer(ServableObject food) => GetServableCustomer(food);

    /// <summary>Makes this restaurant's handler the customer manager's current one.</summary>
    public void InitCustomerHandler()
    {
        if (CustomerManager.Instance.IsAlive())
        {
            CustomerManager.Instance!.myCustomerHandler = this;
        }
    }

    /// <summary>
    /// The first waiting customer, in slot order, with a pending order slot that accepts the item. Only pending
    /// slots count: a slot whose item is held back would refuse the serve and the item would be lost.
    /// </summary>
    public BaseCustomer? GetServableCustomer(ServableObject food)
    {
        foreach (var slot in customerSlots)
        {
            if (!slot.IsAlive() || slot.customer is not { } customer || !customer.IsAlive() || customer.myCustomerState != CustomerState.WAITING_TO_BE_SERVED)
            {
                continue;
            }

            if (customer.customerFoodOrderSlots.Exists(o => o.IsPending && Servable.CanServableObjectBeServed(o.OrderedItem, food)))
            {
                return customer;
            }
        }

        return null;
    }

    public CustomerSlot? GetEmptySlot() => customerSlots.Find(s => s.IsAlive() && s.IsSlotEmptyAndAssignable());

    /// <summary>The number of counter slots that hold a customer.</summary>
    public int GetOccupiedSlots() => customerSlots.Count(s => s.IsAlive() && s.IsOccupied);

    public List<int> GetActiveChargeSlotIndexes() =>
        Enumerable.Range(0, customerSlots.Count).Where(i => HasUncollectedBag(customerSlots[i])).ToList();

    public List<int> GetActiveChargeSlotIndexes(int slotGroupID) =>
        Enumerable.Range(0, customerSlots.Count).Where(i => customerSlots[i].slotGroupID == slotGroupID && HasUncollectedBag(customerSlots[i])).ToList();

    public Transform? GetSlotOrderChargeTransform(int index) =>
        index >= 0 && index < customerSlots.Count ? customerSlots[index].customerOrderChargeSlot?.Transform : null;

    public int GetActiveOrderChargeCount() => customerSlots.Count(HasUncollectedBag);

    public bool IsAnyCustomerPresent() => customerSlots.Exists(s => s.IsAlive() && s.IsThereCustomerInSlot());

    private static bool HasUncollectedBag(CustomerSlot slot) => slot.customerOrderChargeSlot is { } bag && !bag.IsCollected();
}
