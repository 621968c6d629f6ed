/*
 * Builds by hand, without loading a level, the objects the idle hint looks through, and lets a
 * test ask where the hand would point. The constructor wires managers, restaurant, devices and
 * chef together; a test then fills the hands with Hold, places customers with Seat and calls
 * Choose, which runs the hint's decision once. The points all differ, so the position Choose
 * returns identifies the device or order slot that was picked.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>
/// The smallest level the idle hint reads: a chef with two hands, three customer slots, a bun crate, a grill
/// that adds the patty, a tray and a bin, each at its own point, and the hint itself. Burgers are bun/patty.
/// </summary>
internal sealed class HintKitchen : IDisposable
{
    public static readonly Vector3 CratePoint = new(1f, 0f, 0f);
    public static readonly Vector3 GrillPoint = new(2f, 0f, 0f);
    public static readonly Vector3 TrayPoint = new(3f, 0f, 0f);
    public static readonly Vector3 BinPoint = new(4f, 0f, 0f);

    public HintKitchen()
    {
        var managers = new SceneObject("GameplayManagers");
        Gameplay = managers.AddComponent<GameplayManager>();
        Gameplay.gameplayState = GameplayState.PLAYING;
        Level = managers.AddComponent<LevelManager>();
        Level.currentLevelInfo = new LevelInfo();
        Hint = managers.AddComponent<DynamicTutorialManager>();

        var restaurant = new SceneObject("Restaurant");
        Restaurant = restaurant.AddComponent<Restaurant>();
        new SceneObject("RestaurantManager").AddComponent<RestaurantManager>().currentOpenRestaurant = Restaurant;
        Restaurant.customerHandler = new SceneObject("Slots", restaurant).AddComponent<CustomerHandler>();
        for (var i = 0; i < 3; i++)
        {
            Restaurant.customerHandler.customerSlots.Add(new SceneObject($"Slot {i}", restaurant).AddComponent<CustomerSlot>());
        }

        var refs = Restaurant.restaurantReferences = restaurant.AddComponent<RestaurantReferences>();
        var crate = new SceneObject("Crate", restaurant).AddComponent<BaseIngredient>();
        crate.baseIngredientSignature = new CookingElement { signature = Bun };
        // The hand is aimed at this pointer, not at the crate's own position, which is left unset;
        // the grill and the bin are set up the same way.
        crate.handPointerTransform = CratePoint;
        refs.ingredientList.Add(crate);

        var grillObject = new SceneObject("Grill", restaurant);
        // Switched off before the cooker is added and left so, like the customers in Seat; a test
        // sets the grill's food and state by hand.
        grillObject.SetActive(false);
        Grill = grillObject.AddComponent<FoodCooker>();
        // Makes the grill the device for the patty, so a bun held for a burger order leads to
        // GrillPoint.
        Grill.foodCookerSignatures.Add(new CookingElementAddProcessConditions { cookingElementToAdd = new CookingElement { signature = Patty } });
        Grill.foodSlot = new SceneObject("GrillSlot", grillObject).AddComponent<FoodCookerFoodSlot>();
        Grill.handPointerTransform = GrillPoint;
        refs.foodCookerList.Add(Grill);

        var trayObject = new SceneObject("Tray", restaurant);
        // No pointer is set for the tray; its slot is a child with no offset given, so a hand sent
        // to the slot also lands on TrayPoint.
        trayObject.Transform.Position = TrayPoint;
        Tray = trayObject.AddComponent<FoodTray>();
        Tray.foodTrayFoodSlot = new SceneObject("TraySlot", trayObject).AddComponent<FoodTrayFoodSlot>();
        refs.foodTrayList.Add(Tray);

        var bin = new SceneObject("Bin", restaurant).AddComponent<Dustbin>();
        bin.handPointerTransform = BinPoint;
        refs.dustbin = bin;

        var chef = new SceneObject("Chef");
        Chef = chef.AddComponent<BasePlayer>();
        for (var i = 0; i < 2; i++)
        {
            Chef.foodSlots.Add(new SceneObject($"Hand {i}", chef).AddComponent<PlayerFoodSlot>());
        }

        Gameplay.player = Chef;
    }

    public static Signature Bun { get; } = new("bun", 0);

    public static Signature Patty { get; } = new("patty", 10);

    public static Signature Juice { get; } = new("juice", 0);

    /// <summary>
    /// Initialised before the constructor body runs, so the host exists when the first scene object
    /// is made.
    /// </summary>
    public GameTestHost Game { get; } = new();

    public GameplayManager Gameplay { get; }

    public LevelManager Level { get; }

    public DynamicTutorialManager Hint { get; }

    public Restaurant Restaurant { get; }

    public BasePlayer Chef { get; }

    public FoodCooker Grill { get; }

    public FoodTray Tray { get; }

    /// <summary>
    /// A new object on each read, as with the other items, so a held item and an ordered one are
    /// separate instances and have to match by content.
    /// </summary>
    public static ServableObject RawBun => new(Bun, ServableType.RAW);

    public static ServableObject Burger
    {
        get
        {
            // The bun goes in first and the patty second, which leaves RawBun exactly one step
            // short of a burger.
            var burger = new ServableObject(Bun, ServableType.RAW);
            burger.AddCookingElement(Patty, ServableType.MAIN_DISH);
            return burger;
        }
    }

    public static ServableObject JuiceCup => new(Juice, ServableType.BEVERAGE);

    public static ServableObject Magic => new(new Signature("magic", 0), ServableType.MAGIC_DISH);

    public void Hold(params ServableObject[] items)
    {
        // Fills the hands from the first on and leaves the rest as they were; there are two, so a
        // third item is out of range.
        for (var i = 0; i < items.Length; i++)
        {
            Chef.foodSlots[i].food = items[i];
        }
    }

    /// <summary>Seats a waiting customer of the mood whose order slots wait for the items, each slot at its own point.</summary>
    public BaseCustomer Seat(int slot, float mood, params ServableObject[] orders)
    {
        // Held inactive: only what the hint reads is set.
        var obj = new SceneObject($"Customer {slot}");
        obj.SetActive(false);
        var customer = obj.AddComponent<BaseCustomer>();
        customer.myMood = obj.AddComponent<CustomerMood>();
        customer.myMood.currentMood = mood;
        customer.myCustomerState = CustomerState.WAITING_TO_BE_SERVED;
        for (var i = 0; i < orders.Length; i++)
        {
            var order = new SceneObject($"Order {slot}.{i}", obj).AddComponent<CustomerFoodOrderSlot>();
            order.foodSlot = new SceneObject($"OrderFood {slot}.{i}", order.SceneObject).AddComponent<CustomerFoodSlot>();
            order.foodSlot.Transform.Position = OrderPoint(slot, i);
            order.foodSlot.food = orders[i];
            order.orderSlotState = CustomerFoodOrderSlotState.ORDER_PENDING;
            customer.customerFoodOrderSlots.Add(order);
        }

        // The slot must be 0 to 2; seating again in the same slot replaces the customer there.
        Restaurant.customerHandler!.customerSlots[slot].customer = customer;
        return customer;
    }

    /// <summary>
    /// Slot 1, order 1 gives (11, 6, 0); x starts at 10, clear of the devices at 1 to 4.
    /// </summary>
    public static Vector3 OrderPoint(int slot, int order) => new(10f + slot, 5f + order, 0f);

    /// <summary>Runs the target choice on a fresh record: where the hand points, or null when it is off.</summary>
    public Vector3? Choose()
    {
        // Cleared first so that a target left by an earlier choice cannot be read as this one's;
        // SetHandPosition then writes its decision into viewData.
        Hint.ResetViewData();
        Hint.SetHandPosition();
        // The target is read only while showHand is on; otherwise the answer is null, which the
        // cases use for "no hand".
        return Hint.viewData.showHand ? Hint.viewData.transformHandTarget!.Position : null;
    }

    public void Dispose() => Game.Dispose();
}
