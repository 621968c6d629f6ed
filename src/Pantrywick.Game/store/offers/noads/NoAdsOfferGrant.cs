using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The no-ads product's grant, registered for the whole run: the product among the bought ones is the good
/// (the store flow adds it), so a purchase delivered late or after a restart is kept as well.
/// </summary>
public sealed class NoAdsOfferGrant : Behaviour
{
    public static NoAdsOfferGrant Build(SceneObject managers) => new SceneObject("NoAdsOfferGrant", managers).AddComponent<NoAdsOfferGrant>();

    protected override void OnEnable() =>
        Own(IAPManager.RegisterGrantHandler(IAPProductType.NOADSOFFER_1, _ => DataManager.Instance?.playerData != null));
}
