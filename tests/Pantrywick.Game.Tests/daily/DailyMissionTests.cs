using System.Globalization;
using Brask.DailyMission;
using Brask.DailyTask;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>
/// The daily missions on a manual UTC clock: when they open, today's record and its day check across restarts
/// and midnights, counting through the task engine, milestones and claims. Every weekday's mission here is
/// "Serve_Dishes" with milestones 10, 20 and 25, so only the date tells two days apart.
/// </summary>
public sealed class DailyMissionTests : IDisposable
{
    private static readonly DateTimeOffset Tuesday = new(2024, 3, 5, 10, 0, 0, TimeSpan.Zero);
    private static readonly TaskEngineId Dishes = new(DailyMissionBuilder.ServeDishes);

    private readonly SaveTestScope _scope = new();
    private DailyMissionManager _manager = null!;

    public void Dispose() => _scope.Dispose();

    private static string StoredRecord => Prefs.GetString(DailyMissionManager.DAILY_MISSION_CURRENT_DATA_KEY);

    private static DailyMissionEventMileStoneData MileStone(int target, int coinsMin, int coinsMax) => new()
    {
        target = target,
        rewardsDataNormal = new RewardsData { rewardEntityList = { new MinMaxReward { range = new(coinsMin, coinsMax), rewardData = new RewardData(RewardType.COIN, 0) } } },
        rewardsDataAd = new RewardsData { rewardEntityList = { new BaseReward { rewardData = new RewardData(RewardType.COIN, 0) } } },
    };

    private static DailyMissionSO Configuration() => new()
    {
        isActive = true,
        openAt = new Level(1, 1, 5),
        dailyMissionEventDatas = Enum.GetValues<DayOfWeek>().Select(day => new DailyMissionEventData
        {
            eventId = day.ToString(),
            eventName = "Busy Kitchen",
            dailyMissionType = new TaskId(DailyMissionBuilder.ServeDishes),
            dailyMissionEventMileStoneDataList = { MileStone(10, 10, 20), MileStone(20, 30, 40), MileStone(25, 50, 60) },
        }).ToList(),
    };

    /// <summary>A run of the game at <paramref name="now"/>: preferences from disk, the save loaded, the missions started.</summary>
    private DailyMissionManager Start(DateTimeOffset now, int progressLevel = 6, DailyMissionSO? configuration = null, Action<DailyMissionProgressAdder>? table = null)
    {
        Prefs.Flush();
        _scope.Game.Clock.SetUtcNow(now);
        _scope.StartRun();
        SaveTestScope.Player.GetProgressData(1, 1)!.currentLevel.levelNumber = progressLevel;
        _manager = DailyMissionBuilder.Build(new SceneObject("Managers"), configuration ?? Configuration());
        table?.Invoke(_manager.SceneObject.GetComponent<DailyMissionProgressAdder>()!);
        _manager.SceneObject.SetActive(true);

        // The adapter reads its table at its start step.
        _scope.Game.Host.RunFrames(1);
        _manager.OnInitManager();
        return _manager;
    }

    private void Restart(DateTimeOffset now) => Start(now);

    /// <summary>The missions open once the level after <c>openAt</c> is reached, and only while switched on.</summary>
    [Theory]
    [InlineData(true, 5, false)]
    [InlineData(true, 6, true)]
    [InlineData(false, 6, false)]
    public void TheMissionsOpenPastTheirOpeningLevelWhileSwitchedOn(bool isActive, int progressLevel, bool open)
    {
        var configuration = Configuration();
        configuration.isActive = isActive;
        var manager = Start(Tuesday, progressLevel, configuration);

        TaskEngine.AddProgress(Dishes, 3);

        Assert.Equal(open, manager.IsSystemActive());
        Assert.Equal(open, manager.CurrentActiveEvent != null);
        Assert.Equal(open, Prefs.HasKey(DailyMissionManager.DAILY_MISSION_CURRENT_DATA_KEY));
        Assert.Equal(open ? 3 : 0, manager.CurrentPlayerData.currentProgress);
    }

    /// <summary>A first start on a Tuesday stores a fresh Tuesday record and the coming UTC midnight as ticks.</summary>
    [Fact]
    public void AFirstStartStoresAFreshRecordForTodayAndTheNextUtcMidnight()
    {
        Start(Tuesday);

        Assert.Equal(
            """{"currentTask":"Serve_Dishes","currentActiveEventName":"Tuesday","currentProgress":0,"milstoneClimedList":[false,false,false],"canAutoShowPopup":false,"currentDate":"03/05/2024 00:00:00"}""",
            StoredRecord);
        Assert.Equal(new DateTime(2024, 3, 6, 0, 0, 0, DateTimeKind.Utc).Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString("DailyMissionNextDateTime"));
        Assert.Equal(TimeSpan.FromHours(14), _manager.GetRemainingTime());

        // Loaded, the popup may open by itself; the stored text keeps the earlier value until the next save.
        Assert.True(_manager.CurrentPlayerData.canAutoShowPopup);
    }

