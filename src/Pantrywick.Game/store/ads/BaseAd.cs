using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The ad provider behind <see cref="AdManager"/>: it decides whether an ad can be shown now, waits briefly
/// for a rewarded ad to load, opens the no-ad popup, and paces interstitials by the remote ad settings. The
/// rewarded ad itself is played by <see cref="baseRewardedAdHandler"/> and the interstitial by
/// <see cref="baseInterstitialAd"/>; until they are set, nothing is ever ready.
/// </summary>
public class BaseAd : Behaviour
{
    /// <summary>Real seconds a rewarded request waits for an ad to load.</summary>
    public const float RewardedWaitSeconds = 2f;

    public const string NoAdLogText = "No Ad Available at this time";

    public BaseRewardedAdHandler? baseRewardedAdHandler;
    public BaseInterstitialAd? baseInterstitialAd;

    /// <summary>Scaled seconds since start (<see cref="GameTime.Time"/>) when the last ad show started; the interstitial gap counts from it.</summary>
    public float lastRewardedAdWatchTime;

    public Action? actionWatched;
    public Action? actionShowed;
    public Action? actionOnNoAds;

    private Routine? _waitRoutine;

    /// <summary>True while a rewarded request waits for an ad to load; a second request is refused meanwhile.</summary>
    public bool IsWaitingForRewardedAd => _waitRoutine is { IsRunning: true };

    public virtual void Init()
    {
    }

    public virtual void ShowInterstitial(Action? onCloseAction)
    {
        var close = Once(onCloseAction);
        var unit = baseInterstitialAd.IsAlive() ? baseInterstitialAd : null;
        if (CanShowInterstatialAd() && unit != null && unit.IsAdLoaded())
        {
            Log.Info("Show Interstitial");
            lastRewardedAdWatchTime = GameTime.Time;
            NoAdsPushView.MarkAdShownForSession();
            unit.ShowAd(close);
            return;
        }

        close();
        unit?.LoadAd();
    }

    public virtual void ShowRewardedVideo(Action? successAction, Action? onAdShowed, Action? onAdNotShow)
    {
        if (IsWaitingForRewardedAd)
        {
            // The first request keeps its actions: answering the second one with them would pay the wrong feature.
            Log.Warning("A rewarded ad is already being waited for; the new request is not shown");
            onAdNotShow?.Invoke();
            return;
        }

        actionWatched = successAction;
        actionShowed = onAdShowed;
        actionOnNoAds = onAdNotShow;
        var handler = baseRewardedAdHandler.IsAlive() ? baseRewardedAdHandler : null;
        if (handler != null && handler.IsAdLoaded())
        {
            ShowWithStoredActions(handler);
            return;
        }

        handler?.LoadAd();
        _waitRoutine = StartRoutine(WaitForRewardedAd());
    }

    /// <summary>
    /// Called by a handler whose chosen ad did not make it to the screen: the request ends with its not-shown
    /// action, so the asking view can go on.
    /// </summary>
    public void OnRewardedAdNotShown()
    {
        var notShown = actionOnNoAds;
        ResetActions();
        notShown?.Invoke();
    }

    /// <summary>The pacing rule of interstitials; the first failing test decides, and each outcome is logged with its letter.</summary>
    public bool CanShowInterstatialAd()
    {
        var config = AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>() ?? new AdRemoteConfigData();
        if (!config.isInterstatialAdShowOn)
        {
            Log.Info("Interstitial pacing A");
            return false;
        }

        var data = DataManager.Instance;
        if (data?.sessionData is { sessionNumber: 1 })
        {
            Log.Info("Interstitial pacing B");
            return false;
        }

        var player = data?.playerData;
        if (player?.stats != null && player.stats.IsRemoveAdPurchased())
        {
            Log.Info("Interstitial pacing C");
            return false;
        }

        if (player is { restaurantProgressDatas.Count: > 0 } && player.GetCurrentReachedGlobalLevel() <= config.showInterstatialAdsAfterGlobalLevel)
        {
            Log.Info("Interstitial pacing D");
            return false;
        }

        var elapsed = GameTime.Time - lastRewardedAdWatchTime;
        Log.Info($"AdConfigData -------- InterstatialAdGap ----------- {config.interstitialAdGap}");
        Log.Info($"Time Difference ---------- {elapsed}");
        if (elapsed >= config.interstitialAdGap)
        {
            Log.Info("Interstitial pacing E");
            return true;
        }

        Log.Info($"Remaining Time to Show interstatial Ad ---------- {config.interstitialAdGap - elapsed}");
        return false;
    }

    public void ResetActions()
    {
        actionWatched = null;
        actionShowed = null;
        actionOnNoAds = null;
    }

    private IEnumerator WaitForRewardedAd()
    {
        // The asking popup sits in the same layer: the waiting view and the no-ad popup go above it.
        var waiting = CommonUIManger.Instance?.adLoadProcessingView;
        waiting?.Transform.SetAsLastSibling();
        waiting?.ShowView();
        Log.Info($"Rewarded ad: waiting {RewardedWaitSeconds:0.#} s for one to load");
        yield return Wait.RealSeconds(RewardedWaitSeconds);
        waiting?.HideView();
        var handler = baseRewardedAdHandler.IsAlive() ? baseRewardedAdHandler : null;
        _waitRoutine = null;
        if (handler != null && handler.IsAdLoaded())
        {
            ShowWithStoredActions(handler);
            yield break;
        }

        var noAd = CommonUIManger.Instance?.noAdAvailableView;
        noAd?.Transform.SetAsLastSibling();
        noAd?.ShowView();
        Log.Info(NoAdLogText);
        var notShown = actionOnNoAds;
        ResetActions();
        notShown?.Invoke();
    }

    private void ShowWithStoredActions(BaseRewardedAdHandler handler)
    {
        lastRewardedAdWatchTime = GameTime.Time;
        handler.ShowAd(actionWatched, actionShowed);
    }

    /// <summary>The interstitial's close action runs exactly once, whoever calls it.</summary>
    private static Action Once(Action? action)
    {
        var done = false;
        return () =>
        {
            if (done)
            {
                return;
            }

            done = true;
            action?.Invoke();
        };
    }
}
