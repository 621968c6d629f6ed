/*
 * Exercises the event manager through the rig: what start-up downloads, which state each moment
 * gives and how lives are spent and refilled. Two clocks are involved. SetNow moves the calendar
 * time that decides download and state, with Tick making the manager look at it, while
 * Clock.systemTime is the counter in seconds that the lives run on. Settings such as LiveOps and
 * Tuning are changed before Restart, since start-up reads them.
 */
using Pantrywick.Engine.Diagnostics;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Events.FoodTruck;

/// <summary>Start-up (calendar, content download from 24 hours before the start), the state machine on the clock tick, and the event's lives.</summary>
public sealed class FoodTruckEventManagerTests : IDisposable
{
    private readonly EventRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void StatesFollowTheClockAtTheirThresholds()
    {
        // Calendar computed on Thursday 18:05 for Friday 10:00 to Monday 10:00.
        var manager = _rig.Restart(EventRig.Content());
        var raised = new List<EventState>();
        // Subscribed after the restart, so only changes caused by the ticks below are recorded.
        // The source is static, so the subscription is disposed with the test.
        using var listen = FoodTruckEventManager.Sources.onEventStateChanged.Subscribe(s => raised.Add(s));

        // Rows run forward in time and sit on both sides of each threshold. The start belongs to
        // the running event and the end no longer does. In this set-up the state before the start
        // begins six hours ahead, at Friday 04:00, whatever its name says.
        var table = new (DateTime Now, EventState State)[]
        {
            (EventRig.Start.AddHours(-6).AddSeconds(-1), EventState.None),
            (EventRig.Start.AddHours(-6), EventState.StartingInLessThen24Hours),
            (EventRig.Start.AddSeconds(-1), EventState.StartingInLessThen24Hours),
            (EventRig.Start, EventState.Started),
            (EventRig.End.AddSeconds(-1), EventState.Started),
            (EventRig.End, EventState.Ended),
        };
        foreach (var (now, state) in table)
        {
            _rig.SetNow(now);
            _rig.Tick();
            Assert.True(state == manager.currentEventState, $"{now}: {manager.currentEventState}, expected {state}");
        }

        // Six ticks raise three events: a tick that finds the state unchanged raises nothing.
        Assert.Equal(new[] { EventState.StartingInLessThen24Hours, EventState.Started, EventState.Ended }, raised);
        Assert.True(FoodTruckEventManager.CanNotificationShow);
        Assert.Equal(EventRig.Start.ToString("MM/dd/yyyy HH:mm:ss") , manager.EventDownloadDataSO!.startDate);
    }

