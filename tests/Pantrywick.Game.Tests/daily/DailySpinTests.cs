/*
 * Plays whole spins against a small three-slot wheel with scripted draws, checking coins, the
 * saved record, the availability state and the wheel's state. Start builds the SpinFixture and
 * routes the wheel's random source to the current script; Draw sets that script before a spin;
 * SpinAndClaim or SpinUntilStopped then uses it up. Time moves only where a test changes f.Now,
 * and RefreshDailySpinSystem must follow such a change before the new state is read. The theories
 * near the end skip the wheel and call the data object directly, to pin the limits of each draw.
 */
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>
/// The daily spin over frames on a game clock the test sets: the free spin of each period, paid spins at their
/// rising cost, ad spins within their charges, a reboot, the draws and what a claim grants and shows.
/// </summary>
public sealed class DailySpinTests : IDisposable
{
    /// <summary>
    /// 1440 minutes in seconds, 86400. Data() leaves the reset time at its default, so this must
    /// change together with that default.
    /// </summary>
    private const double Period = 1440 * 60;
    private ScriptedRng _draws = new();
    private SpinFixture? _fixture;

    /// <summary>
    /// Null when a test only draws from the data and never makes a fixture.
    /// </summary>
    public void Dispose() => _fixture?.Dispose();

    /// <summary>Slots: 100 coins (50 %), 5 gems or tickets (30 %), and a jackpot of 300 coins and 10 gems at <paramref name="jackpotGemPercent"/> (20 %).</summary>
    private static DailySpinDataSo Data(float jackpotGemPercent = 100f) => new()
    {
        numberOfAdWatchCharges = 3,
        dailySpinRewardDataItems = new()
        {
            Slot(50, (new[] { RewardType.COIN }, 100, 100f)),
            Slot(30, (new[] { RewardType.GEM, RewardType.TICKETS }, 5, 100f)),
            Slot(20, (new[] { RewardType.COIN }, 300, 100f), (new[] { RewardType.GEM }, 10, jackpotGemPercent)),
        },
    };

    /// <summary>
    /// The percent is the slot's share of the draw, while each item's own percent is a separate
    /// chance rolled after the slot has won. Item order matters, since scripts list their draws in
    /// that order.
    /// </summary>
    private static DailySpinRewardDataItem Slot(float percent, params (RewardType[] Types, int Quantity, float Percent)[] items) => new()
    {
        probability = percent,
        itemsInfo = items.Select(i => new DailySpinRewardChildItemInfo { rewardType = i.Types.ToList(), quantity = i.Quantity, probability = i.Percent }).ToList(),
    };

    private SpinFixture Start(DailySpinDataSo data)
    {
        _fixture = new SpinFixture(data);
        // The lambda reads the field at each draw. Passing the script itself would tie the wheel
        // to the one in place now, and later Draw calls would have no effect.
        data.random = new QueueRng(() => _draws);
        return _fixture;
    }

    /// <summary>The next claims' draws: slot r, then for each sub-prize its chance b and, when granted, its type index.</summary>
    private void Draw(params int[] draws) => _draws = new ScriptedRng(draws);

    [Fact]
    public void AFreeSpinThenPaidSpinsCostMoreEachTimeUntilTheNextFreePeriod()
    {
        var f = Start(Data());
        Assert.Equal(DailySpinAvailabilityState.FREE, f.Spin.dailySpinAvailabilityState); // a new record: due at once
        SpinFixture.Player.Coin = 5000;

        // 0 lands in the first slot (0 to 49), 0 is below its 100 % chance, and type index 0 is
        // COIN: a prize of 100 coins.
        Draw(0, 0, 0);
        f.SpinAndClaim();
        Assert.Equal(5100, SpinFixture.Player.coin); // free: only the prize
        Assert.Equal(DailySpinAvailabilityState.COST_PURCHASE, f.Spin.dailySpinAvailabilityState);
        Assert.Equal(f.Now, SpinFixture.Record.lastFreeSpinTime);

        var costs = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            var before = SpinFixture.Player.coin;
            // Read before the spin, because the claim moves the price on to the next step.
            costs.Add(f.Spin.GetSpinPurchaseCost());
            Draw(0, 0, 0);
            f.SpinAndClaim();
            Assert.Equal(before - costs[^1] + 100, SpinFixture.Player.coin);
        }

