using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The level's pooled customers, made once per level build for the kinds of its wave and destroyed after a
/// result. Until customers are drawn the pool only records the kinds the wave asks for.
/// </summary>
public sealed class CustomerPool : Behaviour
{
    public List<CustomerType> pooledCustomerTypes = new();

    public List<SceneObject> pooledCustomers = new();

    static CustomerPool()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static CustomerPool? Instance { get; private set; }

    public static void OnInitPool(CustomerLevelInfo? customerLevelInfo) => Instance?.InitPool(customerLevelInfo);

    public static void OnDisablePool() => Instance?.DisablePool();

    public void InitPool(CustomerLevelInfo? customerLevelInfo)
    {
        DisablePool();
        if (customerLevelInfo == null)
        {
            return;
        }

        foreach (var info in customerLevelInfo.customerInfos)
        {
            if (!pooledCustomerTypes.Contains(info.customerType))
            {
                pooledCustomerTypes.Add(info.customerType);
            }
        }
    }

    public void DisablePool()
    {
        foreach (var customer in pooledCustomers)
        {
            SceneObject.Destroy(customer);
        }

        pooledCustomers.Clear();
        pooledCustomerTypes.Clear();
    }

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
