using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The home screen's no-ads button: shown while the offer is available, it opens the no-ads popup.</summary>
public sealed class NoAdsButton : Behaviour
{
    public void OnClick() => StoreMap.Current?.NoAdsPopup?.SetActive(true);

    public bool IsRequiedLevelForInerAd() => NoAdsOffer.IsRequiedLevelForInerAd();

    protected override void Start() => SceneObject.SetActive(NoAdsOffer.IsAvailable());
}
