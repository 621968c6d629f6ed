using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>
/// The bot's choices in the bakery's kitchen, from what is on screen: customers with order bubbles and patience
/// are seated at the counter by the test, items put in the chef's hands and on a device.
/// </summary>
public sealed class ServingPolicyTests : IDisposable
{
    private static readonly ServableObject Honey = new(new Signature("honey-cake"), ServableType.MAIN_DISH);
    private static readonly ServableObject Bun = new(new Signature("bun"), ServableType.MAIN_DISH);
    private static readonly ServableObject Cookie = new(new Signature("cookie"), ServableType.SNACK);

    /// <summary>The bakery's plain loaf as an order shows it: bread dough, baked.</summary>
    private static ServableObject Loaf
    {
        get
        {
            var loaf = new ServableObject(new Signature("bread_dough"), ServableType.RAW);
            loaf.AddCookingElement(new Signature("baked"), ServableType.MAIN_DISH);
            return loaf;
        }
    }

    private readonly HeadlessGame _game = new();
    private readonly ServingPolicy _policy = new();
    private readonly KitchenView _view = new();
    private readonly Restaurant _kitchen;

    public ServingPolicyTests()
    {
        BotLevel.Content(_game, 1).levelConstraintInfo.levelRunTime = 60;
        var runner = new LevelRunner(_game, BotSettings.GoodHuman, new WaitingPolicy());
        BotLevel.StartPlay(_game, runner, 1);
        runner.Dispose();
        _kitchen = RestaurantManager.Instance!.currentOpenRestaurant!;
    }

    public void Dispose() => _game.Dispose();

    private sealed class WaitingPolicy : IBotPolicy
    {
        public void OnLevelStart()
        {
        }

        public Collider2D? Choose(KitchenView view) => null;
    }

    private BasePlayer Chef => GameplayManager.Instance!.player!;

    private CustomerSlot Slot(int index) => _kitchen.customerHandler!.customerSlots[index];

    private static BoxCollider2D Tappable(SceneObject thing, Vector2 size)
    {
        var collider = thing.AddComponent<BoxCollider2D>();
        collider.Size = size;
        thing.AddComponent<InputButton>();
        return collider;
    }

    private static BaseCustomer Seat(CustomerSlot slot, float mood, params ServableObject[] order) => BotLevel.Seat<BaseCustomer>(slot, mood, order);

    private Collider2D? Choose()
    {
        _view.Read();
        return _policy.Choose(_view);
    }

    private static Collider2D TargetOf(Behaviour thing) => thing.GetComponent<Collider2D>()!;

    [Fact]
    public void CarriedFoodGoesToTheLeastPatientCustomerWhoseBubbleShowsIt()
    {
        var calm = Seat(Slot(0), 0.9f, Honey);
        var hurried = Seat(Slot(1), 0.2f, Honey);
        var other = Seat(Slot(2), 0.1f, Bun);
        Assert.True(Chef.HandFood(new ServableObject(Honey)));

        Assert.Same(TargetOf(hurried), Choose());

        // Served (its place ticked), the next one who wants honey cake is the calm one; the bun customer never is.
        hurried.customerFoodOrderSlots[0].OnOrderServed();
        Assert.Same(TargetOf(calm), Choose());
        calm.customerFoodOrderSlots[0].OnOrderServed();
        Assert.Null(Choose());
        Assert.NotNull(other);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void ACollectableCoinBagComesFirstAndABagWhoseCustomerStillWaitsIsLeft()
    {
        var waiting = Seat(Slot(0), 0.5f, Honey);
        Chef.HandFood(new ServableObject(Honey));
        var bagObject = new SceneObject("CoinBag", Slot(0).SceneObject);
        bagObject.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        Tappable(bagObject, new Vector2(0.8f, 0.6f));
        var bag = bagObject.AddComponent<CustomerOrderChargeSlot>();
        bag.myCustomerSlot = Slot(0);
        Slot(0).customerOrderChargeSlot = bag;
        bag.OnPayOrderCharge(12);

        Assert.Same(TargetOf(waiting), Choose());

        waiting.myCustomerState = CustomerState.SERVED;
        Assert.Same(TargetOf(bag), Choose());
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void AReadyItemSomeoneWantsIsFetchedFromItsDeviceOnlyWithAFreeHandAndNotTwice()
    {
        var customer = Seat(Slot(0), 0.5f, Honey);
        var pot = _kitchen.restaurantReferences!.deviceList.Single(d => d.Name == "Tray");
        var place = new SceneObject("ReadyPlace", pot.SceneObject).AddComponent<DeviceFoodSlot>();
        place.AddFood(new ServableObject(Honey));

        Assert.Same(TargetOf(pot), Choose());

        // Already carried: the bot takes it to the customer instead of fetching a second.
        Chef.HandFood(new ServableObject(Honey));
        Assert.Same(TargetOf(customer), Choose());
        Assert.True(Chef.HandFood(new ServableObject(Bun)));
        Assert.False(Chef.CanHandFood());
        customer.customerFoodOrderSlots[0].OnOrderServed();
        Assert.Null(Choose());

        // Full hands of what nobody wants are kept until an order needs a hand: then the bin frees one.
        var bin = _kitchen.SceneObject.GetComponentInChildren<Dustbin>()!;
        Seat(Slot(1), 0.5f, Cookie);
        Assert.Same(TargetOf(bin), Choose());
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void DoughIsFetchedForAnOrderOfLoavesAndGoesOnTheIdleOvenWhatBurntGoesInTheBin()
    {
        Seat(Slot(0), 0.5f, Loaf);
        var crate = _kitchen.SceneObject.GetComponentInChildren<BaseIngredient>()!;
        var oven = _kitchen.SceneObject.GetComponentInChildren<FoodCooker>()!;
        Assert.Same(TargetOf(crate), Choose());

        Chef.HandFood(new ServableObject(crate.baseIngredientSignature.signature, ServableType.RAW));
        Assert.Same(TargetOf(oven), Choose());

        // The oven busy with the loaf's dough: nothing else is under way for one order, so the bot waits.
        oven.foodCookerState = FoodCookerState.COOKING_FOOD;
        oven.foodSlot!.AddFood(Chef.GiveFoodAt(0)!);
        Assert.Null(Choose());

        // A second loaf order: dough is fetched ahead with both hands free, but a third waits while one hand is full,
        // so a hand stays free to take the baked loaf out.
        Seat(Slot(1), 0.6f, Loaf);
        Assert.Same(TargetOf(crate), Choose());
        Chef.HandFood(new ServableObject(crate.baseIngredientSignature.signature, ServableType.RAW));
        Seat(Slot(2), 0.7f, Loaf);
        Assert.Null(Choose());
        Chef.GiveFoodAt(0);

        // Burnt, it is taken out and thrown away, and the order gets fresh dough.
        oven.foodCookerState = FoodCookerState.FOOD_SPOILED;
        Assert.Same(TargetOf(oven), Choose());
        oven.foodSlot.Empty();
        oven.foodCookerState = FoodCookerState.IDLE;
        Chef.HandFood(new ServableObject(new Signature("burnt"), ServableType.MAIN_DISH));
        Assert.Same(TargetOf(_kitchen.SceneObject.GetComponentInChildren<Dustbin>()!), Choose());
        Assert.Empty(_game.Errors);
    }
}
