using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The reward road's rules: which rewards the spent stars have reached, which are collected (keys in the save
/// record), and granting a collected one. Start-up waits while it loads the road's content; when the content
/// cannot be had after a few attempts start-up goes on without the road (the road then offers nothing).
/// </summary>
public sealed class RewardRoadManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const string CheckingLogLine = "Checking For Reward Dellmoor Downloads ";
    public const int LoadAttempts = 3;
    public const float FirstRetryPause = 0.5f;

    public RewardRoadDataSO? rewardRoadDataSO;
    public ChestRewardData? claimedChestRewardData;

    /// <summary>Seeded in tests; the shared generator otherwise.</summary>
    public IRng? rng;

    public int loadAttempts = LoadAttempts;
    public float firstRetryPause = FirstRetryPause;

    static RewardRoadManager() => Runtime.RegisterResetHook(() => Instance = null);

    public static RewardRoadManager? Instance { get; private set; }

    private static PlayerData? Player => DataManager.Instance?.playerData;

    private List<RewardRoadDataInfo> Road => rewardRoadDataSO?.rewardRoadDataInfos ?? new List<RewardRoadDataInfo>();

    protected override void OnEnable() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    public Routine? OnInitManager() => StartRoutine(CheckForRewardDellmoorDataDownload());

    private IEnumerator CheckForRewardDellmoorDataDownload()
    {
        Log.Info(CheckingLogLine);
        RewardRoadDataSO? loaded = null;
        yield return RetryWithBackoff.Bounded(() => LoadOnce(a => loaded = a), () => loaded != null, loadAttempts, firstRetryPause);
        if (loaded == null)
        {
            Log.Warning($"The reward road content \"{AssetManager.RewardDellmoorDataKey}\" could not be loaded after {loadAttempts} attempts; the game goes on without the road");
            yield break;
        }

        rewardRoadDataSO = loaded;
        CheckForUnlcaimedReward();
    }

    private static IEnumerator LoadOnce(Action<RewardRoadDataSO> onLoaded)
    {
        var assets = AssetManager.Instance;
        if (!assets.IsAlive())
        {
            Log.Warning("The reward road cannot load before the asset manager has started");
            yield break;
        }

        var handle = assets!.LoadAsset<RewardRoadDataSO>(AssetManager.RewardDellmoorDataKey, true);
        while (!handle.IsDone)
        {
            yield return null;
        }

        if (handle.Result != null)
        {
            onLoaded(handle.Result);
        }

        assets.ReleaseHandle(handle);
    }

    /// <summary>A reward collected under its default key before the content gave it a new key is granted once more under the new key.</summary>
    public void CheckForUnlcaimedReward()
    {
        var keys = Player?.rewardRoadCollectKeys;
        if (keys == null)
        {
            return;
        }

        foreach (var info in Road.ToList())
        {
            if (info.isOverridePrefs && keys.Contains(info.GetRewardPrefsKey()) && !keys.Contains(info.GetOverridePrefsKey()))
            {
                OnRewardCollect(info);
            }
        }

        RepairCollectedOutfits();
    }

    /// <summary>
    /// Earlier builds marked the road's outfits collected without putting them in the closet: a collected outfit
    /// reward whose outfits the player does not own gets them now (the key stays, so it is never paid twice).
    /// </summary>
    private void RepairCollectedOutfits()
    {
        var player = Player;
        if (player == null)
        {
            return;
        }

        var owned = player.closetSystemPlayerData?.allAvailableCosmeticItemIDList;
        foreach (var info in Road.Where(r => r.rewardType == RewardType.VANITY_ITEM && IsRewardCollected(r)))
        {
            foreach (var id in info.rewardVanityItemsId.Select(c => c.id).Where(id => !string.IsNullOrEmpty(id)))
            {
                if (owned?.Exists(c => c.id == id) == true)
                {
                    continue;
                }

                Log.Warning($"Reward road: \"{info.GetPrefsKey()}\" was collected without its outfit \"{id}\"; the outfit is granted now");
                DataManager.OnClaimQuantityReward(RewardType.VANITY_ITEM, 1, id);
                owned = player.closetSystemPlayerData?.allAvailableCosmeticItemIDList;
            }
        }
    }

    public bool CanCollectReward(RewardRoadDataInfo rewardInfo) =>
        Player is { } p && !p.rewardRoadCollectKeys.Contains(rewardInfo.GetPrefsKey()) && p.totalSpentStars >= rewardInfo.openAtStarsSpent;

    public bool CanCollectAnyReward() => CountCollectable(stopAtFirst: true) > 0;

    public int GetNumberOfRewardsThatCanBeCollected() => CountCollectable(stopAtFirst: false);

    /// <summary>Walks the road in order, passing over collected rewards, until the first reward the stars have not reached.</summary>
    private int CountCollectable(bool stopAtFirst)
    {
        var spent = Player?.totalSpentStars ?? 0;
        var count = 0;
        foreach (var info in Road)
        {
            if (CanCollectReward(info))
            {
                count++;
                if (stopAtFirst)
                {
                    return count;
                }
            }
            else if (spent < info.openAtStarsSpent)
            {
                break;
            }
        }

        return count;
    }

    public bool IsRewardCollected(RewardRoadDataInfo rewardInfo) => IsRewardCollected(rewardInfo.GetPrefsKey());

    public bool IsRewardCollected(string prefsKey) => Player?.rewardRoadCollectKeys.Contains(prefsKey) == true;

    /// <summary>Records and grants a reward, then saves once. Callers check <see cref="CanCollectReward"/> first.</summary>
    public void OnRewardCollect(RewardRoadDataInfo rewardInfo)
    {
        var player = Player;
        if (player == null)
        {
            Log.Warning("A road reward cannot be collected before the save record has loaded");
            return;
        }

        AnalyticsManager.LogRewardDellmoorRewardClaimed(Road.IndexOf(rewardInfo));
        player.rewardRoadCollectKeys.Add(rewardInfo.GetPrefsKey());
        switch (rewardInfo.rewardType)
        {
            case RewardType.CHEST:
            case RewardType.MYSTERY_BOX:
                // A mystery box rolls the chest definition of its capacity like a chest; only its opening looks different.
                GrantRolledChest(rewardInfo);
                break;
            case RewardType.VANITY_ITEM:
                foreach (var id in rewardInfo.rewardVanityItemsId)
                {
                    DataManager.OnClaimQuantityReward(RewardType.VANITY_ITEM, 1, id.id);
                }

                break;
            case RewardType.CUSTOMER_TYPE_UNLOCK:
                break;
            default:
                DataManager.OnClaimQuantityReward(rewardInfo.rewardType, rewardInfo.qunatity, string.Empty);
                break;
        }

        DataManager.SavePlayerData();
        Log.Info($"Reward road: collected \"{rewardInfo.GetPrefsKey()}\" ({rewardInfo.rewardType})");
    }

    private void GrantRolledChest(RewardRoadDataInfo rewardInfo)
    {
        var chest = DataManager.Instance?.gameData?.chestDatas.FirstOrDefault(c => c.chestCapacityType == rewardInfo.mysteryBoxCapacityType);
        if (chest == null)
        {
            Log.Error($"Road reward at {rewardInfo.openAtStarsSpent} stars: no chest in GameData.chestDatas has chestCapacityType {rewardInfo.mysteryBoxCapacityType}; nothing granted");
            claimedChestRewardData = new ChestRewardData();
            return;
        }

        claimedChestRewardData = chest.GetRewardData(rng);
        foreach (var reward in claimedChestRewardData.chestRewardQuantityInfos)
        {
            DataManager.OnClaimQuantityReward(reward.rewardType, reward.quantity, string.Empty);
        }
    }

    /// <summary>Records the key once and saves, without granting: the multiplier popup granted the reward itself.</summary>
    public void AddRewardPrefsKey(RewardRoadDataInfo rewardInfo)
    {
        var player = Player;
        if (player == null)
        {
            return;
        }

        var key = rewardInfo.GetPrefsKey();
        if (!player.rewardRoadCollectKeys.Contains(key))
        {
            player.rewardRoadCollectKeys.Add(key);
        }

        DataManager.SavePlayerData();
        Log.Info($"Reward road: collected \"{key}\" ({rewardInfo.rewardType}) through the reward popup");
    }

    public ChestRewardData? GetClaimedChestRewardData() => claimedChestRewardData;

    public int GetMaxRoadsToGenerate() => Road.Count;
}
