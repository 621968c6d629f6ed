using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The weekly restaurant event: which one runs and where it stands. Only what analytics reads so far; the
/// event's schedule, restaurant and rewards come with the live-ops features.
/// </summary>
public sealed class FoodTruckEventManager : Behaviour
{
    public EventState currentEventState = EventState.None;
    public FoodTruckEventData eventData = new();

    static FoodTruckEventManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>The live manager (<see cref="SceneSingleton"/>'s rule).</summary>
    public static FoodTruckEventManager? Instance { get; private set; }

    /// <summary>True from a day before the event starts until it ends.</summary>
    public bool IsFoodTruckEventRunning() =>
        currentEventState is EventState.StartingInLessThen24Hours or EventState.Started;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
