using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

public sealed partial class MixAdHandlerApplovinMax
{
    private Routine? _interstitialReload;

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
        Trace("OnInterstitial AdLoadedEvent " + interstitialIdAndroid);
        AnalyticsManager.LogInterstitialAdLoaded();
    }

    /// <summary>
    /// Loaded again at once, without a back-off. The load is asked on the next frame, so a service that answers
    /// within the request cannot recurse, and only one reload is ever pending.
    /// </summary>
    private void OnSimpleInterstitialLoadFailed(AdErrorInfo errorInfo)
    {
        Trace("OnInterstitial AdFailedEvent " + interstitialIdAndroid);
        AnalyticsManager.LogInterstitialAdFailedToLoad();
        if (_interstitialReload is { IsRunning: true } || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _interstitialReload = StartRoutine(ReloadSimpleInterstitial());
    }

    private IEnumerator ReloadSimpleInterstitial()
    {
        yield return Wait.Frames(1);
        _interstitialReload = null;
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
