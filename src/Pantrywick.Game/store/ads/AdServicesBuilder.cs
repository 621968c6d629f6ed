using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Builds the ad manager's object under the managers parent: the facade, its provider over the local
/// ad-mediation service, and the settings from assets/data/AdMediationSettings.json. The rewarded handler
/// and the interstitial unit go on the same object when they exist.
/// </summary>
public static class AdServicesBuilder
{
    public static AdManager Build(SceneObject managers) => Build(managers, AdMediationSettings.Current);

    public static AdManager Build(SceneObject managers, AdMediationSettings settings)
    {
        var adObject = ManagerObjects.Add(managers, "AdManager");
        var manager = adObject.AddComponent<AdManager>();
        var provider = adObject.AddComponent<ApplovinMaxAd>();
        provider.sdkKey = settings.sdkKey;
        provider.adMediationService = new LocalAdMediationService(settings, () => CommonUIManger.Instance?.canvas?.Transform);
        manager.baseAd = provider;
        var handler = adObject.AddComponent<MixAdHandlerApplovinMax>();
        handler.Configure(settings, AdHandlerSettings.Current);
        provider.baseRewardedAdHandler = handler;
        var interstitial = adObject.AddComponent<MixInterstitialAdApplovinMax>();
        interstitial.mixAdHandlerApplovinMax = handler;
        provider.baseInterstitialAd = interstitial;
        manager.analyticsAdCount = new List<int> { 1, 5, 10, 20, 50, 100 };
        return manager;
    }
}
