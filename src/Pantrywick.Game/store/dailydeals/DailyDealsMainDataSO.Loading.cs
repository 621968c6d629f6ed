/*
 * Turns the JSON asset into a DailyDealsMainDataSO. Load reads the text into the private shapes at
 * the end of the class, builds the purchasers first because deals refer to them by key, then walks
 * the slots and lets ToDeal convert each entry. Each purchaser and algorithm is created once per
 * load and handed to all the deals or slots that name it, so state kept in one shows in all its
 * users. Bad entries are logged with the path and their position, and loading goes on.
 */
using System.Text.Json;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Reading the shipped asset (assets/data/DailyDealsMainData.json). Purchasers are shared assets declared once
/// under "purchasers" and named by each deal; algorithms and conditions are named by their type.
/// </summary>
public partial class DailyDealsMainDataSO
{
    public const string FileName = "DailyDealsMainData.json";

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    /// <summary>
    /// Reads the asset. A missing or broken file is reported with the file and the field at fault and gives a
    /// configuration without slots; a bad deal is reported and left out, the rest loads.
    /// </summary>
    public static DailyDealsMainDataSO Load(string path)
    {
        if (!Json.TryLoadFile<FileData>(path, Json.Options, out var file, out var error))
        {
            Log.Error($"The daily deals data '{path}' {error}");
            return new DailyDealsMainDataSO();
        }

        // Keys compare by exact case, so a deal's "dealPurchaser" must repeat the key letter for
        // letter.
        var purchasers = new Dictionary<string, BaseDailyDealsPurchaser>(StringComparer.Ordinal);
        foreach (var (key, entry) in file.purchasers ?? new Dictionary<string, PurchaserData>())
        {
            // The accepted "type" values follow the class names through nameof, so renaming a
            // purchaser class also changes what the asset must say. The free count is read for
            // FreeOrAdPurchaser alone.
            BaseDailyDealsPurchaser? purchaser = entry.type switch
            {
                nameof(CoinPurchaser) => new CoinPurchaser(),
                nameof(AdPurchaser) => new AdPurchaser(),
                nameof(FreeOrAdPurchaser) => new FreeOrAdPurchaser { numberOfFreePurchases = entry.numberOfFreePurchases },
                _ => null,
            };
            if (purchaser == null)
            {
                Log.Error($"The daily deals data '{path}': purchaser \"{key}\" has an unknown \"type\" \"{entry.type}\"");
                // The key stays undefined, so a deal that names it is reported and dropped in its
                // turn by ToDeal.
                continue;
            }

            purchasers[key] = purchaser;
        }

        // An absent field keeps the 1440 preset in FileData and passes this check; a written 0 or
        // -5 is what ends up here.
        if (file.numberOfMinutesToResetDealsIn < 1)
        {
            // A period under a minute would draw a new set on every tick.
            Log.Error($"The daily deals data '{path}': \"numberOfMinutesToResetDealsIn\" is {file.numberOfMinutesToResetDealsIn}; a day is used");
            file.numberOfMinutesToResetDealsIn = 1440;
        }

        var data = new DailyDealsMainDataSO
        {
            name = file.name ?? "",
            numberOfMinutesToResetDealsIn = file.numberOfMinutesToResetDealsIn,
            levelNumberData = new LevelNumberData { levelNumber = file.levelNumberData?.levelNumber ?? new Level() },
        };
        // The selector receives the slot as an argument, which lets one instance serve several
        // slots.
        var algorithms = new Dictionary<string, BaseDailyDealSelectorAlgorithmSO>(StringComparer.Ordinal)
        {
            [nameof(RandomNotTwiseAlgorithmSO)] = new RandomNotTwiseAlgorithmSO(),
            [nameof(SequentialDealSelectorAlgorithmSO)] = new SequentialDealSelectorAlgorithmSO(),
        };
        var slots = file.dailyDealsHolderSOs ?? new List<HolderData>();
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            // A missing name is looked up as "", matches neither key and falls back to the
            // sequential algorithm like an unknown one.
            if (!algorithms.TryGetValue(slot.dailyDealSelectorAlgorithmSO ?? "", out var algorithm))
            {
                Log.Error($"The daily deals data '{path}': dailyDealsHolderSOs[{i}].dailyDealSelectorAlgorithmSO \"{slot.dailyDealSelectorAlgorithmSO}\" is no algorithm; the slot is sequential");
                algorithm = algorithms[nameof(SequentialDealSelectorAlgorithmSO)];
            }

            var holder = new DailyDealsHolderSO { dailyDealSelectorAlgorithmSO = algorithm };
            var deals = slot.dailyDealSOs ?? new List<DealData>();
            for (var j = 0; j < deals.Count; j++)
            {
                // The position text uses zero-based indexes: the first deal of the third slot is
                // reported as dailyDealsHolderSOs[2].dailyDealSOs[0].
                if (ToDeal(deals[j], purchasers, $"'{path}': dailyDealsHolderSOs[{i}].dailyDealSOs[{j}]") is { } deal)
                {
                    holder.dailyDealSOs.Add(deal);
                }
            }

            // The slot is added even when none of its deals survived, because slots are addressed
            // by index and leaving one out would shift those after it.
            data.dailyDealsHolderSOs.Add(holder);
        }

