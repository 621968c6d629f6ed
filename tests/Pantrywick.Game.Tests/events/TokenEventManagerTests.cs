using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using QuarnProj;
using static Pantrywick.Game.Tests.Events.TokenEventKit;

namespace Pantrywick.Game.Tests.Events;

/// <summary>The token event's calendar, countdown forms, record key and record: what makes it active, announced, stored and ended.</summary>
public sealed class TokenEventManagerTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 3, 7, 18, 5, 9);

    private readonly GameTestHost _game = new();

    public TokenEventManagerTests() => SetNow(Now);

    public void Dispose() => _game.Dispose();

    private static TokenEventConfig WithSlots(params TokenEventCalanderData[] slots)
    {
        var config = new TokenEventConfig { isOn = 1, eventId = EventId };
        config.tokenEventCalanderDatas.AddRange(slots);
        return config;
    }

    public static TheoryData<string, TokenEventCalanderData[], int> SlotCases => new()
    {
        { "now inside", new[] { Slot(Now.AddHours(-1), Now.AddHours(1)) }, 0 },
        { "now at the start", new[] { Slot(Now, Now.AddHours(1)) }, -1 },
        { "now at the end", new[] { Slot(Now.AddHours(-1), Now) }, -1 },
        { "two current: the first", new[] { Slot(Now.AddDays(-2), Now.AddDays(2)), Slot(Now.AddHours(-1), Now.AddHours(1)) }, 0 },
        { "the first over, the second current", new[] { Slot(Now.AddDays(-9), Now.AddDays(-2)), Slot(Now.AddHours(-1), Now.AddHours(1)) }, 1 },
        { "an unreadable first, the second current", new[] { new TokenEventCalanderData { stDtStr = "soon", edDtStr = "later" }, Slot(Now.AddHours(-1), Now.AddHours(1)) }, 1 },
        { "none current", new[] { Slot(Now.AddHours(1), Now.AddHours(3)) }, -1 },
    };

    [Theory]
    [MemberData(nameof(SlotCases))]
    public void TheChosenSlotIsTheFirstThatHasStrictlyBegunAndNotEndedAndOnlyItMakesTheEventActive(string name, TokenEventCalanderData[] slots, int chosen)
    {
        var config = WithSlots(slots);
        var manager = StandAlone(config);

        Assert.True(chosen >= 0 ? ReferenceEquals(slots[chosen], manager._currentCalenderEventData) : manager._currentCalenderEventData == null, name);
        Assert.Equal(chosen >= 0, manager.IsEventActive());
        Assert.Equal(chosen >= 0 ? DateTime.Parse(slots[chosen].stDtStr, System.Globalization.CultureInfo.InvariantCulture) : DateTime.MinValue, config.startDate);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(6 * 3600, true)]
    [InlineData((6 * 3600) + 1, false)]
    [InlineData(-1, false)]
    public void ASlotIsAnnouncedFromSixHoursBeforeItsStartUpToItsStart(int secondsAhead, bool announced)
    {
        var config = WithSlots(Slot(Now.AddDays(-9), Now.AddDays(-8)), Slot(Now.AddSeconds(secondsAhead), Now.AddDays(3)));
        config.isOn = 0;

        Assert.Equal(announced, StandAlone(config).IsInPreAnnouncementPeriod());
    }

    [Theory]
    [InlineData(1, 2, 0, 0, "01d 02h ")]
    [InlineData(0, 2, 5, 0, "02h 05m ")]
    [InlineData(0, 1, 0, 0, "01h 00m ")]
    [InlineData(0, 0, 59, 59, "59m 59s")]
    [InlineData(0, 0, 4, 9, "04m 09s")]
    [InlineData(0, 0, 0, -5, "00m 00s")]
    public void TheRemainingTimeReadsInDaysHoursMinutesOrSeconds(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, TokenEventManager.FormatRemainingTimeString(new TimeSpan(days, hours, minutes, seconds)));

    [Theory]
    [InlineData("PlayerData", "TokenEvent_PlayerData")]
    [InlineData("Board-2026_W1", "TokenEvent_Board-2026_W1")]
    [InlineData("", null)]
    [InlineData("a b", null)]
    [InlineData("../PlayerData", null)]
    [InlineData("Board.1", null)]
    public void TheRecordIsKeptUnderAFixedPrefixAndOnlyAPlainIdNamesOne(string id, string? key) => Assert.Equal(key, TokenEventManager.RecordKey(id));

    [Fact]
    public void AnEventIdThatIsAnotherRecordsKeyNeverTouchesThatRecordAndAnUnusableIdIsNoEvent()
    {
        Prefs.SetString("PlayerData", "the save");
        var manager = StandAlone(Running(Now, id: "PlayerData"));
        Assert.True(manager.IsEventActive());
        Assert.True(manager.AddToken(7, TokenType.Shell));
        manager.OnTimerEnd();
        Assert.Equal("the save", Prefs.GetString("PlayerData"));

        manager.tokenEventConfig = Running(Now, id: "Player Data");
        manager.ParseRemoteData();
        Assert.False(manager.IsEventActive());
        Assert.False(manager.AddToken(1, TokenType.Shell));
        Assert.Equal("the save", Prefs.GetString("PlayerData"));
    }

    [Fact]
    public void ARecordWithoutTheRollCostCostsFiftyAndTheShippedRecordsCarryTwoKindsAndTwoSlots()
    {
        Assert.True(RemoteConfigData.TryParse("{\"isOn\":1,\"eventId\":\"x\"}", typeof(TokenEventConfig), out var parsed, out _));
        Assert.Equal(50, ((TokenEventConfig)parsed!).tokenRequiredForUnitRoll);

        var shipped = RemoteConfigData.LoadDefaults(Path.Combine(AssetPaths.Root, "data", StartupServicesBuilder.RemoteConfigDefaultsFileName));
        foreach (var record in new[] { shipped.TokenEventConfig, shipped.TokenEventConfig_Test })
        {
            Assert.Equal(1, record.isOn);
            Assert.NotNull(TokenEventManager.RecordKey(record.eventId));
            Assert.Equal(new[] { TokenType.Shell, TokenType.RedEgg }, record.tokenDataList.Select(k => k.tokenData.tokenType));
            Assert.All(record.tokenDataList, k => Assert.True(k.probability > 0));
            Assert.Equal(50, record.tokenRequiredForUnitRoll);
            Assert.Equal(2, record.tokenEventCalanderDatas.Count);
            Assert.All(record.tokenEventCalanderDatas, s => Assert.True(DateTime.Parse(s.stDtStr, System.Globalization.CultureInfo.InvariantCulture) <
                DateTime.Parse(s.edDtStr, System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    [Fact]
    public void TokensAreStoredUnderTheEventsKeyAndANewIdStartsAFreshRecordWhileTheOldOneStays()
    {
        var manager = StandAlone(Running(Now));
        manager.LoadData();
        Assert.True(manager.AddToken(12, TokenType.RedEgg));
        Assert.True(manager.AddToken(-5, TokenType.Shell));

        var reloaded = StandAloneAgain(Running(Now));
        reloaded.LoadData();
        Assert.Equal(7, reloaded.TokenCount);

        reloaded.tokenEventConfig = Running(Now, id: "Board-2");
        reloaded.ParseRemoteData();
        reloaded.LoadData();
        Assert.Equal(0, reloaded.TokenCount);
        Assert.Contains("\"playerTokenCount\":7", Prefs.GetString("TokenEvent_" + EventId));
    }

    [Fact]
    public void AGrantBeforeTheRecordWasLoadedAddsToTheStoredBalanceRatherThanWritingOverIt()
    {
        Prefs.SetString("TokenEvent_" + EventId, Utility.SerializeObject(new TokenEventPlayerData { playerTokenCount = 40, playerBoardIndex = 3 }));

        var manager = StandAlone(Running(Now));
        Assert.True(manager.AddToken(10, TokenType.Shell));

        var stored = Pantrywick.Engine.Serialization.Json.Deserialize<TokenEventPlayerData>(Prefs.GetString("TokenEvent_" + EventId))!;
        Assert.Equal(50, stored.playerTokenCount);
        Assert.Equal(3, stored.playerBoardIndex);
    }

    [Fact]
    public void AnUnreadableStoredRecordIsKeptAsideAndReportedAndTheEventStartsANewOne()
    {
        Prefs.SetString("TokenEvent_" + EventId, "{not json");
        var manager = StandAlone(Running(Now));

        manager.LoadData();

        Assert.Equal(0, manager.TokenCount);
        Assert.Equal("{not json", Prefs.GetString("TokenEvent_" + EventId + ".unreadable"));
        Assert.Contains(_game.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning), l => l.Contains("TokenEvent_" + EventId) && l.Contains("unreadable"));
    }

    [Fact]
    public void TheCountdownDeletesTheRecordWhenTheSlotEndsAndStandsStillWhileTheGamesTimeDoes()
    {
        var manager = StandAlone(Running(Now));
        manager.LoadData();
        manager.AddToken(3, TokenType.Shell);
        manager.StartTimer();
        manager.StartTimer();
        Assert.True(manager.timerRoutine is { IsRunning: true });

        SetNow(Now.AddDays(3));
        GameTime.TimeScale = 0f;
        _game.Host.RunFrames(20);
        Assert.True(Prefs.HasKey("TokenEvent_" + EventId));

        GameTime.TimeScale = 1f;
        _game.Host.RunFrames(8);
        Assert.False(Prefs.HasKey("TokenEvent_" + EventId));
        Assert.Null(manager.timerRoutine);

        // The same id's next slot, seen ending by the countdown: it starts at zero.
        manager.tokenEventConfig = Running(Now.AddDays(3));
        manager.ParseRemoteData();
        manager.AddToken(1, TokenType.Shell);
        Assert.Equal(1, manager.TokenCount);
    }

    private void SetNow(DateTime local) => _game.Clock.SetUtcNow(new DateTimeOffset(local, TimeSpan.Zero));

    private static TokenEventManager StandAloneAgain(TokenEventConfig config)
    {
        SceneObject.DestroyImmediate(TokenEventManager.Instance!.SceneObject);
        return StandAlone(config);
    }
}
