using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The crown chest's reward tables, read from assets/data/CrownChestData.json: the reward slots of each rarity and
/// the reward table of each size. It fills a chest of a rarity with one reward per slot, skipping rewards the chest
/// already holds and boosters the restaurant has not switched on.
/// </summary>
public sealed class CrownChestDataSO
{
    public const string FileName = "CrownChestData.json";

    public CrownChestRarityData chestRarityData = new();
    public CrownChestRewardSizeData chestSizeData = new();

    /// <summary>The rolls of sizes, table starts and quantities.</summary>
    [JsonIgnore]
    public IRng random = Rng.Shared;

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    /// <summary>
    /// Reads the tables. A missing or broken file is reported with the file and the fault and gives empty tables,
    /// so every chest rolls empty; each table fault is reported by its field (see <see cref="Validate"/>).
    /// </summary>
    public static CrownChestDataSO Load(string path)
    {
        if (!Json.TryLoadFile<CrownChestDataSO>(path, Json.Options, out var data, out var error))
        {
            Log.Error($"The crown chest data '{path}' {error}");
            return new CrownChestDataSO();
        }

        data.Validate(path);
        return data;
    }

    /// <summary>
    /// Reports, by field, what would leave a slot empty: a slot without sizes, a single size whose chance is below
    /// 100, and a size a slot can roll that has no table or an empty one. Nothing is changed; a slot that finds no
    /// acceptable reward stays empty when the chest is filled.
    /// </summary>
    public IReadOnlyList<string> Validate(string path)
    {
        var faults = new List<string>();
        chestRarityData ??= new CrownChestRarityData();
        chestRarityData.rarityData ??= new List<CrownChestRarityItems>();
        chestSizeData ??= new CrownChestRewardSizeData();
        chestSizeData.rewardSizeData ??= new List<CrownChestRewardItems>();
        for (var t = 0; t < chestSizeData.rewardSizeData.Count; t++)
        {
            chestSizeData.rewardSizeData[t].rewardItems ??= new List<CrownChestRewardItem>();
        }

        for (var r = 0; r < chestRarityData.rarityData.Count; r++)
        {
            var rarity = chestRarityData.rarityData[r];
            rarity.chestRarityItems ??= new List<CrownChestRewardSizeItems>();
            for (var b = 0; b < rarity.chestRarityItems.Count; b++)
            {
                var field = $"chestRarityData.rarityData[{r}].chestRarityItems[{b}].rewardSizeItems";
                var bucket = rarity.chestRarityItems[b];
                bucket.rewardSizeItems ??= new List<CrownChestRewardSizeItem>();
                if (bucket.rewardSizeItems.Count == 0)
                {
                    faults.Add($"\"{field}\" is empty; the slot stays empty");
                    continue;
                }

                if (bucket.rewardSizeItems.Count == 1 && bucket.rewardSizeItems[0].rewardProbability < 100)
                {
                    faults.Add($"\"{field}\" has one size with a chance of {bucket.rewardSizeItems[0].rewardProbability}; the slot always rolls it");
                }

                foreach (var size in bucket.rewardSizeItems.Take(2).Select(s => s.rewardSize).Distinct())
                {
                    if (FindTable(size) is not { rewardItems.Count: > 0 })
                    {
                        faults.Add($"\"{field}\" can roll {size}, which has no rewards in \"chestSizeData.rewardSizeData\"");
                    }
                }
            }
        }

        foreach (var fault in faults)
        {
            Log.Error($"The crown chest data '{path}': {fault}");
        }

        return faults;
    }

    public Chest GetChest(Chest chest) => SetChest(chest);

    /// <summary>Gives the chest a new item list: one reward per slot of its rarity; none without an entry for it.</summary>
    public Chest SetChest(Chest chest)
    {
        chest.rewardItems = new List<ChestRewardItem>();
        var rarity = chestRarityData.rarityData.FirstOrDefault(r => r.chestRarity == chest.chestRarity);
        if (rarity == null)
        {
            Log.Warning($"The crown chest data has no reward slots for {chest.chestRarity}; the chest is empty");
            return chest;
        }

        foreach (var bucket in rarity.chestRarityItems)
        {
            if (bucket.rewardSizeItems.Count == 0)
            {
                continue;
            }

            var size = bucket.GetRewardType(random);
            var entry = GetReward(chest, size);
            if (entry == null)
            {
                Log.Warning($"A {chest.chestRarity} crown chest slot of size {size} found no reward the chest can take; it stays empty");
                continue;
            }

            var quantity = entry.rewardType is CrownChestRewardType.COIN or CrownChestRewardType.GEM
                ? AddWorldMultiplier(entry.quantity)
                : entry.quantity;
            chest.rewardItems.Add(new ChestRewardItem { rewardType = entry.rewardType, isTimedBooster = entry.isTimedBooster, rewardQuantity = quantity });
            Log.Info($"{entry.rewardType} : {entry.isTimedBooster} : {quantity}");
        }

        return chest;
    }

