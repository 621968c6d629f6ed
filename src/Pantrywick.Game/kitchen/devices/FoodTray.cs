using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A resting plate that parks one carried item so the chef's hands are free: a tap takes an item (with two
/// carried, the one no waiting customer needs), gives the parked item back, or swaps. The SERVING upgrade sets
/// how many trays the kitchen has; under the waiter booster a tray serves its item to an ordering customer.
/// </summary>
public class FoodTray : WaiterServedDevice, IElementInitBehaviour
{
    public System.Numerics.Vector3 handPointerTransform;

    /// <summary>The tray's identity; a trailing digit of its id is the tray's number (none: tray 1).</summary>
    public Signature traySignature = new();

    public System.Numerics.Vector3 trayParent;
    public FoodTrayFoodSlot? foodTrayFoodSlot;
    public BunchFXPlayer? intrectFX;
    public InteractableNodes interactableNodes = new();
    public ServableObject? lastTrayedItem;

    /// <summary>The tray's number: the last character of its id when that is a digit, else 1.</summary>
    public int TrayNumber
    {
        get
        {
            var id = traySignature.Id;
            return id.Length > 0 && char.IsAsciiDigit(id[^1]) ? id[^1] - '0' : 1;
        }
    }

    public void Init()
    {
        ResetLevelBoosters();
        var manager = RestaurantManager.Instance;
        var component = manager?.currentRestaurantData?.upgradeInfo.GetMyUpgradeInformation(traySignature.baseSignature, UpgradeType.NONE);
        var state = component == null ? -1 : manager!.GetMyUpgradeState(component.upgradableTitle);
        var hidden = state == -1 || KitchenPresence.IsLocked(KitchenPresence.EquipmentUnlockLevel(traySignature));
        if (!hidden && component!.IsValidState(state) && component.upgradeStates[state].GetQuantityUpgrade(UpgradeType.SERVING) is { } serving)
        {
            hidden = (int)serving.value < TrayNumber;
        }

        if (hidden)
        {
            SceneObject.SetActive(false);
            return;
        }

        foodTrayFoodSlot?.Init(traySignature, null, null);
    }

    /// <summary>The tap: "Tap", the slot's mark, the walk to the tray's nodes, then <see cref="OnCheckFoodTray"/>.</summary>
    public void OnTapSlot()
    {
        ChefTap.Queue(Player, foodTrayFoodSlot?.playerActionMarker, interactableNodes, Transform.Position, OnCheckFoodTray);
    }

    public void OnCheckFoodTray()
    {
        if (Player is not { } chef || foodTrayFoodSlot == null)
        {
            return;
        }

        var trayFull = !foodTrayFoodSlot.IsEmpty();
        if (trayFull || chef.IsCarryingAnyDish())
        {
            SoundManager.Instance?.PlayDropToRestingPlateSFX();
        }
        else
        {
            ChefTap.Refuse();
        }

        if (!trayFull)
        {
            CheckForPlayerFood();
        }
        else if (chef.CanHandFood())
        {
            GiveFood();
        }
        else
        {
            RotateFoodsInSlots();
        }
    }

    public void AddFood(ServableObject food)
    {
        foodTrayFoodSlot?.AddFood(food);
        intrectFX?.OnPlayFX();
    }

    public void GiveFood()
    {
        if (foodTrayFoodSlot == null || foodTrayFoodSlot.IsEmpty() || Player is not { } chef || !chef.CanHandFood())
        {
            return;
        }

        chef.HandFood(foodTrayFoodSlot.GetFood()!);
        intrectFX?.OnPlayFX();
    }

    public void CheckForPlayerFood()
    {
        if (Player is not { } chef || !chef.IsCarryingAnyDish())
        {
            return;
        }

        var item = ProcessFoodToGet() is { } candidate ? chef.GiveEqualFood(candidate.playerServableFood) : GetFoodExceptLastTrayedItem();
        if (item == null)
        {
            return;
        }

        lastTrayedItem = item;
        AddFood(item);
        ArrangePlayerFood();
    }

    /// <summary>The only carried item; else the first that no waiting customer wants; null when every one is wanted.</summary>
    public ProcessableFood? ProcessFoodToGet()
    {
        var candidates = (Player?.foodSlots ?? new List<PlayerFoodSlot>())
            .Where(s => s.Food != null).Select(s => new ProcessableFood(s.Food!, s.Food!, null)).ToList();
        if (candidates.Count <= 1)
        {
            return candidates.FirstOrDefault();
        }

        var wanted = candidates.Where(c => KitchenCustomers.IsWanted(c.servableObjectToCompare)).ToList();
        return candidates.FirstOrDefault(c => !wanted.Exists(w => ServableObject.AreServableObjectsEqual(c.servableObjectToCompare, w.servableObjectToCompare)));
    }

    public ServableObject? GetFoodExceptLastTrayedItem()
    {
        if (Player is not { } chef)
        {
            return null;
        }

        var index = 0;
        if (lastTrayedItem != null)
        {
            index = chef.foodSlots.FindIndex(s => s.Food != null && !ServableObject.AreServableObjectsEqual(s.Food, lastTrayedItem));
            index = index < 0 ? 0 : index;
        }

        return chef.GiveFoodAt(index);
    }

    /// <summary>A left-hand item alone moves to the right hand.</summary>
    public void ArrangePlayerFood()
    {
        if (Player is { foodSlots.Count: > 1 } chef && chef.foodSlots[0].IsEmpty() && chef.foodSlots[1].Food is { } left)
        {
            chef.HandFood(chef.GiveEqualFood(left)!);
        }
    }

    /// <summary>Tray full and both hands full: the left hand's item goes on the tray, the right hand's moves left, the tray's comes to the right.</summary>
    public void RotateFoodsInSlots()
    {
        if (Player is not { foodSlots.Count: > 1 } chef)
        {
            return;
        }

        var left = chef.GiveFoodAt(1);
        lastTrayedItem = left;
        if (chef.GiveFoodAt(0) is { } right)
        {
            chef.HandFood(right, 1);
        }

        GiveFood();
        if (left != null)
        {
            AddFood(left);
        }
    }

    public override void ServeThisCustomer(IChefCustomer? customer)
    {
        if (customer != null && foodTrayFoodSlot?.Food is { } item && customer.OnServeFood(item))
        {
            foodTrayFoodSlot.Empty();
        }
    }

    protected override void OnEnable()
    {
        if (foodTrayFoodSlot?.playerActionMarker is { } marker)
        {
            Own(EventManager.Sources.onStopGame.Subscribe(marker.OnResetAllMarks));
        }

        base.OnEnable();
    }
}
