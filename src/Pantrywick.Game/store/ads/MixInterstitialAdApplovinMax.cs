namespace QuarnProj;

/// <summary>The interstitial unit of the scene: the mixed handler's plain interstitial, which also reports it to analytics.</summary>
public sealed class MixInterstitialAdApplovinMax : BaseInterstitialAd
{
    public MixAdHandlerApplovinMax? mixAdHandlerApplovinMax;

    public override void Init() => mixAdHandlerApplovinMax?.LoadSimpleInterstitialAd();

    public override void LoadAd() => mixAdHandlerApplovinMax?.LoadSimpleInterstitialAd();

    public override bool IsAdLoaded() => mixAdHandlerApplovinMax?.IsSimpleInterstitialAdLoaded() == true;

    /// <summary>Without a handler nothing can show: the caller goes on at once.</summary>
    public override void ShowAd(Action? onCloseAction)
    {
        if (mixAdHandlerApplovinMax == null)
        {
            onCloseAction?.Invoke();
            return;
        }

        mixAdHandlerApplovinMax.ShowSimpleInterstitialAd(onCloseAction);
    }
}
