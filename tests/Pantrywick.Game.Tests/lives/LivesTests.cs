using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Lives;

/// <summary>
/// Lives on a game clock and a wall clock the test sets: spending, refilling, infinite windows, gem-ad
/// charges, prices, and a reboot (the game clock put below the stored times).
/// </summary>
public sealed class LivesTests : IDisposable
{
    private const double Period = 30 * 60;
    private readonly SaveTestScope _scope = new();
    private MetaSystemManager _lives = null!;
    private double _now = 50_000;
    private double _wall = 1_700_000_000;

    public LivesTests()
    {
        StartRun();
    }

    /// <summary>A new run of the game on the stored save, with the same clocks.</summary>
    private void StartRun()
    {
        _scope.StartRun();
        _lives = new SceneObject("Lives").AddComponent<MetaSystemManager>();
        _lives.metaSystemData = new MetaSystemData { maxLivesCount = 5, minutesToRefillOneLife = 30, gemsAmountForFullLife = 100, maxNumberOfAllowsAdsForGems = 3, resetTimeOfGemsAdWatch = 24f };
        _lives.clock = () => _now;
        _lives.wallClock = () => _wall;
    }

    public void Dispose() => _scope.Dispose();

    private static MetaSystemPlayerData Record => SaveTestScope.Player.metaSystemPlayerData!;

    private void Pass(double seconds)
    {
        _now += seconds;
        _wall += seconds;
    }

    /// <summary>The device restarts <paramref name="wallSecondsLater"/> later and the game clock reads <paramref name="uptime"/>.</summary>
    private void Reboot(double uptime, double wallSecondsLater)
    {
        _now = uptime;
        _wall += wallSecondsLater;
    }

    [Theory]
    [InlineData(1, 2.5, 3, 2.0)] // half a period already counted
    [InlineData(4, 3.0, 5, 0.0)] // full: the stale start stays
    [InlineData(-1, 0.5, 0, 0.0)] // a life taken at 0 is raised back to 0
    [InlineData(-1, 2.0, 1, 2.0)]
    [InlineData(3, 0.9, 3, 0.0)]
    public void TheRefreshAddsOneLifePerWholePeriod(int lives, double periods, int expectedLives, double startMovedBy)
    {
        Record.currentLives = lives;
        Record.lastLivesSpendTime = _now;
        var start = _now;
        Pass(periods * Period);

        _lives.OnRefreshLifeSystem();

        Assert.Equal(expectedLives, Record.currentLives);
        Assert.Equal(start + startMovedBy * Period, Record.lastLivesSpendTime);
    }

    [Fact]
    public void SpendingFromExactlyFullStartsTheRefillClockAndNothingElseMovesIt()
    {
        _lives.OnLifeUse();
        Assert.Equal(_now, Record.lastLivesSpendTime);
        Assert.Contains("\"currentLives\":4", SaveTestScope.StoredPlayerData);

        var started = _now;
        Pass(600);
        _lives.OnLifeUse();
        Assert.Equal(started, Record.lastLivesSpendTime);
        Assert.Equal(3, Record.currentLives);
        Assert.Equal(Period - 600, _lives.GetRemainingTimeToIncreaseOneLife());
        Assert.Equal("20:00", _lives.GetRemainingTimeToIncreaseLife());

        // Above the maximum (an ad's lives) a spend starts no refill.
        Record.currentLives = 7;
        Pass(60);
        _lives.OnLifeUse();
        Assert.Equal(started, Record.lastLivesSpendTime);
        Assert.Equal(6, Record.currentLives);

        // At 0 nothing is taken: the caller asks first.
        Record.currentLives = 0;
        Record.lastLivesSpendTime = _now;
        Assert.False(_lives.CanPlay());
        _lives.OnLifeUse();
        Assert.Equal(0, Record.currentLives);
    }

