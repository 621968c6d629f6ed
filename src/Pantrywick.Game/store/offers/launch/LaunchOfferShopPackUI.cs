/*
 * Shows one launch pack and carries its purchase from tap to reward flight. The pack must be
 * assigned before OnSetUI, which fills the widgets from it. A buy tap hands OnPackPurchased to the
 * store as callback, and a success there passes ClaimAnimation on to the popup. The card keeps no
 * bought flag of its own: it asks LaunchOffersManager each time, so the buttons change only when
 * RefreshButtons runs.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One launch pack card: name, gems and tickets, boosters, the struck-through "before" price and the price.
/// Buying goes through the store; the launch offers manager grants the pack (the store saves), the card then
/// confirms it in the "Purchase" popup whose OK flies the goods to the top bar. A bought pack shows its
/// purchased button, which only says so.
/// </summary>
public class LaunchOfferShopPackUI : Behaviour
{
    public const string Pack_Purchased_Toast_Message = "Pack is already purchased !";

    public ShopPackIAPData? shopPackIAPData;
    public Text? packPriceText;
    public Text? packFalsePriceText;
    public Text? packNameText;
    public Text? diamondsValueText;
    public Text? ticketsValueText;
    public Text? packLabelText;
    public Image? packImage;
    public Button? buyButton;
    public Button? purchasedButton;
    /// <summary>
    /// Where the reward flight starts; the card's own transform stands in when this is null.
    /// </summary>
    public Transform? transformAnimationTarget;
    /// <summary>
    /// Matched by index with the pack's boosters, both for display and for the reward flight.
    /// </summary>
    public List<BoosterIAPView> boosterIAPViews = new();
    public SceneObject? effect;
    public BaseView? parentBaseView;

    public void SetParentBaseView(BaseView? view) => parentBaseView = view;

    /// <summary>
    /// A card without a pack counts as not bought.
    /// </summary>
    public bool IsProductAlreadyPurchased() => shopPackIAPData != null && LaunchOffersManager.IsBought(shopPackIAPData.iapProductType);

    public void OnSetUI()
    {
        // Hidden first because only lines with a booster are initialised below; a card refilled
        // with a smaller pack would otherwise keep old lines.
        foreach (var view in boosterIAPViews)
        {
            view.SceneObject.SetActive(false);
        }

        var pack = shopPackIAPData;
        if (pack == null)
        {
            return;
        }

        UiLabel.Set(packNameText, pack.packName);
        SetAmountLine(diamondsValueText, pack.gemsValue);
        SetAmountLine(ticketsValueText, pack.ticketsValue);
        RefreshButtons();

        if (packFalsePriceText != null)
        {
            packFalsePriceText.Value = CurrencyHelper.FalsePriceText(pack);
        }

        if (packLabelText != null)
        {
            // The label's parent is switched, so whatever surrounds the text disappears with it
            // when the pack has no label.
            packLabelText.Transform.Parent?.SceneObject.SetActive(pack.shopIAPPackLabelType != ShopIAPPackLabelType.NONE);
            packLabelText.Value = pack.GetLabelName();
        }

        // A pack without a sprite name leaves the current picture in place.
        if (packImage != null && !string.IsNullOrEmpty(pack.packImageSprite))
        {
            packImage.Sprite = Sprites.Get("art/" + pack.packImageSprite);
        }

        UiLabel.Set(packPriceText, ShopPackUI.GetPriceText(pack));
        // Stops at the shorter list: with three boosters and two lines, the third is not shown
        // here, though ClaimAnimation still flies it.
        for (var i = 0; i < pack.boostersIAPPackDatas.Count && i < boosterIAPViews.Count; i++)
        {
            boosterIAPViews[i].OnInitView(pack.boostersIAPPackDatas[i]);
        }
    }

    public void OnButtonClick_BuyPack()
    {
        var pack = shopPackIAPData;
        if (pack == null)
        {
            return;
        }

        // Logged ahead of the checks below, so a tap that leads to no purchase is counted too.
        AnalyticsManager.LogLaunchOfferPurchseClick(pack.iapProductType);
        if (IsProductAlreadyPurchased())
        {
            return;
        }

        var store = IAPManager.instance;
        // A missing or destroyed store is reported as a failed purchase, so the player gets the
        // same popup and the same event is logged.
        if (!store.IsAlive())
        {
            OnPackPurchased(PurchaseResult.FAILED);
            return;
        }

        store!.PurchaseProduct(pack.iapProductType, OnPackPurchased);
    }

    public void OnButtonClick_Purchased() =>
        CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(Pack_Purchased_Toast_Message), null);

    /// <summary>The store's answer; on success the pack was already granted and saved by the store's grant step.</summary>
    public void OnPackPurchased(PurchaseResult result)
    {
        var pack = shopPackIAPData;
        // The answer can arrive after the card was destroyed; its widgets must not be touched
        // then, and no popup opens.
        if (pack == null || !this.IsAlive())
        {
            return;
        }

        // Any other result passes without popup or event.
        switch (result)
        {
            case PurchaseResult.FAILED:
                PurchasePopups.ShowFailure(null);
                AnalyticsManager.LogLaunchOfferPurchseFail(pack.iapProductType);
                break;
            case PurchaseResult.SUCCESS:
                PurchasePopups.ShowSuccess(ClaimAnimation);
                Log.Info("Pack Purchased SuccessFully");
                // Runs straight away, without waiting for the popup's OK.
                RefreshButtons();
                break;
        }
    }

    /// <summary>After OK: gems, coins and tickets from the card, then each booster from its line.</summary>
    public void ClaimAnimation()
    {
        var pack = shopPackIAPData;
        var overlay = CommonUIManger.Instance?.panelCommonInAppPurchaseRewardAnimation;
        if (pack == null || overlay == null)
        {
            return;
        }

        var start = transformAnimationTarget ?? Transform;
        var bar = overlay.topBarComponenetViewSystem;
        if (pack.gemsValue > 0)
        {
            // Without a top bar the target is null, but the call is still made.
            overlay.ShowReward(RewardType.GEM, start, bar?.GetBaseComponent<BaseTopBarViewComponent>(TopBarViewComponentType.GEMS), pack.gemsValue, null, 0f);
        }

        if (pack.coinsValue > 0)
        {
            overlay.ShowReward(RewardType.COIN, start, bar?.GetBaseComponent<BaseTopBarViewComponent>(TopBarViewComponentType.COINS), pack.coinsValue, null, 0f);
        }

        if (pack.ticketsValue > 0)
        {
            overlay.ShowReward(RewardType.TICKETS, start, bar?.GetBaseComponent<BaseTopBarViewComponent>(TopBarViewComponentType.TICKETS), pack.ticketsValue, null, 0f);
        }

        for (var i = 0; i < pack.boostersIAPPackDatas.Count; i++)
        {
            var row = pack.boostersIAPPackDatas[i];
            // Booster i starts at its own line's image, or at the common start when it has no line
            // or the line has no image.
            var from = i < boosterIAPViews.Count ? boosterIAPViews[i].boosterImage?.Transform ?? start : start;
            // The delay grows with the index, so boosters leave one after another: the first at 0,
            // the third after two gaps.
            overlay.ShowReward(DataManager.GetRewardType(row.boosterType), from, null, row.numberOfBoosters, BoosterIAPView.GetBoosterSprite(row.boosterType), i * ShopPackUI.BoosterFlightGap);
        }
    }

    private void RefreshButtons()
    {
        // Read once for both buttons, so exactly one of them is switched on.
        var bought = IsProductAlreadyPurchased();
        buyButton?.SceneObject.SetActive(!bought);
        purchasedButton?.SceneObject.SetActive(bought);
    }

    private static void SetAmountLine(Text? text, int value)
    {
        if (text == null)
        {
            return;
        }

        // Hides the whole line through the text's parent when the amount is zero or less.
        text.Transform.Parent?.SceneObject.SetActive(value > 0);
        text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
