using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The day plan of the daily tasks: per planned day the task slots' types and difficulties and the chest's
/// reward ranges; past the plan the tasks alternate between two entries and the chest is rolled from one range
/// list plus one randomly drawn booster. Entries are counted from 1.
/// </summary>
public sealed class DailyTaskAllDayData
{
    public const string FileName = "DailyTaskAllDayData.json";

    public List<DailyTaskAllDaysInfos> dailyTaskAllDaysInfos = new();

    /// <summary>Chest ranges past the plan; the last entry's range is the random booster's, its type ignored.</summary>
    public List<RewardQuantityData> rewardQuantities = new();
    public List<RewardType> randomBoosters = new();
    public int firstAlternateDayIndex;
    public int secondAlternateDayIndex;

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    /// <summary>
    /// Reads the plan. A missing or broken file is reported with the file and the field at fault, and an empty
    /// plan comes back: days then draw no tasks and roll empty chests, but nothing fails.
    /// </summary>
    public static DailyTaskAllDayData Load(string path)
    {
        if (!Json.TryLoadFile<DailyTaskAllDayData>(path, Json.Options, out var data, out var error))
        {
            Log.Error($"The daily task plan '{path}' {error}");
            return new DailyTaskAllDayData();
        }

        data.Validate(path);
        return data;
    }

    /// <summary>Plan entry number of the tasks of day <paramref name="day"/> (from day <paramref name="totalDays"/> on, the alternates).</summary>
    public int GetTaskEntryNumber(int day, int totalDays) =>
        day >= totalDays ? (day % 2 == 1 ? secondAlternateDayIndex : firstAlternateDayIndex) : day;

    /// <summary>The entry that gives day <paramref name="day"/> its tasks; none when the number is outside the plan.</summary>
    public DailyTaskAllDaysInfos? GetTaskEntry(int day, int totalDays) => Entry(GetTaskEntryNumber(day, totalDays));

    public DailyTaskAllDaysInfos? Entry(int number) =>
        number >= 1 && number <= dailyTaskAllDaysInfos.Count ? dailyTaskAllDaysInfos[number - 1] : null;

    /// <summary>Rolls today's chest into the record, for the manager's current day.</summary>
    public void SetRewardData()
    {
        var manager = DailyTaskManager.Instance;
        if (manager != null && DailyTaskManager.Record is { } record)
        {
            RollChest(record, record.currentProgressDay, manager.totalDays, manager.DayRandom(record));
        }
    }

    /// <summary>Replaces the record's chest with day <paramref name="day"/>'s roll.</summary>
    public void RollChest(DailyTaskSystemData record, int day, int totalDays, IRng random)
    {
        record.chestReward.Clear();
        if (day > totalDays)
        {
            SetSevenPlusDayData(record, random);
        }
        else
        {
            SetData(record, day, random);
        }
    }

    public void SetData(int index)
    {
        if (DailyTaskManager.Record is { } record)
        {
            SetData(record, index, DailyTaskManager.Instance?.DayRandom(record) ?? new Rng(record.currentProgressDay));
        }
    }

    public void SetSevenPlusDayData()
    {
        if (DailyTaskManager.Record is { } record)
        {
            SetSevenPlusDayData(record, DailyTaskManager.Instance?.DayRandom(record) ?? new Rng(record.currentProgressDay));
        }
    }

    public RewardType GetChestRandomBooster() => GetChestRandomBooster(DailyTaskManager.Instance?.random ?? new Rng(DailyTaskManager.Record?.currentProgressDay ?? 0));

    public RewardType GetChestRandomBooster(IRng random) =>
        randomBoosters.Count == 0 ? RewardType.BOOSTER_INSTACOOK : randomBoosters[random.Range(0, randomBoosters.Count)];

    private void SetData(DailyTaskSystemData record, int index, IRng random)
    {
        foreach (var range in Entry(index)?.rewardQuantityDatas ?? new List<RewardQuantityData>())
        {
            record.chestReward.Add(new RewardQuantityInfo(range.rewardType, RewardQuantityData.Roll(range.minQuantity, range.maxQuantity, random)));
        }
    }

    private void SetSevenPlusDayData(DailyTaskSystemData record, IRng random)
    {
        for (var i = 0; i < rewardQuantities.Count - 1; i++)
        {
            var range = rewardQuantities[i];
            record.chestReward.Add(new RewardQuantityInfo(range.rewardType, RewardQuantityData.Roll(range.minQuantity, range.maxQuantity, random)));
        }

        record.chestBoosterType = GetChestRandomBooster(random);
        var booster = rewardQuantities.Count > 0 ? rewardQuantities[^1] : new RewardQuantityData(record.chestBoosterType, 1, 1);
        record.chestReward.Add(new RewardQuantityInfo(record.chestBoosterType, RewardQuantityData.Roll(booster.minQuantity, booster.maxQuantity, random)));
    }

    private void Validate(string path)
    {
        dailyTaskAllDaysInfos ??= new List<DailyTaskAllDaysInfos>();
        rewardQuantities ??= new List<RewardQuantityData>();
        randomBoosters ??= new List<RewardType>();
        for (var i = 0; i < dailyTaskAllDaysInfos.Count; i++)
        {
            var day = dailyTaskAllDaysInfos[i] ??= new DailyTaskAllDaysInfos();
            day.rewardQuantityDatas ??= new List<RewardQuantityData>();
            day.dailyTaskTypes ??= new List<DailyTaskType>();
            day.dailyTaskDifficulties ??= new List<DailyTaskDifficultyType>();
            if (day.dailyTaskTypes.Count != day.dailyTaskDifficulties.Count)
            {
                Log.Error($"The daily task plan '{path}': \"dailyTaskAllDaysInfos[{i}]\" lists {day.dailyTaskTypes.Count} task types but {day.dailyTaskDifficulties.Count} difficulties; the shorter list sets the slots");
            }
        }

        foreach (var (name, number) in new[] { ("firstAlternateDayIndex", firstAlternateDayIndex), ("secondAlternateDayIndex", secondAlternateDayIndex) })
        {
            if (Entry(number) == null)
            {
                Log.Error($"The daily task plan '{path}': \"{name}\" is {number}, not an entry of \"dailyTaskAllDaysInfos\" (1 to {dailyTaskAllDaysInfos.Count}); days past the plan draw no tasks");
            }
        }

        if (randomBoosters.Count == 0 || rewardQuantities.Count == 0)
        {
            Log.Error($"The daily task plan '{path}': \"randomBoosters\" and \"rewardQuantities\" must not be empty; chests past the plan hold one instant-cook booster");
        }
    }
}