    [Fact]
    public void AfterARebootTheRefillGoesOnByTheWallTimeGoneByAndNeverPaysOutForFree()
    {
        Record.currentLives = 2;
        Record.lastLivesSpendTime = _now;
        Pass(Period / 2);
        _lives.OnRefreshLifeSystem();
        DataManager.SavePlayerData();

        // Off for a whole period: one life, and the half period it had stays counted.
        Reboot(uptime: 120, wallSecondsLater: Period);
        StartRun();
        _lives.OnRefreshLifeSystem();
        Assert.Equal(3, Record.currentLives);
        Assert.Equal(Period / 2, _lives.GetRemainingTimeToIncreaseOneLife());

        // A reboot straight after (or a wall clock set back): nothing gained, nothing lost.
        DataManager.SavePlayerData();
        Reboot(uptime: 30, wallSecondsLater: -5000);
        StartRun();
        _lives.OnRefreshLifeSystem();
        Assert.Equal(3, Record.currentLives);
        Assert.Equal(Period / 2, _lives.GetRemainingTimeToIncreaseOneLife());

        // Off for a day, then up for longer than the stored uptime: the day counts, the lives are full.
        DataManager.SavePlayerData();
        Reboot(uptime: _now + 900, wallSecondsLater: _now + 86_400);
        StartRun();
        _lives.OnRefreshLifeSystem();
        Assert.Equal(5, Record.currentLives);
    }

    [Fact]
    public void ARecordStoredWithoutAnAnchorKeepsItsLivesAndItsRunningPeriodAfterAReboot()
    {
        Record.currentLives = 2;
        Record.lastLivesSpendTime = 90_000;
        Record.anchorClockTime = Record.anchorWallTime = 0;

        _now = 500;
        _lives.OnRefreshLifeSystem();

        Assert.Equal(2, Record.currentLives);
        Assert.Equal(Period, _lives.GetRemainingTimeToIncreaseOneLife());
        Assert.True(Record.HasAnchor());
    }

    [Fact]
    public void AnInfiniteWindowStartsExtendsAndEndsAndNeitherTakesNorGivesLives()
    {
        Record.currentLives = 2;
        Assert.True(DataManager.OnClaimQuantityReward(RewardType.INFINITE_LIFE, 30, string.Empty));
        Assert.Equal(5, Record.currentLives);
        Assert.Equal(_now, Record.infinateLivesStartTime);
        Assert.Equal(_now + 1800, Record.infinateLivesOverTime);
        Assert.Contains("\"isInfinateLivesOn\":true", SaveTestScope.StoredPlayerData);
        Assert.Equal("30:00", _lives.GetRemainingInifinateLifeTime());

        _lives.OnLifeUse();
        _lives.OnAddLivesOnlyIfInfinateLivesIsNotOn(1);
        Assert.Equal(5, Record.currentLives);

        Pass(600);
        _lives.OnAddInfLife(90);
        Assert.Equal("01:50:00", _lives.GetRemainingInifinateLifeTime());

        // The display hold-back leaves a just-won reward out.
        _lives.SetExtraInfinateLifeTime(90 * 60);
        Assert.Equal("20:00", _lives.GetRemainingInifinateLifeTime());
        _lives.SetExtraInfinateLifeTime(0);

        Pass(110 * 60 + 1);
        _lives.OnRefreshLifeSystem();
        Assert.False(Record.isInfinateLivesOn);
        Assert.Equal(0, Record.infinateLivesOverTime);
        Assert.Equal(5, Record.currentLives);
        Assert.Contains("\"isInfinateLivesOn\":false", SaveTestScope.StoredPlayerData);
        Assert.True(_lives.GetRemainingInifinateLifeTimeInDouble() < 0);
    }

    [Fact]
    public void AGrantOnAWindowThatIsOverButStillOpenCountsFromNow()
    {
        Record.isInfinateLivesOn = true;
        Record.infinateLivesStartTime = _now - 4000;
        Record.infinateLivesOverTime = _now - 1000;

        _lives.OnAddInfLife(10);

        Assert.True(Record.isInfinateLivesOn);
        Assert.Equal(_now, Record.infinateLivesStartTime);
        Assert.Equal(_now + 600, Record.infinateLivesOverTime);
    }

