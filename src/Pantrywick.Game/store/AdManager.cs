using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The one entry through which features ask for video ads: rewarded ads that pay for watching and
/// interstitials between levels. It checks the development profile's ad switch and the caller's condition,
/// then hands the request to the ad provider <see cref="baseAd"/>. Callers learn the outcome only through
/// their actions; the not-shown action never comes together with the other two.
/// </summary>
public sealed class AdManager : Behaviour, ManagerInitBehaviour
{
    /// <summary>The ad provider (the mediation adapter in the game).</summary>
    public BaseAd? baseAd;

    /// <summary>The lifetime ad counts at which the milestone events are sent.</summary>
    public List<int> analyticsAdCount = new();

    static AdManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static AdManager? Instance { get; private set; }

    /// <summary>The development profile's ad switch; false switches every ad off.</summary>
    public bool IsAdEnable => DataManager.Instance?.developmentProfile?.isAdAvailable ?? false;

    /// <summary>True while the local mediation service has an ad on screen.</summary>
    public static bool IsAdPlaying => Instance?.baseAd is ApplovinMaxAd { adMediationService: LocalAdMediationService { IsShowing: true } };

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    public void OnInitManager()
    {
        if (baseAd.IsAlive())
        {
            baseAd!.Init();
            baseAd.lastRewardedAdWatchTime = GameTime.Time;
        }
    }

    /// <summary>
    /// Asks for a rewarded ad. <paramref name="successAction"/> when it was watched to its reward,
    /// <paramref name="onAdShowed"/> when one was shown and closed (which of the two, and in which order, is the
    /// handler's reward rule), <paramref name="onAdNotShowed"/> alone when none was shown.
    /// </summary>
    public static void ShowRewardedAd(Action? successAction, BaseConditionObject baseConditionObject, Action? onAdShowed, Action? onAdNotShowed)
    {
        AnalyticsManager.LogRewardedAdRequested();
        var manager = Instance;
        if (manager == null || !manager.IsAdEnable)
        {
            Log.Info("Ad 1");
            onAdNotShowed?.Invoke();
            return;
        }

        if (!baseConditionObject.IsConditionPassed())
        {
            Log.Info("Ad 2");
            onAdNotShowed?.Invoke();
            return;
        }

        if (!manager.baseAd.IsAlive())
        {
            Log.Warning("There is no ad provider: the rewarded ad is not shown");
            onAdNotShowed?.Invoke();
            return;
        }

        manager.baseAd!.ShowRewardedVideo(successAction, onAdShowed, onAdNotShowed);
    }

    /// <summary>Asks for an interstitial; <paramref name="onCloseAction"/> runs exactly once, at once when none is shown, else when it closes.</summary>
    public static void ShowInterstitialAd(Action? onCloseAction)
    {
        var manager = Instance;
        if (manager == null || !manager.IsAdEnable || !manager.baseAd.IsAlive())
        {
            onCloseAction?.Invoke();
            return;
        }

        manager.baseAd!.ShowInterstitial(onCloseAction);
    }

    public static bool IsRewardedAdLoad() => Instance?.baseAd?.baseRewardedAdHandler is { } handler && handler.IsAlive() && handler.IsAdLoaded();

    /// <summary>Opens the mediation service's debugger (a developer panel's button).</summary>
    public static void AdInspector()
    {
        if (Instance?.baseAd is ApplovinMaxAd { adMediationService: { } service })
        {
            service.ShowMediationDebugger();
        }
    }
}