    /// <summary>
    /// One entry of the size's table that the chest does not hold yet and that is not a locked booster: from a random
    /// start, each entry once, wrapping at the end. Null when the table is missing or no entry is acceptable.
    /// </summary>
    public CrownChestRewardItem? GetReward(Chest chest, ChestRewardSizeType size)
    {
        var table = FindTable(size);
        if (table == null || table.rewardItems.Count == 0)
        {
            return null;
        }

        var count = table.rewardItems.Count;
        var start = random.Range(0, count);
        for (var step = 0; step < count; step++)
        {
            var entry = table.GetRewardItems((start + step) % count, random);
            if (!IsRewardLockedAndGiven(chest, entry))
            {
                return entry;
            }
        }

        return null;
    }

    public bool IsRewardLockedAndGiven(Chest chest, CrownChestRewardItem entry) =>
        chest.rewardItems.Any(i => i.rewardType == entry.rewardType) || IsBoosterLocked(entry);

    /// <summary>A booster kind is locked unless the open restaurant's booster list has it switched on.</summary>
    public static bool IsBoosterLocked(CrownChestRewardItem entry)
    {
        var booster = GetBoosterType(entry.rewardType);
        if (booster == BoosterType.NONE)
        {
            return false;
        }

        var handler = RestaurantManager.Instance?.boostersHandler;
        return handler == null || !handler.IsActive(booster);
    }

    /// <summary>Coins and gems grow with the world: × (world + 10) / 10 in whole numbers, then to the nearest 5.</summary>
    public static int AddWorldMultiplier(int quantity)
    {
        var world = GameManager.Instance?.currentLevel.worldId ?? 1;
        return GetRoundOffValue(quantity * ((world + 10) / 10));
    }

    /// <summary>To the nearest multiple of 5; a value halfway goes away from zero (12 → 10, 13 → 15).</summary>
    public static int GetRoundOffValue(int n)
    {
        var lower = n - (n % 5);
        var upper = n > 0 ? lower + 5 : lower - 5;
        return Math.Abs(n - lower) < Math.Abs(n - upper) ? lower : upper;
    }

    public static BoosterType GetBoosterType(CrownChestRewardType rewardType) => rewardType switch
    {
        CrownChestRewardType.BOOSTER_INSTACOOK => BoosterType.INSTANT_COOK,
        CrownChestRewardType.BOOSTER_DOUBLECOIN => BoosterType.DOUBLE_COINS,
        CrownChestRewardType.BOOSTER_BURNPROOF => BoosterType.NO_FOOD_BURN,
        CrownChestRewardType.BOOSTER_WAITER => BoosterType.WAITER,
        CrownChestRewardType.BOOSTER_LOLLIPOP => BoosterType.LOLIPOP,
        CrownChestRewardType.BOOSTER_WONDERDISH => BoosterType.MAGIC_DISH,
        CrownChestRewardType.BOOSTER_SUPERCHEF => BoosterType.JET_SKET,
        _ => BoosterType.NONE,
    };

    /// <summary>The game's reward type through which an item is granted.</summary>
    public static RewardType GetGameRewardType(CrownChestRewardType rewardType) => rewardType switch
    {
        CrownChestRewardType.COIN => RewardType.COIN,
        CrownChestRewardType.GEM => RewardType.GEM,
        CrownChestRewardType.INFINITE_ENERGY => RewardType.INFINITE_LIFE,
        CrownChestRewardType.PREMIUM_TICKET => RewardType.TICKETS,
        _ => DataManager.GetRewardType(GetBoosterType(rewardType)),
    };

    private CrownChestRewardItems? FindTable(ChestRewardSizeType size) =>
        chestSizeData.rewardSizeData.FirstOrDefault(t => t.rewardSize == size);
}
