using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The ad provider over the ad-mediation service: it starts the service with the key from the settings and
/// the player's stored consent answer, runs the service's consent flow once per device, and starts the
/// rewarded handler and the interstitial unit as soon as the service reports that it has started.
/// </summary>
public sealed class ApplovinMaxAd : BaseAd
{
    public const string IsCMPDoneKey = "IsCMPDone";

    /// <summary>The user id given to the service: the same for every player.</summary>
    public const string UserId = "USER_ID";

    public IAdMediationService? adMediationService;

    /// <summary>The service's SDK key, from <see cref="AdMediationSettings"/>.</summary>
    public string sdkKey = string.Empty;

    /// <summary>The country the service reported at its start.</summary>
    public string countryCode = string.Empty;

    private bool _initRequested;

    /// <summary>The service's consent flow has completed without error on this device.</summary>
    public static bool IsCMPDone
    {
        get => Prefs.GetInt(IsCMPDoneKey) == 1;
        set
        {
            Prefs.SetInt(IsCMPDoneKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    public override void Init()
    {
        var service = adMediationService;
        if (service == null)
        {
            Log.Warning("No ad-mediation service is set: the game runs without ads");
            return;
        }

        if (_initRequested)
        {
            return;
        }

        _initRequested = true;
        service.SdkInitialized += OnSdkInitialized;
        service.SetSdkKey(sdkKey);
        service.SetUserId(UserId);

        // The service hears what the player answered on the consent popup, not a blanket yes.
        service.SetHasUserConsent(AdConcentView.IsAdConcentAccepted);
        service.InitializeSdk();
    }

    public void OnApplovinMaxInitialized(bool success, string error)
    {
        Log.Info("<APPLOVIN MAX> Initialized Successfully! ");
        if (baseRewardedAdHandler.IsAlive())
        {
            baseRewardedAdHandler!.adMediationService = adMediationService;
            baseRewardedAdHandler.Init();
        }

        if (baseInterstitialAd.IsAlive())
        {
            baseInterstitialAd!.adMediationService = adMediationService;
            baseInterstitialAd.Init();
        }
    }

    private void OnSdkInitialized(AdMediationConfiguration configuration)
    {
        if (!IsCMPDone && adMediationService != null)
        {
            Log.Info("CMP Init");
            adMediationService.ShowCmpForExistingUser(error =>
            {
                Log.Info("CMP Complete");
                if (error == null)
                {
                    IsCMPDone = true;
                }
                else
                {
                    Log.Warning($"The ad consent flow ended with {error}; it is offered again at the next start");
                }
            });
        }

        // The handlers start without waiting for the consent flow's answer.
        OnApplovinMaxInitialized(true, string.Empty);
        countryCode = configuration.CountryCode;
        Log.Info($"<APPLOVIN MAX> Country ! {configuration.CountryCode}");
    }
}
