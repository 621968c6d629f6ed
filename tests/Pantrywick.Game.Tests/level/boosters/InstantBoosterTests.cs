/*
 * Exercises skates, magic dish, serve-all and lollipop during play, with attention to when a use
 * is refused and when stock is taken. The constructor plays the level, Use goes through the
 * handler as a paid activation, and Seat places customers with a chosen waiting state, order count
 * and mood. Stock starts at 3, and the fixture's counters tell an announcement from a paid use.
 * Serve-all and the lollipop need a suitable customer, so Seat comes before Use in their tests.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Boosters;

/// <summary>The four boosters used during play, in the bakery's first level with stand-in customers.</summary>
public sealed class InstantBoosterTests : IDisposable
{
    private readonly BoosterLevel _level = new();

    public InstantBoosterTests() => _level.Play();

    public void Dispose() => _level.Dispose();

    private static BoostersHandler Handler => BoosterLevel.Handler;

    private static BasePlayer Chef => GameplayManager.Instance!.player!;

    /// <summary>
    /// First throws if the handler has no booster of that class, so a missing one fails here and
    /// not as a later null.
    /// </summary>
    private static T Booster<T>() where T : BaseInstantBooster => (T)Handler.instantBoosters.First(b => b is T);

    private static bool Use(BoosterType type) => Handler.ActivateBooster(type, ActivationType.INSTANT);

    [Fact]
    public void SkatesSpeedTheChefForTheirInGameSecondsWhichHoldWhilePlayIsStopped()
    {
        var skates = Booster<JetSket>();
        // The normal speed is read before the skates start, since runPlayerSpeed is replaced while
        // they are active and must return to this value.
        var walk = Chef.playerPathFinder!.playerSpeed;
        Assert.True(Use(BoosterType.JET_SKET));
        // A second use is refused while the skates run and costs nothing, which is why the stock
        // below is 2 and the counters are 1.
        Assert.False(Use(BoosterType.JET_SKET));
        Assert.Equal(skates.playerSpeed, Chef.playerPathFinder.runPlayerSpeed);
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.JET_SKET));
        Assert.Equal((1, 1), (_level.SkatesEvents, _level.UseEvents));
        Assert.False(skates.CanPurchaseBooster());

        // Half the time, then play stops: the skates keep running through the stop.
        var half = (int)(skates.boosterTime / 2f / 0.25f);
        // A frame counts as a quarter second, so a boosterTime of 10 would give half = 20 frames.
        _level.RunFrames(half);
        InGameTimeManager.Instance!.OnSetInGameTimeScale(0f);
        // With the time scale at 0, three more halves go by. In the example that makes 80 frames,
        // twice the booster's time, so still being active proves that the timer held.
        _level.RunFrames(half * 3);
        Assert.True(Handler.IsActive(BoosterType.JET_SKET));

        InGameTimeManager.Instance.OnSetInGameTimeScale(1f);
        // The remaining half must now run out, with four frames of slack for rounding and frame
        // order.
        _level.Run(() => !Handler.IsActive(BoosterType.JET_SKET), half + 4);
        Assert.Equal(walk, Chef.playerPathFinder.runPlayerSpeed);
        Assert.False(skates.IsBoosterActive());
    }

    [Fact]
    public void SkatesEndAtTheGameEnd()
    {
        Assert.True(Use(BoosterType.JET_SKET));
        _level.Win();
        Assert.False(Booster<JetSket>().IsBoosterActive());
        // The timer must be gone too, or it could end the skates a second time in a later level.
        Assert.Null(Booster<JetSket>().timerCoroutine);
    }

    [Fact]
    public void AMagicDishGoesIntoTheChefsHandAndASecondIsRefusedWhileItIsHeld()
    {
        Assert.True(Use(BoosterType.MAGIC_DISH));
        Assert.True(MagicDish.IsHeldBy(Chef));
        Assert.Equal(1, MagicDish.numberOfActiveMagicDishes);
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.MAGIC_DISH));

        // The refusal leaves both the stock and the dish count as they were.
        Assert.False(Use(BoosterType.MAGIC_DISH));
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.MAGIC_DISH));
        Assert.Equal(1, MagicDish.numberOfActiveMagicDishes);

        // A customer takes it: the booster leaves the list and a new dish may be handed out.
        Chef.foodSlots.First(s => !s.IsEmpty()).Empty();
        // The hand was emptied in the customer's place. Using the dish gives nothing back, so the
        // stock goes 3, 2 and then 1 with the next dish.
        MagicDish.OnUseMagicDish();
        Assert.False(Handler.IsActive(BoosterType.MAGIC_DISH));
        Assert.True(Use(BoosterType.MAGIC_DISH));
        Assert.Equal(1, BoosterLevel.Stock(BoosterType.MAGIC_DISH));
    }

    [Fact]
    public void AMagicDishThrownAwayReturnsToTheStockAndTheCountEmptiesAtTheGameEnd()
    {
        var refreshed = 0;
        BoostersHandler.onBoosterRefresh += () => refreshed++;
        Assert.True(Use(BoosterType.MAGIC_DISH));
        // Unlike a use, this returns the dish to the stock and raises one refresh, which tells
        // listeners that the amount changed.
        MagicDish.OnReGetMagicDish();
        Assert.Equal(3, BoosterLevel.Stock(BoosterType.MAGIC_DISH));
        Assert.Equal(1, refreshed);
        Assert.False(MagicDish.IsMagicDishActive());

        // The slots are emptied so that the next dish finds a free hand.
        Chef.foodSlots.ForEach(s => s.Empty());
        Assert.True(Use(BoosterType.MAGIC_DISH));
        _level.Win();
        // The dish is still unused when the level is won, so the static count must be reset by the
        // game end or it would block dishes in the next level.
        Assert.Equal(0, MagicDish.numberOfActiveMagicDishes);
    }

    [Fact]
    public void ServeAllIsRefusedWithoutStockTakenWhileNobodyWaits()
    {
        // The one seated customer has an order but is not waiting, so serve-all has no target and
        // must refuse before it takes stock or announces itself.
        BoosterLevel.Seat((false, 1, 0.5f));
        Assert.False(Use(BoosterType.INSTANT_SERVE_ALL));
        Assert.Equal(3, BoosterLevel.Stock(BoosterType.INSTANT_SERVE_ALL));
        Assert.DoesNotContain(BoosterType.INSTANT_SERVE_ALL, _level.Announced);

        BoosterLevel.Seat((false, 1, 0.5f), (true, 2, 0.5f));
        Assert.True(Use(BoosterType.INSTANT_SERVE_ALL));
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.INSTANT_SERVE_ALL));
        Assert.Equal(BoosterType.INSTANT_SERVE_ALL, _level.Announced[^1]);
        // Serve-all has been announced and charged at this point without adding to the use
        // counter, unlike the skates and the lollipop.
        Assert.Equal(0, _level.UseEvents);
    }

    /// <summary>
    /// In the first case 0.2 at seat 1 is the lowest mood. In the second, seats 0 and 1 tie at 0.3
    /// and seat 0 wins. In the third, seat 2 with 0.2 beats the waiting customer with 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6f, 0.2f, 0.4f }, 1)]
    [InlineData(new[] { 0.3f, 0.3f, 0.9f }, 0)]
    [InlineData(new[] { 0.1f, 0.5f, 0.2f }, 2)]
    public void TheLollipopGoesToTheLeastPatientWaitingCustomerTheEarlierSlotOnATie(float[] moods, int expected)
    {
        // The first seat's lowest mood does not count in the third case: that customer is not waiting.
        var seated = BoosterLevel.Seat(moods.Select((m, i) => (waiting: !(expected == 2 && i == 0), orders: 1, mood: m)).ToArray());
        var lollipop = Booster<Lolipop>();
        Assert.True(Use(BoosterType.LOLIPOP));
        // The indexes of the customers whose mood was raised are gathered, so a lollipop given to
        // a second customer would fail the test as well.
        Assert.Equal(new[] { expected }, seated.Select((c, i) => (c, i)).Where(p => p.c.MoodRises.Count > 0).Select(p => p.i));
        Assert.Equal(lollipop.moodIncreaseValue, seated[expected].MoodRises[0].increase);
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.LOLIPOP));
        Assert.Equal((1, 1), (_level.LollipopEvents, _level.UseEvents));
    }

    [Fact]
    public void TheLollipopIsActiveForItsFlightAndRefusesASecondUseMeanwhile()
    {
        // The second customer is waiting and less patient, but has no order left and is passed
        // over for the one at 0.5.
        var seated = BoosterLevel.Seat((true, 1, 0.5f), (true, 0, 0.1f));
        Assert.True(Use(BoosterType.LOLIPOP));
        Assert.Single(seated[0].MoodRises);
        Assert.Empty(seated[1].MoodRises);
        Assert.True(Handler.IsActive(BoosterType.LOLIPOP));
        Assert.False(Use(BoosterType.LOLIPOP));
        Assert.Equal(2, BoosterLevel.Stock(BoosterType.LOLIPOP));

        // The delay recorded with the mood rise is the flight time. A flight of 1 s would allow 4
        // + 2 = 6 frames for the booster to leave the active list.
        var flight = seated[0].MoodRises[0].delay;
        Assert.True(flight > 0f);
        _level.Run(() => !Handler.IsActive(BoosterType.LOLIPOP), (int)(flight / 0.25f) + 2);
        Assert.True(Use(BoosterType.LOLIPOP));
    }

    [Theory]
    [InlineData(BoosterType.JET_SKET)]
    [InlineData(BoosterType.MAGIC_DISH)]
    [InlineData(BoosterType.INSTANT_SERVE_ALL)]
    [InlineData(BoosterType.LOLIPOP)]
    public void AForcedUseTakesNoStockAndRaisesNoUseEvent(BoosterType type)
    {
        // A waiting customer with an order is seated for the sake of serve-all and the lollipop,
        // which would otherwise find no target.
        BoosterLevel.Seat((true, 1, 0.5f));
        Assert.True(Handler.ForceActivateInstantBooster(type));
        Assert.Equal(3, BoosterLevel.Stock(type));
        Assert.Equal(0, _level.UseEvents);
        // A forced use is still announced, so the effects and views that listen for it react as
        // they do to a paid one.
        Assert.Contains(type, _level.Announced);
    }

    [Fact]
    public void AnInstantBoosterWithoutStockIsRefused()
    {
        // With a customer in place, the refusals below come from the empty stock and not from a
        // missing target.
        BoosterLevel.Seat((true, 1, 0.5f));
        foreach (var type in InLevelBoostersBuilder.InLevelTypes)
        {
            BoosterLevel.Player.SetBoosterQuantity(type, 0);
            Assert.False(Use(type));
        }

        Assert.Empty(_level.Announced);
    }
}
