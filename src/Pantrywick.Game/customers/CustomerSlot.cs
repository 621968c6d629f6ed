using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One counter place where a customer stands to order. The customer itself comes with the customers subsystem.</summary>
public sealed class CustomerSlot : Behaviour
{
    /// <summary>The customer in the slot, or none.</summary>
    public SceneObject? customer;

    public bool IsOccupied => customer.IsAlive();
}
