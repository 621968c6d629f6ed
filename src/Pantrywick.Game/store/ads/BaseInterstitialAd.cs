using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Plays interstitials for the ad provider: <see cref="Init"/> once the mediation service has started
/// (<see cref="adMediationService"/> set before), <see cref="IsAdLoaded"/> before every show,
/// <see cref="ShowAd"/> only after it was true, <see cref="LoadAd"/> after every refused request.
/// A unit that shows runs the close action when the ad leaves the screen or fails to display.
/// </summary>
public class BaseInterstitialAd : Behaviour
{
    /// <summary>The service the unit lives in; set by the provider before <see cref="Init"/>.</summary>
    public IAdMediationService? adMediationService;

    public virtual void Init()
    {
    }

    public virtual void LoadAd()
    {
    }

    public virtual void ShowAd(Action? onCloseAction)
    {
    }

    public virtual bool IsAdLoaded() => true;
}