    /// <summary>The count stays between 0 and the last target; the last reached milestone walks down from the top.</summary>
    [Theory]
    [InlineData(30, 25, 25)]
    [InlineData(15, 15, 10)]
    [InlineData(5, 5, 0)]
    [InlineData(-5, 0, 0)]
    public void TheCountIsClampedToTheLastTarget(int reported, int stored, int lastReached)
    {
        Start(Tuesday);

        TaskEngine.AddProgress(Dishes, reported);

        Assert.Equal(stored, _manager.CurrentPlayerData.currentProgress);
        Assert.Contains($"\"currentProgress\":{stored},", StoredRecord);
        Assert.Equal(lastReached, _manager.GetLastReachedMileStone());
        Assert.Equal(reported, _manager.viewProgress);
    }

    /// <summary>
    /// A restart keeps the record only on the same UTC date: the next day, or the same weekday a week later,
    /// starts afresh and an unclaimed reached milestone lapses.
    /// </summary>
    [Theory]
    [InlineData(13.99, true)]
    [InlineData(14, false)]
    [InlineData(7 * 24, false)]
    public void ARestartKeepsTheRecordOnlyOnTheSameUtcDate(double hoursLater, bool kept)
    {
        Start(Tuesday);
        TaskEngine.AddProgress(Dishes, 22);
        _manager.OnChestCollect(0);

        Restart(Tuesday.AddHours(hoursLater));

        var record = _manager.CurrentPlayerData;
        Assert.Equal(kept ? 22 : 0, record.currentProgress);
        Assert.Equal(new[] { kept, false, false }, record.milstoneClimedList);
        Assert.Equal(kept, _manager.IsPlayerProgressEnoughToOpenChest());
        Assert.Equal(Tuesday.AddHours(hoursLater).UtcDateTime.Date.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture), record.currentDate);
    }

    /// <summary>Every initialisation draws the milestone rewards again, the ad reward at twice the normal one.</summary>
    [Fact]
    public void EachInitialisationDrawsTheRewardsAgainWithTheAdRewardDoubled()
    {
        Start(Tuesday);
        var drawn = new HashSet<int>();
        for (var i = 0; i < 12; i++)
        {
            _manager.SetCurrentGiftBoxIndex(1);
            var normal = _manager.GetNormalRewardQuantity();
            Assert.InRange(normal, 30, 40);
            Assert.Equal(2 * normal, _manager.GetAdRewardQuantity());
            Assert.Equal(RewardType.COIN, Assert.Single(_manager.GetAdReward()).rewardName);
            drawn.Add(normal);
            _manager.ResetSystemInitialize();
            _manager.OnInitManager();
        }

        Assert.True(drawn.Count > 1);
    }

    /// <summary>
    /// At UTC midnight the old mission stays until the missions initialise again, so a box reached before
    /// midnight can still be claimed; the next initialisation loads the new day and its countdown.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDaysEndKeepsTheOldMissionUntilTheNextInitialisation(bool claimable)
    {
        Start(new DateTimeOffset(2024, 3, 5, 23, 59, 58, TimeSpan.Zero));
        TaskEngine.AddProgress(Dishes, claimable ? 12 : 5);
        var loads = 0;
        DailyMissionManager.onMissionLoaded += () => loads++;

        _scope.Game.Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.True(_manager.GetRemainingTime() < TimeSpan.Zero);

        // Already initialised: a plain call only refreshes the configuration.
        _manager.OnInitManager();
        Assert.Equal("Tuesday", _manager.CurrentPlayerData.currentActiveEventName);
        Assert.Equal(claimable, _manager.IsPlayerProgressEnoughToOpenChest());
        if (claimable)
        {
            _manager.OnChestCollect(0);
            Assert.Contains("\"milstoneClimedList\":[true,false,false]", StoredRecord);
        }

        _manager.ResetSystemInitialize();
        _manager.OnInitManager();

        Assert.Equal(1, loads);
        Assert.Equal("Wednesday", _manager.CurrentPlayerData.currentActiveEventName);
        Assert.Equal(0, _manager.CurrentPlayerData.currentProgress);
        Assert.False(_manager.IsPlayerProgressEnoughToOpenChest());
        Assert.Equal(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(1), _manager.GetRemainingTime());
    }

    /// <summary>A gift box is claimable from its target until it is claimed; claiming the last one finishes the day.</summary>
    [Fact]
    public void ReachedMilestonesAreClaimableUntilClaimed()
    {
        Start(Tuesday);
        var claimed = new List<int>();
        DailyMissionManager.onMileStoneClaimed += claimed.Add;

        TaskEngine.AddProgress(Dishes, 20);
        Assert.True(_manager.IsPlayerProgressEnoughToOpenChest());
        _manager.OnChestCollect(0);
        _manager.OnChestCollect(1);
        Assert.False(_manager.IsPlayerProgressEnoughToOpenChest());
        Assert.False(_manager.IsMileStoneReached(2));

        TaskEngine.AddProgress(Dishes, 5);
        Assert.True(_manager.IsPlayerProgressEnoughToOpenChest());
        Assert.False(_manager.IsAllMissionDone());
        _manager.OnChestCollect(2);

        Assert.True(_manager.IsAllMissionDone());
        Assert.Equal(new[] { 0, 1, 2 }, claimed);
        Assert.Contains("\"milstoneClimedList\":[true,true,true]", StoredRecord);
    }

    /// <summary>
    /// Only mapped ids of today's kind count, several ids may count for one kind, and a disabled adapter
    /// hears nothing; a report of another kind is not even saved.
    /// </summary>
    [Fact]
    public void OnlyTodaysKindCountsThroughTheAdaptersTable()
    {
        Start(Tuesday, table: adapter => adapter.taskEngineToDailyTasks.Add(new("Serve_Snacks", DailyMissionBuilder.ServeDishes)));
        var changes = 0;
        DailyMissionManager.onMissionProgressChanged += () => changes++;
        Prefs.Flush();
        var before = StoredRecord;

        TaskEngine.AddProgress(new TaskEngineId(DailyMissionBuilder.ClearLevel), 4);
        TaskEngine.AddProgress(new TaskEngineId("Unmapped"), 4);
        Assert.Equal(before, StoredRecord);
        Assert.Equal(0, changes);

        TaskEngine.AddProgress(Dishes, 1);
        TaskEngine.AddProgress(new TaskEngineId("Serve_Snacks"), 2);
        _manager.SceneObject.GetComponent<DailyMissionProgressAdder>()!.Enabled = false;
        TaskEngine.AddProgress(Dishes, 5);

        Assert.Equal(3, _manager.CurrentPlayerData.currentProgress);
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// A record saved before the date was kept is read: the next midnight stored with it says its day (a week-old
    /// Tuesday record starts afresh); without one, a record of today's weekday is today's. Nothing is kept aside.
    /// </summary>
    [Theory]
    [InlineData("today", true)]
    [InlineData("a week ago", false)]
    [InlineData("none", true)]
    public void ARecordOfTheOlderShapeWithoutItsDateIsRead(string storedNextMidnight, bool kept)
    {
        Prefs.SetString(DailyMissionManager.DAILY_MISSION_CURRENT_DATA_KEY,
            """{"currentTask":"Serve_Dishes","currentActiveEventName":"Tuesday","currentProgress":12,"milstoneClimedList":[true,false,false],"canAutoShowPopup":false}""");
        if (storedNextMidnight != "none")
        {
            var next = new DateTime(2024, 3, 6, 0, 0, 0, DateTimeKind.Utc).AddDays(storedNextMidnight == "today" ? 0 : -7);
            Prefs.SetString("DailyMissionNextDateTime", next.Ticks.ToString(CultureInfo.InvariantCulture));
        }

        Prefs.Save();

        Start(Tuesday);

        Assert.Equal(kept ? 12 : 0, _manager.CurrentPlayerData.currentProgress);
        Assert.Equal(new[] { kept, false, false }, _manager.CurrentPlayerData.milstoneClimedList);
        Assert.Contains("\"currentDate\":\"03/05/2024 00:00:00\"", StoredRecord);
        Assert.DoesNotContain(_scope.Game.Host.Logs(LogLevel.Warning), m => m.Contains("could not be read"));
        Assert.False(Prefs.HasKey("DailyMissionCurrentDataKey.corrupt-20240305100000"));
    }

    /// <summary>A stored record that cannot be used starts today afresh; the old text is kept aside and the key named.</summary>
    [Theory]
    [InlineData("{\"currentTask\":")]
    [InlineData("{\"currentTask\":\"Serve_Dishes\",\"currentActiveEventName\":\"Tuesday\",\"currentProgress\":7,\"milstoneClimedList\":[true],\"currentDate\":\"03/05/2024 00:00:00\"}")]
    public void AnUnusableStoredRecordStartsAfreshAndIsKeptAside(string stored)
    {
        Prefs.SetString(DailyMissionManager.DAILY_MISSION_CURRENT_DATA_KEY, stored);
        Prefs.Save();

        Start(Tuesday);

        Assert.Equal(0, _manager.CurrentPlayerData.currentProgress);
        Assert.Equal(3, _manager.CurrentPlayerData.milstoneClimedList.Count);
        Assert.Contains(_scope.Game.Host.Logs(LogLevel.Warning), m => m.Contains("\"DailyMissionCurrentDataKey\" could not be read"));
        Assert.Equal(stored, Prefs.GetString("DailyMissionCurrentDataKey.corrupt-20240305100000"));
    }
}
