using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>
/// The bot's choices in the bakery's full kitchen (its last level: honey pot, sous-chef's station, cookie jar,
/// pastry counter, coffee machine, tray), with customers of each kind seated at the counter by the test.
/// </summary>
public sealed class ServingPolicyDevicesTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly ServingPolicy _policy = new();
    private readonly KitchenView _view = new();
    private readonly Restaurant _kitchen;

    public ServingPolicyDevicesTests()
    {
        // The level's own customers stay away: the test seats its own.
        var content = BotLevel.Content(_game, 20);
        content.levelConstraintInfo = new LevelConstraintInfo { levelRunTime = 60 };
        content.customerLevelInfo.initialWaitTime = 10_000;
        content.customerLevelInfo.initialGenCount = 0;
        var runner = new LevelRunner(_game, BotSettings.GoodHuman, new IdlePolicy());
        BotLevel.StartPlay(_game, runner, 20);
        runner.Dispose();
        _kitchen = RestaurantManager.Instance!.currentOpenRestaurant!;
        _policy.OnLevelStart();
    }

    public void Dispose() => _game.Dispose();

    private sealed class IdlePolicy : IBotPolicy
    {
        public void OnLevelStart()
        {
        }

        public Collider2D? Choose(KitchenView view) => null;
    }

    private BasePlayer Chef => GameplayManager.Instance!.player!;

    private static ServableObject Dish(string id) => new(RestaurantManager.Instance!.currentRestaurantData!.restaurantFoodData.GetServable(id)!);

    private static ServableObject Item(params (string Element, ServableType Type)[] steps)
    {
        var item = new ServableObject(new Signature(steps[0].Element), steps[0].Type);
        foreach (var (element, type) in steps.Skip(1))
        {
            item.AddCookingElement(new Signature(element), type);
        }

        return item;
    }

    private static readonly Dictionary<string, ServableObject> Carried = new()
    {
        ["baked bread"] = Item(("bread_dough", ServableType.RAW), ("baked", ServableType.MAIN_DISH)),
        ["baked bun"] = Item(("bun_dough", ServableType.RAW), ("baked", ServableType.MAIN_DISH)),
        ["bun dough"] = Item(("bun_dough", ServableType.RAW)),
        ["bread dough"] = Item(("bread_dough", ServableType.RAW)),
    };

    private T Seat<T>(int slotIndex, params ServableObject[] order)
        where T : BaseCustomer, new() => BotLevel.Seat<T>(_kitchen.customerHandler!.customerSlots[slotIndex], 0.5f, order);

    private Collider2D? Choose()
    {
        _view.Read();
        return _policy.Choose(_view);
    }

    private SceneObject Device(string name) => _kitchen.SceneObject.GetComponentsInChildren<Behaviour>().First(b => b.SceneObject.Name == name).SceneObject;

    private Collider2D TargetOf(string device) => Device(device).GetComponent<Collider2D>()!;

    [Theory]
    [InlineData("baked bread", "honey_loaf", "HoneyPot")]
    [InlineData("baked bun", "cinnamon_bun", "SugarStation")]
    [InlineData("bun dough", "cinnamon_bun", "Oven")]
    public void ACarriedItemGoesToTheDeviceThatTakesItOneStepTowardTheOrder(string carried, string order, string device)
    {
        Seat<BaseCustomer>(0, Dish(order));
        Assert.True(Chef.HandFood(new ServableObject(Carried[carried])));
        Assert.Same(TargetOf(device), Choose());
        Assert.Empty(_game.Errors);
    }

    [Theory]
    [InlineData("croissant", "PastryCounter")]
    [InlineData("cookie", "CookieJar")]
    [InlineData("honey_loaf", "BreadDoughCrate")]
    [InlineData("cinnamon_bun", "BunDoughCrate")]
    public void AnOrderNothingIsUnderWayForIsFetchedWhereItsFirstStepIsHandedOut(string order, string source)
    {
        Seat<BaseCustomer>(0, Dish(order));
        var chosen = Choose();
        Assert.NotNull(chosen);

        // The pastry counter is tapped on the dish itself; every other source on the device.
        var device = Device(source);
        Assert.True(chosen!.SceneObject == device || chosen.SceneObject.Parent == device, chosen.SceneObject.Name);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void ADrinkLoversEmptyCupTakesAnyDrinkAndASnackLoversPlateAnySnackButNeverTheOtherSort()
    {
        var drinks = Seat<OnlyDrinkCustomer>(0, new ServableObject(new Signature("AnyDrink"), ServableType.BEVERAGE));
        var snacks = Seat<OnlySnackCustomer>(1, new ServableObject(new Signature("AnySnack"), ServableType.SNACK));
        Chef.HandFood(Dish("coffee"));
        Assert.Same(drinks.GetComponent<Collider2D>(), Choose());

        Chef.GiveFoodAt(0);
        Chef.HandFood(Dish("cookie"));
        Assert.Same(snacks.GetComponent<Collider2D>(), Choose());
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void AnItemUnderAMenuCardIsNotYetOrderedAndAForgetfulCustomersHiddenItemIsRememberedOnceSeen()
    {
        var indecisive = Seat<IndecisiveCustomer>(0, Dish("coffee"));
        indecisive.customerFoodOrderSlots[0].orderSlotState = CustomerFoodOrderSlotState.NONE;
        indecisive.customerFoodOrderSlots[0].SetFoodShown(false);
        Chef.HandFood(Dish("coffee"));
        Assert.NotSame(indecisive.GetComponent<Collider2D>(), Choose());

        // Seen once, then hidden: still served. Never seen: nothing to go on.
        var forgetful = Seat<ForgetfullCustomer>(1, Dish("coffee"));
        _view.Read();
        forgetful.customerFoodOrderSlots[0].SetFoodShown(false);
        Assert.Same(forgetful.GetComponent<Collider2D>(), Choose());

        forgetful.customerFoodOrderSlots[0].OnOrderServed();
        var unseen = Seat<ForgetfullCustomer>(2, Dish("croissant"));
        unseen.customerFoodOrderSlots[0].SetFoodShown(false);
        Chef.GiveFoodAt(0);
        Chef.HandFood(Dish("croissant"));
        Assert.NotSame(unseen.GetComponent<Collider2D>(), Choose());
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void WithBothHandsFullAndAFinishedLoafWantedACarriedItemOnItsWayIsParkedOnTheTray()
    {
        Seat<BaseCustomer>(0, Dish("plain_loaf"));
        Seat<BaseCustomer>(1, Dish("honey_loaf"));
        var oven = _kitchen.SceneObject.GetComponentInChildren<FoodCooker>()!;
        oven.foodSlot!.AddFood(new ServableObject(Carried["baked bread"]));
        oven.foodCookerState = FoodCookerState.FOOD_COOKED;
        Chef.HandFood(new ServableObject(Carried["bread dough"]));
        Chef.HandFood(new ServableObject(Carried["bread dough"]));

        Assert.Same(TargetOf("Tray"), Choose());

        // Parked, the loaf taken and served, the dough on the tray is taken back up for the honey loaf still to make.
        var tray = _kitchen.SceneObject.GetComponentInChildren<FoodTray>()!;
        tray.foodTrayFoodSlot!.AddFood(Chef.GiveFoodAt(0)!);
        Chef.GiveFoodAt(1);
        oven.foodSlot.Empty();
        oven.foodCookerState = FoodCookerState.IDLE;
        _kitchen.customerHandler!.customerSlots[0].customer!.customerFoodOrderSlots[0].OnOrderServed();
        Assert.Same(TargetOf("Tray"), Choose());
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// A baked loaf a calm customer takes as it is goes on to the honey pot for a less patient customer's honey loaf,
    /// unless another loaf is already on its way to that one.
    /// </summary>
    [Theory]
    [InlineData(false, "HoneyPot")]
    [InlineData(true, "calm customer")]
    public void ACarriedItemIsKeptForTheLessPatientCustomersDishItLeadsTo(bool anotherUnderWay, string expected)
    {
        var hurried = Seat<BaseCustomer>(0, Dish("honey_loaf"));
        hurried.myMood!.currentMood = 0.2f;
        var calm = Seat<BaseCustomer>(1, Dish("plain_loaf"));
        calm.myMood!.currentMood = 0.9f;
        if (anotherUnderWay)
        {
            var oven = _kitchen.SceneObject.GetComponentInChildren<FoodCooker>()!;
            oven.foodSlot!.AddFood(new ServableObject(Carried["bread dough"]));
            oven.foodCookerState = FoodCookerState.COOKING_FOOD;
        }

        Chef.HandFood(new ServableObject(Carried["baked bread"]));
        Assert.Same(expected == "HoneyPot" ? TargetOf("HoneyPot") : calm.GetComponent<Collider2D>(), Choose());
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// Where the bin is forbidden a burnt loaf in hand never leaves it: the free hand still fetches dough, and with
    /// nothing else to do the loaf is parked on the tray.
    /// </summary>
    [Fact]
    public void WithTheBinForbiddenABurntLoafDoesNotStopPlay()
    {
        LevelManager.Instance!.currentLevelInfo!.levelConstraintInfo.otherConstraints.Add(EventBasedConstraintType.NO_DUSTBIN);
        _policy.OnLevelStart();
        Seat<BaseCustomer>(0, Dish("plain_loaf"));
        Chef.HandFood(Item(("bread_dough", ServableType.RAW), ("baked", ServableType.MAIN_DISH), ("burnt", ServableType.MAIN_DISH)));
        Assert.Same(TargetOf("BreadDoughCrate"), Choose());

        var oven = _kitchen.SceneObject.GetComponentInChildren<FoodCooker>()!;
        oven.foodSlot!.AddFood(new ServableObject(Carried["bread dough"]));
        oven.foodCookerState = FoodCookerState.COOKING_FOOD;
        Assert.Same(TargetOf("Tray"), Choose());
        Assert.Empty(_game.Errors);
    }

    /// <summary>With the oven's timer nearly run the bot stays to take the loaf out, even with a coffee to serve.</summary>
    [Fact]
    public void TheChefStaysByAnOvenAboutToFinishRatherThanWalkOff()
    {
        var customer = Seat<BaseCustomer>(0, Dish("coffee"));
        Chef.HandFood(Dish("coffee"));
        var oven = _kitchen.SceneObject.GetComponentInChildren<FoodCooker>()!;
        oven.foodSlot!.AddFood(new ServableObject(Carried["bread dough"]));
        oven.foodCookerState = FoodCookerState.COOKING_FOOD;
        var timer = oven.worldUITimer!;
        timer.OnShowTimer(4f, 0);
        _game.RunUntil(() => timer.CurrentArc < 300f, 600);
        Assert.Same(customer.GetComponent<Collider2D>(), Choose());

        _game.RunUntil(() => timer.CurrentArc < 90f, 600);
        Assert.Null(Choose());
        Assert.Empty(_game.Errors);
    }
}
