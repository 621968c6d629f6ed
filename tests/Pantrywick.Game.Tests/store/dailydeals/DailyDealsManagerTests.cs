/*
 * Drives the deals manager through several runs of the game on a clock that the tests set by hand.
 * StartRun builds a new data manager, services and deals manager over the same preferences, so the
 * constructor's call is the first launch and a later call plays a relaunch. Inside a run a test
 * moves time with Advance and then calls Tick, which is when a due draw takes place. Results are
 * read from the live set through Set, from the saved record through Stored, and from the events
 * gathered in _heard. A test that edits the preferences flushes them before it starts the next
 * run.
 */
using System.Text.Json;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.DailyDeals;

/// <summary>
/// The deals manager on a small four-slot configuration: draws on the local wall clock, the stored set across
/// runs, the refresh price and the paid refresh, and what a purchase counts and reports.
/// </summary>
public sealed class DailyDealsManagerTests : IDisposable
{
    private readonly SaveTestScope _scope = new();
    private readonly List<string> _heard = new();
    /// <summary>
    /// Both ticket deals of each Config() in a test share this object. It allows two free takes, so
    /// one purchase leaves a free take and the second uses them up.
    /// </summary>
    private readonly FreeOrAdPurchaser _tickets = new() { numberOfFreePurchases = 2 };
    private readonly CoinPurchaser _coins = new();
    /// <summary>
    /// Assigned by StartRun, which the constructor calls, and replaced at each further run. Go
    /// through the fields after a relaunch, because a reference taken earlier belongs to the old
    /// run.
    /// </summary>
    private DataManager _data = null!;
    private DailyDealsManager _deals = null!;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each begins with a first launch whose set
    /// is already drawn and saved before the body runs.
    /// </summary>
    public DailyDealsManagerTests() => StartRun(firstRun: true);

    public void Dispose() => _scope.Dispose();

    private PlayerData Player => _data.playerData;

    /// <summary>
    /// Builds a new object graph at each call, so a test can remove deals or swap a slot's
    /// algorithm without touching the configuration of an earlier run.
    /// </summary>
    private DailyDealsMainDataSO Config()
    {
        DailyDealSO Deal(string id, RewardType type, int amount, int limit, BaseDailyDealsPurchaser purchaser, int cost) =>
            new() { dealUniqueID = id, dealType = type, dealAmount = amount, dealLimit = limit, dealPurchaser = purchaser, purchaseCost = cost, dealProbability = 50 };

        // The sequential choice makes the sets predictable: a first draw gives T1 G1 B1 O1 and the
        // one after it T2 G2 B2 O2. A random choice here would make the exact comparisons fail by
        // chance.
        var sequential = new SequentialDealSelectorAlgorithmSO();
        return new DailyDealsMainDataSO
        {
            numberOfMinutesToResetDealsIn = 60,
            dailyDealsHolderSOs =
            {
                new() { dailyDealSelectorAlgorithmSO = sequential, dailyDealSOs = { Deal("T1", RewardType.TICKETS, 5, 4, _tickets, 0), Deal("T2", RewardType.TICKETS, 3, 4, _tickets, 0) } },
                new() { dailyDealSelectorAlgorithmSO = sequential, dailyDealSOs = { Deal("G1", RewardType.GEM, 5, 2, _coins, 300), Deal("G2", RewardType.GEM, 9, 2, _coins, 500) } },
                new() { dailyDealSelectorAlgorithmSO = sequential, dailyDealSOs = { Deal("B1", RewardType.BOOSTER_SKATES, 1, 2, _coins, 200), Deal("B2", RewardType.BOOSTER_WAITER, 1, 2, _coins, 250) } },
                new() { dailyDealSelectorAlgorithmSO = sequential, dailyDealSOs = { Deal("O1", RewardType.GEM, 1, 1, _coins, 100), Deal("O2", RewardType.GEM, 1, 1, _coins, 100) } },
            },
        };
    }

