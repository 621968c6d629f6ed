/*
 * Loads, shows and retries one rewarded unit by turning the service's shared callbacks into
 * per-wrapper steps. Init subscribes, LoadAd requests an ad, and a failed load schedules a retry
 * routine on the host behaviour. ShowAd raises isShowing, which then decides whether a reward,
 * revenue, display, failure or close belongs to this wrapper, until the close or display failure
 * lowers it.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// One wrapper of the plain handler's rewarded unit. Every wrapper hears every rewarded callback, so each acts
/// only on the callbacks of its own unit, and only the one that showed the ad runs the caller's actions.
/// </summary>
public sealed class RewardedAdApplovinMax : BaseRewardedAd
{
    public string adUnitId = string.Empty;
    /// <summary>
    /// Failed loads in a row; it picks the next retry's delay and returns to 0 on a load.
    /// </summary>
    public int retryAttempt;

    private readonly Behaviour _host;
    private readonly IAdMediationService? _service;
    private Routine? _retry;

    /// <summary>True from the show until its close or display failure.</summary>
    public bool isShowing;

    public RewardedAdApplovinMax(Behaviour host, IAdMediationService? service, string adUnitId)
    {
        _host = host;
        _service = service;
        this.adUnitId = adUnitId;
    }

    public override void Init()
    {
        // Must run once per wrapper: a second call would subscribe again and handle each event
        // twice.
        if (_service != null)
        {
            var callbacks = _service.Rewarded;
            callbacks.OnAdLoadedEvent += (id, _) => { if (id == adUnitId) { OnLoaded(); } };
            callbacks.OnAdLoadFailedEvent += (id, _) => { if (id == adUnitId) { OnLoadFailed(); } };
            callbacks.OnAdDisplayFailedEvent += (id, _, _) => { if (id == adUnitId) { OnDisplayFailed(); } };
            callbacks.OnAdDisplayedEvent += (id, _) => { if (id == adUnitId) { OnDisplayed(); } };
            // Wrappers can share one unit id, so the id alone does not tell which of them showed
            // the ad; isShowing does.
            callbacks.OnAdReceivedRewardEvent += (id, _) => { if (id == adUnitId && isShowing) { OnVideoComplete(); } };
            callbacks.OnAdHiddenEvent += (id, _) => { if (id == adUnitId) { OnHidden(); } };
            callbacks.OnAdRevenuePaidEvent += (id, info) => { if (id == adUnitId && isShowing) { AdjustManager.Instance?.TrackAdRevenue(info); } };
        }

        base.Init();
    }

    public override void LoadAd()
    {
        if (!string.IsNullOrEmpty(adUnitId))
        {
            _service?.LoadRewardedAd(adUnitId);
        }
    }

    public override bool IsAdLoaded() => !string.IsNullOrEmpty(adUnitId) && _service?.IsRewardedAdReady(adUnitId) == true;

    public override void ShowAd(Action? actionWatched, Action? actionShowed)
    {
        base.ShowAd(actionWatched, actionShowed);
        // Set before the service call, so a callback raised during that call already counts as
        // this wrapper's. The caller must have seen IsAdLoaded return true, which also means the
        // service is not null.
        isShowing = true;
        _service!.ShowRewardedAd(adUnitId);
    }

    private void OnLoaded()
    {
        // After two failures and a load, the next failure counts as attempt 1 again, and a retry
        // still waiting is no longer needed.
        retryAttempt = 0;
        _host.StopRoutine(_retry);
        _retry = null;
    }

    private void OnLoadFailed()
    {
        retryAttempt++;
        // One retry waits at a time, though each failure still raises the count; a dead or
        // inactive host gets no routine.
        if (_retry is { IsRunning: true } || !_host.IsAlive() || !_host.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _retry = _host.StartRoutine(Retry(AdRetryBackOff.SecondsAfter(retryAttempt)));
    }

    private IEnumerator Retry(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        // Cleared before loading, because this routine is still running here and a failure
        // reported inside LoadAd would otherwise see a pending retry and schedule none.
        _retry = null;
        LoadAd();
    }

    /// <summary>Counted on display, so a request that showed nothing is not a watched ad.</summary>
    private void OnDisplayed()
    {
        if (!isShowing)
        {
            return;
        }

        var stats = DataManager.Instance?.playerData?.stats;
        if (stats != null)
        {
            stats.totalVideoAdWatched++;
            DataManager.SavePlayerData();
        }
    }

    private void OnDisplayFailed()
    {
        if (isShowing)
        {
            // Lowered before the outcome is passed on, so a new show started from there keeps its
            // own flag.
            isShowing = false;
            Log.Warning("Rewarded ad " + adUnitId + " failed to display");
            OnVideoFailToShow();
            return;
        }

        LoadAd();
    }

    private void OnHidden()
    {
        if (isShowing)
        {
            isShowing = false;
            OnVideoAdDismiss();
            return;
        }

        LoadAd();
    }
}
