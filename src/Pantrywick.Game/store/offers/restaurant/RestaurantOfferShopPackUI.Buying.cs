/*
 * Takes one pack card from the click to the celebration. OnButtonClick_BuyPack checks the pack,
 * names it to the manager and calls the store, whose answer comes back to OnPackPurchased. On
 * success the popup's OK runs ClaimAnimation and then, for a pack with an outfit,
 * ShowNewSkinObtainedView, whose buttons lead to the closet or back to the home view. The
 * animations only show goods that are already in the save, so skipping one loses nothing.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Buying a pack: the store grants it through the offer manager's grant handler and saves, then answers here.
/// Buying either pack ends the whole offer.
/// </summary>
public sealed partial class RestaurantOfferShopPackUI
{
    public const string SkinAlreadyPurchasedText = "Skin Already Purchased !";
    public const string PackAlreadyPurchasedText = "Pack Already Purchased !";

    /// <summary>How long the goods fly before the new-outfit popup opens.</summary>
    public const float OutfitPopupDelay = 2f;

    /// <summary>
    /// Seconds between booster flights: the first leaves at 0, the second at 0.2 and the third at
    /// 0.4.
    /// </summary>
    private const float BoosterFlightGap = 0.2f;

    public void OnButtonClick_BuyPack()
    {
        var pack = shopPackIAPData;
        var manager = RestaurantOfferManager.Instance;
        if (pack == null || manager == null)
        {
            return;
        }

        // Checked before the offer itself, so when both hold the player reads the outfit message.
        if (IsAnyOutfitOwned(pack))
        {
            Toast(SkinAlreadyPurchasedText);
            return;
        }

        if (!manager.CanBuyThisOffer(offerId))
        {
            Toast(PackAlreadyPurchasedText);
            return;
        }

        // Has to come before the store call, because the grant handler reads this note to know
        // what was bought. Without it a food-truck pack would be taken for the current restaurant
        // offer's pack of the same product.
        manager.BeginPurchase(offerId, pack);
        var store = IAPManager.instance;
        if (store.IsAlive())
        {
            store!.PurchaseProduct(pack.iapProductType, OnPackPurchased);
        }
        else
        {
            // With no store the click takes the same path as a failed purchase, which also clears
            // the note made by BeginPurchase.
            OnPackPurchased(PurchaseResult.FAILED);
        }

        manager.AnalyticsEvent_RestuarantOfferPurchaseClicked(offerId, pack.iapProductType);
    }

    /// <summary>The store's answer; on SUCCESS the goods are granted, recorded and saved already.</summary>
    public void OnPackPurchased(PurchaseResult purchaseResult)
    {
        var pack = shopPackIAPData;
        var manager = RestaurantOfferManager.Instance;
        if (pack == null || manager == null)
        {
            return;
        }

        if (purchaseResult != PurchaseResult.SUCCESS)
        {
            OnPurchaseFailed();
        }
        else
        {
            PurchasePopups.ShowSuccess(ClaimAnimation);
            Log.Info("Pack Purchased SuccessFully");
            // The purchase is recorded by now, so listeners that ask CanBuyThisOffer get false and
            // the strip's button removes itself.
            RestaurantOfferManager.RaiseOnRestaurantOfferPurchased();
            EventManager.RaiseOnRefreshNotifications();
            manager.AnalyticsEvent_RestuarantOfferPurchaseSuccess(offerId, pack.iapProductType);
        }

        // The card may be gone by the time the store answers; the popup and events above do not
        // need it, but the price view does.
        if (this.IsAlive())
        {
            RefreshPurchasePriceView();
        }
    }

    public void OnPurchaseFailed()
    {
        RestaurantOfferManager.Instance?.CancelPurchase();
        PurchasePopups.ShowFailure(null);
        if (shopPackIAPData != null)
        {
            RestaurantOfferManager.Instance?.AnalyticsEvent_RestuarantOfferPurchaseFailed(offerId, shopPackIAPData.iapProductType);
        }
    }

    /// <summary>On OK: the goods fly from the card, then (after them, or at once when nothing flew) the new-outfit popup.</summary>
    public void ClaimAnimation()
    {
        var pack = shopPackIAPData;
        if (pack == null)
        {
            return;
        }

        var start = transformAnimationTarget ?? Transform;
        var flew = false;
        if (pack.gemsValue >= 1)
        {
            // The |= operator runs each flight even when an earlier one succeeded, and flew stays
            // true once any did.
            flew |= Fly(RewardType.GEM, start, pack.gemsValue, null, 0f);
        }

        if (pack.coinsValue > 0)
        {
            flew |= Fly(RewardType.COIN, start, pack.coinsValue, null, 0f);
        }

        if (pack.ticketsValue > 0)
        {
            flew |= Fly(RewardType.TICKETS, start, pack.ticketsValue, null, 0f);
        }

        for (var i = 0; i < pack.boostersIAPPackDatas.Count; i++)
        {
            var row = pack.boostersIAPPackDatas[i];
            // A booster row with no matching view, or whose view has no image, flies from the
            // common start point instead.
            var from = i < boosterIAPViews.Count ? boosterIAPViews[i].boosterImage?.Transform ?? start : start;
            flew |= Fly(DataManager.GetRewardType(row.boosterType), from, row.numberOfBoosters, BoosterIAPView.GetBoosterSprite(row.boosterType), i * BoosterFlightGap);
        }

        if (pack.infinateLifeMinutes > 0)
        {
            flew |= Fly(RewardType.INFINITE_LIFE, infinateLifeAmountText?.Transform.Parent ?? start, pack.infinateLifeMinutes, null, 0f);
        }

        if (pack.skinIDSToGive.Count == 0)
        {
            return;
        }

        if (!flew)
        {
            ShowNewSkinObtainedView();
            return;
        }

        // The offer popup may close before the wait ends; the manager lives for the run.
        var host = RestaurantOfferManager.Instance.IsAlive() ? (Behaviour)RestaurantOfferManager.Instance! : this;
        host.StartRoutine(Utility.WaitAndCall(OutfitPopupDelay, ShowNewSkinObtainedView));
    }

    public void ShowNewSkinObtainedView()
    {
        // Only the pack's first outfit is shown, though the grant gives them all.
        var id = shopPackIAPData?.skinIDSToGive.FirstOrDefault();
        var view = StoreMap.Current?.NewOutfitPopup;
        if (id == null || !view.IsAlive())
        {
            return;
        }

        view!.ShowView(Brask.ClosetSystem.ClosetSystemManager.GetCosmeticItem(id), OnWear, OnContinue);
    }

    private static void OnWear()
    {
        StoreMap.Current?.RestaurantOffers?.HideView();
        NewSkinObtainedView.OpenClosetPhoto();
    }

    /// <summary>
    /// Closes the offer, returns to the home view and turns map input back on.
    /// </summary>
    private static void OnContinue()
    {
        var map = StoreMap.Current;
        map?.RestaurantOffers?.HideView();
        map?.ShowHome();
        map?.SetMapInput(true);
    }

    /// <summary>Whether the save owns any outfit of the pack; read from the ownership record, which needs no closet loaded (the map has none).</summary>
    public static bool IsAnyOutfitOwned(ShopPackIAPData pack)
    {
        var owned = DataManager.Instance?.playerData?.closetSystemPlayerData?.allAvailableCosmeticItemIDList;
        return pack.IsSkinPurchased() || (owned != null && pack.skinIDSToGive.Any(id => owned.Exists(c => c.id == id)));
    }

    /// <summary>
    /// Returns false when there is no overlay to fly on, which lets ClaimAnimation open the outfit
    /// popup without the two-second wait. A null sprite means the reward type's common picture;
    /// boosters pass their own.
    /// </summary>
    private static bool Fly(RewardType type, Transform start, int count, Sprite? sprite, float delay)
    {
        var overlay = CommonUIManger.Instance?.panelCommonInAppPurchaseRewardAnimation;
        if (!overlay.IsAlive())
        {
            return false;
        }

        overlay!.ShowReward(type, start, null, count, sprite ?? CommonRewardFeedback.GetRewardSprite(type), delay);
        return true;
    }

    private static void Toast(string text) =>
        CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(text), null);
}
