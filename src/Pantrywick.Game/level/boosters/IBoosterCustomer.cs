using System.Numerics;

namespace QuarnProj;

/// <summary>
/// What the serve-all and lollipop boosters read of a customer standing in a counter slot (its component on
/// the slot's customer object): whether it waits to be served, how many order items it has, its mood and
/// where its mood indicator is, and the lollipop's mood rise.
/// </summary>
public interface IBoosterCustomer
{
    bool IsWaitingToBeServed { get; }

    int OrderSlotCount { get; }

    float CurrentMood { get; }

    Vector3 MoodIndicatorWorldPosition { get; }

    /// <summary>Raises the mood by <paramref name="increase"/> after <paramref name="refreshDelay"/> seconds.</summary>
    void OnLolipopMoodIncrease(float increase, float refreshDelay);
}
