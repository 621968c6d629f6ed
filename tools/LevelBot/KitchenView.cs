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
    private readonly List<KitchenDevice> _devices = new();
    private readonly List<CustomerSlot> _occupiedSlots = new();

    public IReadOnlyList<Collider2D> Tappable => _tappable;

    public IReadOnlyList<KitchenDevice> Devices => _devices;

    public IReadOnlyList<CustomerSlot> OccupiedSlots => _occupiedSlots;

    public BasePlayer? Chef { get; private set; }

    public void Read()
    {
        _tappable.Clear();
        _devices.Clear();
        _occupiedSlots.Clear();
        Chef = GameplayManager.Instance?.player;
        var restaurant = RestaurantManager.Instance?.currentOpenRestaurant;
        if (!restaurant.IsAlive() || Camera2D.Main == null)
        {
            return;
        }

        foreach (var button in restaurant!.SceneObject.GetComponentsInChildren<InputButton>())
        {
            if (!button.isInteractable || !button.IsActiveAndEnabled || button.GetComponent<Collider2D>() is not { } collider)
            {
                continue;
            }

            if (BotTapper.ScreenPointOf(collider) != null)
            {
                _tappable.Add(collider);
            }
        }

        if (restaurant.restaurantReferences != null)
        {
            _devices.AddRange(restaurant.restaurantReferences.deviceList.Where(d => d.IsAlive()));
        }

        if (restaurant.customerHandler != null)
        {
            _occupiedSlots.AddRange(restaurant.customerHandler.customerSlots.Where(s => s.IsAlive() && s.IsOccupied));
        }
    }

    /// <summary>The on-screen tap target of a world object, or null when it takes no tap now.</summary>
    public Collider2D? TapTargetOf(Behaviour thing)
    {
        foreach (var collider in _tappable)
        {
            if (collider.SceneObject == thing.SceneObject)
            {
                return collider;
            }
        }

        return null;
    }
}
