using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A device the waiter booster serves from (a tray, the side-dish counter): while the booster runs it hears the
/// chef's customers' orders and serves them at once. The booster ends at the level's end and at each level start,
/// so a replay in the same scene does not keep serving without it.
/// </summary>
public abstract class WaiterServedDevice : Behaviour, IBoosterTarget
{
    public bool canInstantServe;

    /// <summary>The chef this device serves for; the level's chef when unset.</summary>
    public BasePlayer? player;

    private OrderListener? _orders;

    public BasePlayer? Player => ChefTap.ChefOf(player);

    /// <summary>Under the waiter: serves what the device holds that <paramref name="customer"/> ordered.</summary>
    public abstract void ServeThisCustomer(IChefCustomer? customer);

    /// <summary>A level's booster reaching the device, after the kitchen's own start: the waiter only.</summary>
    public void OnBoosterActivate(BoosterType boosterType)
    {
        if (boosterType == BoosterType.WAITER)
        {
            canInstantServe = true;
            HearOrders(true);
        }
    }

    /// <summary>Ends the waiter on this device: the flag and its order subscription.</summary>
    public void ResetLevelBoosters()
    {
        canInstantServe = false;
        HearOrders(false);
    }

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onGameEnd.Subscribe(ResetLevelBoosters));
        if (canInstantServe)
        {
            HearOrders(true);
        }
    }

    protected override void OnDisable() => HearOrders(false);

    private void HearOrders(bool on) =>
        (_orders ??= new OrderListener(ServeThisCustomer)).Hear(Player?.customers ?? KitchenCustomers.Current, on);
}