    /// <summary>A run of the game: save and remote record loaded, the deals manager started as start-up starts it.</summary>
    private void StartRun(bool firstRun = false, DailyDealsMainDataSO? config = null, Action? beforeInit = null)
    {
        _data = firstRun ? _scope.StartManager() : _scope.StartRun();
        // At half a gem a minute the full 60-minute period costs 30 gems to skip, which is the
        // figure behind the price checks.
        _data.gameData = new GameData { gemValuePerMinute = 0.5f };
        var services = ServiceScene.Build();
        // The switch has to be on before OnInitManager, since the manager stays uninitialised
        // while the feature is off.
        services.Firebase.GetRemoteConfigData<DailyDealsConfigData>()!.isFeatureOn = true;
        _deals = new SceneObject("DailyDealsManager").AddComponent<DailyDealsManager>();
        _deals.localDailyDealsMainDataSO = config ?? Config();
        // Runs when the player data and services exist but the manager has not yet looked at them,
        // so a test can set the level that the start-up check will see.
        beforeInit?.Invoke();
        _deals.OnInitManager();
        // Cleared after the manager has started, so the list holds only what a test causes from
        // here on, in the order it was raised.
        _heard.Clear();
        Sub(EventManager.Sources.onSpendCoins.Subscribe(v => _heard.Add($"spend coins {v}")));
        Sub(EventManager.Sources.onSpendGems.Subscribe(v => _heard.Add($"spend gems {v}")));
        Sub(DailyDealsManager.Sources.onDailyDealsRefresh.Subscribe(() => _heard.Add("refresh")));
        Sub(DailyDealsManager.Sources.onDailyDealsPurchasedSuccess.Subscribe(d => _heard.Add($"bought {d.dealUniqueID}")));
        Sub(DailyDealsManager.Sources.onDailyDealsPurchasedFailed.Subscribe(d => _heard.Add($"failed {d.dealUniqueID}")));
    }

    private readonly List<Subscription> _subscriptions = new();

    private void Sub(Subscription subscription) => _subscriptions.Add(subscription);

    /// <summary>
    /// Ids in slot order. An empty slot has no entry, so an index into this list is not a slot
    /// number: with slot 1 empty, B1 is at index 1.
    /// </summary>
    private string Set => string.Join(" ", _deals.currentActiveDailyDeals.Select(d => d.dealUniqueID));

    /// <summary>
    /// Parses the saved text again at each call. A copy held in a variable is a snapshot, and
    /// changing it has no effect until it is written back.
    /// </summary>
    private static DailyDealsPlayerData Stored =>
        JsonSerializer.Deserialize<DailyDealsPlayerData>(Prefs.GetString(DailyDealsManager.Daily_Deals_Data_Save_Prefs_Key), Pantrywick.Engine.Serialization.Json.Options)!;

    private void Tick() => ClockManager.RaiseOnSystemTimeTick(0);

    /// <summary>
    /// Sets an absolute time worked out from the present one, so a negative span can turn the clock
    /// back.
    /// </summary>
    private void Advance(TimeSpan by) => _scope.Game.Clock.SetUtcNow(_scope.Game.Clock.GetUtcNow() + by);

    /// <summary>
    /// With the draw at minute 0 the period ends at minute 60. The clock goes to -30, leaving 90
    /// minutes, then to 59:59, where nothing is drawn, then to 69:59, where the late tick draws and
    /// a full 60 minutes start from there.
    /// </summary>
    [Fact]
    public void ThePeriodRunsFromTheDrawOnTheLocalWallClock()
    {
        Assert.True(_deals.IsInitialized);
        Assert.Equal("T1 G1 B1 O1", Set);
        Assert.True(Stored.canAutoShow);
        Assert.True(Stored.isUnlockAnalyticsEventLogged);
        Assert.Equal(DailyDealsManager.ToDateText(DailyDealsManager.Now()), Stored.lastDailyDealRefreshedTime);

        Player.coin = 1000;
        // Buying G1 for 300 coins leaves a count of 1, which has to survive the early ticks and
        // drop to 0 with the new draw.
        _deals.OnTryToBuyDailyDeal(_deals.currentActiveDailyDeals[1]);

        // A clock set back lengthens the period; one second before its end nothing happens.
        Advance(TimeSpan.FromMinutes(-30));
        Tick();
        Assert.Equal(TimeSpan.FromMinutes(90), _deals.GetTimeToRefresh());
        Advance(TimeSpan.FromMinutes(90) - TimeSpan.FromSeconds(1));
        Tick();
        Assert.Equal("T1 G1 B1 O1", Set);
        Assert.Equal(1, _deals.currentActiveDailyDeals[1].GetPurchasedCount());

        // Past the end the next tick draws by itself; the next period starts at that (late) moment.
        Advance(TimeSpan.FromMinutes(10));
        Tick();
        Assert.Equal("T2 G2 B2 O2", Set);
        Assert.Equal(0, _deals.currentActiveDailyDeals[1].GetPurchasedCount());
        Assert.True(Stored.canAutoShow);
        Assert.Equal(TimeSpan.FromMinutes(60), _deals.GetTimeToRefresh());
        Assert.Contains("refresh", _heard);
    }

