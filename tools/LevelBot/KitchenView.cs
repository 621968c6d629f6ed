using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// What the player sees of the kitchen at one moment: the tap targets on screen that take a tap now, the
/// devices, the customers at the counter. Read fresh before each decision; the bot knows nothing else.
/// </summary>
public sealed class KitchenView
{
    private readonly List<Collider2D> _tappable = new();
    private readonly List<Behaviour> _devices = new();
    private readonly List<CustomerSlot> _occupiedSlots = new();
    private readonly List<CustomerOrderChargeSlot> _coinBags = new();
    private readonly List<DeviceFoodSlot> _readyFood = new();
    private readonly List<ServableObject> _held = new();
    private readonly List<FoodCooker> _cookers = new();
    private readonly List<BaseIngredient> _ingredients = new();
    private readonly List<ToppingAdder> _toppingAdders = new();
    private readonly List<SoueChefToppingAdder> _stations = new();
    private readonly List<ManualFoodDispenser> _manualDispensers = new();
    private readonly List<SideDishCounter> _sideDishCounters = new();
    private readonly List<FoodTray> _trays = new();

    // The kitchen's components, gathered in one walk of its tree and sorted by kind below.
    private readonly List<Behaviour> _inKitchen = new();

    // Order items once seen in a bubble: a forgetful customer's hidden item is remembered as a person would.
    private readonly HashSet<ServableObject> _seenOrders = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<Collider2D> Tappable => _tappable;

    public IReadOnlyList<Behaviour> Devices => _devices;

    public IReadOnlyList<CustomerSlot> OccupiedSlots => _occupiedSlots;

    /// <summary>Coin bags on the counter that a tap collects now.</summary>
    public IReadOnlyList<CustomerOrderChargeSlot> CoinBags => _coinBags;

    /// <summary>Device places showing an item to pick up.</summary>
    public IReadOnlyList<DeviceFoodSlot> ReadyFood => _readyFood;

    /// <summary>What the chef carries.</summary>
    public IReadOnlyList<ServableObject> Held => _held;

    public BasePlayer? Chef { get; private set; }

    public Dustbin? Dustbin { get; private set; }

    /// <summary>Cookers on screen that take a tap, with what their timers and slots show.</summary>
    public IReadOnlyList<FoodCooker> Cookers => _cookers;

    /// <summary>Ingredient boxes on screen that take a tap.</summary>
    public IReadOnlyList<BaseIngredient> Ingredients => _ingredients;

    /// <summary>Honey pots and the like: a carried item tapped onto them takes their topping at once.</summary>
    public IReadOnlyList<ToppingAdder> ToppingAdders => _toppingAdders;

    /// <summary>The sous-chef's stations: a carried item left there gets its topping after a wait.</summary>
    public IReadOnlyList<SoueChefToppingAdder> Stations => _stations;

    /// <summary>Dispensers that make their item only when tapped.</summary>
    public IReadOnlyList<ManualFoodDispenser> ManualDispensers => _manualDispensers;

    /// <summary>Counters that hand out their side dishes on a tap, without end.</summary>
    public IReadOnlyList<SideDishCounter> SideDishCounters => _sideDishCounters;

    /// <summary>Trays to park a carried item on.</summary>
    public IReadOnlyList<FoodTray> Trays => _trays;

    public void Read()
    {
        Clear();
        Chef = GameplayManager.Instance?.player;
        if (Chef.IsAlive())
        {
            _held.AddRange(Chef!.foodSlots.Where(s => s.IsAlive() && s.food != null).Select(s => s.food!));
        }

        var restaurant = RestaurantManager.Instance?.currentOpenRestaurant;
        if (!restaurant.IsAlive() || Camera2D.Main == null)
        {
            return;
        }

        // The kitchen's own tap targets, and the customers' (they walk in from the customer pool, outside the kitchen).
        AddTappable(restaurant!.SceneObject);
        if (restaurant.customerHandler != null)
        {
            foreach (var slot in restaurant.customerHandler.customerSlots)
            {
                if (slot.IsAlive() && slot.customer.IsAlive() && !IsUnder(slot.customer!.SceneObject, restaurant.SceneObject))
                {
                    AddTappable(slot.customer.SceneObject);
                }
            }
        }

        if (restaurant.restaurantReferences != null)
        {
            _devices.AddRange(restaurant.restaurantReferences.deviceList.Where(d => d.IsAlive()));
        }

        if (restaurant.customerHandler != null)
        {
            foreach (var slot in restaurant.customerHandler.customerSlots.Where(s => s.IsAlive()))
            {
                if (slot.IsOccupied)
                {
                    _occupiedSlots.Add(slot);
                    foreach (var order in slot.customer!.customerFoodOrderSlots)
                    {
                        if (order.IsPending && order.IsFoodShown && order.OrderedItem is { } item)
                        {
                            _seenOrders.Add(item);
                        }
                    }
                }

                if (slot.customerOrderChargeSlot is { } bag && bag.IsAlive() && bag.orderCharge > 0 && bag.CanCollectCharge() && TapTargetOf(bag) != null)
                {
                    _coinBags.Add(bag);
                }
            }
        }

        restaurant.SceneObject.GetComponentsInChildren(_inKitchen);
        foreach (var place in _inKitchen.OfType<DeviceFoodSlot>())
        {
            if (!place.IsEmpty() && TapTargetOf(place) != null)
            {
                _readyFood.Add(place);
            }
        }

        Dustbin = _inKitchen.OfType<Dustbin>().FirstOrDefault(d => TapTargetOf(d) != null);
        _cookers.AddRange(_inKitchen.OfType<FoodCooker>().Where(c => TapTargetOf(c) != null));
        _ingredients.AddRange(_inKitchen.OfType<BaseIngredient>().Where(b => TapTargetOf(b) != null));
        _toppingAdders.AddRange(_inKitchen.OfType<ToppingAdder>().Where(a => TapTargetOf(a) != null));
        _stations.AddRange(_inKitchen.OfType<SoueChefToppingAdder>().Where(a => TapTargetOf(a) != null));
        _manualDispensers.AddRange(_inKitchen.OfType<ManualFoodDispenser>().Where(d => TapTargetOf(d) != null));
        _sideDishCounters.AddRange(_inKitchen.OfType<SideDishCounter>().Where(c => TapTargetOf(c) != null));
        _trays.AddRange(_inKitchen.OfType<FoodTray>().Where(t => TapTargetOf(t) != null));
    }

