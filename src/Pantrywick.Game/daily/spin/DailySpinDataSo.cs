using System.Text.Json.Serialization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The daily spin's tuning and slots, read from assets/data/DailySpinData.json: the unlock level, the free-spin
/// period, the cost rule, the ad charges and the wheel's slots in wheel order. It also draws the slot of a spin
/// and grants a drawn slot's sub-prizes.
/// </summary>
public sealed class DailySpinDataSo
{
    public const string FileName = "DailySpinData.json";

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    public Level unlockAt = new() { worldId = 1, restaurantId = 1, levelNumber = 8 };
    public int timeToResetFreeSpinInMinutes = 1440;
    public int initialSpinCost = 100;
    public int spinCostMultiplier = 100;
    public int numberOfRewards = 10;
    public List<DailySpinRewardDataItem> dailySpinRewardDataItems = new();
    public int numberOfAdWatchCharges = 3;

    private readonly List<ClaimedDailySpinRewardData> claimedDailySpinRewardDatas = new();
    private readonly List<ClaimedDailySpinRewardData> rolledRewardDatas = new();
    private DailySpinRewardDataItem? rolledReward;

    /// <summary>The draws of slots, sub-prizes and their types.</summary>
    [JsonIgnore]
    public IRng random = Rng.Shared;

    private static DailySpinPlayerData? Record => DataManager.Instance?.playerData?.dailySpinPlayerData;

    /// <summary>
    /// Reads the asset. A missing or broken file, or one without slots, is reported with the file and the field
    /// at fault and the built-in tuning comes back without slots, so the wheel cannot be spun but nothing fails.
    /// </summary>
    public static DailySpinDataSo Load(string path)
    {
        if (!Json.TryLoadFile<DailySpinDataSo>(path, CommonSpriteData.Options, out var data, out var error))
        {
            Log.Error($"The daily spin data '{path}' {error}");
            return new DailySpinDataSo();
        }

        data.Validate(path);
        return data;
    }

    private void Validate(string path)
    {
        dailySpinRewardDataItems ??= new List<DailySpinRewardDataItem>();
        if (dailySpinRewardDataItems.Count == 0)
        {
            Log.Error($"The daily spin data '{path}': \"dailySpinRewardDataItems\" is empty; the wheel has no prizes");
        }

        for (var i = 0; i < dailySpinRewardDataItems.Count; i++)
        {
            var slot = dailySpinRewardDataItems[i];
            slot.itemsInfo ??= new List<DailySpinRewardChildItemInfo>();
            for (var j = 0; j < slot.itemsInfo.Count; j++)
            {
                if (slot.itemsInfo[j].rewardType is not { Count: > 0 })
                {
                    Log.Error($"The daily spin data '{path}': \"dailySpinRewardDataItems[{i}].itemsInfo[{j}].rewardType\" is empty; it grants nothing");
                    slot.itemsInfo[j].rewardType = new List<RewardType>();
                }
            }
        }

        if (timeToResetFreeSpinInMinutes <= 0)
        {
            Log.Error($"The daily spin data '{path}': \"timeToResetFreeSpinInMinutes\" is {timeToResetFreeSpinInMinutes}; 1440 is used");
            timeToResetFreeSpinInMinutes = 1440;
        }
    }

    /// <summary>Takes the ad charges and the unlock level of the remote records (fetched, else built-in).</summary>
    public void Init() => Init(AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>(), AnalyticsManager.GetRemoteConfig<SystemStates>());

    public void Init(AdRemoteConfigData? ads, SystemStates? states)
    {
        if (ads != null)
        {
            if (ads.spinWheelAdWatchNumberOfCharges >= 0)
            {
                numberOfAdWatchCharges = ads.spinWheelAdWatchNumberOfCharges;
            }
            else
            {
                Log.Warning($"Remote configuration \"AdRemoteConfigData\": \"spinWheelAdWatchNumberOfCharges\" is {ads.spinWheelAdWatchNumberOfCharges}; {numberOfAdWatchCharges} is kept");
            }
        }

        if (states?.dailySpinUnlockLevel is { } level)
        {
            if (level.worldId > 0 && level.restaurantId > 0 && level.levelNumber > 0)
            {
                unlockAt = level;
            }
            else
            {
                Log.Warning($"Remote configuration \"SystemStates\": \"dailySpinUnlockLevel\" is W{level.worldId}R{level.restaurantId}L{level.levelNumber}; W{unlockAt.worldId}R{unlockAt.restaurantId}L{unlockAt.levelNumber} is kept");
            }
        }
    }

