/*
 * Checks how a restaurant's reference object lists its kitchen devices by kind and turns an
 * element's signature into a position, and that set-up announces boosters before customers
 * register. The constructor builds a restaurant from catalogue content for each test, putting the
 * current level in place before InitRestaurant runs. The tests then read or change devices through
 * References and compare the positions found with those Device reads from the scene. Dispose
 * releases the kitchen scope that everything else was built in.
 */
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

/// <summary>The diner's kitchen as the lessons address it: its devices by kind, and where each element is taken or made.</summary>
public sealed class RestaurantReferencesTests : IDisposable
{
    private readonly KitchenScope _kitchen;
    private readonly Restaurant _restaurant;

    public RestaurantReferencesTests()
    {
        // Load runs and disposes a host of its own before KitchenScope is created, so the loading
        // host is gone by the time the kitchen exists.
        var data = Load();
        _kitchen = new KitchenScope(data);
        data.restaurantFoodData.OnInitRestaurantFoodData();
        _restaurant = Restaurant.Instantiate(data.restaurantPrefab!);
        _kitchen.Game.Host.RunFrame();

        // A late level, so every device is open.
        var level = new SceneObject("Level").AddComponent<LevelManager>();
        level.currentLevelInfo = new LevelInfo { level = new Level(1, 3, 20) };
        _restaurant.InitRestaurant();
    }

    private static RestaurantData Load()
    {
        using var host = new GameTestHost();
        var load = ContentCatalog.Current.LoadAsset<RestaurantData>("W1R3Data");
        // The asset arrives over frames, so the host is driven until the load reports done, with
        // 100 as the bound on the wait.
        host.Host.RunUntil(() => load.IsDone, 100);
        return load.Result!;
    }

    public void Dispose() => _kitchen.Dispose();

    private RestaurantReferences References => _restaurant.restaurantReferences!;

    [Fact]
    public void TheKitchensDevicesAreListedByKindAndShrinkToThoseInPlay()
    {
        Assert.Equal(new[] { "Griddle" }, References.foodCookerList.Select(d => d.Name));
        Assert.Equal(new[] { "EggCarton", "BatterJug", "AppleCrate" }, References.ingredientList.Select(d => d.Name));
        Assert.Equal(new[] { "SyrupBottle", "BerryBowl" }, References.toppingAdderList.Select(d => d.Name));
        // Trays beyond the serving upgrade are not in play.
        Assert.Equal(new[] { "Tray2" }, References.foodTrayList.Select(d => d.Name));
        Assert.Equal(new[] { "ShakeMixer", "JuicePress", "AppleJuicer" }, References.foodDispenserList.Select(d => d.Name));
        Assert.Equal("HashCounter", References.sideDishCounter!.Name);
        Assert.Equal("Dustbin", References.dustbin!.Name);

        // One device goes out of play through its inactive scene object and the other through its
        // disabled component; Init has to leave out both kinds when it rebuilds the lists.
        References.toppingAdderList[1].SceneObject.SetActive(false);
        References.ingredientList[0].Enabled = false;
        References.Init();
        Assert.Equal(new[] { "SyrupBottle" }, References.toppingAdderList.Select(d => d.Name));
        Assert.Equal(new[] { "BatterJug", "AppleCrate" }, References.ingredientList.Select(d => d.Name));
    }

    /// <summary>
    /// Finds the device by name, inactive ones included. The "or" patterns bind to the one "is"
    /// test, so both name and type must match, and a namesake of another type is passed over. The
    /// side-dish counter holds several pointers, of which the first counts.
    /// </summary>
    private System.Numerics.Vector3 Device(string name) => _restaurant.SceneObject.GetComponentsInChildren<Behaviour>(true).First(b => b.Name == name && b is BaseDevice or BaseIngredient or ToppingAdder or SideDishCounter) switch
    {
        BaseDevice d => d.handPointerTransform,
        BaseIngredient i => i.handPointerTransform,
        ToppingAdder t => t.handPointerTransform,
        SideDishCounter c => c.handPointerTransform[0],
        var other => throw new InvalidOperationException(other.Name),
    };

    /// <summary>Dispensers first (at their first slot), then idle or done cookers, boxes, topping adders and the side-dish counter.</summary>
    [Theory]
    [InlineData("milkshake", "ShakeMixer slot")]
    [InlineData("orange_juice", "JuicePress slot")]
    [InlineData("apple_juice", "AppleJuicer slot")]
    [InlineData("apple", "AppleCrate")]
    [InlineData("griddled", "Griddle")]
    [InlineData("batter", "BatterJug")]
    [InlineData("maple_syrup", "SyrupBottle")]
    [InlineData("berries", "BerryBowl")]
    [InlineData("hash_brown", "HashCounter")]
    [InlineData("scorched", null)]
    [InlineData("nothing_here", null)]
    public void AnElementIsFoundWhereItIsTakenOrMade(string id, string? where)
    {
        // The signature is a new object on each call, so a hit shows that matching goes by the id
        // and not by the object.
        var found = References.GetTransformFromSignature(new Signature(id));
        if (where == null)
        {
            Assert.Null(found);
            return;
        }

        // Cutting the last five characters removes " slot", so "ShakeMixer slot" names the
        // dispenser ShakeMixer, whose first slot gives the expected position. Names without the
        // suffix use the device's own hand pointer.
        var expected = where.EndsWith(" slot", StringComparison.Ordinal)
            ? References.foodDispenserList.Single(d => d.Name == where[..^5]).dispenserSlotGroup!.GetSlotsFor(0)[0].Transform.Position
            : Device(where);
        Assert.Equal(expected, found);
    }

    [Fact]
    public void ABusyCookerAndNoSignatureFindNothing()
    {
        Assert.Null(References.GetTransformFromSignature(null));
        // The same griddle and signature are asked twice with just the state changed: cooking
        // hides it, cooked food brings it back.
        References.foodCookerList[0].foodCookerState = FoodCookerState.COOKING_FOOD;
        Assert.Null(References.GetTransformFromSignature(new Signature("griddled")));
        References.foodCookerList[0].foodCookerState = FoodCookerState.FOOD_COOKED;
        Assert.Equal(Device("Griddle"), References.GetTransformFromSignature(new Signature("griddled")));
    }

    /// <summary>A restart's set-up announces the level's boosters before the customer slots register, so no customer comes before them.</summary>
    [Fact]
    public void BoostersAreAnnouncedBeforeTheCustomerSlotsRegister()
    {
        var customers = new SceneObject("Customers").AddComponent<CustomerManager>();
        var boosters = _kitchen.Manager.boostersHandler = new SceneObject("Boosters").AddComponent<BoostersHandler>();
        _kitchen.Data.playerData.GetBoosterData(BoosterType.DOUBLE_COINS)!.numberOfBoosters = 1;
        boosters.activeBoosters.Add(BoosterType.DOUBLE_COINS);
        var heard = new List<CustomerHandler?>();
        // Records which customer handler is registered at the moment of the announcement, so the
        // order of the two steps can be read afterwards.
        BoostersHandler.onBoosterActivate += _ => heard.Add(customers.myCustomerHandler);

        _restaurant.InitRestaurant();

        // A single null entry proves two things: the booster was announced once, and no handler
        // had registered by then.
        Assert.Equal(new CustomerHandler?[] { null }, heard);
        Assert.Same(_restaurant.customerHandler, customers.myCustomerHandler);
    }
}
