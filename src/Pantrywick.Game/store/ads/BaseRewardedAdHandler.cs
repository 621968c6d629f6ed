using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Plays rewarded ads for the ad provider. The provider asks <see cref="IsAdLoaded"/> before
/// <see cref="ShowAd"/>, <see cref="LoadAd"/> when nothing is ready, and <see cref="Init"/> once, when the
/// mediation service has started (before that <see cref="adMediationService"/> is set). When the shown ad
/// closes the handler runs the caller's success and shown actions by its reward rule.
/// This base has no ads: nothing is ever ready.
/// </summary>
public class BaseRewardedAdHandler : Behaviour
{
    /// <summary>The service the handler's units live in; set by the provider before <see cref="Init"/>.</summary>
    public IAdMediationService? adMediationService;

    public virtual void Init()
    {
    }

    public virtual void ShowAd(Action? actionWatched, Action? actionShowed)
    {
    }

    public virtual bool IsAdLoaded() => false;

    public virtual void LoadAd()
    {
    }
}