    [Fact]
    public void AStoredSetComesBackWithItsCountsAndOneThatNoLongerMatchesIsDrawnAfresh()
    {
        Player.coin = 1000;
        _deals.OnTryToBuyDailyDeal(_deals.currentActiveDailyDeals[2]);
        var record = Stored;
        // Turned off by hand so that the flag can tell the two outcomes apart: a restored set
        // leaves it false, a fresh draw sets it to true.
        record.canAutoShow = false;
        Prefs.SetRecord(DailyDealsManager.Daily_Deals_Data_Save_Prefs_Key, JsonSerializer.Serialize(record, Pantrywick.Engine.Serialization.Json.Options));
        Prefs.Flush();

        StartRun();
        Assert.Equal("T1 G1 B1 O1", Set);
        Assert.Equal(1, _deals.currentActiveDailyDeals[2].GetPurchasedCount());
        Assert.False(Stored.canAutoShow);
        Assert.DoesNotContain("refresh", _heard);

        // The configuration lost slot 1's stored deal: the set is drawn again and the tab may open by itself.
        var changed = Config();
        // Only G2 is left in slot 1. The other slots come back as T1, B1 and O1 and do not move on
        // to their second deals, so a mismatch in one slot restarts the whole set, with B1's count
        // back at 0.
        changed.dailyDealsHolderSOs[1].dailyDealSOs.RemoveAt(0);
        Prefs.Flush();
        StartRun(config: changed);
        Assert.Equal("T1 G2 B1 O1", Set);
        Assert.Equal(0, _deals.currentActiveDailyDeals[2].GetPurchasedCount());
        Assert.True(Stored.canAutoShow);
        // The redraw carries this flag over, although it resets the purchase counts.
        Assert.True(Stored.isUnlockAnalyticsEventLogged);

        // A record that does not parse is kept aside, reported by its key, and the set drawn afresh.
        Prefs.SetString(DailyDealsManager.Daily_Deals_Data_Save_Prefs_Key, "{\"dailyDealPersistantDatas\": 7");
        Prefs.Flush();
        // The error is announced before the run that logs it.
        _scope.Game.Host.ExpectError("DailyDealsPersistantPlayerData");
        StartRun();
        Assert.Equal("T1 G1 B1 O1", Set);
        // The unreadable text survives unchanged under the key with ".corrupt" added, while the
        // main key receives the new record.
        Assert.Equal("{\"dailyDealPersistantDatas\": 7", Prefs.GetString(DailyDealsManager.Daily_Deals_Data_Save_Prefs_Key + ".corrupt"));
        Assert.True(Stored.canAutoShow);
    }

    /// <summary>
    /// Slot 1 has G1 alone and an algorithm that otherwise avoids repeating a deal. When the period
    /// ends there is no alternative, so G1 stays, but as a new draw with a count of 0 and its entry
    /// still in the record.
    /// </summary>
    [Fact]
    public void ARandomSlotWithNothingElseToDrawKeepsItsDealWithFreshCounts()
    {
        var config = Config();
        var gems = config.dailyDealsHolderSOs[1];
        gems.dailyDealSelectorAlgorithmSO = new RandomNotTwiseAlgorithmSO();
        gems.dailyDealSOs.RemoveAt(1);
        // The constructor's run has already saved a set. Without the deletion the new run would
        // find that record instead of starting from nothing.
        Prefs.DeleteKey(DailyDealsManager.Daily_Deals_Data_Save_Prefs_Key);
        Prefs.Flush();
        StartRun(config: config);
        Player.coin = 1000;
        _deals.OnTryToBuyDailyDeal(_deals.currentActiveDailyDeals[1]);

        Advance(TimeSpan.FromMinutes(61));
        Tick();
        Assert.Equal("T2 G1 B2 O2", Set);
        Assert.Equal(0, _deals.currentActiveDailyDeals[1].GetPurchasedCount());
        Assert.Equal(4, Stored.dailyDealPersistantDatas.Count);
    }

