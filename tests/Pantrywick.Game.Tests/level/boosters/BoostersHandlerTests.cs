/*
 * Follows boosters through BoostersHandler from the choice before a level to its end, checking the
 * active list, the announcements and the stock. A choice with ON_GAME_START only lists the type;
 * the load announces it and the start takes one from the stock. Infinite records join the list at
 * the load without touching stock, and boosters picked in the pause start at once. The
 * BoosterLevel fixture runs the level and gathers the announcements and event counts, so handlers
 * must be attached before the step they observe.
 */
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Boosters;

/// <summary>The booster manager through the whole level road: choice, load, start, restart, end; stock and infinite records.</summary>
public sealed class BoostersHandlerTests : IDisposable
{
    private readonly BoosterLevel _level = new();

    public void Dispose() => _level.Dispose();

    private static BoostersHandler Handler => BoosterLevel.Handler;

    [Fact]
    public void AChosenBoosterIsAnnouncedAtTheLoadAndChargedOnceAtTheStart()
    {
        Assert.True(Handler.ActivateBooster(BoosterType.NO_FOOD_BURN, ActivationType.ON_GAME_START));
        // The same type is refused a second time because it is already listed, which keeps one
        // choice from being charged twice.
        Assert.False(Handler.ActivateBooster(BoosterType.NO_FOOD_BURN, ActivationType.ON_GAME_START));
        Assert.True(Handler.ActivateBooster(BoosterType.DOUBLE_COINS, ActivationType.ON_GAME_START));
        var stockWhenAnnounced = new List<int>();
        // The stock is noted at the moment of the announcement. Reading 3 there and 2 after the
        // start shows that announcing comes before charging.
        BoostersHandler.onBoosterActivate += type => stockWhenAnnounced.Add(BoosterLevel.Stock(type));

        _level.Play();
        Assert.Equal(new[] { BoosterType.NO_FOOD_BURN, BoosterType.DOUBLE_COINS }, _level.Announced);
        Assert.Equal(new[] { 3, 3 }, stockWhenAnnounced);
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.NO_FOOD_BURN));
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.DOUBLE_COINS));
        // Two boosters were used, and one of them was the burn-proof one.
        Assert.Equal((2, 1), (_level.UseEvents, _level.BurnProofEvents));
        Assert.Equal(2, RestaurantManager.Instance!.currentRestaurantData!.restaurantFoodData.costMultiplier);
        // The reduced amount must already be in the stored player data, so ending the game during
        // the level does not give the booster back.
        Assert.Contains("\"numberOfBoosters\":2", SaveTestScope.StoredPlayerData);
        var ovens = RestaurantManager.Instance.currentOpenRestaurant!.SceneObject.GetComponentsInChildren<FoodCooker>(true);
        // Assert.All passes on an empty collection, so the ovens must be shown to exist first.
        Assert.NotEmpty(ovens);
        Assert.All(ovens, oven => Assert.False(oven.canSpoilFood));

        _level.Win();
        Assert.Empty(Handler.activeBoosters);
        // The win clears the list and takes nothing more; the single charge at the start stands.
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.NO_FOOD_BURN));
    }

    [Fact]
    public void ARefusedChoiceWithoutStockTakesNothingAndAChoiceCanBeTakenBack()
    {
        BoosterLevel.Player.SetBoosterQuantity(BoosterType.INSTANT_COOK, 0);
        Assert.False(Handler.ActivateBooster(BoosterType.INSTANT_COOK, ActivationType.ON_GAME_START));
        Assert.True(Handler.ActivateBooster(BoosterType.WAITER, ActivationType.ON_GAME_START));
        // Taking the choice back before the load means nothing is announced or charged, so the
        // waiter's stock is still 3 after the start.
        Handler.DeactivateBooster(BoosterType.WAITER);
        // The waiter is in stock and unlisted here, so the refusal comes from the activation value
        // alone.
        Assert.False(Handler.ActivateBooster(BoosterType.WAITER, (ActivationType)7));

        _level.Play();
        Assert.Empty(Handler.activeBoosters);
        Assert.Equal(3, BoosterLevel.Stock(BoosterType.WAITER));
        Assert.Equal(1, RestaurantManager.Instance!.currentRestaurantData!.restaurantFoodData.costMultiplier);
    }

    [Fact]
    public void ARestartFromInsideTheLevelNeitherChargesItsBoostersAgainNorListsAnInfiniteOneTwice()
    {
        BoosterLevel.Player.AddInfinateBooster(BoosterType.WAITER, 30);
        Handler.ActivateBooster(BoosterType.INSTANT_COOK, ActivationType.ON_GAME_START);
        _level.Play();
        // The infinite waiter was never chosen by hand. The load adds it behind the chosen
        // booster.
        Assert.Equal(new[] { BoosterType.INSTANT_COOK, BoosterType.WAITER }, Handler.activeBoosters);

        BoosterLevel.Game.OnRestartGame();
        _level.WaitForGameplay();
        // A restart during play drops the charged INSTANT_COOK instead of carrying it on, while
        // the infinite waiter is listed again, once, from its record.
        Assert.Equal(new[] { BoosterType.WAITER }, Handler.activeBoosters);
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.INSTANT_COOK));
        Assert.Equal(3, BoosterLevel.Stock(BoosterType.WAITER));
    }

    [Fact]
    public void AChoiceOnTheReplayPopupSurvivesTheRestartAndIsChargedOnce()
    {
        _level.Play();
        BoosterLevel.Game.OnForceGameLose();
        _level.Run(() => BoosterLevel.Game.gameState == GameState.PAUSED);
        GameplayManager.Instance!.OnResumeGameWithExtraCustomers(false);
        // The lost level must have wound down completely before the choice is made; a booster
        // picked during the ending could be cleared with the level's own list.
        _level.Run(() => BoosterLevel.Game.gameState == GameState.NONE && !BoosterLevel.Game.currentMode!.IsSequenceRunning);

        // This choice is made with the game state at NONE, so the restart keeps it, unlike a
        // booster already in use when a running level is restarted.
        Assert.True(Handler.ActivateBooster(BoosterType.DOUBLE_COINS, ActivationType.ON_GAME_START));
        BoosterLevel.Game.OnRestartGame();
        _level.WaitForGameplay();
        Assert.Equal(new[] { BoosterType.DOUBLE_COINS }, Handler.activeBoosters);
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.DOUBLE_COINS));
    }

    [Fact]
    public void AChoiceWhoseStockRanOutBeforeTheLoadIsNotActivated()
    {
        Handler.ActivateBooster(BoosterType.NO_FOOD_BURN, ActivationType.ON_GAME_START);
        // Stock is checked again at the load, not just at the choice. The type leaves the list
        // without an announcement, and the amount stays at 0 instead of going negative.
        BoosterLevel.Player.SetBoosterQuantity(BoosterType.NO_FOOD_BURN, 0);
        _level.Play();
        Assert.Empty(Handler.activeBoosters);
        Assert.DoesNotContain(BoosterType.NO_FOOD_BURN, _level.Announced);
        Assert.Equal(0, BoosterLevel.Stock(BoosterType.NO_FOOD_BURN));
    }

    [Fact]
    public void AnInfiniteBoosterWorksOnTheWallClockWithoutStockAndIsDroppedOnceItsEndHasPassed()
    {
        BoosterLevel.Player.AddInfinateBooster(BoosterType.NO_FOOD_BURN, 10);
        _level.Play();
        Assert.True(Handler.IsActiveThroughInfiniteRecord(BoosterType.NO_FOOD_BURN));
        Assert.Equal(3, BoosterLevel.Stock(BoosterType.NO_FOOD_BURN));
        // An infinite booster counts as a use and takes its effect like a paid one, though the
        // stock is untouched.
        Assert.Equal((1, 1), (_level.UseEvents, _level.BurnProofEvents));
        _level.Win();

        // Eleven minutes pass the ten-minute record on the wall clock, with no level running.
        _level.Scope.Game.Clock.Advance(TimeSpan.FromMinutes(11));
        // The first level's announcements are removed, so the empty list below speaks for the
        // second level.
        _level.Announced.Clear();
        _level.Play();
        Assert.Empty(Handler.activeBoosters);
        Assert.Empty(_level.Announced);
        Assert.Null(BoosterLevel.Player.GetInfinateBoosterQuantityData(BoosterType.NO_FOOD_BURN));
    }

    [Fact]
    public void BoostersChosenInThePauseStartAtOnceAndAreChargedOnce()
    {
        _level.Play();
        // The doubled INSTANT_COOK is activated once: the list, the announcements and the use
        // count show two boosters, and its stock drops from 3 to 2.
        Handler.OnActivateBoosters(new List<BoosterType> { BoosterType.INSTANT_COOK, BoosterType.INSTANT_COOK, BoosterType.WAITER });
        Assert.Equal(new[] { BoosterType.INSTANT_COOK, BoosterType.WAITER }, Handler.activeBoosters);
        Assert.Equal(new[] { BoosterType.INSTANT_COOK, BoosterType.WAITER }, _level.Announced);
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.INSTANT_COOK));
        Assert.Equal(2, _level.UseEvents);
    }

    [Theory]
    [InlineData(1, 1, 20, false)]
    [InlineData(1, 2, 1, true)]
    [InlineData(2, 1, 1, true)]
    public void ABoosterUnlocksFromItsLevelOn(int world, int restaurant, int level, bool unlocked)
    {
        // The row goes in front of the shipped ones so that it decides for the waiter. World,
        // restaurant and level are compared in that order: level 20 of restaurant 1 is still
        // before level 1 of restaurant 2, while world 2 is past it even at its first restaurant.
        Handler.boosterUnlockDataSO.boosterTypeUnlockInfos.Insert(0, new BoosterTypeUnlockInfo { boosterType = BoosterType.WAITER, unlockAt = new Level(1, 2, 1) });
        BoosterLevel.Player.restaurantProgressDatas[^1].currentLevel = new Level(world, restaurant, level);
        Assert.Equal(unlocked, Handler.IsBoosterUnlocked(BoosterType.WAITER));
    }
}
