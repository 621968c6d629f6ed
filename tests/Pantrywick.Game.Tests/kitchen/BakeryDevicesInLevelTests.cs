using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>The bakery's dispensers, toppings and sous-chef as its content builds them, in an early and a late level.</summary>
public sealed class BakeryDevicesInLevelTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    [Theory]
    [InlineData(1, false)]
    [InlineData(12, true)]
    public void TheLaterDevicesAndTheSousChefJoinTheKitchenAtTheirUnlockLevels(int level, bool late)
    {
        SaveTestScope.Player.restaurantProgressDatas[0].currentLevel.levelNumber = level;
        // The honey glaze is bought; the restaurant's validation adds the other records with their defaults.
        SaveTestScope.Player.GetMyUpgradeStateData(1, 1).upgradeStateInfos.Add(new UpgradeStateInfo { upgradableId = "Honey Glaze", upgradableState = 0 });
        _started.PlayLevel();
        var restaurant = RestaurantManager.Instance!.currentOpenRestaurant!;
        T Device<T>(string name) where T : Behaviour => restaurant.SceneObject.GetComponentsInChildren<T>(true).Single(d => d.Name == name);

        var coffee = Device<AutoFoodDispenser>("CoffeeMachine");
        var cookies = Device<ManualFoodDispenser>("CookieJar");
        var honey = Device<ToppingAdder>("HoneyPot");
        var station = Device<SoueChefToppingAdder>("SugarStation");
        var souschef = restaurant.SceneObject.GetComponentInChildren<SoueChef>(true)!;
        foreach (var device in new Behaviour[] { coffee, cookies, honey, station, souschef })
        {
            Assert.Equal(late, device.SceneObject.ActiveInHierarchy);
        }

        Assert.Equal(late, restaurant.isSoueChefAvailable);
        if (late)
        {
            // The coffee machine fills its one cup of the first upgrade state by itself; the jar waits for a tap.
            Assert.Single(coffee.FoodSlots);
            Assert.Equal(2, cookies.FoodSlots.Count);
            Run(() => coffee.FoodSlots[0].Food != null, 40);
            Assert.Equal("coffee", coffee.FoodSlots[0].Food!.comparableString);
            Assert.All(cookies.FoodSlots, s => Assert.True(s.IsEmpty()));
            Assert.NotNull(souschef.soueChefCharacterController);
        }

        Assert.Empty(_started.Host.UnexpectedErrors());
    }
}
