/*
 * Ties one interstitial unit id to the mediation service's shared callbacks and to a close watch.
 * The service and the unit id must be set before Init, which subscribes and asks for the first ad.
 * A failed load schedules a retry, while an ad that was hidden or failed to display asks for the
 * next one and then ends the show. The watch holds the caller's close action from ShowAd until
 * then, or until its time-out.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The plain interstitial unit: one unit of the ad-mediation service, retried after a growing back-off when it
/// fails to load. It sends no analytics and no revenue; its close action runs exactly once.
/// </summary>
public sealed class InterstitialAdApplovinMax : BaseInterstitialAd
{
    public string adUnitId = string.Empty;
    public int retryAttempt;
    /// <summary>
    /// Real seconds until the close action runs without an answer; zero or less starts no time-out.
    /// </summary>
    public float closeTimeoutSeconds = 120f;

    private InterstitialCloseWatch? _close;
    private Routine? _retry;

    private InterstitialCloseWatch Close => _close ??= new InterstitialCloseWatch(this);

    public void Configure(AdMediationSettings units, AdHandlerSettings settings)
    {
        adUnitId = units.interstitialAdUnitId;
        closeTimeoutSeconds = settings.interstitialCloseTimeoutSeconds;
    }

    public override void Init()
    {
        if (adMediationService != null)
        {
            var callbacks = adMediationService.Interstitial;
            // The callbacks report every unit, so each handler checks the id. Each Init call adds
            // another set of handlers.
            callbacks.OnAdLoadedEvent += (id, _) => { if (id == adUnitId) { OnLoaded(); } };
            callbacks.OnAdLoadFailedEvent += (id, error) => { if (id == adUnitId) { OnLoadFailed(error); } };
            callbacks.OnAdDisplayedEvent += (id, _) => { if (id == adUnitId) { OnDisplayed(); } };
            callbacks.OnAdClickedEvent += (id, _) => { if (id == adUnitId) { Log.Info("Interstitial clicked"); } };
            callbacks.OnAdHiddenEvent += (id, _) => { if (id == adUnitId) { OnHidden(); } };
            callbacks.OnAdDisplayFailedEvent += (id, error, _) => { if (id == adUnitId) { OnDisplayFailed(error); } };
        }

        LoadAd();
    }

    public override void LoadAd()
    {
        if (!string.IsNullOrEmpty(adUnitId))
        {
            adMediationService?.LoadInterstitial(adUnitId);
        }
    }

    public override bool IsAdLoaded() => !string.IsNullOrEmpty(adUnitId) && adMediationService?.IsInterstitialReady(adUnitId) == true;

    public override void ShowAd(Action? onCloseAction)
    {
        // Begin comes before the ready check so that a refused show also ends through the watch,
        // which runs the action at once.
        Close.Begin(onCloseAction, closeTimeoutSeconds);
        if (!IsAdLoaded())
        {
            Close.Close();
            return;
        }

        adMediationService!.ShowInterstitial(adUnitId);
    }

    private void OnLoaded()
    {
        retryAttempt = 0;
        StopRoutine(_retry);
        _retry = null;
        Log.Info("Interstitial loaded");
    }

    private void OnLoadFailed(AdErrorInfo error)
    {
        retryAttempt++;
        Log.Info("Interstitial failed to load with error code: " + error.Code);
        // A retry already waiting keeps its delay, though the failure still counts. The first
        // failure waits 2 s, the second 4 s, the sixth and later 64 s.
        if (_retry is { IsRunning: true } || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _retry = StartRoutine(Retry(AdRetryBackOff.SecondsAfter(retryAttempt)));
    }

    private IEnumerator Retry(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        // Cleared before loading, so this routine cannot block the retry after another failure.
        _retry = null;
        LoadAd();
    }

    private void OnDisplayed()
    {
        var stats = DataManager.Instance?.playerData?.stats;
        if (stats != null)
        {
            stats.totalInterstiAdWatched++;
            DataManager.SavePlayerData();
        }

        Log.Info("Interstitial Displayed");
    }

    private void OnDisplayFailed(AdErrorInfo error)
    {
        LoadAd();
        Log.Warning("Interstitial failed to display with error code: " + error.Code);
        Close.Close();
    }

    private void OnHidden()
    {
        // The next load is requested first, so it doesn't depend on what the close action does.
        LoadAd();
        Log.Info(adUnitId + " was hidden");
        Close.Close();
    }
}
