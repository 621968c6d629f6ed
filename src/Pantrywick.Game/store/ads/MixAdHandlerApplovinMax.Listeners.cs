/*
 * Connects the mediation service's rewarded and interstitial callbacks to this class's handlers
 * through one shared Listen. Init calls each register method before it requests that format's
 * loads, and without a Service nothing is attached. Handlers are added with +=, so registering
 * twice on the same service would run each one twice, counting one displayed ad as two watched.
 */
namespace QuarnProj;

public sealed partial class MixAdHandlerApplovinMax
{
    private void RegisterRewardedCallbacks()
    {
        if (Service != null)
        {
            // Several handlers share one delegate type, so two swapped arguments would still
            // compile and could treat a click as a close.
            Listen(
                Service.Rewarded,
                OnRewardedAdLoadedEvent,
                OnRewardedAdLoadFailedEvent,
                OnRewardedAdDisplayedEvent,
                OnRewardedAdFailedToDisplayEvent,
                OnRewardedAdClickedEvent,
                OnRewardedAdHiddenEvent,
                OnRewardedAdRevenuePaidEvent,
                OnRewardedAdReceivedRewardEvent);
        }
    }

    private void RegisterInterstitialCallbacks()
    {
        if (Service != null)
        {
            // The plain interstitial and the rewarded interstitials share these callbacks; each
            // handler compares the unit id with interstitialIdAndroid.
            // OnInterstitialRevenuePaidEvent sets isRewardAdWatched in place of a reward callback.
            Listen(
                Service.Interstitial,
                OnInterstitialLoadedEvent,
                OnInterstitialLoadFailedEvent,
                OnInterstitialDisplayedEvent,
                OnInterstitialFailedToDisplayEvent,
                OnInterstitialClickedEvent,
                OnInterstitialHiddenEvent,
                OnInterstitialRevenuePaidEvent,
                receivedReward: null);
        }
    }

    /// <summary>One format's handlers on its callbacks; interstitial units have no reward callback to listen to.</summary>
    private static void Listen(
        AdMediationCallbacks format,
        Action<string, AdInfo> loaded,
        Action<string, AdErrorInfo> loadFailed,
        Action<string, AdInfo> displayed,
        Action<string, AdErrorInfo, AdInfo> displayFailed,
        Action<string, AdInfo> clicked,
        Action<string, AdInfo> hidden,
        Action<string, AdInfo> revenuePaid,
        Action<string, AdInfo>? receivedReward)
    {
        format.OnAdLoadedEvent += loaded;
        format.OnAdLoadFailedEvent += loadFailed;
        format.OnAdDisplayedEvent += displayed;
        format.OnAdDisplayFailedEvent += displayFailed;
        format.OnAdClickedEvent += clicked;
        format.OnAdHiddenEvent += hidden;
        if (receivedReward != null)
        {
            format.OnAdReceivedRewardEvent += receivedReward;
        }

        format.OnAdRevenuePaidEvent += revenuePaid;
    }
}
