using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The schedule rules: each reads its feature's timer from the feature's manager and schedules its kind on the
/// channel its entry gives. Delays are whole seconds (cut toward zero). A rule without a test of its own on the
/// delay still schedules only a delay above 0: a timer already run out (a delivery done, an event over) would
/// otherwise fire at once, at every pause.
/// </summary>
public partial class LocalNotificationsManager
{
    private const long TwelveHours = 12 * 60 * 60;

    private static double Now => TimeHandler.GetNowTickTime();

    /// <summary>The rule of that name as the action of an entry on that channel; null, with an error naming the file, for an unknown name.</summary>
    public Action? BindRule(LocalNotificationData entry, string source)
    {
        Action<string>? rule = entry.rule switch
        {
            nameof(NotifyFor_Play) => NotifyFor_Play,
            nameof(NotifyFor_EventStart) => NotifyFor_EventStart,
            nameof(NotifyFor_EventOneLifeRestore) => NotifyFor_EventOneLifeRestore,
            nameof(NotifyFor_EventAllLivesRestore) => NotifyFor_EventAllLivesRestore,
            nameof(NotifyFor_EventEndingReminder) => NotifyFor_EventEndingReminder,
            nameof(NotifyFor_EventEnded) => NotifyFor_EventEnded,
            nameof(NotifyFor_Delivery) => NotifyFor_Delivery,
            nameof(NotifyFor_AllLivesRestore) => NotifyFor_AllLivesRestore,
            nameof(NotifyFor_OneLifeRestore) => NotifyFor_OneLifeRestore,
            nameof(NotifyFor_FreeSpin) => NotifyFor_FreeSpin,
            nameof(NotifyFor_DailyReward) => NotifyFor_DailyReward,
            nameof(NotifyFor_AdGem) => NotifyFor_AdGem,
            nameof(NotifyFor_DailyDealsRefresh) => NotifyFor_DailyDealsRefresh,
            nameof(NotifyFor_FreeBoosterAvailable) => NotifyFor_FreeBoosterAvailable,
            nameof(NotifyFor_DailyTaskRefresh) => NotifyFor_DailyTaskRefresh,
            _ => null,
        };
        if (rule == null)
        {
            Log.Error($"Local notifications {source}: the entry \"{entry.channelId}\" names the rule \"{entry.rule}\", which does not exist; it is never scheduled");
            return null;
        }

        var channelId = entry.channelId;
        return () => rule(channelId);
    }

    /// <summary>The general invitation, 10 s after every pause; it is not recorded for the launch report.</summary>
    public void NotifyFor_Play(string channelId) =>
        SendNotification(LocalNotificationConstans.default_TitleText, LocalNotificationConstans.default_BodyText, LocalNotificationConstans.default_ChannelId, 10, true);

    public void NotifyFor_EventStart(string channelId)
    {
        if (FoodTruckEventManager.Instance is { currentEventState: EventState.StartingInLessThen24Hours } weekly)
        {
            SendPositive(channelId, (long)weekly.GetTimeToStart().TotalSeconds);
        }
    }

    public void NotifyFor_EventOneLifeRestore(string channelId)
    {
        if (FoodTruckEventManager.Instance is { currentEventState: EventState.Started } weekly && !weekly.IsLifeFull()
            && weekly.MaxLivesCount != weekly.CurrentLifeCount + 1)
        {
            SendPositive(channelId, weekly.GetRemainingTimeToIncreaseSignleLife());
        }
    }

    public void NotifyFor_EventAllLivesRestore(string channelId)
    {
        if (FoodTruckEventManager.Instance is { currentEventState: EventState.Started } weekly && !weekly.IsLifeFull())
        {
            SendPositive(channelId, weekly.GetRemainingTimeToFullLife());
        }
    }

    public void NotifyFor_EventEndingReminder(string channelId)
    {
        if (FoodTruckEventManager.Instance is { currentEventState: EventState.Started } weekly)
        {
            SendPositive(channelId, (long)weekly.GetTimeToEnd().TotalSeconds - TwelveHours);
        }
    }

    /// <summary>Only while the event runs: the time to its end is reported as a span, the same after the end as before it.</summary>
    public void NotifyFor_EventEnded(string channelId)
    {
        if (FoodTruckEventManager.Instance is { currentEventState: EventState.Started } weekly)
        {
            SendPositive(channelId, (long)weekly.GetTimeToEnd().TotalSeconds);
        }
    }

    public void NotifyFor_Delivery(string channelId)
    {
        var upgrades = DataManager.Instance?.playerData?.GetCurrentOpenRestaurantUpgradeStateData()?.timeUpgrades;
        if (upgrades is { Count: > 0 })
        {
            SendPositive(channelId, (long)(upgrades.Max(u => u.timeOfUpgradeComplete) - Now));
        }
    }

    public void NotifyFor_AllLivesRestore(string channelId)
    {
        if (MetaSystemManager.Instance is { } meta && !meta.IsLifeFull())
        {
            SendPositive(channelId, meta.GetRemainingTimeToFullLife());
        }
    }

    public void NotifyFor_OneLifeRestore(string channelId)
    {
        if (MetaSystemManager.Instance is { } meta && !meta.IsLifeFull() && meta.MaxLivesCount != meta.CurrentLifeCount + 1)
        {
            SendPositive(channelId, meta.GetRemainingTimeToIncreaseOneLife());
        }
    }

    public void NotifyFor_FreeSpin(string channelId)
    {
        if (DailySpinManager.Instance is { } spin && spin.dailySpinAvailabilityState != DailySpinAvailabilityState.FREE)
        {
            SendPositive(channelId, (long)(spin.GetRemainingTime() - Now));
        }
    }

    public void NotifyFor_DailyReward(string channelId)
    {
        if (DailyRewardManager.Instance is { } login && login.IsRewardCollected())
        {
            SendPositive(channelId, (long)login.GetRewardWaitTime());
        }
    }

    public void NotifyFor_AdGem(string channelId)
    {
        if (MetaSystemManager.Instance is { } meta && meta.GetWatchAdResetTime() - Now is var delay && delay >= 0)
        {
            SendNotification(channelId, (long)delay);
        }
    }

    public void NotifyFor_DailyDealsRefresh(string channelId)
    {
        if (DailyDealsManager.Instance is { isInitialized: true } deals && deals.timeToRefresh.TotalSeconds is var delay && delay >= 0)
        {
            SendNotification(channelId, (long)delay);
        }
    }

    public void NotifyFor_FreeBoosterAvailable(string channelId)
    {
        if (BoosterShopManager.Instance is { } boosters && boosters.GetRemainingTime() - Now is var delay && delay >= 0)
        {
            SendNotification(channelId, (long)delay);
        }
    }

    public void NotifyFor_DailyTaskRefresh(string channelId)
    {
        if (DailyTaskManager.Instance is { } tasks && tasks.isDailyTaskOn() && (long)(tasks.GetRemainingTime() - Now) is var delay && delay >= 0)
        {
            SendNotification(channelId, delay);
        }
    }

    private void SendPositive(string channelId, long seconds)
    {
        if (seconds > 0)
        {
            SendNotification(channelId, seconds);
        }
    }
}
