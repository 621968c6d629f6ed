using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A counter of ready side dishes that never runs out: each dish has its own tap point, and the chef picks up a
/// new item of that dish there. Under the waiter booster it serves its dishes to a customer the moment they order.
/// </summary>
public class SideDishCounter : WaiterServedDevice, IElementInitBehaviour
{
    public List<System.Numerics.Vector3> handPointerTransform = new();
    public Signature counterSignature = new();
    public List<SingleServable> sideDishSignatures = new();
    public SceneObject? parent;
    public List<PlayerActionMarker> playerActionMarker = new();
    public SideDishCounterFXMapper? sideDishCounterFXMapper;
    public VisualMapGroup? gameobjectMapGroup;
    public List<InteractableNodes> interactableNodes = new();
    public Action? actionToCallOnGetDish;
    public Action<int>? actionToCallOnGetDishWithIndex;

    public void Init()
    {
        ResetLevelBoosters();
        var first = sideDishSignatures.Count > 0 ? sideDishSignatures[0].signature : null;
        var state = KitchenPresence.GetState(first, UpgradeType.COST, out _);
        if (state < 0 || KitchenPresence.IsLocked(KitchenPresence.EquipmentUnlockLevel(counterSignature)))
        {
            (parent ?? SceneObject).SetActive(false);
            return;
        }

        gameobjectMapGroup?.OnInitGameobjectMapGroup();
        sideDishCounterFXMapper?.OnInitUpgradeFXMapper();
    }

    /// <summary>The tap on dish <paramref name="index"/>: "Tap", its mark, the walk to its nodes, then <see cref="OnHandDish"/>.</summary>
    public void OnDishTap(int index)
    {
        if (index < 0 || index >= sideDishSignatures.Count)
        {
            return;
        }

        var nodes = index < interactableNodes.Count ? interactableNodes[index] : null;
        ChefTap.Queue(Player, Marker(index), nodes, Transform.Position, () => OnHandDish(index));
    }

    public void OnHandDish(int index)
    {
        if (Player is not { } chef || !chef.CanHandFood() || index < 0 || index >= sideDishSignatures.Count)
        {
            ChefTap.Refuse();
            return;
        }

        var dish = sideDishSignatures[index];
        chef.HandFood(new ServableObject(dish.signature, dish.servableType));
        sideDishCounterFXMapper?.OnPlayInteractFX(index);
        CallOnGetDish();
        CallOnGetDish(index);
        SoundManager.Instance?.PlayPickSFX();
    }

    /// <summary>Under the waiter: every pending order the counter can serve (and every loyal-customer placeholder) goes to the customer at once.</summary>
    public override void ServeThisCustomer(IChefCustomer? customer)
    {
        if (customer is not IOrderCustomer orders)
        {
            return;
        }

        var loyal = RestaurantManager.Instance?.commonSignatureReferences?.loyalCustomerDishSignature.baseSignature.signature;
        var collected = orders.PendingOrderItems
            .Where(ordered => (!string.IsNullOrEmpty(loyal) && ordered.comparableString == loyal) ||
                              sideDishSignatures.Any(dish => Servable.CanServableObjectBeServed(dish, ordered)))
            .ToList();
        if (collected.Count > 0)
        {
            orders.OnServeFood(collected);
        }
    }

    public void RegisterActionToCallOnGetDish(Action action) => actionToCallOnGetDish = action;

    public void CallOnGetDish()
    {
        var action = actionToCallOnGetDish;
        actionToCallOnGetDish = null;
        action?.Invoke();
    }

    public void RegisterActionToCallOnGetDishWithIndex(Action<int> action) => actionToCallOnGetDishWithIndex = action;

    public void DeRegisterActionToCallOnGetDishWithIndex() => actionToCallOnGetDishWithIndex = null;

    public void CallOnGetDish(int index) => actionToCallOnGetDishWithIndex?.Invoke(index);

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onStopGame.Subscribe(() => playerActionMarker.ForEach(m => m?.OnResetAllMarks())));
        base.OnEnable();
    }

    private PlayerActionMarker? Marker(int index) => index >= 0 && index < playerActionMarker.Count ? playerActionMarker[index] : null;
}
