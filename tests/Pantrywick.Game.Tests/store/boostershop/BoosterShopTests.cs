/*
 * Checks the booster shop's free card, gem purchases and remote settings on a clock and a draw the
 * test controls. StartRun creates the shop and hooks both in before the save loads; calling it
 * again plays a restart on the same stored save. Tick moves the clock and then refreshes the card,
 * and that refresh is what changes its state as time passes. The card's claim time, ad charges and
 * reward live in the player's record, so tests read them there.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store.BoosterShop;

/// <summary>
/// The booster shop on a game clock the test sets: the free card's draw, its period and reboot, its ad takes,
/// and buying boosters for gems at exactly the price.
/// </summary>
public sealed class BoosterShopTests : IDisposable
{
    /// <summary>
    /// The free card's period in seconds: 480 minutes, or 28,800.
    /// </summary>
    private const double Period = 480 * 60;
    private readonly SaveTestScope _scope = new();
    private BoosterShopManager _shop = null!;
    /// <summary>
    /// Starts well below one period, so a new record with claim time 0 is not yet due for a free
    /// card.
    /// </summary>
    private double _now = 1_000;
    private int _draw;

    public BoosterShopTests()
    {
        StartRun();
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>A run of the game on the stored save; the booster shop wakes before the save loads, as at start-up.</summary>
    private void StartRun() => _scope.StartRun(() =>
    {
        _shop = new SceneObject("BoosterShop").AddComponent<BoosterShopManager>();
        // The lambdas read the test's fields at each call, so a later change to _now or _draw
        // reaches the shop at once. Every run makes a new shop, so they are set again each time.
        _shop.clock = () => _now;
        _shop.freeBoosterShopData.randomPercent = () => _draw;
    });

    /// <summary>
    /// Looked up on each use, so after a restart it gives the record of the newly loaded player.
    /// </summary>
    private static FreeBoosterShopData Record => SaveTestScope.Player.freeBoosterShopData!;

    /// <summary>
    /// Time moves before the refresh, so to test an instant, set _now one second earlier.
    /// </summary>
    private void Tick(double seconds = 1)
    {
        _now += seconds;
        _shop.RefreshFreeBoosterCard();
    }

    /// <summary>
    /// Weight i goes to ShopBoosters[i], so the order of the arguments fixes which booster each
    /// range of draws gives.
    /// </summary>
    private static FreeBoosterShopDataSO Draws(params float[] weights)
    {
        var data = FreeBoosterShopDataSO.CreateDefault();
        data.boosterProbabilityInfos = weights.Select((w, i) => new BoosterProbabilityInfo { boosterType = BoosterShopDataSO.ShopBoosters[i], probability = w }).ToList();
        return data;
    }

    /// <summary>
    /// A draw wins at the first running sum above it. Weights 50, 30, 20 give sums 50, 80, 100, so
    /// 49 falls to the first booster, 50 to the second and 80 to the third.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50f, 30f, 20f }, new[] { 0, 49 }, 0)]
    [InlineData(new[] { 50f, 30f, 20f }, new[] { 50, 79 }, 1)]
    [InlineData(new[] { 50f, 30f, 20f }, new[] { 80, 99 }, 2)]
    [InlineData(new[] { 0f, 60f, 40f }, new[] { 0, 59 }, 1)] // a zero first weight never wins, not even a draw of 0
    [InlineData(new[] { 0f, 60f, 40f }, new[] { 60, 99 }, 2)]
    [InlineData(new[] { 0f, 30f, 20f }, new[] { 50, 99 }, 1)] // past every sum: the first entry that can win
    [InlineData(new[] { 40f, 30f }, new[] { 70, 99 }, 0)]
    public void TheDrawCoversEachWeightWithThatManyDraws(float[] weights, int[] bounds, int expected)
    {
        var data = Draws(weights);
        for (var a = bounds[0]; a <= bounds[1]; a++)
        {
            Assert.Equal(BoosterShopDataSO.ShopBoosters[expected], data.Draw(a));
        }
    }

    [Fact]
    public void TheShippedDrawSumsToAHundredOverTheSixShopBoostersWithAReward()
    {
        var data = FreeBoosterShopDataSO.CreateDefault();
        // A total of 100 lets the draws 0 to 99 be covered without the fallback for draws past
        // every sum.
        Assert.Equal(100f, data.boosterProbabilityInfos.Sum(i => i.probability));
        Assert.Equal(BoosterShopDataSO.ShopBoosters.Order(), data.boosterProbabilityInfos.Select(i => i.boosterType).Order());
        Assert.All(data.boosterProbabilityInfos, i => Assert.NotNull(data.GetRewardInfo(i.boosterType)));
    }

    [Fact]
    public void TheFreeCardRunsFreeThenThreeAdsThenClaimedAndRefillsJustAfterThePeriod()
    {
        // A new record: claim time 0 and full ad charges, so before the clock passes one period it is an ad card.
        Assert.Equal(0d, Record.lastFreeBoosterClaimTime);
        Assert.Equal(3, Record.adLimitCount);
        Assert.NotEqual(BoosterType.NONE, Record.freeBoosterShopDataReward);
        Tick();
        Assert.Equal(FreeBoosterAvailabilityState.AD_WATCH, _shop.freeBoosterAvailabilityState);

        _now = Period;
        // Moves to Period + 1, the first second that lies beyond a full period after claim time 0.
        Tick();
        Assert.Equal(FreeBoosterAvailabilityState.FREE, _shop.freeBoosterAvailabilityState);

        var reward = _shop.GetFreeBoosterShopDataRewardInfo()!;
        var before = BoostersHandler.GetStock(reward.boosterType);
        var takenAt = _now;
        _shop.OnCollectFreeReward(reward);
        Assert.Equal(takenAt, Record.lastFreeBoosterClaimTime);
        // Despite its name, the method returns the moment of the refill on the shop's clock, not
        // the seconds left.
        Assert.Equal(takenAt + Period, _shop.GetRemainingTime());
        Assert.Equal(FreeBoosterAvailabilityState.AD_WATCH, _shop.freeBoosterAvailabilityState);

        for (var i = 0; i < 3; i++)
        {
            Assert.True(_shop.IsAddWatchAllowed());
            _shop.OnCollectAdReward(reward);
        }

        Assert.Equal(FreeBoosterAvailabilityState.CLAIMED, _shop.freeBoosterAvailabilityState);
        Assert.False(_shop.IsAddWatchAllowed());
        // A fourth ad take with no charges left gives nothing: the stock below grows by one free
        // and three ad rewards, four in all.
        _shop.OnCollectAdReward(reward);
        Assert.Equal(before + 4 * reward.boosterQuantity, BoostersHandler.GetStock(reward.boosterType));
        Assert.Contains("\"adLimitCount\":0", SaveTestScope.StoredPlayerData);

        // At the refill time itself the card is still claimed; the first tick after it refills with a new draw, saved.
        _now = takenAt + Period - 1;
        // Lands exactly on takenAt + Period. The period has to be exceeded, not just reached, so
        // the card stays claimed.
        Tick();
        Assert.Equal(FreeBoosterAvailabilityState.CLAIMED, _shop.freeBoosterAvailabilityState);
        // Set before the refilling tick, because the new reward is drawn during it.
        _draw = 99;
        Tick();
        Assert.Equal(FreeBoosterAvailabilityState.FREE, _shop.freeBoosterAvailabilityState);
        Assert.Equal(3, Record.adLimitCount);
        Assert.Equal(BoosterType.LOLIPOP, Record.freeBoosterShopDataReward);
        Assert.Contains("\"adLimitCount\":3", SaveTestScope.StoredPlayerData);
    }

    [Fact]
    public void ARebootRefillsAClaimedCardAtTheNextTick()
    {
        _now = Period + 10;
        Tick();
        var reward = _shop.GetFreeBoosterShopDataRewardInfo()!;
        _shop.OnCollectFreeReward(reward);
        for (var i = 0; i < 3; i++)
        {
            _shop.OnCollectAdReward(reward);
        }

        StartRun();
        // The state is not restored from the save; it stays NONE until the first tick works it
        // out.
        Assert.Equal(FreeBoosterAvailabilityState.NONE, _shop.freeBoosterAvailabilityState);
        // The clock now reads less than the stored claim time: 6 after the tick, against 28,811 at
        // the claim. A clock behind the claim counts as a restart and refills the card without
        // waiting out the period.
        _now = 5;
        Tick();
        Assert.Equal(FreeBoosterAvailabilityState.FREE, _shop.freeBoosterAvailabilityState);
        Assert.Equal(3, Record.adLimitCount);
    }

    [Fact]
    public void ATakeOffTheFreeStateGivesNothing()
    {
        // At 1,001 seconds with claim time 0 the card is in its ad state, so the free take is
        // refused and the claim time stays 0.
        Tick();
        var reward = _shop.GetFreeBoosterShopDataRewardInfo()!;
        var before = BoostersHandler.GetStock(reward.boosterType);
        _shop.OnCollectFreeReward(reward);
        Assert.Equal(before, BoostersHandler.GetStock(reward.boosterType));
        Assert.Equal(0d, Record.lastFreeBoosterClaimTime);
    }

    [Theory]
    [InlineData(0, true)] // exactly the price leaves 0
    [InlineData(25, true)]
    [InlineData(-1, false)]
    public void BuyingACardTakesThePriceOnlyWhenTheGemsCoverIt(int extraGems, bool bought)
    {
        var item = _shop.boosterShopData.boosterShopDataInfos[0];
        SaveTestScope.Player.Gem = item.boosterPurchaseCost + extraGems;
        var before = BoostersHandler.GetStock(item.boosterType);

        Assert.Equal(bought, _shop.CanBoosterPurchase(item));
        // CanBoosterPurchase only answers; CollectReward takes the gems and adds the stock, so it
        // is called only after a yes.
        if (bought)
        {
            _shop.CollectReward(item, item.boosterQuantity);
        }

        Assert.Equal(bought ? extraGems : item.boosterPurchaseCost + extraGems, SaveTestScope.Player.Gem);
        Assert.Equal(before + (bought ? item.boosterQuantity : 0), BoostersHandler.GetStock(item.boosterType));
    }

    [Fact]
    public void TheRemoteRecordReplacesThePeriodChargesAndDrawAndABrokenPeriodIsKept()
    {
        _shop.ApplyRemoteConfig(new BoosterShopConfigData
        {
            adCharges = 5,
            resetTime = 60,
            boosterProbabilityInfos = new() { new BoosterProbabilityInfo { boosterType = BoosterType.MAGIC_DISH, probability = 100 } },
        });
        // All the weight is on one booster, so any draw from 0 to 99 gives MAGIC_DISH.
        Assert.Equal((5, 60, BoosterType.MAGIC_DISH), (_shop.freeBoosterShopData.numberOfAdLimit, _shop.GetTimeToResetSpin(), _shop.DrawBooster()));

        // Each setting is applied on its own: the charges change to 2, while a period of 0 is
        // ignored and 60 stays. The record sets no probabilities, so the earlier draw stays as
        // well.
        _shop.ApplyRemoteConfig(new BoosterShopConfigData { adCharges = 2, resetTime = 0 });
        Assert.Equal((2, 60, BoosterType.MAGIC_DISH), (_shop.freeBoosterShopData.numberOfAdLimit, _shop.GetTimeToResetSpin(), _shop.DrawBooster()));
    }
}
