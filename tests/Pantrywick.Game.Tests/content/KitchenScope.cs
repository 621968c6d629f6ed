/*
 * Builds the smallest scene in which restaurant code can run, for tests to share. The constructor
 * starts a host, then a clock, a data manager with a new player record and a restaurant manager,
 * and finally lets the manager set up the upgrade record for the content. Burgers supplies that
 * content when the caller passes none. The short accessors read through the manager, so they
 * follow whatever content and record it holds at the time. Disposing the scope ends the host.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

/// <summary>
/// A small burger kitchen on a fixed game-clock counter: a save record, and a restaurant manager holding the
/// kitchen's content and the save's upgrade record for it.
/// </summary>
public sealed class KitchenScope : IDisposable
{
    public KitchenScope(RestaurantData? data = null)
    {
        Clock = new SceneObject("Clock").AddComponent<ClockManager>();
        // Nothing in this class moves the counter on, so time in a test changes when the test sets
        // Now.
        Clock.systemTime = 10_000;
        Data = new SceneObject("DataManager").AddComponent<DataManager>();
        Data.playerData = new PlayerData();
        Data.playerData.OnSetInitialPlayerData();
        Manager = new SceneObject("RestaurantManager").AddComponent<RestaurantManager>();
        // The content has to be in place before InitRestaurantUpgradeInfo, which makes the upgrade
        // record for it.
        Manager.currentRestaurantData = data ?? Burgers();
        Manager.InitRestaurantUpgradeInfo();
    }

    /// <summary>
    /// The initialiser runs ahead of the constructor body, so the host is up before the first
    /// SceneObject is created.
    /// </summary>
    public GameTestHost Game { get; } = new();

    public ClockManager Clock { get; }

    public DataManager Data { get; }

    public RestaurantManager Manager { get; }

    /// <summary>
    /// Read from the manager on each use, so a test that swaps currentRestaurantData sees the new
    /// content here and in Food.
    /// </summary>
    public RestaurantData Content => Manager.currentRestaurantData!;

    public RestaurantFoodData Food => Content.restaurantFoodData;

    public UpgradeStateData Record => Manager.upgradeStateData!;

    /// <summary>The game clock's counter, in seconds.</summary>
    public double Now
    {
        get => Clock.systemTime;
        // Jumps straight to the given value. From the starting 10,000, a 10-minute delivery is due
        // at 10,600.
        set => Clock.systemTime = value;
    }

    /// <summary>
    /// The exclamation mark only quiets the compiler: a misspelt id shows up as a null where the
    /// result is used. El and Component behave the same way.
    /// </summary>
    public Signature Sig(string id) => Food.GetSignature(id)!;

    public CookingElement El(string id) => Food.GetCookingElement(id)!;

    public UpgradableComponent Component(string title) => Content.upgradeInfo.GetMyUpgradeInformation(title)!;

    public int State(string title) => Manager.GetMyUpgradeState(title);

    /// <summary>An item built element by element, as devices build it.</summary>
    public ServableObject Item(params string[] ids)
    {
        var item = new ServableObject();
        foreach (var id in ids)
        {
            // No cooking process is asked whether the element fits, so a test can also build
            // combinations that a recipe would refuse. Every element goes in as MAIN_DISH.
            item.AddCookingElement(Sig(id), ServableType.MAIN_DISH);
        }

        return item;
    }

    /// <summary>
    /// Signatures bun 0, cheese 5, patty 10, cola, grill, tray; elements bun 2, cheese 3, patty 5; cola 4;
    /// dishes burger (bun, patty) and cheeseburger (bun, cheese, patty). Components: Grill (grill, patty: TIME
    /// 5/4/3, delivery 0/10/30 min), Cheese (cheese: COST 3/6, at once), Cola (cola: COST 4/7, not owned),
    /// Tray (tray: SERVING 1/2). Unlocks: bun, patty, grill, tray level 1; cheese 3; cola 5.
    /// </summary>
    public static RestaurantData Burgers()
    {
        var data = new RestaurantData { worldId = 1, restaurantId = 1, restaurantName = "Test Burgers" };
        var food = data.restaurantFoodData;
        // Signatures come first because everything below finds them by id through S. The number is
        // the hierarchy index: bun 0, cheese 5 and patty 10 fix the order of parts in a
        // cheeseburger however it was put together.
        foreach (var (id, h) in new[] { ("bun", 0), ("cheese", 5), ("patty", 10), ("cola", 0), ("grill", 0), ("tray", 0) })
        {
            food.signatures.Add(new Signature(id, h));
        }

        Signature S(string id) => food.GetSignature(id)!;
        foreach (var (id, cost) in new[] { ("bun", 2), ("cheese", 3), ("patty", 5) })
        {
            // cost and authoredCost start out equal; a test that changes prices through upgrades
            // can compare the two.
            food.cookingElements.Add(new CookingElement { signature = S(id), cookingElementType = CookingElementType.INGREDIENT, cost = cost, authoredCost = cost });
        }

        // Cola is sold as it is, so it gets a servable with a price of its own and no cooking
        // element.
        food.servablesOfRestaurant.Add(new SingleServable { id = "cola", signature = S("cola"), servableType = ServableType.BEVERAGE, cost = 4, authoredCost = 4 });
        food.dishesOfRestaurant.Add(new Dish { id = "burger", servableType = ServableType.MAIN_DISH, cookingElementList = { food.GetCookingElement("bun")!, food.GetCookingElement("patty")! } });
        food.dishesOfRestaurant.Add(new Dish
        {
            id = "cheeseburger", servableType = ServableType.MAIN_DISH,
            cookingElementList = { food.GetCookingElement("bun")!, food.GetCookingElement("cheese")!, food.GetCookingElement("patty")! },
        });

        // Each tuple is value, coins, minutes, and its position is the state number. Grill starts
        // in state 0 with a time of 5; state 1 costs 100 coins, takes 10 minutes and brings the
        // time down to 4.
        data.upgradeInfo.upgradables.Add(Upgradable("Grill", 0, [S("grill"), S("patty")], UpgradeType.TIME, (5, 0, 0), (4, 100, 10), (3, 300, 30)));
        data.upgradeInfo.upgradables.Add(Upgradable("Cheese", 0, [S("cheese")], UpgradeType.COST, (3, 0, 0), (6, 50, 0)));
        // A default state of -1 means not owned, so even state 0 has a price here: 20 coins and no
        // waiting time.
        data.upgradeInfo.upgradables.Add(Upgradable("Cola", -1, [S("cola")], UpgradeType.COST, (4, 20, 0), (7, 80, 5)));
        data.upgradeInfo.upgradables.Add(Upgradable("Tray", 0, [S("tray")], UpgradeType.SERVING, (1, 0, 0), (2, 200, 15)));

        data.unlockInfo.unlockElementInfos.Add(new UnlockElementInfo { cookingElement = food.GetCookingElement("bun")!, unlockLevel = 1 });
        data.unlockInfo.unlockElementInfos.Add(new UnlockElementInfo { cookingElement = food.GetCookingElement("cheese")!, unlockLevel = 3 });
        data.unlockInfo.unlockElementInfos.Add(new UnlockElementInfo { cookingElement = food.GetCookingElement("patty")!, unlockLevel = 1 });
        data.unlockInfo.unlockEquipmentInfos.Add(new UnlockEquipmentInfo { cookingEquipment = S("grill"), unlockLevel = 1 });
        data.unlockInfo.unlockEquipmentInfos.Add(new UnlockEquipmentInfo { cookingEquipment = S("tray"), unlockLevel = 1 });
        // Index 0 is the cola added above; another servable put before it would move this unlock
        // to the wrong item.
        data.unlockInfo.unlockServablesInfos.Add(new UnlockServableInfo { servable = food.servablesOfRestaurant[0], unlockLevel = 5 });
        return data;
    }

    /// <summary>A component whose states carry one effect each: (value, coins, minutes).</summary>
    public static SingleUpgradeInfo Upgradable(string title, int defaultState, List<Signature> signatures, UpgradeType type, params (float value, int coins, float minutes)[] states)
    {
        // The signatures say which devices and foods the component's effects apply to, so Grill
        // lists both the grill and the patty.
        var component = new UpgradableComponent { upgradableTitle = title, defaultUpgradeState = defaultState, signaturesOfUpgradables = signatures };
        foreach (var (value, coins, minutes) in states)
        {
            component.upgradeStates.Add(new UpgradeState
            {
                upgradeCoinCost = coins, numberOfMinutesToUpgrade = minutes,
                upgrades = { new QuantityUpgrade { upgradeType = type, value = value } },
            });
        }

        return new SingleUpgradeInfo { upgradableComponent = component };
    }

    /// <summary>
    /// The state is stored as given and not checked against the component. An unknown title leaves
    /// the component null.
    /// </summary>
    public UpgradePriority Priority(string title, int state) =>
        new() { upgradeComponent = Content.upgradeInfo.upgradables.Find(u => u.upgradableComponent.upgradableTitle == title)!, upgardeState = state };

    public void Dispose() => Game.Dispose();
}
