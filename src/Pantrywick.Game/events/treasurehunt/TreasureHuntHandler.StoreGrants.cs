using Brask.CommonPurchaseSystem;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

public sealed partial class TreasureHuntHandler
{
    /// <summary>
    /// For the map's stay, the grant of every store product the hunt's cards sell. A purchase the store delivers
    /// with no card waiting for it (its answer lost to a quit, approved later, delivered again at start) still takes
    /// its card here instead of staying pending; a purchase made from the open popup comes through here too, and its
    /// card view plays the claim.
    /// </summary>
    private void RegisterCardGrants()
    {
        var products = Cards.Select(c => c.purchaseDataSO).OfType<IapPurchaseDataSO>().Select(p => p.iapProductString);
        foreach (var product in products.Distinct())
        {
            // Registered already (by this handler on an earlier refresh, or by the feature that sells it): that grant stands.
            if (IAPManager.HasGrantHandler(product))
            {
                continue;
            }

            Own(IAPManager.RegisterGrantHandler(product, _ => GrantBoughtCard(product)));
        }
    }

    /// <summary>The first card from the front that sells <paramref name="product"/>, else any card of the set that does; false when none does.</summary>
    private bool GrantBoughtCard(IAPProductType product)
    {
        static bool Sells(CardData card, IAPProductType product) => card.purchaseDataSO is IapPurchaseDataSO iap && iap.iapProductString == product;

        var cards = Cards;
        var card = cards.Skip(_treasureHuntProgressData.lastCollectedCardIndex).FirstOrDefault(c => Sells(c, product)) ?? cards.FirstOrDefault(c => Sells(c, product));
        if (card == null)
        {
            Log.Warning($"Treasure hunt: no card of today's set sells {product}; the purchase stays with the store");
            return false;
        }

        var view = treasureHuntPopup?._treasureHuntCardViewList.FirstOrDefault(v => v.SceneObject.ActiveSelf && ReferenceEquals(v._cardData, card) && !v.IsClaimed);
        if (view != null)
        {
            view.OnSuccessAction();
        }
        else
        {
            ClaimCard(card);
        }

        return true;
    }
}
