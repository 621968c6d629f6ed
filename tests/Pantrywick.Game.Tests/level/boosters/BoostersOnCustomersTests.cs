using QuarnProj;

namespace Pantrywick.Game.Tests.Boosters;

/// <summary>Serve-all, the lollipop and the magic dish on the bakery's own customers as the first level's wave brings them.</summary>
public sealed class BoostersOnCustomersTests : IDisposable
{
    private readonly BoosterLevel _level = new();

    public BoostersOnCustomersTests() => _level.Play();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The query is lazy and reads the slots again on every use, so it can serve as the condition
    /// of a wait. Empty slots are filtered out before the state is read.
    /// </summary>
    private static IEnumerable<BaseCustomer> Waiting =>
        RestaurantManager.Instance!.currentOpenRestaurant!.customerHandler!.customerSlots
            .Select(s => s.customer).Where(c => c != null && c.myCustomerState == CustomerState.WAITING_TO_BE_SERVED)!;

    private BaseCustomer FirstWaiting()
    {
        _level.Run(() => Waiting.Any(), 600);
        return Waiting.First();
    }

    [Fact]
    public void ServeAllServesEveryPendingItemOfAWaitingCustomer()
    {
        var customer = FirstWaiting();
        // A pending item must exist first, or the check after serving would pass on an order that
        // was already complete.
        Assert.Contains(customer.customerFoodOrderSlots, s => s.IsPending);
        Assert.True(BoosterLevel.Handler.ActivateBooster(BoosterType.INSTANT_SERVE_ALL, ActivationType.INSTANT));
        Assert.DoesNotContain(customer.customerFoodOrderSlots, s => s.IsPending);
        Assert.NotEqual(CustomerState.WAITING_TO_BE_SERVED, customer.myCustomerState);
    }

    [Fact]
    public void TheLollipopRaisesTheCustomersMoodOnceItsFlightHasLanded()
    {
        var customer = FirstWaiting();
        var mood = customer.myMood!;
        // The mood's own fall is stopped and its value fixed at 0.3, so a later change can be put
        // down to the lollipop.
        mood.isMoodFallPaused = true;
        mood.currentMood = 0.3f;
        var lollipop = (Lolipop)BoosterLevel.Handler.GetInstantBooster(BoosterType.LOLIPOP)!;
        Assert.True(BoosterLevel.Handler.ActivateBooster(BoosterType.LOLIPOP, ActivationType.INSTANT));
        // The activation has succeeded, yet the mood is unchanged: the rise waits for the flight.
        Assert.Equal(0.3f, mood.currentMood, 3);
        Assert.NotNull(lollipop.lolipopAnim);
        Assert.True(lollipop.lolipopAnim!.IsPlaying);

        _level.Run(() => !BoosterLevel.Handler.IsActive(BoosterType.LOLIPOP), 40);
        _level.RunFrames(2);
        // Half the configured increase is enough to prove the rise without depending on its exact
        // value a few frames after landing.
        Assert.True(mood.currentMood > 0.3f + (lollipop.moodIncreaseValue / 2f));
    }

    [Fact]
    public void AMagicDishCompletesATappedCustomersOrderAndLeavesTheActiveList()
    {
        var customer = FirstWaiting();
        Assert.True(BoosterLevel.Handler.ActivateBooster(BoosterType.MAGIC_DISH, ActivationType.INSTANT));
        // The dish is already in the chef's hand from the activation, so the customer's check can
        // take it and complete the order.
        Assert.True(customer.CheckForMagicDish());
        Assert.DoesNotContain(customer.customerFoodOrderSlots, s => s.IsPending);
        Assert.Equal(0, MagicDish.numberOfActiveMagicDishes);
        Assert.False(BoosterLevel.Handler.IsActive(BoosterType.MAGIC_DISH));
    }

    [Fact]
    public void AMagicDishThrownIntoTheDustbinReturnsToTheStock()
    {
        Assert.True(BoosterLevel.Handler.ActivateBooster(BoosterType.MAGIC_DISH, ActivationType.INSTANT));
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.MAGIC_DISH));
        var dustbin = RestaurantManager.Instance!.currentOpenRestaurant!.SceneObject.GetComponentsInChildren<Dustbin>(true).First();
        // The dustbin gives the dish back, taking the stock from 2 to 3, and must also free the
        // hand and the active count, or a new dish would be refused.
        dustbin.OnEmtpyFood();
        Assert.Equal(3, BoosterLevel.Stock(BoosterType.MAGIC_DISH));
        Assert.False(MagicDish.IsHeldBy(GameplayManager.Instance!.player));
        Assert.False(MagicDish.IsMagicDishActive());
    }

    [Fact]
    public void TheWaiterReachesEveryKitchenObjectThatServesNotOnlyTheDevices()
    {
        var kitchen = RestaurantManager.Instance!.currentOpenRestaurant!.SceneObject;
        var tray = kitchen.GetComponentsInChildren<FoodTray>(true).First();
        var oven = kitchen.GetComponentsInChildren<FoodCooker>(true).First();
        Assert.False(tray.canInstantServe);

        // The event is raised directly, without stock or the active list, to test how the kitchen
        // objects answer it.
        BoostersHandler.RaiseOnBoosterActivate(BoosterType.WAITER);
        Assert.True(tray.canInstantServe);
        Assert.True(oven.canInstantServe);
    }
}
