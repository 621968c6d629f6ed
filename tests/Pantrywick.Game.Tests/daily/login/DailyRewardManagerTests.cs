/*
 * Runs the login reward manager against a three-day calendar with a 60-minute period, on a wall
 * clock that the rig moves by hand. The rig loads the save but leaves the manager uninitialised,
 * so a test first prepares the record if it must and then calls OnInitManager. After that, time
 * passes only in the sense of the rig's Advance, and RefreshSystemState turns the elapsed time
 * into a state, an offered day or a break. Results are read from the player record, the analytics
 * events, the log and the stored save.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily.Login;

/// <summary>The login reward's periods on the wall clock, its streak, its picks and its claim.</summary>
public sealed class DailyRewardManagerTests : IDisposable
{
    private readonly LoginRewardRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ANewRecordOffersTheFirstDayWithoutABreak()
    {
        _rig.Manager.OnInitManager();

        Assert.Equal(DailyRewardState.TO_CLAIM, _rig.Manager.dailyRewardState);
        Assert.Equal(0, _rig.Record.currentDay);
        // Days are stored from zero, so -1 stands for nothing collected yet, while 0 would mean
        // that day 1 was taken.
        Assert.Equal(-1, _rig.Record.lastRewardCollectedDay);
        Assert.True(_rig.Record.isResetRewardCycleSet);
        Assert.Equal("01/01/2000 01:01:01", _rig.Record.lastRewardCollectedDateTime);
        Assert.Empty(_rig.Breaks());
        Assert.Equal(10, _rig.TodayFirstQuantity);

        // The new save drew every day's picks: the gem quantity is stored from the start and within its bounds.
        var gems = _rig.Manager.GetDayReward(1)!.dayRewardDataItems[0].itemsInfo[0].SelectedQuantity;
        // The calendar gives 5 as minimum and 10 as maximum, and the maximum itself is not drawn,
        // hence 9 as the upper bound.
        Assert.InRange(gems, 5, 9);
    }

    // Minutes after a claim of day 1, refreshed twice: the state, the offered day, and the break events sent.
    [Theory]
    [InlineData(30, DailyRewardState.CLAIMED, 0, 0)]
    [InlineData(60, DailyRewardState.CLAIMED, 0, 0)] // exactly P: nothing changes
    [InlineData(90, DailyRewardState.TO_CLAIM, 1, 0)] // the claim window advances once
    [InlineData(120, DailyRewardState.CLAIMED, 0, 0)] // exactly 2P: nothing changes
    [InlineData(150, DailyRewardState.TO_CLAIM, 0, 1)] // missed: one break, back to day 1
    [InlineData(-30, DailyRewardState.CLAIMED, 0, 0)] // the device clock set back before the claim
    public void TheLoginStateFollowsTheTimeSinceTheClaim(double minutes, DailyRewardState state, int day, int breaks)
    {
        _rig.Manager.OnInitManager();
        _rig.Manager.OnClaimTodayReward();
        Assert.Equal(DailyRewardState.CLAIMED, _rig.Manager.dailyRewardState);

        _rig.Advance(minutes);
        // The second refresh shows that the result is stable: at 90 minutes it must not move on to
        // a further day, and at 150 it must not send a second break.
        _rig.Manager.RefreshSystemState();
        _rig.Manager.RefreshSystemState();

        Assert.Equal(state, _rig.Manager.dailyRewardState);
        Assert.Equal(day, _rig.Record.currentDay);
        Assert.Equal(breaks, _rig.Breaks().Count);
        if (breaks > 0)
        {
            Assert.Equal("DailyRewardBreak:1", _rig.Breaks()[0]);
            // A break also forgets the collected day: the claim had set it to 0, and it returns to
            // the -1 of a new record.
            Assert.Equal(-1, _rig.Record.lastRewardCollectedDay);
        }
    }

    [Fact]
    public void ClaimingGrantsRecordsAndTheNextWindowOffersTheNextDay()
    {
        _rig.Manager.OnInitManager();
        var coins = _rig.Data.playerData.coin;
        // Serialised before the claim so that the text can be compared afterwards: claiming must
        // leave the drawn picks as they were.
        var picks = Json.Serialize(_rig.Record.dailyRewardSelectionValues);
        var now = _rig.Game.Clock.GetLocalNow().DateTime;

        _rig.Manager.OnClaimTodayReward();

        Assert.Equal(coins + 10, _rig.Data.playerData.coin);
        Assert.Equal(0, _rig.Record.lastRewardCollectedDay);
        Assert.False(_rig.Record.isResetRewardCycleSet);
        Assert.Equal(DailyRewardPlayerData.ToDateText(now), _rig.Record.lastRewardCollectedDateTime);
        Assert.Contains("LogDailyRewardClaimed:1", _rig.Analytics.DesignIds());
        Assert.Equal(DailyRewardState.CLAIMED, _rig.Manager.dailyRewardState);
        Assert.Equal(picks, Json.Serialize(_rig.Record.dailyRewardSelectionValues));

        // The claim reached the stored save.
        var stored = Json.Deserialize<PlayerData>(Prefs.GetString(DataManager.PlayerDataKey))!;
        Assert.Equal(0, stored.dailyRewardPlayerData!.lastRewardCollectedDay);

        // 90 minutes lies between one period (60) and two (120), so the streak goes on and index
        // 1, the gem day, is offered.
        _rig.Advance(90);
        _rig.Manager.RefreshSystemState();
        Assert.Equal(DailyRewardState.TO_CLAIM, _rig.Manager.dailyRewardState);
        Assert.Equal(1, _rig.Record.currentDay);
        var gems = _rig.TodayFirstQuantity;
        Assert.InRange(gems, 5, 9);

        // The balance is read just before the second claim, so the difference must equal the
        // quantity that was on offer, whatever was drawn.
        var before = _rig.Data.playerData.gem;
        _rig.Manager.OnClaimTodayReward();
        Assert.Equal(before + gems, _rig.Data.playerData.gem);
        // The event counts days from one, whereas the record counts from zero: index 1 is reported
        // as 2.
        Assert.Contains("LogDailyRewardClaimed:2", _rig.Analytics.DesignIds());
    }

    [Fact]
    public void AClaimBooksThroughTheRewardHubSoALineOfZeroOrLessIsRefused()
    {
        _rig.Manager.OnInitManager();
        var coins = _rig.Data.playerData.coin;
        // The resolved reward is altered after initialisation, so the claim meets the negative
        // quantity directly.
        _rig.Manager.todayRewardInfo!.itemsInfo[0].qunatity = -50;

        _rig.Manager.OnClaimTodayReward();

        Assert.Equal(coins, _rig.Data.playerData.coin);
        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Warning), m => m.Contains("COIN x-50 refused", StringComparison.Ordinal));
        // Refusing the line does not refuse the claim: the day is still recorded as collected
        // although no coins were added.
        Assert.Equal(0, _rig.Record.lastRewardCollectedDay);
    }

    [Fact]
    public void EachBreakRotatesTheFirstDaysChoice()
    {
        var offered = new List<int>();
        _rig.Manager.OnInitManager();
        for (var streak = 0; streak < 4; streak++)
        {
            offered.Add(_rig.TodayFirstQuantity);
            _rig.Manager.OnClaimTodayReward();
            // Three periods are 180 minutes, past the two-period limit of 120, so each pass ends
            // in a break.
            _rig.Advance(3 * LoginRewardRig.PeriodMinutes);
            _rig.Manager.RefreshSystemState();
        }

        // Day 1 has three choices, so the fourth streak wraps round to the first. The last pass
        // breaks as well, which makes four breaks for four offers.
        Assert.Equal(new[] { 10, 20, 30, 10 }, offered);
        Assert.Equal(4, _rig.Breaks().Count);
    }

    [Fact]
    public void ARepeatableLastDayHoldsTheStreakAndTurnsItsBoostersFromTheCycle()
    {
        _rig.Manager.OnInitManager();
        // Puts the record at the third and last day as if it had just been claimed; the date below
        // must be the current time for the later 90 minutes to fall inside the claim window.
        _rig.Record.currentDay = 2;
        _rig.Record.lastRewardCollectedDay = 2;
        _rig.Record.SetLastRewardCollectedDateTime(DailyRewardPlayerData.ToDateText(_rig.Game.Clock.GetLocalNow().DateTime));
        _rig.Manager.RefreshSystemState();
        _rig.Advance(90);
        _rig.Manager.RefreshSystemState();

        // A further step would be index 3, beyond the three-day calendar; the repeatable day stays
        // on offer instead.
        Assert.Equal(2, _rig.Record.currentDay);
        var today = _rig.Manager.todayRewardInfo!;
        Assert.Equal(RewardSourceType.MYSTERY_BOX, today.rewardSourceType);
        var booster = today.itemsInfo[0];
        Assert.Contains(booster.dayRewardType, new[] { RewardType.LOLIPOP, RewardType.BOOSTER_INSTACOOK });
        // The calendar's own quantity for this line is 1; the booster chosen from the cycle brings
        // its own count, 2 or 3, in its place.
        Assert.Equal(booster.dayRewardType == RewardType.LOLIPOP ? 2 : 3, booster.qunatity);
        Assert.InRange(today.itemsInfo[1].qunatity, 40, 59);
    }

    [Fact]
    public void AnUnreadableClaimDateStartsAFreshRecordAndSaysSo()
    {
        _rig.Manager.OnInitManager();
        _rig.Manager.OnClaimTodayReward();
        _rig.Record.SetLastRewardCollectedDateTime("not a date");

        _rig.Manager.RefreshSystemState();

        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Warning), m => m.Contains("dailyRewardPlayerData.lastRewardCollectedDateTime", StringComparison.Ordinal));
        Assert.Equal(DailyRewardState.TO_CLAIM, _rig.Manager.dailyRewardState);
        Assert.Equal(0, _rig.Record.currentDay);
        Assert.Equal(DailyRewardPlayerData.DefaultDateText, _rig.Record.lastRewardCollectedDateTime);
        // The unreadable date is handled as a new record and not as a missed day, so no break is
        // reported even though a claim had been made.
        Assert.Empty(_rig.Breaks());
    }

    [Fact]
    public void TheFeatureStaysClosedBelowItsLevel()
    {
        // The calendar opens at 1-1-5 and the rig puts the player exactly there, so one level less
        // is the nearest closed case. It is set before OnInitManager, which evaluates it.
        _rig.Data.playerData.restaurantProgressDatas[^1].currentLevel = new Level(1, 1, 4);

        _rig.Manager.OnInitManager();

        Assert.False(_rig.Manager.IsEnabled());
        Assert.Equal(DailyRewardState.NONE, _rig.Manager.dailyRewardState);
    }
}
