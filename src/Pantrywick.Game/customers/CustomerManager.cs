using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The gameplay scene's entry to the customers: their tuning, the open restaurant's slot registry and the order sorter.</summary>
public sealed class CustomerManager : Behaviour
{
    public CustomerManagerDataSO customerManagerDataSO = new();
    public CustomerHandler? myCustomerHandler;
    public CustomerOrderPrioritySorter? customerOrderPrioritySorter;
    public TaskEngineId _serveDishesTaskIdForDailyMission = new("Serve_Dishes");

    static CustomerManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static CustomerManager? Instance { get; private set; }

    /// <summary>The current tuning; the defaults when no level scene is up.</summary>
    public static CustomerManagerDataSO Data => Instance.IsAlive() ? Instance!.customerManagerDataSO : new CustomerManagerDataSO();

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
