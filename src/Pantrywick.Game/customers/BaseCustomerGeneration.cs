using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A seating rule: takes the wave's first pending customer into a counter slot. The rules of each customer kind
/// come with the customers; this base seats nobody.
/// </summary>
public class BaseCustomerGeneration : Behaviour
{
    public virtual void CheckForCustomerInit()
    {
    }

    public virtual void CheckForCustomerInit(CustomerSlot customerSlot)
    {
    }
}
