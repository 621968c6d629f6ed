using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The map's start-up step for the special offers: past the unlock level, each listed offer in its period and
/// not bought has its content loaded (downloaded when needed) and is built onto the map. Content that cannot be
/// loaded leaves that offer out.
/// </summary>
public sealed class SpecialOfferMapLoader : Behaviour, ManagerInitIenumeratorBehaviour
{
    public Routine? OnInitManager() => StartRoutine(LoadOffers());

    private static IEnumerator LoadOffers()
    {
        var handler = SpecialOfferHandler.Instance;
        var assets = AssetManager.Instance;
        if (!handler.IsAlive() || !handler!.HandlerConfig.isActive || !handler.IsPlayerAtRequiredLevel() || !assets.IsAlive())
        {
            yield break;
        }

        handler.activeOffers.Clear();
        foreach (var offer in handler.HandlerConfig.offerData.ToList())
        {
            if (!offer.IsActivePeriodForOffer() || SpecialOfferHandler.IsOfferPurchased(offer) || !SpecialOfferIds.IsValid(offer.offerId))
            {
                continue;
            }

            var load = assets!.LoadAsset<SpecialOfferContent>(offer.offerId, true);
            while (!load.IsDone)
            {
                yield return null;
            }

            yield return null;
            yield return null;
            if (load.Result is not { } content)
            {
                Log.Warning($"Special offer {offer.offerId}: its content could not be loaded; the offer is not shown");
                assets.ReleaseHandle(load);
                continue;
            }

            handler.InstantiateOfferAsset(SpecialOfferFactory.Template(offer.offerId, content), offer);
            assets.ReleaseHandle(load);
        }
    }
}