        // Each rise is 100 times the paid spins already made: 100, then +100, +200 and +300. The
        // four cost 1400 in all, which the 5000 coins cover.
        Assert.Equal(new[] { 100, 200, 400, 700 }, costs);
        Assert.Contains("\"currentNumberOfPaidSpin\":4", SaveTestScope.StoredPlayerData);

        f.Now += Period; // exactly one period: not yet (strictly later)
        f.Spin.RefreshDailySpinSystem();
        Assert.False(f.Spin.CheckForFreeDailySpin());
        f.Now += 1;
        f.Spin.RefreshDailySpinSystem();
        Assert.Equal(DailySpinAvailabilityState.FREE, f.Spin.dailySpinAvailabilityState);

        Draw(0, 0, 0);
        f.SpinAndClaim();
        // Claiming the new period's free spin leaves the price at its first step again, not at the
        // 1100 that a fifth paid spin would have cost.
        Assert.Equal(100, f.Spin.GetSpinPurchaseCost());
        // One free, four paid and one free claim make 6, so the two direct RefreshDailySpinSystem
        // calls add nothing to this count.
        Assert.Equal(6, f.Panel.refreshes); // every claim ended with a refresh of the view
    }

    [Fact]
    public void ARebootMakesTheFreeSpinDueAndRestartsThePeriodsCounters()
    {
        var f = Start(Data());
        SpinFixture.Player.Coin = 5000;
        Draw(0, 0, 0);
        f.SpinAndClaim();
        Draw(0, 0, 0);
        f.SpinAndClaim();
        Assert.Equal(DailySpinAvailabilityState.COST_PURCHASE, f.Spin.dailySpinAvailabilityState);

        // The clock now reads less than the recorded free spin time. Waiting for that time plus a
        // period would hold the free spin back far too long, so a clock that went backwards makes
        // it due.
        f.Now = 120; // the uptime counter started again
        f.Spin.RefreshDailySpinSystem();

        Assert.Equal(DailySpinAvailabilityState.FREE, f.Spin.dailySpinAvailabilityState);
        // One paid spin had been made, so the price and the paid count both have to return to
        // their starting values here.
        Assert.Equal((100, 0, 0), (SpinFixture.Record.lastSpinPurchaseCost, SpinFixture.Record.currentNumberOfPaidSpin, SpinFixture.Record.numberOfWatchedSpinWheelAds));
    }

    [Fact]
    public void AdSpinsCostNoCoinsAndEndWithTheirChargesUntilTheNextPeriod()
    {
        var f = Start(Data());
        Draw(0, 0, 0);
        f.SpinAndClaim();
        var coins = SpinFixture.Player.coin;

        for (var i = 0; i < 3; i++)
        {
            Assert.True(f.Spin.IsSpinWheelAdWatchAllowed());
            Assert.Equal(3 - i, f.Spin.GetRemainingAdWatchedForSpinWheel());
            // Each claim puts the state back to COST_PURCHASE, so it has to be set again on every
            // turn of the loop.
            f.Spin.dailySpinAvailabilityState = DailySpinAvailabilityState.AD_SPIN; // as the view sets it when an ad paid
            Draw(0, 0, 0);
            f.SpinAndClaim();
            Assert.Equal(DailySpinAvailabilityState.COST_PURCHASE, f.Spin.dailySpinAvailabilityState);
        }

        // Three prizes of 100 with nothing taken off. The paid count below stays 0, so ad spins do
        // not raise the coin price either.
        Assert.Equal(coins + 300, SpinFixture.Player.coin);
        Assert.Equal(0, SpinFixture.Record.currentNumberOfPaidSpin);
        Assert.False(f.Spin.IsSpinWheelAdWatchAllowed());
        Assert.Equal(0, f.Spin.GetRemainingAdWatchedForSpinWheel());

        f.Now += Period + 1;
        f.Spin.RefreshDailySpinSystem();
        Assert.Equal(3, f.Spin.GetRemainingAdWatchedForSpinWheel());
    }

    [Fact]
    public void APaidSpinWithoutTheCoinsDoesNotTurn()
    {
        var f = Start(Data());
        Draw(0, 0, 0);
        f.SpinAndClaim();
        // One coin short of the first paid spin's cost of 100.
        SpinFixture.Player.Coin = 99;
        f.Scope.Game.Host.ExpectError("Your Money Is Doomed Bro !");

        f.Spin.OnSpinTheWheel();

        Assert.Equal(SpinWheelState.INITIAL, f.Wheel.spinWheelState);
        // The one start counted is the free spin above; the refused spin adds none.
        Assert.Equal(1, f.Panel.spinsStarted);
        Assert.Equal(99, SpinFixture.Player.coin);
    }

    [Fact]
    public void TheSinglePrizePopupShowsTheTypeTheClaimGrants()
    {
        var f = Start(Data());
        var gems = SpinFixture.Player.gem;
        Draw(50, 0, 1); // second slot, granted, its second type

        f.SpinUntilStopped();

        Assert.Equal(SpinWheelState.STOPPED, f.Wheel.spinWheelState);
        Assert.Equal((RewardType.TICKETS, 5), f.Popup.shown);
        // Stopping only shows a single prize. The grant waits for the popup's claim, unlike a
        // jackpot, which is granted at the stop.
        Assert.Equal(gems, SpinFixture.Player.gem);
        var tickets = SpinFixture.Player.tickets;
        f.Popup.Claim();
        Assert.Equal((tickets + 5, gems), (SpinFixture.Player.tickets, SpinFixture.Player.gem));
        Assert.Equal(SpinWheelState.INITIAL, f.Wheel.spinWheelState);
    }

    [Fact]
    public void AJackpotGrantingOnePrizeStillReturnsTheWheelToWaiting()
    {
        var f = Start(Data(jackpotGemPercent: 0f));
        var (coins, gems) = (SpinFixture.Player.coin, SpinFixture.Player.gem);
        Draw(80, 0, 0, 0); // jackpot; coins granted (and their type), gems at 0 % with b = 0 not

        f.SpinUntilStopped();

        // With one prize of two granted, neither the jackpot screen nor the popup opens, so there
        // is no tap to wait for and the wheel must reset by itself.
        Assert.Equal(SpinWheelState.INITIAL, f.Wheel.spinWheelState);
        Assert.False(f.Animations.jackpotRewardsParent!.SceneObject.ActiveSelf);
        Assert.Equal((coins + 300, gems), (SpinFixture.Player.coin, SpinFixture.Player.gem));
        Assert.Null(f.Popup.shown);
        Assert.Equal(DailySpinAvailabilityState.COST_PURCHASE, f.Spin.dailySpinAvailabilityState);
    }

    [Fact]
    public void AJackpotOpensItsScreenAndTheWheelWaitsAgainOnlyAfterItsClaimTap()
    {
        var f = Start(Data());
        var (coins, gems) = (SpinFixture.Player.coin, SpinFixture.Player.gem);
        // 99 is the last number of the jackpot's range (80 to 99); then come a chance and a type
        // index for the coins, and the same pair for the gems.
        Draw(99, 0, 0, 0, 0);

        f.SpinUntilStopped();

        Assert.Equal((coins + 300, gems + 10), (SpinFixture.Player.coin, SpinFixture.Player.gem)); // granted at the stop
        Assert.True(f.Animations.jackpotRewardsParent!.SceneObject.ActiveSelf);
        Assert.False(f.Panel.tapToClaim!.Interactable);
        f.Host.Seconds(1.25f);
        Assert.True(f.Panel.tapToClaim.Interactable);
        Assert.Equal(SpinWheelState.STOPPED, f.Wheel.spinWheelState);

        f.Animations.OnButtonClick_TapToContinue();
        // The wheel is still held 2.75 s after the tap and free by 3.25 s, so the reset falls
        // between the two checks.
        f.Host.Seconds(2.75f);
        Assert.Equal(SpinWheelState.STOPPED, f.Wheel.spinWheelState);
        f.Host.Seconds(0.5f);
        Assert.Equal(SpinWheelState.INITIAL, f.Wheel.spinWheelState);
        Assert.False(f.Animations.jackpotRewardsParent.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The cases are the first and last number of each range: shares of 50, 30 and 20 give 0 to 49,
    /// 50 to 79 and 80 to 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(79, 1)]
    [InlineData(80, 2)]
    [InlineData(99, 2)]
    public void TheDrawGivesEachSlotItsShareOfZeroToNinetyNine(int r, int slot)
    {
        var data = Data();
        data.random = new ScriptedRng(r);
        Assert.Equal(slot, data.GetRewardIndex(data.GetReward()));
    }

    [Theory]
    [InlineData(new[] { 0f, 100f }, 0, 1)] // a slot of weight 0 never wins, not even r = 0
    [InlineData(new[] { 30f, 0f, 20f }, 60, 0)] // percents short of r: the first slot that can win
    [InlineData(new[] { 0f, 0f }, 5, 0)]
    public void ZeroWeightsNeverWin(float[] percents, int r, int slot)
    {
        var data = new DailySpinDataSo { dailySpinRewardDataItems = percents.Select(p => Slot(p, (new[] { RewardType.COIN }, 1, 100f))).ToList() };
        data.random = new ScriptedRng(r);
        Assert.Equal(slot, data.GetRewardIndex(data.GetReward()));
    }

    [Theory]
    [InlineData(100f, 99, true)]
    [InlineData(0f, 0, false)]
    [InlineData(50f, 49, true)]
    [InlineData(50f, 50, false)]
    public void ASubPrizeIsGrantedWhenItsDrawIsBelowItsPercent(float percent, int b, bool granted)
    {
        // The claim pays into the player's data, which the fixture provides, though the data
        // object under test is a separate one.
        _fixture = new SpinFixture(Data());
        // The type index is drawn only after a grant, so a refused prize needs just its chance.
        // The comparison is strict: at 50 %, 49 wins and 50 does not.
        var data = new DailySpinDataSo { random = granted ? new ScriptedRng(b, 0) : new ScriptedRng(b) };
        var gems = SpinFixture.Player.gem;

        data.OnClaimReward(Slot(100, (new[] { RewardType.GEM }, 7, percent)));

        Assert.Equal(granted ? gems + 7 : gems, SpinFixture.Player.gem);
        Assert.Equal(granted ? 1 : 0, data.GetClaimedRewardDatas().Count);
    }

    /// <summary>Hands out the test's current script, so a test can set its draws after the fixture is made.</summary>
    private sealed class QueueRng : Pantrywick.Engine.Random.IRng
    {
        private readonly Func<ScriptedRng> _current;

        public QueueRng(Func<ScriptedRng> current) => _current = current;

        public float Value => _current().Value;

        public System.Numerics.Vector2 InsideUnitCircle => _current().InsideUnitCircle;

        public System.Numerics.Vector3 InsideUnitSphere => _current().InsideUnitSphere;

        public System.Numerics.Vector2 OnUnitCircle => _current().OnUnitCircle;

        public void Seed(int seed) => _current().Seed(seed);

        public int Range(int minInclusive, int maxExclusive) => _current().Range(minInclusive, maxExclusive);

        public float Range(float min, float max) => _current().Range(min, max);

        public void Shuffle<T>(IList<T> list) => _current().Shuffle(list);
    }
}
