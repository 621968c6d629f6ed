using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The daily deals feature. For now it holds the stored deals record the purchasers read and the analytics
/// of a deal's ad; drawing and showing the deals come with the deals view.
/// </summary>
public sealed class DailyDealsManager : Behaviour
{
    public const string Daily_Deals_Data_Save_Prefs_Key = "DailyDealsPersistantPlayerData";

    /// <summary>The stored deals record: one entry per slot with its deal's purchase count.</summary>
    public DailyDealsPlayerData dailyDealsPlayerData = new();

    /// <summary>Where the deals view was last opened from; the source of the deals' analytics events.</summary>
    public DailyDealsViewSourceType dailyDealsViewSourceType;

    static DailyDealsManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static DailyDealsManager? Instance { get; private set; }

    /// <summary>The feature's switch in the current remote record; off before remote configuration exists.</summary>
    public static bool IsFeatureOn => AnalyticsManager.GetRemoteConfig<DailyDealsConfigData>()?.isFeatureOn == true;

    private static DailyDealsViewSourceType Source => Instance?.dailyDealsViewSourceType ?? DailyDealsViewSourceType.Map;

    public static void AnalyticsEvent_DailyDealsAdRequested() => AnalyticsManager.LogDailyDealsAdRequested(Source);

    public static void AnalyticsEvent_DailyDealsAdCompleted() => AnalyticsManager.LogDailyDealsAdCompleted(Source);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
