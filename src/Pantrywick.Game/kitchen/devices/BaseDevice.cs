using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The base of devices that run for a while and read an upgrade state (cookers, dispensers, the topping maker).
/// At level start a device decides once whether it is present (<see cref="KitchenPresence"/>) and reads its run
/// time from the state's TIME value.
/// </summary>
public abstract class BaseDevice : Behaviour, IElementInitBehaviour, IBoosterTarget
{
    public Vector3 handPointerTransform;
    public Signature deviceSignature = new();

    /// <summary>Duration of one run in in-game seconds; the instant-cook booster sets it to 0.</summary>
    public float waitTime;

    public VisualMapGroup? visualMapGroup;

    /// <summary>The waiter booster runs in this level: finished items go straight to a waiting customer.</summary>
    public bool canInstantServe;

    /// <summary>The chef this device works with; the level's chef when unset.</summary>
    public BasePlayer? player;

    public BasePlayer? Player => ChefTap.ChefOf(player);

    public virtual void Init()
    {
        SetInitData(out var upgradeState, out var isGOInActive, out _);
        ElementInit(upgradeState, isGOInActive);
    }

    /// <summary>Reads the run time again from the stored state (nothing without a record or with state -1).</summary>
    public virtual void ResetWaitTime()
    {
        if (StoredValue(UpgradeType.TIME) is { } value)
        {
            waitTime = value;
        }
    }

    public virtual void OnDeviceRun(ServableObject baseFood)
    {
    }

    public virtual ServableObject? OnGetFood() => null;

    public virtual void SetInitData(out int upgradeState, out bool isGOInActive, out UpgradableComponent? upgradableComponent)
    {
        upgradeState = KitchenPresence.GetState(deviceSignature, UpgradeType.NONE, out upgradableComponent);
        if (upgradableComponent != null && upgradeState != -1 && upgradableComponent.upgradeStates[upgradeState].GetQuantityUpgrade(UpgradeType.TIME) is { } time)
        {
            waitTime = time.value;
        }

        isGOInActive = upgradeState < 0 || KitchenPresence.IsLocked(KitchenPresence.EquipmentUnlockLevel(deviceSignature));
    }

    public virtual void ElementInit(int upgradeState, bool isGOInActive)
    {
        if (isGOInActive)
        {
            SceneObject.SetActive(false);
            return;
        }

        visualMapGroup?.OnInitGameobjectMapGroup();
    }

    public virtual void ServeThisCustomer(IChefCustomer? customer)
    {
    }

    public virtual bool InstantServeFoodToCustomer(ServableObject food) => false;

    public virtual void CustomerHandler_onCustomerOrder(IChefCustomer customer)
    {
    }

    /// <summary>True when the item stays on the device; false when a waiting customer has just taken it.</summary>
    public bool CheckForInstantServe(ServableObject food) => !canInstantServe || !InstantServeFoodToCustomer(food);

    /// <summary>A level's booster reaching the device, after the kitchen's own start.</summary>
    public virtual void OnBoosterActivate(BoosterType boosterType)
    {
    }

    /// <summary>The first value of the type in the stored (not lowered) state, or null without a record or at state -1.</summary>
    protected float? StoredValue(UpgradeType type)
    {
        var manager = RestaurantManager.Instance;
        var component = manager?.currentRestaurantData?.upgradeInfo.GetMyUpgradeInformation(deviceSignature.baseSignature, UpgradeType.NONE);
        if (component == null)
        {
            return null;
        }

        var state = manager!.GetMyUpgradeState(component.upgradableTitle);
        return state < 0 || state >= component.upgradeStates.Count ? null : component.upgradeStates[state].GetQuantityUpgrade(type)?.value;
    }

    /// <summary>The open restaurant's customers for the waiter booster: the chef's, else the restaurant's own.</summary>
    protected IChefCustomers? Customers => Player?.customers ?? KitchenCustomers.Current;
}
