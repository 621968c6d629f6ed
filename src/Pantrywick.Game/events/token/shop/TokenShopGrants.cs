using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The one place the token shop's offers are granted. For the whole run it is the store's grant handler of every
/// in-app offer, so a purchase is granted once per transaction whether the shop is open, closed or gone by the
/// store's answer, or the answer arrives after a restart; the shop's item views only animate it. Gem offers are
/// granted through <see cref="GrantRewards"/> as well.
/// </summary>
public sealed class TokenShopGrants : Behaviour
{
    public List<TokenShopItemData> offers = new();

    public static TokenShopGrants Build(SceneObject managers, TokenShopData? data = null)
    {
        var grants = new SceneObject("TokenShopGrants", managers).AddComponent<TokenShopGrants>();
        grants.offers = (data ?? TokenShopData.Current).tokenShopItemDatas;
        return grants;
    }

    protected override void OnEnable()
    {
        foreach (var offer in offers.Where(o => o.IsInApp).GroupBy(o => o.iAPProductType).Select(g => g.First()))
        {
            var granted = offer;
            Own(IAPManager.RegisterGrantHandler(offer.iAPProductType, _ => GrantRewards(granted)));
        }

        // The store announces a success once the goods are saved: the board follows the new balance, shop open or not.
        Own(IAPManager.Sources.OnPurchaseSuccess.Subscribe(product =>
        {
            if (offers.Any(o => o.IsInApp && o.iAPProductType == product.iapProductType))
            {
                TokenShopManager.RaiseTokenBalanceChanged();
            }
        }));
    }

    /// <summary>
    /// Every reward of <paramref name="offer"/> in order through the one reward entry; tokens save the event record.
    /// False, granting nothing, without a save record or while the token event is not running (an ended event's
    /// record is gone): a paid purchase then stays pending with the store rather than being confirmed for nothing.
    /// </summary>
    public static bool GrantRewards(TokenShopItemData offer)
    {
        if (!CanGrant(offer, out var why))
        {
            Log.Warning($"Token shop: the rewards of {Describe(offer)} are not granted now: {why}");
            return false;
        }

        foreach (var reward in offer.rewardDatas)
        {
            DataManager.OnClaimQuantityReward(reward.rewardName, reward.quantity, string.Empty);
        }

        return true;
    }

    /// <summary>Whether every reward of <paramref name="offer"/> can be granted now; checked before anything is paid or granted.</summary>
    public static bool CanGrant(TokenShopItemData offer, out string why)
    {
        if (DataManager.Instance?.playerData == null)
        {
            why = "there is no save record yet";
            return false;
        }

        var tokens = offer.rewardDatas.Any(r => r.rewardName == RewardType.SHELL);
        if (tokens && TokenEventManager.Instance?.IsEventActive() != true)
        {
            why = "the token event is not running";
            return false;
        }

        why = string.Empty;
        return true;
    }

    private static string Describe(TokenShopItemData offer) => offer.IsInApp ? offer.iAPProductType.ToString() : $"the offer for {offer.gemPurchaseCost} gems";
}
