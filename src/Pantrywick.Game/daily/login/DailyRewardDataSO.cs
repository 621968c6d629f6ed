using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>The login reward's calendar and tuning, read from assets/data/DailyRewardDataSO.json.</summary>
public class DailyRewardDataSO
{
    public const string FileName = "DailyRewardDataSO.json";

    /// <summary>The developer panel's period in minutes, used while the development profile shows that panel.</summary>
    public const string TestPanelMinutesPrefsKey = "SpinResetTimePlayerPrefsKey";

    public Level openAt = new();
    public int timeToGiveRewardsInMinutes = 1440;
    public List<DayRewardData> daysRewardData = new();
    public List<DailyRewardBoosterCountData> dailyRewardBoosterCountDatas = new();

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    public int Day => DailyRewardPlayerData.Current?.currentDay ?? 0;

    /// <summary>The reward period P in seconds.</summary>
    public double GetRewardTimeInSeconds()
    {
        var minutes = timeToGiveRewardsInMinutes;
        // The spin's panel may store 0 or less in the shared key; a window that short would never close, so it counts as none.
        if (DataManager.Instance?.developmentProfile?.isShowDailyRewardsTestPanel == true && Prefs.HasKey(TestPanelMinutesPrefsKey)
            && Prefs.GetInt(TestPanelMinutesPrefsKey) is > 0 and var stored)
        {
            minutes = stored;
        }

        return minutes * 60d;
    }

    public int GetBoosterCountToGive(RewardType boosterType)
    {
        var row = dailyRewardBoosterCountDatas.Find(r => r.boosterType == boosterType);
        if (row == null)
        {
            Log.Error($"Daily login reward: no \"dailyRewardBoosterCountDatas\" row for {boosterType}; it gives 1");
            return 1;
        }

        return row.boosterCountToGive;
    }

    /// <summary>A new copy of the current day's selected choice with final quantities and drawn boosters.</summary>
    public DayRewardDataItem GetRewardedDataItemForToday()
    {
        var result = new DayRewardDataItem();
        var day = Day >= 0 && Day < daysRewardData.Count ? daysRewardData[Day] : null;
        var choice = day?.SelectedChoice;
        if (choice == null)
        {
            Log.Error($"Daily login reward: day index {Day} has no selected choice in \"daysRewardData\"; nothing is offered");
            return result;
        }

        result.rewardSourceType = choice.rewardSourceType;
        foreach (var item in choice.itemsInfo)
        {
            var resolved = new ItemInfo { dayRewardType = item.dayRewardType, qunatity = item.SelectedQuantity };
            if (item.dayRewardType == RewardType.RANDOM_BOOSTER && DailyRewardPlayerData.Current is { } record)
            {
                resolved.dayRewardType = record.GetRandomBoosterFromCycle();
                resolved.qunatity = GetBoosterCountToGive(resolved.dayRewardType);
            }

            result.itemsInfo.Add(resolved);
        }

        return result;
    }

    /// <summary>
    /// The calendar file. A missing or broken file gives an empty calendar (the feature then stays closed);
    /// a calendar whose last day is not repeatable is reported, and its last day is made repeatable so the
    /// streak can never run past the end.
    /// </summary>
    public static DailyRewardDataSO Load(string path)
    {
        var data = Json.LoadFileOrDefault<DailyRewardDataSO>(path, "Daily login reward", "the login reward stays closed");
        if (data.daysRewardData.Count > 0 && !data.daysRewardData[^1].canRepeatRewards)
        {
            Log.Error($"Daily login reward {path}: the last of \"daysRewardData\" must have \"canRepeatRewards\" true; it is treated as repeatable");
            data.daysRewardData[^1].canRepeatRewards = true;
        }

        if (data.timeToGiveRewardsInMinutes < 1)
        {
            Log.Error($"Daily login reward {path}: \"timeToGiveRewardsInMinutes\" must be at least 1; 1440 is used");
            data.timeToGiveRewardsInMinutes = 1440;
        }

        return data;
    }
}