    /// <summary>
    /// A slot with no candidates stays in the record, empty: the next start finds the stored set matching, so the
    /// tickets taken stay taken and the tab does not open by itself.
    /// </summary>
    [Fact]
    public void ASlotWithNothingToDrawStaysEmptyAndTheNextStartKeepsTheSetAndItsCounts()
    {
        var config = Config();
        config.dailyDealsHolderSOs[1].dailyDealSOs.Clear();
        Prefs.DeleteKey(DailyDealsManager.Daily_Deals_Data_Save_Prefs_Key);
        Prefs.Flush();
        StartRun(config: config);
        Assert.Equal("T1 B1 O1", Set);
        // The record keeps one entry for each slot, with an empty id for slot 1. B1 is therefore
        // entry 2 here but index 1 in the active list.
        Assert.Equal(new[] { "T1", string.Empty, "B1", "O1" }, Stored.dailyDealPersistantDatas.Select(d => d.dailyDealID));
        // Two takes use both free purchases, so a count lost in the relaunch would show up as a
        // deal that is free again.
        _deals.OnTryToBuyDailyDeal(_deals.currentActiveDailyDeals[0]);
        _deals.OnTryToBuyDailyDeal(_deals.currentActiveDailyDeals[0]);
        var record = Stored;
        Assert.Equal(2, record.dailyDealPersistantDatas[0].dailyDealsPurchasedCount);
        record.canAutoShow = false;
        Prefs.SetRecord(DailyDealsManager.Daily_Deals_Data_Save_Prefs_Key, JsonSerializer.Serialize(record, Pantrywick.Engine.Serialization.Json.Options));
        Prefs.Flush();

        StartRun(config: config);
        Assert.Equal("T1 B1 O1", Set);
        Assert.Equal(2, _deals.currentActiveDailyDeals[0].GetPurchasedCount());
        Assert.False(_deals.currentActiveDailyDeals[0].IsFree());
        Assert.False(Stored.canAutoShow);
        Assert.DoesNotContain("refresh", _heard);

        // The next period draws every slot again, the empty one staying empty in its place.
        Advance(TimeSpan.FromMinutes(61));
        Tick();
        Assert.Equal("T2 B2 O2", Set);
        Assert.Equal(new[] { "T2", string.Empty, "B2", "O2" }, Stored.dailyDealPersistantDatas.Select(d => d.dailyDealID));
    }

    /// <summary>
    /// The 60-minute period drops to 15 after 45 typed minutes, stays there on empty input, and is
    /// overrun by 5 after 20 more. The button itself draws nothing; the following tick does.
    /// </summary>
    [Fact]
    public void TheDeveloperViewMovesTheDealsClockOnByTheTypedMinutesAndTheNextTickDrawsWhenItIsUp()
    {
        var view = SettingsViewBuilder.BuildDeveloperView(Pantrywick.Engine.UI.RectTransform.Create("Canvas"));
        var drawn = Stored.lastDailyDealRefreshedTime;
        var field = view.dailyDealsForwardTimeInputField!;

        field.Text = "45";
        view.OnButtonClick_TestDailyDealsTimeForward();
        Assert.Equal(TimeSpan.FromMinutes(15), _deals.GetTimeToRefresh());
        // The view moves the stored draw time and not the clock, which is why the remaining time
        // changes without Advance.
        Assert.NotEqual(drawn, Stored.lastDailyDealRefreshedTime);
        Tick();
        Assert.Equal("T1 G1 B1 O1", Set);

        // Not a number: nothing moves.
        field.Text = string.Empty;
        view.OnButtonClick_TestDailyDealsTimeForward();
        Assert.Equal(TimeSpan.FromMinutes(15), _deals.GetTimeToRefresh());

        field.Text = "20";
        view.OnButtonClick_TestDailyDealsTimeForward();
        Tick();
        Assert.Equal("T2 G2 B2 O2", Set);
    }

    /// <summary>
    /// G1 costs 300 coins and grants 5 gems, and the refresh with 40 minutes left costs 20, so 100
    /// gems become 85. Unlike a timed draw, a paid one leaves canAutoShow false.
    /// </summary>
    [Fact]
    public void APaidRefreshTakesTheGemsSavesThePlayerAndDoesNotOpenTheTabLater()
    {
        Player.gem = 100;
        Player.coin = 1000;
        _deals.OnTryToBuyDailyDeal(_deals.currentActiveDailyDeals[1]);
        Advance(TimeSpan.FromMinutes(20));
        Tick();
        Assert.Equal(20, _deals.GetRefreshNowCost()); // 40 minutes at half a gem each

        _deals.OnBuyRefreshDeal();
        Assert.Equal(100 + 5 - 20, Player.gem);
        Assert.Equal("T2 G2 B2 O2", Set);
        Assert.Equal(0, _deals.currentActiveDailyDeals[1].GetPurchasedCount());
        Assert.False(Stored.canAutoShow);
        Assert.Contains("spend gems 20", _heard);

        // The next run (a kill right after) keeps the gems spent.
        Prefs.Flush();
        StartRun();
        Assert.Equal(100 + 5 - 20, Player.gem);
        Assert.Equal("T2 G2 B2 O2", Set);
    }