    [Fact]
    public void ARestartInALaterWindowRaisesTheNewStateOnceTheContentArrives()
    {
        // Monday 12:00, two hours after the end. The listener has to be in place before Restart
        // here, because the state is raised while start-up is still running.
        _rig.SetNow(EventRig.End.AddHours(2));
        var raised = new List<EventState>();
        using var listen = FoodTruckEventManager.Sources.onEventStateChanged.Subscribe(s => raised.Add(s));

        // The content's arrival runs the first step at once; the next tick changes nothing.
        var manager = _rig.Restart(EventRig.Content());
        _rig.Tick();

        // The single entry shows that the manager goes straight to the current state without
        // passing through the ones it missed.
        Assert.Equal(new[] { EventState.Ended }, raised);
        Assert.Equal(EventState.Ended, manager.currentEventState);
        Assert.True(EventRig.Record.isEventOver);
        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Log), m => m == "Event Over Analytics Call");
    }

    [Fact]
    public void AFixedEventIsDownloadedFrom24HoursBeforeItsStart()
    {
        var start = new DateTime(2024, 3, 20, 12, 0, 0);
        // Replaces the weekly calendar with one event at fixed times, 20 March 12:00 to 22 March
        // 12:00, given as text in the format the manager's own start date uses.
        _rig.LiveOps.isSpecificEvent = true;
        _rig.LiveOps.specificEventId = EventRig.EventKey;
        _rig.LiveOps.eventStartTime = start.ToString("MM/dd/yyyy HH:mm:ss");
        _rig.LiveOps.eventEndTime = start.AddDays(2).ToString("MM/dd/yyyy HH:mm:ss");

        _rig.SetNow(start.AddHours(-25));
        var early = _rig.Restart(EventRig.Content());
        // The extra frames give a download that was started too early time to arrive and be
        // noticed.
        _rig.Game.Host.RunFrames(50);
        Assert.False(early.CanStartEventDownload());
        Assert.Null(early.EventData);
        _rig.Tick();
        Assert.Equal(EventState.None, early.currentEventState);

        // Exactly 24 hours counts as in time. Restart builds a new manager, so nothing carries
        // over from the early one.
        _rig.SetNow(start.AddHours(-24));
        var onTime = _rig.Restart(EventRig.Content());
        Assert.NotNull(onTime.EventData);
        Assert.Equal(1, FoodTruckEventManager.AssetDownloadAttempt);
    }

    [Fact]
    public void EventSwitchedOffDownloadsNothingAndStaysNone()
    {
        _rig.LiveOps.canPlayEvent = false;
        var manager = _rig.Restart(EventRig.Content());
        _rig.Game.Host.RunFrames(50);
        // Inside the weekly window, where the event would be running if it were switched on.
        _rig.SetNow(EventRig.Start.AddHours(1));
        _rig.Tick();

        Assert.Null(manager.EventData);
        Assert.Equal(EventState.None, manager.currentEventState);
    }

    [Fact]
    public void MissingContentEndsTheChainAndTheEventStaysNone()
    {
        // The calendar still names the event, but the catalogue has no entry for its key, so the
        // download fails and the state stays None even inside the window.
        var manager = _rig.Restart(content: null);
        _rig.Game.Host.RunFrames(50);
        _rig.SetNow(EventRig.Start.AddHours(1));
        _rig.Tick();

        Assert.Null(manager.EventData);
        Assert.Equal(EventState.None, manager.currentEventState);
        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Warning), m => m.Contains($"\"{EventRig.EventKey}\" is not in the content catalogue", StringComparison.Ordinal));
    }

    [Fact]
    public void ABrokenRoadIsRefusedNamingTheKeyAndTheField()
    {
        var content = EventRig.Content();
        // The second step now opens at level 1, the same as the first, which breaks the rising
        // order of the road.
        content.eventRewardDataSO.eventRewardDataInfos[1].openAtLevel = 1;
        _rig.Game.Host.ExpectError("openAtLevel");

        // Restart must not wait for the content here, because refused content never reaches
        // EventData. The test waits for the manager's closing warning instead.
        var manager = _rig.Restart(content, awaitContent: false);
        _rig.Game.Host.RunUntil(() => _rig.Game.Host.Logs(LogLevel.Warning).Any(m => m.Contains("could not be had", StringComparison.Ordinal)), 4000);

        Assert.Null(manager.EventData);
        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Error), m => m.Contains($"\"{EventRig.EventKey}\"", StringComparison.Ordinal) && m.Contains("eventRewardDataInfos[1].openAtLevel", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptyCalendarEndsTheStartUpStepWithNoEvent()
    {
        // The content is in the catalogue all the same; with no key in the calendar nothing asks
        // for it.
        var manager = _rig.Restart(EventRig.Content(), EventRig.Calendar());

        Assert.False(manager.EventDownloadDataSO!.IsAnyEventRunning);
        Assert.Null(manager.EventData);
        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Warning), m => m.Contains("\"eventDownloadIdList\" is empty", StringComparison.Ordinal));
    }

    [Fact]
    public void LivesRefillOnTheCounterAndCarryThePartialPeriod()
    {
        var manager = _rig.Restart(EventRig.Content());
        EventRig.Record.currentLives = 0;
        EventRig.Record.lastLivesSpendTime = 1000;
        // A life takes 30 minutes, so 65 minutes give two lives and leave five minutes towards the
        // third.
        _rig.Clock.systemTime = 1000 + 65 * 60;

        // The stored values are refilled by this call, so it has to come before the checks below.
        Assert.True(manager.CanPlay());

        Assert.Equal(2, manager.CurrentLifeCount);
        // The stamp moves on by the two whole periods only, not to the current time, which keeps
        // the five minutes. The third life is then 25 minutes away, and full lives 25 + 2 * 30 =
        // 85 minutes.
        Assert.Equal(1000 + 60 * 60, EventRig.Record.lastLivesSpendTime);
        Assert.Equal(25 * 60, manager.GetRemainingTimeToIncreaseSignleLife());
        Assert.Equal(25 * 60 + 2 * 30 * 60, manager.GetRemainingTimeToFullLife());
        Assert.Equal("25:00", manager.GetRemainingTimeToIncreaseLife());

        // A device reboot starts the counter below the stored spend time: the lives fill at once.
        _rig.Clock.systemTime = 10;
        manager.OnRefreshLifeSystem();
        Assert.Equal(5, manager.CurrentLifeCount);
    }

    [Fact]
    public void UsingALifeStartsTheTimerFromFullOnlyAndSaves()
    {
        var manager = _rig.Restart(EventRig.Content());
        Assert.Equal(5, manager.CurrentLifeCount);
        _rig.Clock.systemTime = 7000;

        manager.OnLifeUse();
        Assert.Equal((4, 7000d), (manager.CurrentLifeCount, EventRig.Record.lastLivesSpendTime));

        // Lives are no longer full, so the running timer keeps its start at 7000; moving it would
        // cost the player the 100 seconds already waited.
        _rig.Clock.systemTime = 7100;
        manager.OnLifeUse();
        Assert.Equal((3, 7000d), (manager.CurrentLifeCount, EventRig.Record.lastLivesSpendTime));

        // The rig's counter survives the restart and stays at 7100, too early for a refill, so the
        // 3 must come from the save.
        _rig.Restart(EventRig.Content());
        Assert.Equal(3, EventRig.Record.currentLives);
    }

    [Fact]
    public void AnAdsLivesMayPassTheMaximumButNotFromFull()
    {
        var manager = _rig.Restart(EventRig.Content());
        manager.CurrentLifeCount = 4;
        EventRig.Record.lastLivesSpendTime = _rig.Clock.systemTime;

        // Below the maximum of 5 the whole amount is added, 4 + 2 = 6, and 6 still counts as full,
        // so the second offer is refused.
        Assert.True(manager.OnAddLives(2));
        Assert.Equal(6, manager.CurrentLifeCount);
        Assert.True(manager.IsLifeFull());

        Assert.False(manager.OnAddLives(2));
        Assert.Equal(6, manager.CurrentLifeCount);
    }

    [Fact]
    public void ANewRecordStartsWithTheConfiguredLives()
    {
        // Changed before the restart, which hands the tuning to the manager before the save is
        // loaded and the new record created.
        _rig.Tuning.maxLivesCount = 7;

        _rig.Restart(EventRig.Content());

        Assert.Equal(7, EventRig.Record.currentLives);
    }
}
