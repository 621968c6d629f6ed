/*
 * Checks which local notifications a running game schedules when it is paused, and what becomes of
 * them afterwards. A test puts the features into a named state with Arrange, minimises the window
 * with Pause, and reads the outcome from Service and from the manager's id record. Arrange has to
 * come before Pause, because the pause is what turns the features' state into a schedule. Delays
 * are measured on the game's own clock, so a test reads them before it advances that clock again.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement;

/// <summary>
/// The whole game headless: what a pause schedules from the features' own timers, the cancel when the game
/// returns, the id record across pauses, the settings switch and test mode.
/// </summary>
public sealed class LocalNotificationRulesTests : IDisposable
{
    private const long LifeRefill = 30 * 60;

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so each of them
    /// starts a game of its own.
    /// </summary>
    private readonly StartedGame _game = new();

    public void Dispose() => _game.Dispose();

    private static LocalNotificationsManager Manager => LocalNotificationsManager.Instance!;

    /// <summary>
    /// Goes through Instance on each access, so after a relaunch it reads from the manager that is
    /// current then. The cast throws if the manager holds another kind of service.
    /// </summary>
    private static LocalNotificationService Service => (LocalNotificationService)Manager.notificationService!;

    private DateTime UtcNow => _game.Game.Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Each row pairs a state known to Arrange with lines of the form "channel delay title", the
    /// delay in seconds; they are compared in order. For the event ending in 13 h the 12-hour
    /// reminder is due after 13 - 12 = 1 h, or 3600 s. With 10 h left that moment has passed, so
    /// only the end at 36000 s remains.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        // Lives 3 of 5, the last refill started 100 s ago: the next life in 1700 s, all of them 1800 s later.
        { "lives 3", new[] { "LivesFull 3500 Lives are full", "OneLifeRestored 1700 A life is back" } },
        { "lives 4", new[] { "LivesFull 1700 Lives are full" } },
        { "lives 5", Array.Empty<string>() },
        { "event ends in 10 h", new[] { "FoodTruckEventEnded 36000 The weekly event is over" } },
        { "event ends in 13 h", new[] { "FoodTruckEventEndingReminder 3600 Only 12 hours left!", "FoodTruckEventEnded 46800 The weekly event is over" } },
        { "event over", Array.Empty<string>() },
        { "event starts in 5 h", new[] { "FoodTruckEventStart 18000 The food truck is here!" } },
        { "delivery in 10 min", new[] { "UpgradeDelivery 600 Your delivery has arrived" } },
        { "delivery done", Array.Empty<string>() },
        { "spin used 1 h ago", new[] { "FreeSpin SPIN Free spin ready" } },
        { "free spin", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APauseSchedulesTheRulesOfTheFeaturesState(string state, string[] expected)
    {
        Arrange(state);

        Pause();

        var scheduled = Service.GetScheduled();
        var play = Assert.Single(scheduled, n => n.channelId == "Other_Notification");
        Assert.Equal(("Pantrywick", "Let's Play Pantrywick.", 10d), (play.title, play.body, Delay(play)));
        Assert.All(scheduled, n => Assert.True(Delay(n) > 0, $"{n.channelId} fires at once"));
        Assert.All(scheduled, n => Assert.Equal(("ic_launcher_push", "ic_launcher_push_large", n.channelId, true), (n.smallIcon, n.largeIcon, n.intentData, n.autoCancel)));

        // The time to the spin's reset is not fixed in the row, which says SPIN where the number
        // would be. The delay must equal that time, multiplied by 60 into seconds, less one hour;
        // a line with another number is not rewritten and fails the comparison.
        var spinDelay = (long)(DailySpinManager.Instance!.GetTimeToResetSpin() * 60d - 3600);
        // Other features of the same save can schedule too, so only the channels of this state's
        // feature are compared.
        var ofCase = scheduled.Where(n => CaseChannels(state).Contains(n.channelId))
            .Select(n => $"{n.channelId} {Delay(n)} {n.title}".Replace($"FreeSpin {spinDelay} ", "FreeSpin SPIN ", StringComparison.Ordinal));
        Assert.Equal(expected, ofCase);

        // Daily tasks are not open yet on a new save: nothing for them.
        Assert.DoesNotContain(scheduled, n => n.channelId == "DailyTasksRefresh");
        // The id record follows the order of scheduling and leaves out the play reminder.
        Assert.Equal(scheduled.Where(n => n.channelId != "Other_Notification").Select(n => (n.id, n.channelId)), Manager.notificationIdDict.keyValuePairs.Select(p => (p.key, p.value)));
    }

    [Fact]
    public void TheReturnCancelsAndTheIdRecordKeepsBothPausesUntilTheNextStart()
    {
        Arrange("lives 3");
        Pause();
        var first = Manager.notificationIdDict.keyValuePairs.Select(p => p.key).ToList();
        Assert.NotEmpty(first);

        _game.Host.SetPaused(false);
        _game.Host.SetFocus(true);
        Assert.Empty(Service.GetScheduled());
        Assert.False(Manager.isFromPause);

        Pause();
        var both = Manager.notificationIdDict.keyValuePairs.Select(p => p.key).ToList();
        // The second pause appends its ids to those of the first, although that first batch was
        // already cancelled, so n ids become 2n. The saved record must match the one in memory.
        Assert.Equal(first.Count * 2, both.Count);
        Assert.Equal(first, both.Take(first.Count));
        Assert.Equal(both, NotificationSerializableDict.Load().keyValuePairs.Select(p => p.key));

        // The next start reads the record, reports and clears it, and starts from nothing scheduled.
        StartedGame.Relaunch(_game.Scope);
        Assert.Empty(Manager.notificationIdDict.keyValuePairs);
        Assert.Empty(NotificationSerializableDict.Load().keyValuePairs);
        Assert.Empty(Service.GetScheduled());
        Assert.Equal(Manager.localNotificationDatas.Select(d => d.channelId).Distinct(), Service.Channels.Select(c => c.id));
    }

    [Fact]
    public void WhatFiresInTheBackgroundIsShownOnceAndTheReturnShowsItAsABanner()
    {
        Arrange("lives 4");
        Pause();
        var presenter = new RecordingPresenter();
        LocalNotificationsManager.Presenter = presenter;

        // With 4 lives the play reminder is due after 10 s and the full lives after 1700 s. The
        // clock goes to 10 s and then to 1710 s, so each step makes one more due, and the frames
        // let the game fire it.
        _game.Game.Clock.Advance(TimeSpan.FromSeconds(10));
        _game.Host.RunFrames(2);
        Assert.Equal(new[] { "Other_Notification" }, presenter.Shown.Select(n => n.channelId));
        // A delivered notification stays in this list until it is cancelled, which is why it can
        // still be found here.
        var play = Service.GetScheduled().Single(n => n.channelId == "Other_Notification");
        Assert.Equal(NotificationStatus.Delivered, Service.GetStatus(play.id));

        _game.Game.Clock.Advance(TimeSpan.FromSeconds(1700));
        _game.Host.RunFrames(2);
        Assert.Equal(new[] { "Other_Notification", "LivesFull" }, presenter.Shown.Select(n => n.channelId));
        Assert.Equal(0, presenter.Withdrawn);

        // The return takes them off the desktop too.
        _game.Host.SetFocus(true);
        Assert.Equal(1, presenter.Withdrawn);
        Assert.Empty(Service.GetScheduled());

        // Without a host presenter the game keeps them for a banner when it returns; the return cancels them all.
        LocalNotificationsManager.Presenter = null;
        Pause();
        _game.Game.Clock.Advance(TimeSpan.FromDays(2));
        _game.Host.RunFrames(2);
        var kept = Manager.banner.Pending.Select(LocalNotificationBanner.Text).ToList();
        Assert.NotEmpty(kept);
        _game.Host.SetFocus(true);
        Assert.Empty(Manager.banner.Pending);
        _game.Host.RunFrames(2);
        var toasts = CommonUIManger.Instance!.panelToastMessageView!.generatedToasts.Where(t => t.SceneObject.ActiveSelf).Select(t => t.textMessage!.Value);
        // Only the last MaxShown of the waiting texts become toasts, in the order they waited. The
        // list was copied before the return because regaining focus empties Pending.
        Assert.Equal(kept.TakeLast(LocalNotificationBanner.MaxShown), toasts);
        Assert.Equal(NotificationStatus.Unknown, Service.GetStatus(play.id));
        Assert.Empty(Service.GetScheduled());
    }

    [Fact]
    public void TheSettingsSwitchCancelsAndAPauseThenSchedulesNothingUntilItIsOnAgain()
    {
        Arrange("lives 3");
        Pause();
        Assert.NotEmpty(Service.GetScheduled());

        NotificationManager.ToggleNotifications();
        Assert.False(NotificationManager.Notifications);
        Assert.Empty(Service.GetScheduled());
        Pause();
        Assert.Empty(Service.GetScheduled());

        // On again: nothing until the next pause.
        _game.Host.SetFocus(true);
        NotificationManager.ToggleNotifications();
        Assert.Empty(Service.GetScheduled());
        Pause();
        Assert.NotEmpty(Service.GetScheduled());
    }

    [Fact]
    public void InTestModeEveryNotificationFires60SecondsAfterThePause()
    {
        Arrange("lives 3");
        Manager.Test_SendNotifications();
        Assert.Equal(Manager.localNotificationDatas.Select(d => d.channelId), Service.GetScheduled().Select(n => n.channelId));

        // Five seconds pass so that leftovers would show: one still timed 60 s from the test send
        // would now have 55 s left and fail the check below.
        _game.Game.Clock.Advance(TimeSpan.FromSeconds(5));
        Pause();

        var scheduled = Service.GetScheduled();
        Assert.Contains(scheduled, n => n.channelId == "LivesFull");
        Assert.All(scheduled, n => Assert.Equal(60d, Delay(n)));
    }

    /// <summary>
    /// The first word of the state picks the channels: "event over" gives "event". The two spin
    /// states begin with different words and both reach the last arm, as would a new state whose
    /// first word is not listed.
    /// </summary>
    private static string[] CaseChannels(string state) => state.Split(' ')[0] switch
    {
        "lives" => new[] { "OneLifeRestored", "LivesFull" },
        "event" => new[] { "FoodTruckEventStart", "FoodTruckEventOneLife", "FoodTruckEventAllLives", "FoodTruckEventEndingReminder", "FoodTruckEventEnded" },
        "delivery" => new[] { "UpgradeDelivery" },
        _ => new[] { "FreeSpin" },
    };

    /// <summary>
    /// Writes the state straight into the player data and the managers, with times in seconds
    /// relative to the game's now. A state that matches no case changes nothing and raises no
    /// error, so a new row in Cases needs its case here.
    /// </summary>
    private static void Arrange(string state)
    {
        var now = TimeHandler.GetNowTickTime();
        var player = SaveTestScope.Player;
        switch (state)
        {
            // The count is the last character, so it must be a single digit: "lives 3" gives 3. It
            // goes into both the save and the manager, which keeps its own count. A refill that
            // began 100 s ago has 1800 - 100 = 1700 s to go.
            case "lives 3" or "lives 4" or "lives 5":
                var lives = int.Parse(state[^1..], CultureInfo.InvariantCulture);
                player.metaSystemPlayerData!.currentLives = lives;
                player.metaSystemPlayerData.lastLivesSpendTime = now - 100;
                MetaSystemManager.Instance!.currentLifeCount = lives;
                break;
            case "event ends in 10 h":
                SetEvent(EventState.Started, -24, 10);
                break;
            case "event ends in 13 h":
                SetEvent(EventState.Started, -24, 13);
                break;
            case "event over":
                SetEvent(EventState.Ended, -72, -5);
                break;
            case "event starts in 5 h":
                SetEvent(EventState.StartingInLessThen24Hours, 5, 77);
                break;
            case "delivery in 10 min" or "delivery done":
                // A new save reaches its first restaurant's records on the map; the rule reads them as they are then.
                if (player.GetCurrentOpenRestaurantUpgradeStateData() == null)
                {
                    player.activeTasksData.completedTasksData.Add(new CompletedTaskListData { taskListWorldId = 1, taskListRestaurantId = 1 });
                    player.GetMyUpgradeStateData(1, 1);
                }

                var record = player.GetCurrentOpenRestaurantUpgradeStateData();
                Assert.NotNull(record);
                // A completion 5 s in the past counts as delivered and must schedule nothing; one
                // 600 s ahead gives the expected delay of 600.
                var complete = state == "delivery done" ? now - 5 : now + 600;
                record.timeUpgrades.Add(new TimeUpgrade { timeOfUpgradeStart = now - 900, timeOfUpgradeComplete = complete, upgradeId = "test" });
                break;
            case "spin used 1 h ago":
                player.dailySpinPlayerData!.lastFreeSpinTime = now - 3600;
                DailySpinManager.Instance!.dailySpinAvailabilityState = DailySpinAvailabilityState.NONE;
                break;
            case "free spin":
                DailySpinManager.Instance!.dailySpinAvailabilityState = DailySpinAvailabilityState.FREE;
                break;
        }
    }

    /// <summary>The event's state and calendar as the clock tick would leave them, its lives full.</summary>
    private static void SetEvent(EventState state, int startInHours, int endInHours)
    {
        var weekly = FoodTruckEventManager.Instance!;
        var now = TimeHandler.GetNowDateTime();
        // The dates are passed as text in the invariant culture, so the machine's own date
        // separators cannot change them. Fractions of a second are lost.
        weekly.eventDownloadDataSO = new EventDownloadDataSO
        {
            startDate = now.AddHours(startInHours).ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture),
            endDate = now.AddHours(endInHours).ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture),
        };
        weekly.currentEventState = state;
        // Full lives leave the event nothing to refill, so its two life channels, which
        // CaseChannels also lists, must stay absent.
        weekly.CurrentLifeCount = weekly.MaxLivesCount;
    }

    /// <summary>The window is minimised: focus goes, then the app pauses.</summary>
    private void Pause()
    {
        _game.Host.SetFocus(false);
        _game.Host.SetPaused(true);
    }

    private double Delay(ScheduledNotification notification) => (notification.fireTimeUtc - UtcNow).TotalSeconds;

    /// <summary>
    /// Acts as a host that can post: it accepts each notification it is given and counts the calls
    /// that take them down.
    /// </summary>
    private sealed class RecordingPresenter : ILocalNotificationPresenter
    {
        public List<ScheduledNotification> Shown { get; } = new();

        public int Withdrawn { get; private set; }

        public bool TryShow(ScheduledNotification notification)
        {
            Shown.Add(notification);
            return true;
        }

        public void WithdrawAll() => Withdrawn++;
    }
}