    [Fact]
    public void TheFeatureOpensAtTheFirstLevelEndOnTheUnlockLevelAndOnlyWhileSwitchedOn()
    {
        Prefs.DeleteKey(DailyDealsManager.Daily_Deals_Data_Save_Prefs_Key);
        var config = Config();
        // The deals unlock at level 6, while the player starts this run at level 5 and so fails
        // the level check both at start-up and at the first game end.
        config.levelNumberData.levelNumber = new Level(1, 1, 6);
        Prefs.Flush();
        StartRun(config: config, beforeInit: () =>
        {
            new SceneObject("GameInfoManager").AddComponent<GameInfoManager>().gameInfoData = new GameInfoData
            {
                restaurantLevelCountInfos = { new RestaurantLevelCountInfo { worldId = 1, restaurantId = 1, numberOfLevelsInRestaurant = 10 } },
            };
            Player.restaurantProgressDatas = [new RestaurantProgressData(1, 1, 5)];
        });
        Assert.False(_deals.IsInitialized);
        EventManager.RaiseOnGameEnd();
        Assert.False(_deals.IsInitialized);
        // A locked feature writes no record, so the later unlock still counts as a first draw.
        Assert.False(Prefs.HasKey(DailyDealsManager.Daily_Deals_Data_Save_Prefs_Key));

        Player.restaurantProgressDatas = [new RestaurantProgressData(1, 1, 6)];
        // The level now fits, which leaves the switch as the only thing holding the feature back.
        AnalyticsManager.GetRemoteConfig<DailyDealsConfigData>()!.isFeatureOn = false;
        EventManager.RaiseOnGameEnd();
        Assert.False(_deals.IsInitialized);
        Assert.False(_deals.CheckForDailyDealsNotification());

        AnalyticsManager.GetRemoteConfig<DailyDealsConfigData>()!.isFeatureOn = true;
        // The same event is raised a third time: a refused check leaves the manager listening, so
        // no relaunch is needed once both conditions hold.
        EventManager.RaiseOnGameEnd();
        Assert.True(_deals.IsInitialized);
        Assert.Equal("T1 G1 B1 O1", Set);
        Assert.True(Stored.canAutoShow);
    }

    /// <summary>
    /// A full hour costs 60 times 0.5, or 30 gems. Half a minute would come to a quarter of a gem
    /// but is charged as 1, and one second less is free.
    /// </summary>
    [Theory]
    [InlineData(29, 0, "Free")]
    [InlineData(30, 1, "1")]
    [InlineData(3600, 30, "30")]
    public void TheRefreshPriceIsFreeInTheLastHalfMinute(int secondsLeft, int price, string text)
    {
        // Leaves exactly secondsLeft of the period: for 29 the clock moves on by 59 minutes and 31
        // seconds.
        Advance(TimeSpan.FromMinutes(60) - TimeSpan.FromSeconds(secondsLeft));
        Tick();
        Assert.Equal((price, text), (_deals.GetRefreshNowCost(), _deals.GetRefreshNowCostString()));
    }

    /// <summary>
    /// From 250 coins, T1 is free, B1 takes 200 and leaves 50, and G1 at 300 fails. The free take
    /// reports no spending, and the coin event comes before the purchase event.
    /// </summary>
    [Fact]
    public void OnlyCoinsReallyTakenCountAsSpentAndAFailedPaymentGrantsNothing()
    {
        Player.coin = 250;
        var tickets = Player.tickets;
        _deals.OnTryToBuyDailyDeal(_deals.currentActiveDailyDeals[0]); // free
        Assert.Equal(tickets + 5, Player.tickets);
        _deals.OnTryToBuyDailyDeal(_deals.currentActiveDailyDeals[2]); // 200 coins
        _deals.OnTryToBuyDailyDeal(_deals.currentActiveDailyDeals[1]); // 300 coins: not enough
        Assert.Equal(new[] { "bought T1", "spend coins 200", "bought B1", "failed G1" }, _heard);
        Assert.Equal(50, Player.coin);
        // Counts follow slot order, T1 G1 B1 O1, not the order of buying, and the failed G1 stays
        // at 0.
        Assert.Equal(new[] { 1, 0, 1, 0 }, Stored.dailyDealPersistantDatas.Select(d => d.dailyDealsPurchasedCount));
        Assert.Equal(250 - 200, JsonDocument.Parse(SaveTestScope.StoredPlayerData).RootElement.GetProperty("coin").GetInt32());
        Assert.True(_deals.CheckForDailyDealsNotification()); // the tickets deal has a free take left

        // The second take uses the last free purchase, and the notification goes out with it.
        _deals.OnTryToBuyDailyDeal(_deals.currentActiveDailyDeals[0]);
        Assert.False(_deals.CheckForDailyDealsNotification());
    }
}
