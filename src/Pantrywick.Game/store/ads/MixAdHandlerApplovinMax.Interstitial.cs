using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

public sealed partial class MixAdHandlerApplovinMax
{
    private Routine? _interstitialRetry;

    public void InitSimpleInterstitialAd() => LoadSimpleInterstitialAd();

    public void LoadSimpleInterstitialAd()
    {
        if (!string.IsNullOrEmpty(interstitialIdAndroid))
        {
            Service?.LoadInterstitial(interstitialIdAndroid);
        }
    }

    public bool IsSimpleInterstitialAdLoaded() =>
        !string.IsNullOrEmpty(interstitialIdAndroid) && Service?.IsInterstitialReady(interstitialIdAndroid) == true;

    /// <summary>Shows the plain interstitial; <paramref name="onCloseAction"/> runs exactly once, at its close, its failure or its time-out.</summary>
    public void ShowSimpleInterstitialAd(Action? onCloseAction)
    {
        interCloseAction.Begin(onCloseAction, interstitialCloseTimeoutSeconds);
        if (!IsSimpleInterstitialAdLoaded())
        {
            interCloseAction.Close();
            LoadSimpleInterstitialAd();
            return;
        }

        Service!.ShowInterstitial(interstitialIdAndroid);
    }

    private void OnSimpleInterstitialLoaded()
    {
        interstitialRetryAttempt = 0;
        StopRoutine(_interstitialRetry);
        _interstitialRetry = null;
        Trace("OnInterstitial AdLoadedEvent " + interstitialIdAndroid);
        AnalyticsManager.LogInterstitialAdLoaded();
    }

    /// <summary>Tried again after the plain units' back-off, so a unit without fill is not asked every frame.</summary>
    private void OnSimpleInterstitialLoadFailed(AdErrorInfo errorInfo)
    {
        Trace("OnInterstitial AdFailedEvent " + interstitialIdAndroid);
        AnalyticsManager.LogInterstitialAdFailedToLoad();
        interstitialRetryAttempt++;
        if (_interstitialRetry is { IsRunning: true } || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _interstitialRetry = StartRoutine(RetrySimpleInterstitial(AdRetryBackOff.SecondsAfter(interstitialRetryAttempt)));
    }

    private IEnumerator RetrySimpleInterstitial(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        _interstitialRetry = null;
        LoadSimpleInterstitialAd();
    }

    private void OnSimpleInterstitialDisplayed()
    {
        Trace("OnInterstitial AdDisplayedEvent " + interstitialIdAndroid);
        SaveStats(s => s.totalInterstiAdWatched++);
        AnalyticsManager.LogInterstitialAdShow();
    }

    private void OnSimpleInterstitialFailedToDisplay()
    {
        Trace("OnInterstitial AdFailedToDisplayEvent " + interstitialIdAndroid);
        LoadSimpleInterstitialAd();
        interCloseAction.Close();
    }

    /// <summary>The close: its events and milestone, then the caller goes on, then the next ad loads.</summary>
    private void OnSimpleInterstitialHidden(string adUnitId)
    {
        Trace("Interstitial ad dismissed");
        AnalyticsManager.LogInterstitialAdClose();
        var count = AnalyticsManager.Watched_InterstitialAds + 1;
        AnalyticsManager.Watched_InterstitialAds = count;
        WatchedAdMilestone(count, "InterstitialVideo", AnalyticsManager.Log_TotalInterstitialAd, (adjust, n) => adjust.TrackInterstitialAdWatchEvent(n));

        interCloseAction.Close();
        Trace("OnInterstitial AdDismissedEvent " + adUnitId);
        LoadSimpleInterstitialAd();
    }
}
