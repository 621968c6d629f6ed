/*
 * Plays a launch and a relaunch of the whole game to show that the deals open for a saved player
 * at the unlock level. The first launch leaves the manager uninitialised; the test then raises the
 * level, saves and flushes it, and relaunches over the same scope.
 */
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.DailyDeals;

/// <summary>The deals in the whole game: the shipped asset and remote record, opened by the start-up list.</summary>
public sealed class DailyDealsStartUpTests : IDisposable
{
    private readonly StartedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AReturningPlayerOnTheUnlockLevelGetsTheShippedSetAndTheFreeTicketsOnce()
    {
        Assert.False(DailyDealsManager.Instance!.IsInitialized);
        SaveTestScope.Player.restaurantProgressDatas = [new RestaurantProgressData(1, 1, 6)];
        DataManager.SavePlayerData();
        Prefs.Flush();

        StartedGame.Relaunch(_game.Scope);
        // Fetched again after the relaunch, so that the checks use the new run's manager.
        var deals = DailyDealsManager.Instance!;
        Assert.True(deals.IsInitialized);
        var set = deals.currentActiveDailyDeals;
        Assert.Equal(
            new[] { RewardType.TICKETS, RewardType.GEM, RewardType.VANITY_ITEM },
            new[] { set[0].dealType, set[1].dealType, set[3].dealType });
        Assert.Equal("DailyDeal1_1", set[0].dealUniqueID);
        Assert.Equal(TimeSpan.FromDays(1), deals.GetTimeToRefresh());

        var tickets = SaveTestScope.Player.tickets;
        deals.OnTryToBuyDailyDeal(set[0]);
        Assert.Equal(tickets + 5, SaveTestScope.Player.tickets);
        // A single take ends the free offer here, so the notification goes as well.
        Assert.Equal(("Get", false), (set[0].GetCostString(), set[0].IsFree()));
        Assert.False(deals.CheckForDailyDealsNotification());
    }
}