    /// <summary>
    /// The order places of a customer the bubble shows as still to serve: an indecisive customer's item under its
    /// menu card is not yet pending, a forgetful customer's hidden item counts once it was seen.
    /// </summary>
    public IEnumerable<CustomerFoodOrderSlot> PendingOrders(BaseCustomer customer) =>
        customer.customerFoodOrderSlots.Where(o => o.IsPending && o.OrderedItem is { } item && (o.IsFoodShown || _seenOrders.Contains(item)));

    /// <summary>The tap target of a side-dish counter's dish <paramref name="index"/> (each dish has its own).</summary>
    public Collider2D? TapTargetOfDish(SideDishCounter counter, int index)
    {
        foreach (var collider in _tappable)
        {
            if (collider.SceneObject.Parent == counter.SceneObject && collider.SceneObject.Name == $"Dish {index}")
            {
                return collider;
            }
        }

        return null;
    }

    /// <summary>Customers waiting at the counter with something still to serve, the least patient first.</summary>
    public IEnumerable<BaseCustomer> WaitingCustomers() =>
        _occupiedSlots.Select(s => s.customer!)
            .Where(c => c.myCustomerState == CustomerState.WAITING_TO_BE_SERVED && PendingOrders(c).Any())
            .OrderBy(c => c.myMood?.currentMood ?? 1f);

    /// <summary>
    /// The on-screen tap target of a world object, or null when it takes no tap now: its own, else one inside it,
    /// else the nearest one around it (a device's place is tapped on the device).
    /// </summary>
    public Collider2D? TapTargetOf(Behaviour thing)
    {
        Collider2D? inside = null;
        foreach (var collider in _tappable)
        {
            if (collider.SceneObject == thing.SceneObject)
            {
                return collider;
            }

            if (inside == null && IsUnder(collider.SceneObject, thing.SceneObject))
            {
                inside = collider;
            }
        }

        if (inside != null)
        {
            return inside;
        }

        for (var up = thing.SceneObject.Parent; up != null; up = up.Parent)
        {
            foreach (var collider in _tappable)
            {
                if (collider.SceneObject == up)
                {
                    return collider;
                }
            }
        }

        return null;
    }

    /// <summary>Lets go of everything seen, so nothing of a level outlives its scene in the bot.</summary>
    public void Clear()
    {
        _tappable.Clear();
        _devices.Clear();
        _occupiedSlots.Clear();
        _coinBags.Clear();
        _readyFood.Clear();
        _held.Clear();
        _cookers.Clear();
        _ingredients.Clear();
        _toppingAdders.Clear();
        _stations.Clear();
        _manualDispensers.Clear();
        _sideDishCounters.Clear();
        _trays.Clear();
        _inKitchen.Clear();
        Chef = null;
        Dustbin = null;
    }

    private void AddTappable(SceneObject root)
    {
        foreach (var button in root.GetComponentsInChildren<InputButton>())
        {
            if (button.isInteractable && button.IsActiveAndEnabled && button.GetComponent<Collider2D>() is { } collider && collider.IsActiveAndEnabled &&
                BotTapper.ScreenPointOf(collider) != null)
            {
                _tappable.Add(collider);
            }
        }
    }

    private static bool IsUnder(SceneObject child, SceneObject ancestor)
    {
        for (var up = child.Parent; up != null; up = up.Parent)
        {
            if (up == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
