using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The goods of a bought pack, granted by the store's grant handler of the two offer products (the store
/// grants, saves and only then answers the card). The card names the offer and pack it is buying; a purchase
/// the store delivers late, with no card waiting, is taken for the current restaurant offer's pack of that
/// product, and stays pending with the store when there is none.
/// </summary>
public sealed partial class RestaurantOfferManager
{
    private (string offerId, ShopPackIAPData pack)? _pendingPurchase;

    /// <summary>The card's purchase of <paramref name="pack"/> of <paramref name="offerId"/> is about to start.</summary>
    public void BeginPurchase(string offerId, ShopPackIAPData pack) => _pendingPurchase = (offerId, pack);

    /// <summary>The card's purchase failed: a later delivery is no longer taken for it.</summary>
    public void CancelPurchase() => _pendingPurchase = null;

    /// <summary>Grants a pack to the in-memory record in the offer's order, then records the purchase; false when it cannot now.</summary>
    public bool GrantPack(string offerId, ShopPackIAPData pack)
    {
        var player = DataManager.Instance?.playerData;
        if (player == null)
        {
            Log.Warning($"Restaurant offer: no save record to grant {offerId} {pack.iapProductType} to");
            return false;
        }

        ShopPackGrants.GrantGoods(player, pack);
        // Bought with money, so the outfit is written to the closet's ownership record itself: the generic
        // reward grant leaves outfits to the closet feature, which is not there yet.
        foreach (var skin in pack.skinIDSToGive.Where(s => !string.IsNullOrEmpty(s)))
        {
            Brask.ClosetSystem.ClosetSystemManager.OnAcquireSkin(skin);
        }

        if (!string.IsNullOrEmpty(pack.avatarFrameId) && PlayerProfileManager.Instance?.FindAvatarFrameInfo(pack.avatarFrameId) is { } frame)
        {
            PlayerProfileManager.Instance.AquireAvatarFrame(frame);
        }

        if (pack.infinateLifeMinutes > 0)
        {
            DataManager.OnClaimQuantityReward(RewardType.INFINITE_LIFE, pack.infinateLifeMinutes, string.Empty);
        }

        OnPackPurchased(offerId, pack.iapProductType);
        return true;
    }

    private void RegisterGrantHandlers()
    {
        foreach (var product in new[] { IAPProductType.RESTAURANT_OFFER_1, IAPProductType.RESTAURANT_OFFER_2 })
        {
            var type = product;
            Own(IAPManager.RegisterGrantHandler(type, _ => GrantDelivered(type)));
        }
    }

    private bool GrantDelivered(IAPProductType product)
    {
        (string offerId, ShopPackIAPData pack)? target = _pendingPurchase is { } pending && pending.pack.iapProductType == product ? pending : null;
        _pendingPurchase = null;
        if (target == null)
        {
            var id = GetCurrentLevelRestaurantOfferID();
            var pack = CanBuyThisOffer(id) ? restaurantOfferDataList.Find(o => o.id == id)?.offerPrefab.packs.Find(p => p.iapProductType == product) : null;
            if (pack == null)
            {
                Log.Warning($"Restaurant offer: a delivered {product} matches no buyable offer; it stays with the store");
                return false;
            }

            target = (id, pack);
        }

        return GrantPack(target.Value.offerId, target.Value.pack);
    }
}
