using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// What a special offer's sub pack grants, registered with the store for each product the live offers sell.
/// The grant also records a single-purchase offer as bought, so the store's one save after the grant holds
/// both: a kill before OK cannot sell the offer twice.
/// </summary>
public static class SpecialOfferGrants
{
    private static readonly Dictionary<IAPProductType, SpecialOfferSubView> Pending = new();
    private static readonly Dictionary<IAPProductType, Subscription> Registered = new();

    static SpecialOfferGrants()
    {
        Runtime.RegisterResetHook(() =>
        {
            Pending.Clear();
            foreach (var subscription in Registered.Values)
            {
                subscription.Dispose();
            }

            Registered.Clear();
        });
    }

    /// <summary>Registers a grant for each product the offer's cards sell (once per product for the run).</summary>
    public static void Register(SpecialOffer offer)
    {
        foreach (var card in offer.specialOfferView?.subView ?? Array.Empty<SpecialOfferSubView>())
        {
            var type = card.shopPackIAPData.iapProductType;
            if (!Registered.ContainsKey(type))
            {
                Registered[type] = IAPManager.RegisterGrantHandler(type, _ => Grant(type));
            }
        }
    }

    public static void SetPending(IAPProductType type, SpecialOfferSubView card) => Pending[type] = card;

    public static void ClearPending(IAPProductType type, SpecialOfferSubView card)
    {
        if (Pending.TryGetValue(type, out var pending) && pending == card)
        {
            Pending.Remove(type);
        }
    }

    /// <summary>
    /// The card that started the purchase, else the first shown card of a live offer that sells the product
    /// (a purchase delivered late); with neither the purchase waits for the offer to be shown again.
    /// </summary>
    public static bool Grant(IAPProductType type)
    {
        var card = Pending.Remove(type, out var pending) && pending.IsAlive() ? pending : FindLiveCard(type);
        var player = DataManager.Instance?.playerData;
        if (card == null || card.OfferData == null || player == null)
        {
            Log.Warning($"SpecialOfferGrants: no live special offer sells {type}; the purchase waits");
            return false;
        }

        GrantPack(card.shopPackIAPData);
        if (!card.OfferData.isMultiPurchase && !SpecialOfferHandler.IsOfferPurchased(card.OfferData))
        {
            RecordPurchase(card.OfferData);
        }

        return true;
    }

    /// <summary>Appends the bought record of a single-purchase offer (no save: the caller saves).</summary>
    public static void RecordPurchase(DynamicOfferData offer)
    {
        var player = DataManager.Instance?.playerData;
        if (player == null)
        {
            return;
        }

        player.specialOfferData ??= new SpecialOfferData();
        player.specialOfferData.specialOfferInfos.Add(new SpecialOfferInfo { offerID = offer.offerId, isSpecialOfferPurchas = true });
    }

    /// <summary>Currencies, outfits, boosters, the avatar frame and infinite life of one sub pack.</summary>
    public static void GrantPack(ShopPackIAPData pack)
    {
        if (DataManager.Instance?.playerData is not { } player)
        {
            Log.Error($"SpecialOfferGrants: no save record to grant {pack.iapProductType} to");
            return;
        }

        ShopPackGrants.GrantGoods(player, pack);
        foreach (var id in pack.skinIDSToGive)
        {
            DataManager.OnClaimQuantityReward(RewardType.VANITY_ITEM, 0, id);
        }

        var profile = PlayerProfileManager.Instance;
        if (!string.IsNullOrEmpty(pack.avatarFrameId) && profile != null && profile.FindAvatarFrameInfo(pack.avatarFrameId) is { } frame)
        {
            profile.AquireAvatarFrame(frame);
            profile.OnAvatarFrameUnlock(frame);
        }

        if (pack.infinateLifeMinutes > 0)
        {
            DataManager.OnClaimQuantityReward(RewardType.INFINITE_LIFE, pack.infinateLifeMinutes, string.Empty);
        }
    }

    private static SpecialOfferSubView? FindLiveCard(IAPProductType type) =>
        SpecialOfferHandler.Instance?.activeOffers
            .Where(o => o.IsAlive())
            .SelectMany(o => o.specialOfferView?.subView ?? Array.Empty<SpecialOfferSubView>())
            .FirstOrDefault(c => c.IsAlive() && c.SceneObject.ActiveSelf && c.shopPackIAPData.iapProductType == type);
}
