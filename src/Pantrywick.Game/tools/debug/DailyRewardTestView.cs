using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The login calendar's developer panel: a shortened claim window in minutes, kept in the preference the spin's panel
/// shares, a countdown to the next claim or to the streak's break, and a way to make any day the next to claim.
/// </summary>
public sealed class DailyRewardTestView : Behaviour
{
    public const string NextRewardPrefix = "Next Reward In : ";
    public const string ResetPrefix = "Rewards Reset In : ";

    public static readonly string rewardsResetTimePlayerPrefsKey = DailyRewardDataSO.TestPanelMinutesPrefsKey;

    public Text? resetTimeText;
    public InputField? dailyRewardResetTimeInputField;
    public InputField? dailyRewardDayInputField;

    /// <summary>The stored minutes, or the calendar's own period while none are stored.</summary>
    public static int TimeToResetRewards
    {
        get => Prefs.HasKey(rewardsResetTimePlayerPrefsKey)
            ? Prefs.GetInt(rewardsResetTimePlayerPrefsKey)
            : DailyRewardManager.Instance?.dailyRewardDataSO.timeToGiveRewardsInMinutes ?? 0;
        set
        {
            Prefs.SetInt(rewardsResetTimePlayerPrefsKey, value);
            Prefs.Save();
        }
    }

    /// <summary>A whole number of minutes above 0 is stored; anything else stores nothing.</summary>
    public void OnButtonClick_SetTime()
    {
        var minutes = ParseOr(dailyRewardResetTimeInputField, 0);
        if (minutes > 0)
        {
            TimeToResetRewards = minutes;
        }
        else
        {
            Log.Warning($"Login calendar test: \"{dailyRewardResetTimeInputField?.Text}\" is not a number of minutes above 0; the period is unchanged");
        }
    }

    /// <summary>The typed day becomes the next to claim; a day outside the calendar starts it again at day 1.</summary>
    public void OnButtonClick_SetRewardDay()
    {
        var manager = DailyRewardManager.Instance;
        var record = DataManager.Instance?.playerData?.dailyRewardPlayerData;
        if (manager == null || record == null)
        {
            return;
        }

        var days = manager.dailyRewardDataSO.daysRewardData.Count;
        var day = ParseOr(dailyRewardDayInputField, -1);
        if (day < 1 || day > days)
        {
            day = -1;
        }

        var index = day == -1 ? -1 : Math.Clamp(day - 2, -1, days);
        record.currentDay = index;
        record.lastRewardCollectedDay = index;
        manager.dailyRewardState = DailyRewardState.NONE;
        var window = manager.dailyRewardDataSO.GetRewardTimeInSeconds();
        record.lastRewardCollectedTime = (ClockManager.Instance?.systemTime ?? 0d) - window;

        // The state is judged on the claim date, which the record keeps beside the counter: it moves back with it, a
        // second past the window so the day is due now rather than exactly at the window's edge.
        record.SetLastRewardCollectedDateTime(DailyRewardPlayerData.ToDateText(TimeHandler.GetNowDateTime().AddSeconds(-window - 1d)));
        manager.RefreshSystemState();
        DataManager.SavePlayerData();
    }

    /// <summary>The countdown: to the next reward once today's is claimed, to the streak's break while one waits.</summary>
    public void RefreshResetTime()
    {
        var manager = DailyRewardManager.Instance;
        if (manager == null || resetTimeText == null)
        {
            return;
        }

        manager.RefreshSystemState();
        resetTimeText.Value = string.Empty;
        switch (manager.dailyRewardState)
        {
            case DailyRewardState.CLAIMED:
                resetTimeText.Value = NextRewardPrefix + Utility.GetTimeAccordingToValue(manager.GetRewardWaitTime());
                break;
            case DailyRewardState.TO_CLAIM:
                var span = manager.GetRewardResetWaitTime_LocalTime();
                if (span >= TimeSpan.Zero)
                {
                    resetTimeText.Value = ResetPrefix + Utility.GetTimeAccordingToValue(span.TotalSeconds);
                }

                break;
        }
    }

    protected override void OnEnable()
    {
        if (GameProfile.Current?.isShowDailyRewardsTestPanel != true)
        {
            SceneObject.SetActive(false);
            return;
        }

        dailyRewardResetTimeInputField?.SetTextWithoutNotify(TimeToResetRewards.ToString(CultureInfo.InvariantCulture));
        RefreshResetTime();
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => RefreshResetTime()));
    }

    internal static int ParseOr(InputField? field, int fallback) =>
        int.TryParse(field?.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
