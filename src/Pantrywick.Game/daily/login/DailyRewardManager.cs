/*
 * Decides from the time since the last claim whether the login reward is claimed, waiting or has
 * lost its streak. RefreshSystemState is the centre: it reads the player record, advances or
 * resets the day, resolves todayRewardInfo and sets dailyRewardState, which raises the change
 * event. It runs at manager start, after each claim and before the calendar auto-opens; between
 * those calls the state does not follow the clock. The day's choice and quantities live in the
 * calendar data, while the record holds the day indices and the claim date.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The daily login reward's rules: one reward day per period P on the local wall clock, claimed on the map.
/// A refresh within (P, 2P) of the last claim advances the day; one after 2P breaks the streak back to the
/// first day, once per missed period. It lives beside the save's manager, because a new save draws its picks.
/// </summary>
public partial class DailyRewardManager : Behaviour, ManagerInitBehaviour
{
    public const float RewardClaimAnimationTime = 3f;

    /// <summary>
    /// Starts with an empty calendar, which keeps IsEnabled false until a filled one is assigned.
    /// </summary>
    public DailyRewardDataSO dailyRewardDataSO = new();
    public DailyRewardState dailyRewardState;

    /// <summary>Hours by which the debugging aid moves the last claim back.</summary>
    public int setHourBefore = 24;

    /// <summary>Today's resolved reward, made fresh each time it is resolved.</summary>
    public DayRewardDataItem? todayRewardInfo;

    public delegate void OnDailyRewardStateChange();

    static DailyRewardManager()
    {
        // Statics outlive a scene, so the instance and the event's subscribers are dropped when
        // the runtime resets.
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onDailyRewardStateChange = null;
        });
    }

    public static DailyRewardManager? Instance { get; private set; }

    public static event OnDailyRewardStateChange? onDailyRewardStateChange;

    public static class Sources
    {
        public static readonly EventSource<OnDailyRewardStateChange> onDailyRewardStateChange =
            new(h => DailyRewardManager.onDailyRewardStateChange += h, h => DailyRewardManager.onDailyRewardStateChange -= h);
    }

    public static void RaiseOnDailyRewardStateChange() => onDailyRewardStateChange?.Invoke();

    public int today => Record?.currentDay ?? 0;

    private static DailyRewardPlayerData? Record => DailyRewardPlayerData.Current;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    public void OnInitManager()
    {
        if (IsEnabled())
        {
            RefreshSystemState();
        }
    }

    public void OnCheckForInitManager() => OnInitManager();

    /// <summary>
    /// Needs restaurant progress, at least one calendar day and a progress level at or past openAt;
    /// reaching that level exactly is enough.
    /// </summary>
    public bool IsEnabled()
    {
        var data = DataManager.Instance?.playerData;
        if (data?.restaurantProgressDatas == null || data.restaurantProgressDatas.Count == 0 || dailyRewardDataSO.daysRewardData.Count == 0)
        {
            return false;
        }

        return Utility.CompareLevel(DataManager.GetCurrentProgressLevel(), dailyRewardDataSO.openAt) != CompareLevelResult.Lesser;
    }

    /// <summary>
    /// Goes by the state last set, not by the conditions IsEnabled checks.
    /// </summary>
    public bool IsDailyRewardSystemEnabled() => dailyRewardState != DailyRewardState.NONE;

    public bool IsRewardCollected() => dailyRewardState == DailyRewardState.CLAIMED;

    public bool IsToday(int index) => index == today;

    public bool IsTomorrow(int index) => index == today + 1;

    public float GetRewardClaimAnimationTime() => RewardClaimAnimationTime;

    /// <summary>Seconds from now until the next period starts; negative once it has.</summary>
    public double GetRewardWaitTime() =>
        (ClaimDate().AddMinutes(dailyRewardDataSO.timeToGiveRewardsInMinutes) - TimeHandler.GetNowDateTime()).TotalSeconds;

    /// <summary>Time left before the streak breaks while a later day waits; -1 tick otherwise.</summary>
    public TimeSpan GetRewardResetWaitTime_LocalTime()
    {
        // On the first day there is no streak to lose, so no countdown is given.
        if (today == 0 || dailyRewardState != DailyRewardState.TO_CLAIM)
        {
            return TimeSpan.FromTicks(-1);
        }

        return ClaimDate().AddMinutes(2d * dailyRewardDataSO.timeToGiveRewardsInMinutes) - TimeHandler.GetNowDateTime();
    }

    public double GetRewardColletedTime() => Record?.lastRewardCollectedTime ?? 0;

    public void SetRewardCollectedTime(double time)
    {
        if (Record is { } record)
        {
            record.lastRewardCollectedTime = time;
        }
    }

    public double GetNextRewardCollectTime() => GetRewardColletedTime() + dailyRewardDataSO.GetRewardTimeInSeconds();

    /// <summary>
    /// The streak countdown in game-clock seconds, built on the legacy claim time;
    /// GetRewardResetWaitTime_LocalTime works from the claim date instead.
    /// </summary>
    public double GetRewardResetWaitTime()
    {
        if (today == 0 || dailyRewardState != DailyRewardState.TO_CLAIM)
        {
            return -1;
        }

        return GetRewardColletedTime() + 2 * dailyRewardDataSO.GetRewardTimeInSeconds() - TimeHandler.GetNowTickTime();
    }

    /// <summary>
    /// Sets the state before raising the event, so listeners read the new one. An unchanged state
    /// stays silent unless isRaiseEvent is true.
    /// </summary>
    public void ChangeDailyRewardStateTo(DailyRewardState state, bool isRaiseEvent = false)
    {
        var changed = dailyRewardState != state;
        dailyRewardState = state;
        if (changed || isRaiseEvent)
        {
            RaiseOnDailyRewardStateChange();
        }
    }

    /// <summary>
    /// With a period P of 1440 minutes (86400 s), a claim 50000 s old gives CLAIMED, one 100000 s
    /// old offers the next day, and one 200000 s old is past 2P (172800 s) and breaks the streak.
    /// </summary>
    public void RefreshSystemState()
    {
        var record = Record;
        if (record == null)
        {
            return;
        }

        // Must come before the date is used below, as it replaces one that cannot be read.
        MendUnreadableClaimDate(record);
        var p = dailyRewardDataSO.GetRewardTimeInSeconds();
        var e = TimeHandler.GetTimeDifferenceFromDateTime_ForDefaultTimeFormat(record.GetLastRewardCollectedDataTime()).TotalSeconds;
        if (e < p)
        {
            ChangeDailyRewardStateTo(DailyRewardState.CLAIMED);
            return;
        }

        if (e > 2 * p)
        {
            // The flag is set by the reset and cleared by a claim, so repeated refreshes after one
            // missed period log and reset once.
            if (!record.isResetRewardCycleSet)
            {
                AnalyticsManager.LogDailyRewardBreak(record.currentDay + 1);
                ResetDailyRewardData();
            }

            ChangeDailyRewardStateTo(DailyRewardState.TO_CLAIM, true);
            todayRewardInfo = dailyRewardDataSO.GetRewardedDataItemForToday();
            return;
        }

        // At exactly one or two periods the state is left as it is, for a later refresh to settle.
        if (e == p || e == 2 * p)
        {
            return;
        }

        // Equal indices mean the current day is claimed and not yet advanced. After claiming index
        // 2 the record moves to 3, and the next refresh finds 2 and 3 and leaves the day alone.
        if (record.lastRewardCollectedDay == record.currentDay)
        {
            if (record.currentDay < 0 || !IsRepeatable(record.currentDay))
            {
                record.currentDay++;
            }

            // A repeatable day keeps its index, so the indices stay equal on every refresh; this
            // check stops its reward from being drawn again while it waits.
            if (dailyRewardState != DailyRewardState.TO_CLAIM)
            {
                var day = GetDayReward(record.currentDay);
                if (day is { canRepeatRewards: true })
                {
                    ResetAndInitDayRewardData(day);
                }

                todayRewardInfo = dailyRewardDataSO.GetRewardedDataItemForToday();
            }

            DataManager.SavePlayerData();
        }

        ChangeDailyRewardStateTo(DailyRewardState.TO_CLAIM);
    }

    /// <summary>The streak reset: every day rotated and cleared, then re-drawn; back to the first day. The claim date stays.</summary>
    public void ResetDailyRewardData()
    {
        var record = Record;
        if (record == null)
        {
            return;
        }

        foreach (var day in dailyRewardDataSO.daysRewardData)
        {
            ResetDayRewardData(day);
        }

        foreach (var day in dailyRewardDataSO.daysRewardData)
        {
            InitDayRewardData(day);
        }

        // With 0 and -1 the indices differ, so the first day counts as unclaimed.
        record.currentDay = 0;
        record.lastRewardCollectedDay = -1;
        record.isResetRewardCycleSet = true;

        // A record being made as new is written by the save that makes it.
        if (ReferenceEquals(record, DataManager.Instance?.playerData?.dailyRewardPlayerData))
        {
            DataManager.SavePlayerData();
        }
    }

    public void ResetDayRewardData(DayRewardData dayRewardData)
    {
        dayRewardData.ResetDay();
        // Clears the quantities of every choice, not just the selected one, since the next draw
        // may select another.
        foreach (var choice in dayRewardData.dayRewardDataItems)
        {
            foreach (var item in choice.itemsInfo)
            {
                item.ResetSelectedQuantity();
            }
        }
    }

    public void InitDayRewardData(DayRewardData dayRewardData)
    {
        dayRewardData.Init();
        // Draws quantities for the selected choice only, so Init must have run first; without a
        // selection nothing is drawn.
        foreach (var item in dayRewardData.SelectedChoice?.itemsInfo ?? new List<ItemInfo>())
        {
            item.SetQuantity();
        }
    }

    public void ResetAndInitDayRewardData(DayRewardData dayRewardData)
    {
        ResetDayRewardData(dayRewardData);
        InitDayRewardData(dayRewardData);
    }

    /// <summary>
    /// Gives null for an index outside the calendar, which IsRepeatable treats as not repeatable.
    /// </summary>
    public DayRewardData? GetDayReward(int day) =>
        day >= 0 && day < dailyRewardDataSO.daysRewardData.Count ? dailyRewardDataSO.daysRewardData[day] : null;

    public DayRewardDataItem? GetOneToFiveDayRewardDataItem(DayRewardData dayRewardData) => dayRewardData.SelectedChoice;

    public List<ItemInfo> GetItemInfo(DayRewardDataItem dayRewardDataItem) => dayRewardDataItem.itemsInfo;

    /// <summary>
    /// Gives an empty list until today's reward has been resolved.
    /// </summary>
    public List<ItemInfo> GetTodayItemInfo() => todayRewardInfo?.itemsInfo ?? new List<ItemInfo>();

    public List<RewardQuantityInfo> GetTodayRewardDatas() =>
        GetTodayItemInfo().Select(i => new RewardQuantityInfo(i.dayRewardType, i.qunatity)).ToList();

    /// <summary>Debugging aid: moves the last claim back by <see cref="setHourBefore"/> hours and saves.</summary>
    public void OnSetRewardCollectedDateBefore()
    {
        if (Record is not { } record)
        {
            return;
        }

        // With 24 hours and a 1440-minute period, a claim made just now becomes one period old.
        // The state changes only at the next refresh.
        var moved = DailyRewardPlayerData.ToDateText(ClaimDate().AddHours(-setHourBefore));
        Log.Info($"Daily login reward: last claim moved to {moved}");
        record.SetLastRewardCollectedDateTime(moved);
        DataManager.SavePlayerData();
    }

    private bool IsRepeatable(int day) => GetDayReward(day)?.canRepeatRewards ?? false;

    /// <summary>
    /// Reads the date with the invariant culture, so the device's language does not matter; an
    /// empty or unreadable text gives the initial time instead.
    /// </summary>
    private static DateTime ClaimDate()
    {
        var text = Record?.GetLastRewardCollectedDataTime();
        return !string.IsNullOrEmpty(text) && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : TimeHandler.GetInitialTime();
    }

    /// <summary>A claim date that does not read as a date starts a fresh record rather than stopping the feature.</summary>
    private static void MendUnreadableClaimDate(DailyRewardPlayerData record)
    {
        if (record.HasReadableClaimDate())
        {
            return;
        }

        Log.Warning($"PlayerData: \"dailyRewardPlayerData.lastRewardCollectedDateTime\" is \"{record.lastRewardCollectedDateTime}\", not a date; the login reward starts a fresh record");
        // The fresh record's date lies in 2000, far past 2P, and its reset flag is already set, so
        // the calling refresh offers the first day at once without logging a broken streak.
        record.SetInitPlayerData();
        DataManager.SavePlayerData();
    }
}