    [Theory]
    [InlineData(40d, 1200d)] // the new uptime below the stored times
    [InlineData(60_000d, 70_000d)] // up long enough after the reboot to be past them
    public void ARebootDuringAWindowKeepsWhatWasLeftOfIt(double uptime, double wallSecondsLater)
    {
        _lives.OnAddInfLife(24 * 60);
        Pass(600);
        _lives.OnRefreshLifeSystem();
        DataManager.SavePlayerData();

        Reboot(uptime, wallSecondsLater);
        StartRun();
        _lives.OnRefreshLifeSystem();

        Assert.True(Record.isInfinateLivesOn);
        Assert.Equal(86_400 - 600 - wallSecondsLater, _lives.GetRemainingInifinateLifeTimeInDouble());
        Assert.Equal(5, Record.currentLives);
    }

    [Fact]
    public void GemAdChargesComeBackOnePerWholePeriodAndNotAtAReboot()
    {
        var day = 24 * 3600d;
        _lives.OnGemAdWatched();
        var first = _now;
        Pass(100);
        _lives.OnGemAdWatched();
        Assert.Equal(first, Record.lastTimeAdWatchedForGems);
        Assert.Equal(1, _lives.GetRemainingAdWatchedForGems());
        Assert.False(_lives.AreAllAdChargesFull());

        // Within the period, and at a reboot: nothing comes back.
        Pass(day - 200);
        _lives.InitWatchAdGemData();
        Reboot(uptime: 10, wallSecondsLater: 50);
        _lives.InitWatchAdGemData();
        Assert.Equal(2, Record.numberOfWatchedAdsForGems);

        // One period past the reset: one charge, and the next period starts at the check.
        Pass(day);
        _lives.InitWatchAdGemData();
        Assert.Equal(1, Record.numberOfWatchedAdsForGems);
        Assert.Equal(_now, Record.lastTimeAdWatchedForGems);

        _lives.OnGemAdWatched();
        _lives.OnGemAdWatched();
        Assert.False(_lives.IsAdWatchedForGemsAllowed());
        Assert.Equal(0, _lives.GetRemainingAdWatchedForGems());
        Pass(3 * day);
        _lives.InitWatchAdGemData();
        Assert.True(_lives.AreAllAdChargesFull());
        Assert.Contains("\"numberOfWatchedAdsForGems\":0", SaveTestScope.StoredPlayerData);
    }

    [Theory]
    [InlineData(100, 3, 2, 33)]
    [InlineData(100, 3, 0, 99)]
    [InlineData(100, 3, 3, 0)]
    [InlineData(100, 3, 6, 0)] // above the maximum: never a negative price
    [InlineData(100, 5, 2, 60)]
    public void ThePriceOfTheMissingLivesIsWholeLivesOnly(int fullPrice, int maxLives, int lives, int expected)
    {
        var data = new MetaSystemData { gemsAmountForFullLife = fullPrice, maxLivesCount = maxLives };
        Assert.Equal(expected, data.GetGemsAmountForFullLife(lives));
    }

    [Fact]
    public void TheRemoteGemAdTuningReplacesTheBuiltInOneExceptValuesOutOfRange()
    {
        var data = new MetaSystemData();
        data.Init(new AdRemoteConfigData { adWatchGemsDataNumberOfGemsToAdd = 8, adWatchGemsDataNumberOfCharges = 2, adWatchGemsDataResetTime = 6f });
        Assert.Equal((8, 2, 6f), (data.gemsToAddOnWatchAds, data.maxNumberOfAllowsAdsForGems, data.resetTimeOfGemsAdWatch));

        data.Init(new AdRemoteConfigData { adWatchGemsDataNumberOfGemsToAdd = -1, adWatchGemsDataNumberOfCharges = -3, adWatchGemsDataResetTime = 0f });
        Assert.Equal((8, 2, 6f), (data.gemsToAddOnWatchAds, data.maxNumberOfAllowsAdsForGems, data.resetTimeOfGemsAdWatch));
    }
}
