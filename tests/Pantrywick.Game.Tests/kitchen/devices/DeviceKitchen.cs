using System.Numerics;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

/// <summary>
/// A small bakery on a fixed 0.25 s step: its content and save states in a restaurant manager, the level's clock
/// and result record, a chef with two hands (whose steps the tests run directly), and customer slots that
/// tests seat stand-in customers in.
/// </summary>
public sealed class DeviceKitchen : IDisposable
{
    public DeviceKitchen(int levelNumber = 1)
    {
        Manager = new SceneObject("RestaurantManager").AddComponent<RestaurantManager>();
        // The data has to be in place before the next line, since Content reads it back through
        // Manager and the upgrade states are made from it.
        Manager.currentRestaurantData = Bakery();
        Manager.upgradeStateData = new UpgradeStateData(Content.upgradeInfo, 1, 1);

        var managers = new SceneObject("GameplayManagers");
        Gameplay = managers.AddComponent<GameplayManager>();
        Clock = managers.AddComponent<InGameTimeManager>();
        // World 1 and restaurant 1 match the ids in Bakery; the level number is what unlock levels
        // are held against.
        managers.AddComponent<LevelManager>().currentLevelInfo = new LevelInfo { level = new Level { worldId = 1, restaurantId = 1, levelNumber = levelNumber } };

        var restaurant = new SceneObject("Restaurant");
        Restaurant = restaurant.AddComponent<Restaurant>();
        Restaurant.customerHandler = new SceneObject("CustomerSlots", restaurant).AddComponent<CustomerHandler>();
        // Three slots, so Seat takes slot numbers 0 to 2 and throws on others.
        for (var i = 0; i < 3; i++)
        {
            Restaurant.customerHandler.customerSlots.Add(new SceneObject($"Slot {i}", restaurant).AddComponent<CustomerSlot>());
        }

        Manager.currentOpenRestaurant = Restaurant;
        var chef = new SceneObject("Chef");
        Chef = chef.AddComponent<BasePlayer>();
        for (var i = 0; i < 2; i++)
        {
            Chef.foodSlots.Add(new SceneObject($"Hand {i}", chef).AddComponent<PlayerFoodSlot>());
        }

        Chef.customers = Customers;
        Gameplay.player = Chef;
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the game host exists before the
    /// first scene object is made.
    /// </summary>
    public GameTestHost Game { get; } = new();

    public RestaurantManager Manager { get; }

    public GameplayManager Gameplay { get; }

    public InGameTimeManager Clock { get; }

    public Restaurant Restaurant { get; }

    public BasePlayer Chef { get; }

    public StandInCustomers Customers { get; } = new();

    public RestaurantData Content => Manager.currentRestaurantData!;

    public RestaurantFoodData Food => Content.restaurantFoodData;

    public Signature Sig(string id) => Food.GetSignature(id)!;

    public CookingElementAddProcessConditions Rule(string name) => Food.GetCookingProcess(name)!;

    /// <summary>An item built element by element, as devices build it.</summary>
    public ServableObject Item(params string[] ids)
    {
        // The first id becomes the raw base and later ids are added in order: dough, baked, glaze
        // gives the comparable string dough/baked/glaze. At least one id is required, or ids[0]
        // throws.
        var item = new ServableObject(Sig(ids[0]), ServableType.RAW);
        foreach (var id in ids.Skip(1))
        {
            item.AddCookingElement(Sig(id), ServableType.MAIN_DISH);
        }

        return item;
    }

    /// <summary>
    /// -1 means not owned and 0 is the first upgrade state. The title is the upgradable's, such as
    /// Glaze, not the signature id glaze. Set it before a device's Init, which reads it.
    /// </summary>
    public void SetState(string title, int state) => Manager.upgradeStateData!.GetStateInfo(title)!.upgradableState = state;

    public void Hold(params ServableObject?[] items)
    {
        // Both hands are emptied first, so a hand with no item given, or given null, ends up
        // empty; items beyond the two hands are ignored. Hold(Loaf()) leaves a loaf in the first
        // hand and nothing in the second.
        for (var i = 0; i < Chef.foodSlots.Count; i++)
        {
            Chef.foodSlots[i].Empty();
            if (i < items.Length && items[i] is { } item)
            {
                Chef.foodSlots[i].AddFood(item);
            }
        }
    }

    public string?[] Hands => Chef.foodSlots.Select(s => s.Food?.comparableString).ToArray();

    /// <summary>Seats a waiting customer of the given mood who still waits for the listed items.</summary>
    public StandInCustomer Seat(int slot, float mood, params ServableObject[] orders)
    {
        var obj = new SceneObject($"Customer {slot}");
        var customer = obj.AddComponent<StandInCustomer>();
        customer.CurrentMood = mood;
        customer.orders.AddRange(orders);
        Restaurant.customerHandler!.customerSlots[slot].customer = customer;
        Customers.seated.Add(customer);
        return customer;
    }

    /// <summary>An oven: bakes dough (burnt after the spoil wait), its slot and timer as the kitchen builds them.</summary>
    public FoodCooker Oven(FoodCookerType type = FoodCookerType.MANUAL_COOKER)
    {
        // The scope stays open until the method returns, so it covers the wiring of the whole
        // oven. Init is left to the caller, who may set states first.
        using var build = Runtime.BeginBuild();
        var obj = new SceneObject("Oven");
        obj.Transform.Position = new Vector3(-5f, 2f, 0f);
        var cooker = obj.AddComponent<FoodCooker>();
        cooker.deviceSignature = Sig("oven");
        cooker.handPointerTransform = obj.Transform.Position;
        cooker.foodCookerType = type;
        cooker.foodCookerSignatures = new List<CookingElementAddProcessConditions> { Rule("bake") };
        cooker.spoiledFoodSignature = new List<CookingElementAddProcessConditions> { Rule("burn") };
        cooker.foodSlot = new SceneObject("Slot", obj).AddComponent<FoodCookerFoodSlot>();
        cooker.worldUITimer = KitchenDeviceBuilder.BuildTimer(obj, Vector2.One, 0);
        cooker.player = Chef;
        return cooker;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Signatures dough 0, bun 0, baked 10, glaze 20, burnt 40, oven, bin. Rules bake (dough or bun, not baked),
    /// glaze (exactly dough and baked), burn (always). Components: Oven (oven, baked: TIME 6 / BURN_TIME 6, then
    /// 5 / 7), Dough (dough: COST 4/5/7), Glaze (glaze: COST 2/3, not owned). Unlocks: oven and dough level 1.
    /// </summary>
    public static RestaurantData Bakery()
    {
        var data = new RestaurantData { worldId = 1, restaurantId = 1, restaurantName = "Test Bakery" };
        var food = data.restaurantFoodData;
        // The order of the lists matters: elements look up signatures through S, and rules look up
        // elements through E, so each list must be filled before the next.
        foreach (var (id, h) in new[] { ("dough", 0), ("bun", 0), ("baked", 10), ("glaze", 20), ("burnt", 40), ("oven", 0), ("bin", 0) })
        {
            food.signatures.Add(new Signature(id, h));
        }

        Signature S(string id) => food.GetSignature(id)!;
        foreach (var (id, type, cost) in new[]
                 {
                     ("dough", CookingElementType.INGREDIENT, 4), ("bun", CookingElementType.INGREDIENT, 5), ("baked", CookingElementType.PROCESS, 3),
                     ("glaze", CookingElementType.TOPPING, 2), ("burnt", CookingElementType.PROCESS, 0),
                 })
        {
            food.cookingElements.Add(new CookingElement { signature = S(id), cookingElementType = type, cost = cost, authoredCost = cost });
        }

        CookingElement E(string id) => food.GetCookingElement(id)!;
        // Dough alone qualifies, but dough/baked does not, so an item cannot be baked twice.
        food.cookingProcesses.Add(new CookingElementAddProcessConditions
        {
            name = "bake", cookingElementToAdd = E("baked"), processServableType = ServableType.MAIN_DISH,
            conditions = { new MustAnyCondition { mustAnyCookingElements = { E("dough"), E("bun") } }, new MustNoneCondition { mustNoneCookingElements = { E("baked") } } },
        });
        // dough/baked qualifies; plain dough, a baked bun and an already glazed loaf do not.
        food.cookingProcesses.Add(new CookingElementAddProcessConditions
        {
            name = "glaze", cookingElementToAdd = E("glaze"), processServableType = ServableType.MAIN_DISH,
            conditions = { new MustOnlyConditions { mustOnlyCookingElements = { E("dough"), E("baked") } } },
        });
        food.cookingProcesses.Add(new CookingElementAddProcessConditions { name = "burn", cookingElementToAdd = E("burnt"), processServableType = ServableType.MAIN_DISH });

        var oven = new UpgradableComponent { upgradableTitle = "Oven", signaturesOfUpgradables = { S("oven"), S("baked") } };
        foreach (var (time, burn) in new[] { (6f, 6f), (5f, 7f) })
        {
            oven.upgradeStates.Add(new UpgradeState
            {
                upgrades = { new QuantityUpgrade { upgradeType = UpgradeType.TIME, value = time }, new QuantityUpgrade { upgradeType = UpgradeType.BURN_TIME, value = burn } },
            });
        }

        data.upgradeInfo.upgradables.Add(new SingleUpgradeInfo { upgradableComponent = oven });
        data.upgradeInfo.upgradables.Add(Pantrywick.Game.Tests.Content.KitchenScope.Upgradable("Dough", 0, [S("dough")], UpgradeType.COST, (4, 0, 0), (5, 10, 0), (7, 20, 0)));
        data.upgradeInfo.upgradables.Add(Pantrywick.Game.Tests.Content.KitchenScope.Upgradable("Glaze", -1, [S("glaze")], UpgradeType.COST, (2, 10, 0), (3, 20, 0)));
        data.unlockInfo.unlockEquipmentInfos.Add(new UnlockEquipmentInfo { cookingEquipment = S("oven"), unlockLevel = 1 });
        // Bun and glaze get no unlock entry; a test that needs a locked glaze adds its own.
        data.unlockInfo.unlockElementInfos.Add(new UnlockElementInfo { cookingElement = E("dough"), unlockLevel = 1 });
        return data;
    }
}

/// <summary>A seated customer: waiting while it has orders, takes an item that an order wants unless told to refuse.</summary>
public sealed class StandInCustomer : BaseCustomer, IOrderCustomer
{
    public List<ServableObject> orders = new();
    public List<ServableObject> served = new();
    /// <summary>
    /// Read only by OnServeFood: GetServableCustomer still names a refusing customer, so a test can
    /// show a device keeping an item that was offered and turned down.
    /// </summary>
    public bool refuses;

    /// <summary>
    /// Stays true until a test changes it, even after the last order is served; the empty order
    /// list is then what keeps the customer out of the look-up.
    /// </summary>
    public bool IsWaitingToBeServed { get; set; } = true;

    public float CurrentMood { get; set; }

    public IEnumerable<ServableObject> PendingOrderItems => orders;

    public override bool OnServeFood(ServableObject food)
    {
        // Takes one matching order per call, so two equal orders need two servings. On refusal or
        // no match both lists stay as they were, and false tells the caller that the food was not
        // taken.
        var order = orders.Find(o => ServableObject.AreServableObjectsEqual(o, food));
        if (refuses || order == null)
        {
            return false;
        }

        orders.Remove(order);
        served.Add(food);
        return true;
    }
}

/// <summary>The waiter's look-up over the stand-in customers: the first seated one whose order takes the item.</summary>
public sealed class StandInCustomers : IChefCustomers
{
    public readonly List<StandInCustomer> seated = new();

    public event Action<IChefCustomer>? onCustomerOrder;

    /// <summary>
    /// Seating order decides, not slot number: of two customers wanting coffee the one seated first
    /// is returned. Null means that nobody waiting wants the item.
    /// </summary>
    public IChefCustomer? GetServableCustomer(ServableObject food) =>
        seated.Find(c => c.IsWaitingToBeServed && c.orders.Exists(o => ServableObject.AreServableObjectsEqual(o, food)));

    public void RaiseOrder(IChefCustomer customer) => onCustomerOrder?.Invoke(customer);
}
