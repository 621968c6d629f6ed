using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>The free booster card's state; not saved, rebuilt from the record at the first clock tick.</summary>
public enum FreeBoosterAvailabilityState
{
    NONE = 0,
    FREE = 1,
    AD_WATCH = 2,
    CLAIMED = 3,
}

/// <summary>
/// Sells boosters for gems and runs the free booster card: one drawn booster free once per period of the game
/// clock, then for ads up to the ad charges. A clock below the stored claim time means the device restarted,
/// which refills the card.
/// </summary>
public sealed class BoosterShopManager : Behaviour, ManagerInitBehaviour
{
    public delegate void OnFreeBoosterStateChange();

    public BoosterShopDataSO boosterShopData = BoosterShopDataSO.CreateDefault();
    public FreeBoosterShopDataSO freeBoosterShopData = FreeBoosterShopDataSO.CreateDefault();
    public FreeBoosterAvailabilityState freeBoosterAvailabilityState = FreeBoosterAvailabilityState.NONE;

    /// <summary>The game clock's counter; tests drive their own.</summary>
    public Func<double> clock = () => ClockManager.Instance?.systemTime ?? 0d;

    static BoosterShopManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onFreeBoosterStateChange = null;
        });
    }

    public static BoosterShopManager? Instance { get; private set; }

    public static event OnFreeBoosterStateChange? onFreeBoosterStateChange;

    public static class Sources
    {
        public static readonly EventSource<OnFreeBoosterStateChange> onFreeBoosterStateChange =
            new(h => BoosterShopManager.onFreeBoosterStateChange += h, h => BoosterShopManager.onFreeBoosterStateChange -= h);
    }

    public static void RaiseOnFreeBoosterStateChange() => onFreeBoosterStateChange?.Invoke();

    private static PlayerData? Player => DataManager.Instance?.playerData;

    protected override void Awake()
    {
        // A new player record draws its free booster during the save's load, before start-up reaches this manager.
        Instance = SceneSingleton.Claim(Instance, this);
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    public void OnInitManager()
    {
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => RefreshFreeBoosterCard()));
        ApplyRemoteConfig(AnalyticsManager.GetRemoteConfig<BoosterShopConfigData>());
    }

    /// <summary>Copies the remote record over the card's tuning; an empty or broken field keeps the built-in value.</summary>
    public void ApplyRemoteConfig(BoosterShopConfigData? record)
    {
        if (record == null)
        {
            return;
        }

        if (record.adCharges >= 0)
        {
            freeBoosterShopData.numberOfAdLimit = record.adCharges;
        }

        if (record.resetTime > 0)
        {
            freeBoosterShopData.timeToResetFreeBoosterInMinutes = record.resetTime;
        }
        else
        {
            Log.Warning($"Remote configuration \"BoosterShopConfigData\": resetTime {record.resetTime} is not a period; {freeBoosterShopData.timeToResetFreeBoosterInMinutes} minutes kept");
        }

        if (record.boosterProbabilityInfos is { Count: > 0 } infos)
        {
            freeBoosterShopData.boosterProbabilityInfos = infos.Where(i => i != null).ToList();
        }
    }

    public bool CanBoosterPurchase(BoosterShopDataInfoSO item) => Player?.HasEnoughGems(item.boosterPurchaseCost) == true;

    /// <summary>Takes the card's price and credits <paramref name="quantity"/> boosters. The caller checks the price first.</summary>
    public void CollectReward(BoosterShopDataInfoSO item, int quantity)
    {
        var player = Player;
        if (player == null)
        {
            return;
        }

        // The shop's button checks the price too; one pressed twice in a frame must not give a booster unpaid.
        if (!player.HasEnoughGems(item.boosterPurchaseCost))
        {
            Log.Warning($"BoosterShopManager: {item.boosterType} not bought: {item.boosterPurchaseCost} gems are more than the player has");
            return;
        }

        AnalyticsManager.BoosterShop_LogBoosterShopPurchaseDone(item.boosterType);
        if (BoosterShopDataSO.IsShopBooster(item.boosterType))
        {
            player.AddBoosterQuantity(item.boosterType, quantity);
        }

        player.Spend(CurrencyType.GEMS, item.boosterPurchaseCost);
        DataManager.SavePlayerData();
        BoostersHandler.RaiseOnBoosterRefresh();
    }

    public FreeBoosterShopDataRewardInfoSO? GetFreeBoosterShopDataRewardInfo() =>
        Player?.freeBoosterShopData is { } record ? GetFreeBoosterShopDataRewardInfo(record.freeBoosterShopDataReward) : null;

    public FreeBoosterShopDataRewardInfoSO? GetFreeBoosterShopDataRewardInfo(BoosterType type) => freeBoosterShopData.GetRewardInfo(type);

    /// <summary>The game-clock time at which the card refills (a point in time, not a duration).</summary>
    public double GetRemainingTime() => (Player?.freeBoosterShopData?.lastFreeBoosterClaimTime ?? 0d) + GetTimeToResetSpin() * 60d;

    public int GetTimeToResetSpin() => freeBoosterShopData.timeToResetFreeBoosterInMinutes;

    public bool IsAddWatchAllowed() => (Player?.freeBoosterShopData?.adLimitCount ?? 0) > 0;

    /// <summary>The period is over: strictly past the refill time, or the clock went below the claim time (a reboot).</summary>
    public bool CheckForFreeBooster()
    {
        var record = Player?.freeBoosterShopData;
        if (record == null)
        {
            return false;
        }

        var now = clock();
        return now < record.lastFreeBoosterClaimTime || GetRemainingTime() < now;
    }

    public BoosterType DrawBooster() => freeBoosterShopData.GetRandomRewardData()?.boosterType ?? BoosterType.NONE;

    /// <summary>Once per clock tick: settles the card's state and refills it when the period is over.</summary>
    public void RefreshFreeBoosterCard()
    {
        var player = Player;
        if (player == null)
        {
            return;
        }

        var record = player.freeBoosterShopData ??= NewRecord();
        if (record.freeBoosterShopDataReward == BoosterType.NONE)
        {
            record.freeBoosterShopDataReward = DrawBooster();
        }

        if (!CheckForFreeBooster())
        {
            freeBoosterAvailabilityState = record.adLimitCount > 0 ? FreeBoosterAvailabilityState.AD_WATCH : FreeBoosterAvailabilityState.CLAIMED;
            return;
        }

        if (freeBoosterAvailabilityState == FreeBoosterAvailabilityState.FREE)
        {
            return;
        }

        freeBoosterAvailabilityState = FreeBoosterAvailabilityState.FREE;
        EventManager.RaiseOnRefreshNotifications();
        record.adLimitCount = freeBoosterShopData.numberOfAdLimit;
        record.freeBoosterShopDataReward = DrawBooster();
        RaiseOnFreeBoosterStateChange();
        DataManager.SavePlayerData();
        AnalyticsManager.BoosterShop_LogFreeBoosterAvailable(record.freeBoosterShopDataReward);
    }

    public FreeBoosterShopData NewRecord()
    {
        var record = new FreeBoosterShopData();
        record.SetInitPlayerData();
        return record;
    }

    public void OnCollectFreeReward(FreeBoosterShopDataRewardInfoSO reward)
    {
        var record = Player?.freeBoosterShopData;
        if (record == null || freeBoosterAvailabilityState != FreeBoosterAvailabilityState.FREE)
        {
            return;
        }

        record.lastFreeBoosterClaimTime = clock();
        freeBoosterAvailabilityState = FreeBoosterAvailabilityState.AD_WATCH;
        CollectFreeBoosterReward(reward);
    }

    public void OnCollectAdReward(FreeBoosterShopDataRewardInfoSO reward)
    {
        var record = Player?.freeBoosterShopData;
        if (record == null || record.adLimitCount <= 0)
        {
            return;
        }

        AnalyticsManager.BoosterShop_LogFreeBoosterAdReceived(reward.boosterType);
        record.adLimitCount--;
        CollectFreeBoosterReward(reward);
        if (record.adLimitCount <= 0)
        {
            freeBoosterAvailabilityState = FreeBoosterAvailabilityState.CLAIMED;
        }

        DataManager.SavePlayerData();
    }

    public void CollectFreeBoosterReward(FreeBoosterShopDataRewardInfoSO reward)
    {
        AnalyticsManager.BoosterShop_LogFreeBoosterClaimed(reward.boosterType);
        Player?.AddBoosterQuantity(reward.boosterType, reward.boosterQuantity);
        DataManager.SavePlayerData();
        BoostersHandler.RaiseOnBoosterRefresh();
    }
}
