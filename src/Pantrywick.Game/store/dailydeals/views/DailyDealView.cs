using System.Globalization;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One deal card of the deals tab: the reward's picture, name and amount, the takes left, and one of three
/// buttons (buy, free, sold out) as the deal and its purchaser say.
/// </summary>
public sealed class DailyDealView : BaseView
{
    public const float OutfitPopupDelay = 0.5f;

    public DailyDealSO? myDailyDealSo;

    public Text? dailyDealNameText;
    public Image? dailyDealImage;
    public Image? dailyCosmeticDealImage;
    public Text? dealAmountText;
    public SceneObject? dealAmountParent;
    public Text? dealCostText;
    public Text? dealLimitText;
    public SceneObject? dealLimitParent;
    public SceneObject? dealInfoParent;
    public SceneObject? buyButtonParent;
    public SceneObject? freeButtonParent;
    public SceneObject? soldOutButtonParent;
    public Button? dailyDealBuyButton;

    /// <summary>The ad mark on the buy button of a deal without a cost text (an ad pays it).</summary>
    public SceneObject? dealAdParent;

    /// <summary>The tab the card sits in; its confirmation view asks a deal's question.</summary>
    public DailyDealsView? dailyDealsView;

    public void InitDailyDealView(DailyDealSO dailyDealSO)
    {
        myDailyDealSo = dailyDealSO;
        SetView();
    }

    public DailyDealSO? GetMyDailyDealSO() => myDailyDealSo;

    public void SetView()
    {
        var deal = myDailyDealSo;
        if (deal == null)
        {
            return;
        }

        dealAmountParent?.SetActive(deal.dealType != RewardType.VANITY_ITEM);
        UiLabel.Set(dealAmountText, "x" + deal.dealAmount.ToString(CultureInfo.InvariantCulture));
        SetRewardSpriteAndName();
        RefreshView();
    }

    public void SetRewardSpriteAndName()
    {
        var deal = myDailyDealSo;
        dailyDealImage?.SceneObject.SetActive(false);
        dailyCosmeticDealImage?.SceneObject.SetActive(false);
        if (deal == null)
        {
            return;
        }

        if (deal.dealType == RewardType.VANITY_ITEM)
        {
            // Outfit names are shown as the catalogue writes them. Without the closet's catalogue (the deal's
            // condition then fails and the card shows sold out) the card names the kind of reward, with no picture.
            var item = ClosetSystemManager.GetCosmeticItem(deal.cosmeticIdOfDeal.id ?? string.Empty);
            if (dailyCosmeticDealImage != null && item?.GetSprite() != null)
            {
                dailyCosmeticDealImage.Sprite = item.GetSprite();
                dailyCosmeticDealImage.SceneObject.SetActive(true);
            }

            UiLabel.Set(dailyDealNameText, item?.cosmeticItemName ?? RewardName(deal.dealType));
            return;
        }

        if (dailyDealImage != null)
        {
            dailyDealImage.Sprite = DataManager.Instance?.commonSpriteData?.GetRewardSprite(deal.dealType);
            dailyDealImage.SceneObject.SetActive(true);
        }

        UiLabel.Set(dailyDealNameText, RewardName(deal.dealType));
    }

    private static string RewardName(RewardType rewardType) =>
        GameLocalizationManager.GetTranslation(DataManager.Instance?.gameData?.GetRewardName(rewardType) ?? string.Empty);

    public void RefreshView()
    {
        var deal = myDailyDealSo;
        var purchaser = deal?.dealPurchaser;
        if (deal == null || purchaser == null)
        {
            return;
        }

        var canBuy = deal.CanBuyDeal();
        var free = purchaser.IsFree(deal);
        var hasCost = purchaser.IsThereDealCost();
        buyButtonParent?.SetActive(false);
        soldOutButtonParent?.SetActive(false);
        dealInfoParent?.SetActive(canBuy);
        buyButtonParent?.SetActive(canBuy && !free);
        freeButtonParent?.SetActive(free);
        soldOutButtonParent?.SetActive(!canBuy);
        dealCostText?.SceneObject.SetActive(hasCost);
        dealAdParent?.SetActive(!hasCost);
        UiLabel.Set(dealCostText, purchaser.GetCostString(deal));
        dealLimitParent?.SetActive(canBuy && !free);
        UiLabel.Set(dealLimitText, deal.GetBuyCount().ToString(CultureInfo.InvariantCulture));
    }

    public void OnButtonClick_Buy()
    {
        var deal = myDailyDealSo;
        if (deal?.dealPurchaser == null)
        {
            return;
        }

        var prompt = deal.dailyDealPurchasePromptDataSO;
        var confirmation = dailyDealsView?.panelConfirmationView;
        if (deal.dealPurchaser.CanPurchaseDailyDeal(deal) && prompt != null && confirmation != null)
        {
            confirmation.ShowView(GameLocalizationManager.GetTranslation(prompt.purchasePromptMessage), OnPurhcaseConfirmation, null);
            return;
        }

        OnPurhcaseConfirmation();
    }

    public void OnPurhcaseConfirmation()
    {
        if (myDailyDealSo != null)
        {
            DailyDealsManager.Instance?.OnTryToBuyDailyDeal(myDailyDealSo);
        }
    }

    public void ShowRewardClaimAnimation()
    {
        var deal = myDailyDealSo;
        if (deal == null)
        {
            return;
        }

        switch (deal.dealType)
        {
            case RewardType.GEM:
            case RewardType.LOLIPOP:
            case RewardType.BOOSTER_INSTACOOK:
            case RewardType.BOOSTER_DOUBLECOIN:
            case RewardType.BOOSTER_BURNPROOF:
            case RewardType.BOOSTER_MAGICDISH:
            case RewardType.BOOSTER_SKATES:
            case RewardType.TICKETS:
                var from = dailyDealImage != null ? dailyDealImage.Transform : Transform;
                // The shop's counters held the old totals while the reward flew; they catch up as it lands.
                var topBar = dailyDealsView?.upgradeShopView?.topBarComponenetViewSystem;
                CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(deal.dealType, deal.dealAmount, from, () => topBar?.OnRefreshTopBarViewComponentSystem());
                break;
            case RewardType.VANITY_ITEM:
                var id = deal.cosmeticIdOfDeal.id ?? string.Empty;
                StartRoutine(Utility.WaitAndCall(OutfitPopupDelay, () => ShowObtainedOutfit(id)));
                break;
        }
    }

    /// <summary>The new-outfit popup in place of the upgrade shop; continuing brings the map back.</summary>
    private static void ShowObtainedOutfit(string id)
    {
        if (ClosetSystemManager.GetCosmeticItem(id) == null || NewSkinObtainedView.Current == null)
        {
            return;
        }

        UpgradeShop.ShopView?.HideView();
        NewSkinObtainedView.ShowObtained(id);
    }
}
