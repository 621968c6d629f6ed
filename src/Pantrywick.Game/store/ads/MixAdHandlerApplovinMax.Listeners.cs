namespace QuarnProj;

public sealed partial class MixAdHandlerApplovinMax
{
    private void RegisterRewardedCallbacks()
    {
        if (Service == null)
        {
            return;
        }

        Service.Rewarded.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        Service.Rewarded.OnAdLoadFailedEvent += OnRewardedAdLoadFailedEvent;
        Service.Rewarded.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        Service.Rewarded.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        Service.Rewarded.OnAdClickedEvent += OnRewardedAdClickedEvent;
        Service.Rewarded.OnAdHiddenEvent += OnRewardedAdHiddenEvent;
        Service.Rewarded.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        Service.Rewarded.OnAdRevenuePaidEvent += OnRewardedAdRevenuePaidEvent;
    }

    private void RegisterInterstitialCallbacks()
    {
        if (Service == null)
        {
            return;
        }

        Service.Interstitial.OnAdLoadedEvent += OnInterstitialLoadedEvent;
        Service.Interstitial.OnAdLoadFailedEvent += OnInterstitialLoadFailedEvent;
        Service.Interstitial.OnAdDisplayedEvent += OnInterstitialDisplayedEvent;
        Service.Interstitial.OnAdDisplayFailedEvent += OnInterstitialFailedToDisplayEvent;
        Service.Interstitial.OnAdClickedEvent += OnInterstitialClickedEvent;
        Service.Interstitial.OnAdHiddenEvent += OnInterstitialHiddenEvent;
        Service.Interstitial.OnAdRevenuePaidEvent += OnInterstitialRevenuePaidEvent;
    }
}
