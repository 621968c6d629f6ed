using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The restaurant template's registry of counter slots.</summary>
public sealed class CustomerHandler : Behaviour
{
    public List<CustomerSlot> customerSlots = new();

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
