using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The daily deals: start-up and unlock, the stored set with its purchase counts, the refresh period on the
/// device's local wall clock (checked on the game clock's one-second tick), the paid refresh, and purchases
/// through each deal's purchaser. All configuration is read from the run's copy
/// (<see cref="dailyDealsMainDataSO"/>), built once from the shipped asset and the remote record.
/// </summary>
public sealed partial class DailyDealsManager : Behaviour, ManagerInitBehaviour
{
    public const string Daily_Deals_Data_Save_Prefs_Key = "DailyDealsPersistantPlayerData";
    public const string Daily_Deals_Locked_Text_Message = "Daily Deals Unlocks At Restaurant {0} Level {1} !";
    public const string FreeText = "Free";

    /// <summary>The current set, one deal per slot in slot order; empty until initialised.</summary>
    public List<DailyDealSO> currentActiveDailyDeals = new();

    /// <summary>The stored deals record: one entry per slot with its deal's purchase count.</summary>
    public DailyDealsPlayerData dailyDealsPlayerData = new();

    /// <summary>The configuration as shipped.</summary>
    public DailyDealsMainDataSO localDailyDealsMainDataSO = new();

    public DailyDealsRemoteConfigManager? dailyDealsRemoteConfigManager;

    /// <summary>Local date and time of the next draw.</summary>
    public DateTime nextDailyDealsRefreshTime;

    /// <summary>From now to the next draw, recomputed every second.</summary>
    public TimeSpan timeToRefresh;

    public bool isInitialized;

    /// <summary>Where the deals view was last opened from; the source of the deals' analytics events.</summary>
    public DailyDealsViewSourceType dailyDealsViewSourceType;

    static DailyDealsManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onDailyDealsRefresh = null;
            onDailyDealsPurchasedSuccess = null;
            onDailyDealsPurchasedFailed = null;
        });
    }

    public static DailyDealsManager? Instance { get; private set; }

    /// <summary>A new set was drawn.</summary>
    public static event Action? onDailyDealsRefresh;

    /// <summary>A deal was paid for and granted.</summary>
    public static event Action<DailyDealSO>? onDailyDealsPurchasedSuccess;

    /// <summary>A deal's payment failed; nothing was granted or counted.</summary>
    public static event Action<DailyDealSO>? onDailyDealsPurchasedFailed;

    public static class Sources
    {
        public static readonly EventSource<Action> onDailyDealsRefresh =
            new(h => DailyDealsManager.onDailyDealsRefresh += h, h => DailyDealsManager.onDailyDealsRefresh -= h);

        public static readonly EventSource<Action<DailyDealSO>> onDailyDealsPurchasedSuccess =
            new(h => DailyDealsManager.onDailyDealsPurchasedSuccess += h, h => DailyDealsManager.onDailyDealsPurchasedSuccess -= h);

        public static readonly EventSource<Action<DailyDealSO>> onDailyDealsPurchasedFailed =
            new(h => DailyDealsManager.onDailyDealsPurchasedFailed += h, h => DailyDealsManager.onDailyDealsPurchasedFailed -= h);
    }

    public static void RaiseOnDailyDealsRefresh() => onDailyDealsRefresh?.Invoke();

    public static void RaiseOnDailyDealsPurchasedSuccess(DailyDealSO deal) => onDailyDealsPurchasedSuccess?.Invoke(deal);

    public static void RaiseOnDailyDealsPurchasedFailed(DailyDealSO deal) => onDailyDealsPurchasedFailed?.Invoke(deal);

    /// <summary>The feature is on, unlocked and loaded.</summary>
    public bool IsInitialized => isInitialized;

    /// <summary>The run's configuration: the remote-filled copy once built, the shipped asset before.</summary>
    public DailyDealsMainDataSO dailyDealsMainDataSO => dailyDealsRemoteConfigManager?.remoteDailyDealsMainDataSO ?? localDailyDealsMainDataSO;

    public DailyDealsViewSourceType DailyDealsViewSourceType
    {
        get => dailyDealsViewSourceType;
        set => dailyDealsViewSourceType = value;
    }

    /// <summary>The feature's switch in the live remote record; off before remote configuration exists.</summary>
    public static bool IsFeatureOn() => AnalyticsManager.GetRemoteConfig<DailyDealsConfigData>()?.isFeatureOn == true;

    /// <summary>The local wall clock ("now" of the deals' period).</summary>
    public static DateTime Now() => TimeHandler.GetNowDateTime();

    public TimeSpan GetTimeToRefresh() => timeToRefresh;

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        dailyDealsRemoteConfigManager ??= GetComponent<DailyDealsRemoteConfigManager>() ?? AddComponent<DailyDealsRemoteConfigManager>();
    }

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onGameEnd.Subscribe(InitializeDailyDeals));
        Own(PlayLevelSetView.OnTestPlayLevelSetSource.Subscribe(InitializeDailyDeals));
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => CheckForDailyDealsRefresh()));
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    public void OnInitManager() => InitializeDailyDeals();
}
