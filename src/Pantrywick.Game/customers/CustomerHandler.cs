using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The restaurant template's registry of counter slots, and the customers' visit events.</summary>
public sealed class CustomerHandler : Behaviour
{
    public List<CustomerSlot> customerSlots = new();

    static CustomerHandler()
    {
        Runtime.RegisterResetHook(() =>
        {
            onCustomerGen = null;
            onCustomerServeComplete = null;
            onCustomerMoodStateChange = null;
        });
    }

    /// <summary>A customer was generated into a slot.</summary>
    public static event Action? onCustomerGen;

    /// <summary>A customer's visit ended: true when its whole order was served.</summary>
    public static event Action<Customer, bool>? onCustomerServeComplete;

    public static event Action<Customer, MoodState>? onCustomerMoodStateChange;

    public static void RaiseOnCustomerGen() => onCustomerGen?.Invoke();

    public static void RaiseOnCustomerServeComplete(Customer customer, bool state) => onCustomerServeComplete?.Invoke(customer, state);

    public static void RaiseOnCustomerMoodStateChange(Customer customer, MoodState moodState) => onCustomerMoodStateChange?.Invoke(customer, moodState);

    /// <summary>Makes this restaurant's handler the customer manager's current one.</summary>
    public void InitCustomerHandler()
    {
        if (CustomerManager.Instance.IsAlive())
        {
            CustomerManager.Instance!.myCustomerHandler = this;
        }
    }

    /// <summary>The number of counter slots that hold a customer.</summary>
    public int GetOccupiedSlots() => customerSlots.Count(s => s.IsAlive() && s.IsOccupied);
}