        return data;
    }

    /// <summary>
    /// Returns null once a check has failed and been logged. The checks run in the order reward
    /// type, purchaser, conditions, so an entry with several mistakes reports just the first.
    /// </summary>
    private static DailyDealSO? ToDeal(DealData entry, Dictionary<string, BaseDailyDealsPurchaser> purchasers, string where)
    {
        if (!DailyDealsRemoteConfigManager.TryParseRewardType(entry.dealType, out var type))
        {
            Log.Error($"The daily deals data {where}.dealType \"{entry.dealType}\" is no reward type; the deal is left out");
            return null;
        }

        if (!purchasers.TryGetValue(entry.dealPurchaser ?? "", out var purchaser))
        {
            Log.Error($"The daily deals data {where}.dealPurchaser \"{entry.dealPurchaser}\" names no purchaser; the deal is left out");
            return null;
        }

        // Stays empty for an entry without conditions, and such a deal passes
        // AreDealsConditionsPassed.
        var conditions = new List<BaseConditionSO>();
        foreach (var condition in entry.dealConditions ?? new List<ConditionData>())
        {
            // One unknown condition rejects the whole deal: dropping just the condition would
            // leave a deal that is offered without the restriction it was written with.
            if (condition.type != nameof(IsSkinNotAquiredCondition))
            {
                Log.Error($"The daily deals data {where}.dealConditions has an unknown \"type\" \"{condition.type}\"; the deal is left out");
                return null;
            }

            conditions.Add(new IsSkinNotAquiredCondition { cosmeticIdOfSkin = new CosmeticId(condition.cosmeticIdOfSkin?.id ?? "") });
        }

        // Numbers are taken as written, and an absent one is 0: a deal without "dealLimit" has no
        // takes left and cannot be bought. An empty prompt message gives a null prompt, and the
        // card then buys without asking.
        return new DailyDealSO
        {
            name = entry.dealUniqueID ?? "",
            dealUniqueID = entry.dealUniqueID ?? "",
            dealType = type,
            dealAmount = entry.dealAmount,
            dealLimit = entry.dealLimit,
            cosmeticIdOfDeal = new CosmeticId(entry.cosmeticIdOfDeal?.id ?? ""),
            dealConditions = conditions,
            dealProbability = entry.dealProbability,
            dealPurchaser = purchaser,
            purchaseCost = entry.purchaseCost,
            dailyDealPurchasePromptDataSO = string.IsNullOrEmpty(entry.purchasePromptMessage)
                ? null
                : new DailyDealPurchasePromptDataSO { purchasePromptMessage = entry.purchasePromptMessage },
        };
    }

    // The file's shape; its fields are filled by the JSON reader.
#pragma warning disable CS0649
    private sealed class FileData
    {
        public string? name;
        /// <summary>
        /// Preset for a file that omits the period; 1440 minutes is 24 hours.
        /// </summary>
        public int numberOfMinutesToResetDealsIn = 1440;
        public LevelNumberData? levelNumberData;
        public Dictionary<string, PurchaserData>? purchasers;
        public List<HolderData>? dailyDealsHolderSOs;
    }

    private sealed class PurchaserData
    {
        /// <summary>
        /// Starts empty so that an entry without a type reaches the unknown-type branch of Load and
        /// is reported.
        /// </summary>
        public string type = "";
        public int numberOfFreePurchases;
    }

    private sealed class HolderData
    {
        public string? dailyDealSelectorAlgorithmSO;
        public List<DealData>? dailyDealSOs;
    }

    private sealed class DealData
    {
        public string? dealUniqueID;
        public string? dealType;
        public int dealAmount;
        public int dealLimit;
        public CosmeticId? cosmeticIdOfDeal;
        public List<ConditionData>? dealConditions;
        public float dealProbability;
        public string? dealPurchaser;
        public int purchaseCost;
        public string? purchasePromptMessage;
    }

    private sealed class ConditionData
    {
        /// <summary>
        /// As with purchasers, a missing type stays empty and is reported as unknown, which leaves
        /// the deal out.
        /// </summary>
        public string type = "";
        public CosmeticId? cosmeticIdOfSkin;
    }
#pragma warning restore CS0649
}
