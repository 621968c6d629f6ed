using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The game's front to the attribution service: starts it in the development profile's environment during
/// start-up, passes on pause and resume (the window's focus on the desktop) and reports level, ad-count,
/// purchase-total and ad-revenue events. Tokens are settings (<see cref="AttributionSettings"/>), looked up
/// by the game code and never written into it.
/// </summary>
public sealed class AdjustManager : Behaviour, ManagerInitBehaviour
{
    public const string UsDollar = "USD";

    /// <summary>The service; set with the scene.</summary>
    public IAttributionService? attributionService;

    public string appToken = string.Empty;
    public bool sendInBackground;
    public bool eventBuffering;
    public bool launchDeferredDeeplink = true;

    private Dictionary<int, string> adJustLevelEventConfigs = new();
    private Dictionary<int, Dictionary<int, string>> adJustTutorialIDs = new();
    private Dictionary<string, string> adjustIAPIds = new();
    private Dictionary<int, string> rewardedAdWatchEventMapping = new();
    private Dictionary<int, string> interstitialAdWatchEventMapping = new();

    private bool _paused;

    static AdjustManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>The first manager to wake.</summary>
    public static AdjustManager? Instance { get; private set; }

    /// <summary>Takes the app token, the switches and the five token maps from the build's settings.</summary>
    public void Configure(AttributionSettings settings)
    {
        appToken = settings.appToken;
        sendInBackground = settings.sendInBackground;
        eventBuffering = settings.eventBuffering;
        launchDeferredDeeplink = settings.launchDeferredDeeplink;
        adJustLevelEventConfigs = new(settings.adJustLevelEventConfigs);
        adJustTutorialIDs = new(settings.adJustTutorialIDs);
        adjustIAPIds = new(settings.adjustIAPIds);
        rewardedAdWatchEventMapping = new(settings.rewardedAdWatchEventMapping);
        interstitialAdWatchEventMapping = new(settings.interstitialAdWatchEventMapping);
    }

    public void OnInitManager()
    {
        AdjustEnvironment environment;
        switch (GameProfile.ProfileType)
        {
            case DevelopmentProfileType.TEST:
                Log.Info("AdjustEnvironment.Sandbox");
                environment = AdjustEnvironment.Sandbox;
                break;
            case DevelopmentProfileType.PRODUCTION:
                Log.Info("AdjustEnvironment.Production");
                environment = AdjustEnvironment.Production;
                break;
            default:
                environment = AdjustEnvironment.Production;
                break;
        }

        var config = new AdjustConfig(appToken, environment, allowSuppressLogLevel: false)
        {
            logLevel = AdjustLogLevel.Info,
            sendInBackground = sendInBackground,
            eventBuffering = eventBuffering,
            launchDeferredDeeplink = launchDeferredDeeplink,
        };
        attributionService?.Start(config);
    }

    public void TrackEvent(string id)
    {
        var adjustEvent = new AdjustEvent(id);

        // A notice, not a fault: error lines are kept for faults (they become crash reports).
        Log.Info("AdJustEvent: " + id);
        attributionService?.TrackEvent(adjustEvent);
    }

    public void AdJust_Level_Event(int level)
    {
        if (adJustLevelEventConfigs.TryGetValue(level, out var token) && !string.IsNullOrEmpty(token))
        {
            TrackEvent(token);
        }
    }

    public void AdJust_Tutorial_Start_Event(int tutorialId, int stepId) => TrackTutorialStep(tutorialId, stepId);

    public void AdJust_Tutorial_End_Event(int tutorialId, int stepId) => TrackTutorialStep(tutorialId, stepId);

    /// <summary>Tracks the count's token; a count mapped to an empty token still tracks it.</summary>
    public void TrackRewardedAdWatchEvent(int ad_Watched_Count)
    {
        if (rewardedAdWatchEventMapping.TryGetValue(ad_Watched_Count, out var token))
        {
            TrackEvent(token ?? string.Empty);
        }
    }

    public void TrackInterstitialAdWatchEvent(int ad_Watched_Count)
    {
        if (interstitialAdWatchEventMapping.TryGetValue(ad_Watched_Count, out var token))
        {
            TrackEvent(token ?? string.Empty);
        }
    }

    public void Adjust_IAP_Event(string iapId)
    {
        if (iapId != null && adjustIAPIds.TryGetValue(iapId, out var token) && !string.IsNullOrEmpty(token))
        {
            TrackEvent(token);
        }
    }

    /// <summary>The purchase total: the price in single precision, its currency and the store's transaction id.</summary>
    public void TrackIapTotalEvent(double price, string currency, string trancationId)
    {
        var adjustEvent = new AdjustEvent(AdjustConstant.IAP_NET_REVENUE);
        adjustEvent.SetRevenue((float)price, currency);
        adjustEvent.SetTransactionId(trancationId);
        attributionService?.TrackEvent(adjustEvent);

        // The transaction id identifies the player's purchase: the log shows it only under the development echo.
        var transaction = GameProfile.Current?.isLogAnalyticsEvents == true ? trancationId : "(hidden)";
        Log.Info("IAP Total Event :  : Price : " + price.ToString(CultureInfo.InvariantCulture) +
                 " : ISO Code : " + currency + " Transaction " + transaction);
    }

    public void TrackAdRevenue(AdInfo adInfo)
    {
        var adRevenue = new AdjustAdRevenue(AdjustAdRevenue.SourceAppLovinMax);
        adRevenue.SetRevenue(adInfo.Revenue, UsDollar);
        adRevenue.adRevenueNetwork = adInfo.NetworkName;
        adRevenue.adRevenueUnit = adInfo.AdUnitIdentifier;
        adRevenue.adRevenuePlacement = adInfo.Placement;
        attributionService?.TrackAdRevenue(adRevenue);
    }

    /// <summary>Tracks <paramref name="token"/> with the revenue of an eCPM in US dollars.</summary>
    public void AdjustRevenueEvent(string token, double ecpm)
    {
        var adjustEvent = new AdjustEvent(token);
        adjustEvent.SetRevenue(ecpm / 100000, UsDollar);
        attributionService?.TrackEvent(adjustEvent);
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    // The desktop pauses by losing the window's focus; either signal counts once.
    protected override void OnApplicationPause(bool paused) => SetPaused(paused);

    protected override void OnApplicationFocus(bool focused) => SetPaused(!focused);

    private void SetPaused(bool paused)
    {
        if (paused == _paused)
        {
            return;
        }

        _paused = paused;
        if (paused)
        {
            attributionService?.Pause();
        }
        else
        {
            attributionService?.Resume();
        }
    }

    private void TrackTutorialStep(int tutorialId, int stepId)
    {
        if (adJustTutorialIDs.TryGetValue(tutorialId, out var steps) && steps != null &&
            steps.TryGetValue(stepId, out var token) && !string.IsNullOrEmpty(token))
        {
            TrackEvent(token);
        }
    }
}
