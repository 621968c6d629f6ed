using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The gameplay scene's entry to the customers: the open restaurant's slot registry.</summary>
public sealed class CustomerManager : Behaviour
{
    public CustomerHandler? myCustomerHandler;

    static CustomerManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static CustomerManager? Instance { get; private set; }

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
