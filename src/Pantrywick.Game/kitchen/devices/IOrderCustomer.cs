namespace QuarnProj;

/// <summary>
/// What the kitchen's devices read of a seated customer: whether it waits to be served, its current mood
/// (0..1) and the items its order slots still wait for, in slot order. The customer component implements it.
/// </summary>
public interface IOrderCustomer : IChefCustomer
{
    bool IsWaitingToBeServed { get; }

    float CurrentMood { get; }

    IEnumerable<ServableObject> PendingOrderItems { get; }
}
