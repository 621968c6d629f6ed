using System.Globalization;

namespace QuarnProj;

public sealed partial class MixAdHandlerApplovinMax
{
    // Rewarded units.

    public void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        revenuMapping[adUnitId] = adInfo.Revenue;
        Trace("Rewarded ad loaded");
        AnalyticsManager.LogRewardedAdLoaded();
    }

    public void OnRewardedAdLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo) => RewardedFailed(adUnitId);

    /// <summary>A unit that cannot display loses its entry and loads again; the caller hears "not shown".</summary>
    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        RewardedFailed(adUnitId);
        NotShown();
    }

    private void RewardedFailed(string adUnitId)
    {
        revenuMapping.Remove(adUnitId);
        Trace("Rewarded ad failed to load with error code:");
        AnalyticsManager.LogRewardedAdFailedToLoad();
        StartRewardedLoadRoutine();
    }

    /// <summary>Counted here, on display, so a request that showed nothing is not counted as a watched ad.</summary>
    public void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
        Trace("Rewarded ad displayed");
        AnalyticsManager.LogRewardedAdShow();
        SaveStats(s => s.totalVideoAdWatched++);
    }

    public void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) => Trace("Rewarded ad clicked");

    public void OnRewardedAdReceivedRewardEvent(string adUnitId, AdInfo adInfo)
    {
        Trace("Rewarded ad received reward");
        AnalyticsManager.LogRewardedAdCompleted();
        RewardedMilestoneStep();
        isRewardAdWatched = true;
    }

    /// <summary>The impression's one revenue report: "ad_impression", the threshold events and attribution (not for an outlier).</summary>
    public void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        Trace("Rewarded ad revenue paid " + adInfo.Revenue.ToString(CultureInfo.InvariantCulture));
        AnalyticsManager.LogAdRevenuePaid(adInfo);
    }

    public void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        Trace("Rewarded ad dismissed");
        AnalyticsManager.LogRewardedAdClose();
        DropReadyAds(adUnitId, destoryRewardedVideoIdsAndroid, id => Service?.IsRewardedAdReady(id) == true, "RemoveRewardedAdIdsFromMapping  ");
        RunRewardRule(rewarded: true);
        StartRewardedLoadRoutine();
        isRewardAdWatched = false;
    }

    // Interstitial-format units: the plain interstitial unit, else the rewarded interstitials.

    public void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId == interstitialIdAndroid)
        {
            OnSimpleInterstitialLoaded();
            return;
        }

        AnalyticsManager.LogRewardedAdLoaded();
        Trace("OnInterstitial-Rewarded AdLoadedEvent " + adUnitId);
        revenuMapping[adUnitId] = adInfo.Revenue;
    }

    public void OnInterstitialLoadFailedEvent(string adUnitId, AdErrorInfo errorInfo)
    {
        if (adUnitId == interstitialIdAndroid)
        {
            OnSimpleInterstitialLoadFailed(errorInfo);
            return;
        }

        Trace("OnInterstitial-Rewarded AdFailedEvent " + adUnitId);
        RewardedInterstitialFailed(adUnitId);
    }

    public void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId == interstitialIdAndroid)
        {
            OnSimpleInterstitialDisplayed();
            return;
        }

        Trace("OnInterstitial-Rewarded AdDisplayedEvent " + adUnitId);
        SaveStats(s => s.totalVideoAdWatched++);
    }

    public void OnInterstitialFailedToDisplayEvent(string adUnitId, AdErrorInfo errorInfo, AdInfo adInfo)
    {
        if (adUnitId == interstitialIdAndroid)
        {
            OnSimpleInterstitialFailedToDisplay();
            return;
        }

        Trace("OnInterstitial-Rewarded AdFailedToDisplayEvent " + adUnitId);
        RewardedInterstitialFailed(adUnitId);
        NotShown();
    }

    private void RewardedInterstitialFailed(string adUnitId)
    {
        revenuMapping.Remove(adUnitId);
        Trace("Interstitial ad failed to load with error code:");
        AnalyticsManager.LogInterstitialAdFailedToLoad();
        StartRewardedInterstitialLoadRoutine();
    }

    public void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo) =>
        Trace((adUnitId == interstitialIdAndroid ? "OnInterstitial AdClickedEvent " : "OnInterstitial-Rewarded AdClickedEvent ") + adUnitId);

    /// <summary>A rewarded interstitial pays its reward when its revenue is paid; the plain unit's revenue goes to attribution only.</summary>
    public void OnInterstitialRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId == interstitialIdAndroid)
        {
            Trace("OnInterstitial AdRevenuePaidEvent " + adUnitId);
            AdjustManager.Instance?.TrackAdRevenue(adInfo);
            return;
        }

        Trace("OnInterstitial-Rewarded AdRevenuePaidEvent " + adUnitId);
        AdjustManager.Instance?.TrackAdRevenue(adInfo);
        isRewardAdWatched = true;
    }

    public void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        if (adUnitId == interstitialIdAndroid)
        {
            OnSimpleInterstitialHidden(adUnitId);
            return;
        }

        Trace("OnInterstitial-Rewarded AdDismissedEvent " + adUnitId);
        DropReadyAds(adUnitId, destoryInterstitialIdsAndroid, id => Service?.IsInterstitialReady(id) == true, "RemoveInterstitialAdIdsFromMapping  ");
        StartRewardedInterstitialLoadRoutine();

        // A rewarded interstitial reports no completion of its own: its close is the completion, paid or not.
        AnalyticsManager.LogRewardedAdCompleted();
        RewardedMilestoneStep();

        RunRewardRule(rewarded: false);
        isRewardAdWatched = false;
    }

    /// <summary>
    /// Unless the closed unit is on the drop list itself, the list's ready ads lose their entries so the next load
    /// records their current revenue; then the closed unit's own entry goes.
    /// </summary>
    private static void DropReadyAds(string closedId, List<string> dropList, Func<string, bool> isReady, string logText)
    {
        if (!dropList.Contains(closedId))
        {
            foreach (var id in dropList)
            {
                if (revenuMapping.ContainsKey(id) && isReady(id))
                {
                    Trace(logText + id);
                    revenuMapping.Remove(id);
                }
            }
        }

        revenuMapping.Remove(closedId);
    }

    /// <summary>
    /// One more rewarded ad in the lifetime count; a count on the milestone list sends its analytics and attribution
    /// events. The ad's revenue is not reported again here: its impression already did.
    /// </summary>
    private static void RewardedMilestoneStep()
    {
        var count = AnalyticsManager.Watched_RewardedAds + 1;
        AnalyticsManager.Watched_RewardedAds = count;
        WatchedAdMilestone(count, "RewardedVideo", AnalyticsManager.Log_TotalRewardedAd, (adjust, n) => adjust.TrackRewardedAdWatchEvent(n));
    }

    /// <summary>A lifetime count of one kind of ad that is on the milestone list sends "{kind}_{count}" and its attribution event.</summary>
    private static void WatchedAdMilestone(int count, string kind, Action<string> logTotal, Action<AdjustManager, int> track)
    {
        if (AdManager.Instance?.analyticsAdCount.Contains(count) == true)
        {
            var text = count.ToString(CultureInfo.InvariantCulture);
            Trace("Total" + kind + " " + text);
            logTotal(kind + "_" + text);
            if (AdjustManager.Instance is { } adjust)
            {
                track(adjust, count);
            }
        }
    }
}
