namespace QuarnProj;

/// <summary>
/// The ad-mediation service: it starts with a key, a user id and the user's consent, runs its own consent flow,
/// and loads and shows rewarded and interstitial units by unit id (a rewarded interstitial is an interstitial
/// unit). Every answer comes through <see cref="Rewarded"/>, <see cref="Interstitial"/> or
/// <see cref="SdkInitialized"/> on the main thread, in a later frame; each callback reaches every listener,
/// whatever unit it concerns.
/// </summary>
public interface IAdMediationService
{
    /// <summary>Raised once, after <see cref="InitializeSdk"/>, with the service's configuration.</summary>
    event Action<AdMediationConfiguration>? SdkInitialized;

    AdMediationCallbacks Rewarded { get; }

    AdMediationCallbacks Interstitial { get; }

    bool IsInitialized { get; }

    void SetSdkKey(string sdkKey);

    void SetUserId(string userId);

    void SetHasUserConsent(bool hasUserConsent);

    void InitializeSdk();

    /// <summary>Shows the service's consent flow; <paramref name="onCompleted"/> gets the error, or null when it completed.</summary>
    void ShowCmpForExistingUser(Action<AdErrorInfo?> onCompleted);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId);

    void ShowMediationDebugger();
}