    public bool IsSystemUnlocked() =>
        DataManager.Instance?.playerData != null &&
        Utility.CompareLevel(DataManager.GetCurrentProgressLevel(), unlockAt) != CompareLevelResult.Lesser;

    /// <summary>
    /// Draws a slot by its percent: r from 0 to 99, and the first slot whose running sum is above r wins.
    /// Slots of weight 0 or less never win; when the percents add up to r or less the first slot that can win
    /// takes the rest.
    /// </summary>
    public DailySpinRewardDataItem? GetReward()
    {
        if (dailySpinRewardDataItems.Count == 0)
        {
            return null;
        }

        var r = random.Range(0, 100);
        var sum = 0f;
        DailySpinRewardDataItem? first = null;
        foreach (var slot in dailySpinRewardDataItems)
        {
            if (!(slot.probability > 0f))
            {
                continue;
            }

            first ??= slot;
            sum += slot.probability;
            if (r < sum)
            {
                return slot;
            }
        }

        return first ?? dailySpinRewardDataItems[0];
    }

    public int GetRewardIndex(DailySpinRewardDataItem? reward) => reward == null ? -1 : dailySpinRewardDataItems.IndexOf(reward);

    /// <summary>
    /// Rolls what a claim of the slot grants, without granting it: each sub-prize in order when a draw b from
    /// 0 to 99 is below its percent (so 100 always and 0 never), with one of its types by equal chance. The
    /// next <see cref="OnClaimReward"/> of the same slot grants exactly this, so a popup can show it first.
    /// </summary>
    public List<ClaimedDailySpinRewardData> RollReward(DailySpinRewardDataItem? reward)
    {
        rolledReward = reward;
        rolledRewardDatas.Clear();
        if (reward == null)
        {
            return rolledRewardDatas;
        }

        foreach (var item in reward.itemsInfo)
        {
            var b = random.Range(0, 100);
            if (b < item.probability && item.rewardType.Count > 0)
            {
                var type = item.rewardType[random.Range(0, item.rewardType.Count)];
                rolledRewardDatas.Add(new ClaimedDailySpinRewardData(type, item.quantity));
            }
        }

        return rolledRewardDatas;
    }

    /// <summary>Grants the slot (as rolled by <see cref="RollReward"/> for it, else rolled now); the claim list holds what was granted.</summary>
    public void OnClaimReward(DailySpinRewardDataItem? reward)
    {
        if (reward == null || !ReferenceEquals(reward, rolledReward))
        {
            RollReward(reward);
        }

        claimedDailySpinRewardDatas.Clear();
        claimedDailySpinRewardDatas.AddRange(rolledRewardDatas);
        rolledReward = null;
        rolledRewardDatas.Clear();
        foreach (var claimed in claimedDailySpinRewardDatas)
        {
            Log.Info($"Claimed : {claimed.claimedRewardType} {claimed.claimedRewardQuantity}");
            DataManager.OnClaimQuantityReward(claimed.claimedRewardType, claimed.claimedRewardQuantity, "");
            OnCheckForInifinateTimeAdd(claimed.claimedRewardType, claimed.claimedRewardQuantity);
        }
    }

    /// <summary>The next paid spin's cost: the last one plus one step for each paid spin of the period.</summary>
    public int GetCurrentDailySpinCost()
    {
        var record = Record;
        if (record == null)
        {
            return initialSpinCost;
        }

        return (int)Math.Clamp((long)record.lastSpinPurchaseCost + (long)spinCostMultiplier * record.currentNumberOfPaidSpin, 0, int.MaxValue);
    }

    public List<ClaimedDailySpinRewardData> GetClaimedRewardDatas() => claimedDailySpinRewardDatas;

    /// <summary>Holds the shown infinite-life time back by the won minutes until the claim sequence ends.</summary>
    public void OnCheckForInifinateTimeAdd(RewardType reward, int quantity)
    {
        if (reward == RewardType.INFINITE_LIFE && MetaSystemManager.Instance is { } lives)
        {
            lives.extraInfinateLifeTimeToAdd = quantity * 60;
        }
    }
}
