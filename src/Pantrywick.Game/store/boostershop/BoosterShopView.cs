/*
 * Shows the booster tab and runs its gem purchases. ShowView makes one card per shop item the
 * first time it finds everything it needs, then on later openings fills the same cards again, and
 * has BoosterShopManager settle the free booster's state before the free card is filled. A
 * BoosterCardView reads its stock from BoostersHandler and hands a buy to the manager, or leads to
 * the main shop when gems are short. Cards reach each other through shopView, which closes the
 * other info bubbles when one opens. The template card and cardFactory must be set before
 * ShowView.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The upgrade shop's booster tab: the free booster card on top and one card per shop item.</summary>
public sealed class BoosterShopView : PopUpView
{
    public const string TitleText = "Booster Shop";

    public BoosterCardView? boosterCardView;
    public FreeBoosterCardView? freeBoosterCardView;
    public List<BoosterCardView> generatedBoosterCards = new();

    /// <summary>Makes a card like the template under the given parent.</summary>
    public Func<Transform, BoosterCardView>? cardFactory;

    /// <summary>The shop the tab sits in; closed when the player must go to the main shop.</summary>
    public UpgradeShopView? upgradeShopView;

    public BoosterShopView()
    {
        isAddPopUp = false;
        setDefaultScale = false;
    }

    public override void ShowView()
    {
        AnalyticsManager.BoosterShop_LogBoosterShopOpened();
        Log.Info("Booster shop opened");
        SceneObject.SetActive(true);
        var shop = BoosterShopManager.Instance;
        // The tab is already active here, so a missing manager, template or factory leaves it open
        // with no new cards and the free card unfilled.
        if (shop == null || boosterCardView == null || cardFactory == null)
        {
            return;
        }

        var items = shop.boosterShopData.boosterShopDataInfos;
        // Cards are made only while the list is empty; without this check each reopening would add
        // another full set to the row.
        if (generatedBoosterCards.Count == 0)
        {
            // The template's own parent is the row with the layout, so the new cards are lined up
            // there.
            var parent = boosterCardView.Transform.Parent;
            foreach (var _ in items)
            {
                generatedBoosterCards.Add(cardFactory(parent!));
            }

            boosterCardView.SceneObject.SetActive(false);
        }

        // Stops at the shorter list, because cards are not added or removed after the first
        // opening: with 6 cards and 4 items, only indexes 0 to 3 are filled.
        for (var i = 0; i < generatedBoosterCards.Count && i < items.Count; i++)
        {
            generatedBoosterCards[i].shopView = this;
            generatedBoosterCards[i].Init(items[i]);
            generatedBoosterCards[i].ShowView();
        }

        RefreshCounts();
        // This must come before the reward is read: the refresh can refill the card and draw
        // another booster, and Init would otherwise show the one drawn before.
        shop.RefreshFreeBoosterCard();
        freeBoosterCardView?.Init(shop.GetFreeBoosterShopDataRewardInfo());
    }

    public override void HideView() => SceneObject.SetActive(false);

    public void RefreshCounts()
    {
        foreach (var card in generatedBoosterCards)
        {
            card.RefreshCount();
        }
    }

    /// <summary>
    /// Used after a free or ad claim, which changes the stock of one type. A card with no item yet
    /// matches no type and is skipped.
    /// </summary>
    public void RefreshCount(BoosterType type)
    {
        foreach (var card in generatedBoosterCards.Where(c => c.boosterShopDataInfo?.boosterType == type))
        {
            card.RefreshCount();
        }
    }

    public void HideAllInfo()
    {
        foreach (var card in generatedBoosterCards)
        {
            card.HideInfo();
        }
    }
}

/// <summary>One booster shop card: the booster, the player's count, its info bubble and the gem buy button.</summary>
public sealed class BoosterCardView : BaseView
{
    public const float InfoSeconds = 8f;

    public Text? boosterName;
    public Image? boosterImage;
    public Text? playerBoosterQuantity;
    public Text? boosterQuantity;
    public Button? buy;
    public Text? gemAmount;
    public SceneObject? iPopupView;
    public Text? infoText;
    public BoosterShopDataInfoSO? boosterShopDataInfo;
    public BoosterShopView? shopView;

    /// <summary>
    /// The pending automatic close of the bubble; null once HideInfo has run.
    /// </summary>
    private Routine? _infoTimer;

    public SceneObject? IPopupView => iPopupView;

    /// <summary>
    /// The item is stored first because RefreshCount reads its type from it. A quantity of 3 is
    /// shown as "x3".
    /// </summary>
    public void Init(BoosterShopDataInfoSO item)
    {
        boosterShopDataInfo = item;
        UiLabel.Set(boosterName, GameLocalizationManager.GetTranslation(item.boosterName));
        if (boosterImage != null)
        {
            boosterImage.Sprite = Sprites.Get("art/" + item.boosterImage);
        }

        UiLabel.Set(boosterQuantity, "x" + item.boosterQuantity.ToString(CultureInfo.InvariantCulture));
        UiLabel.Set(gemAmount, item.boosterPurchaseCost.ToString(CultureInfo.InvariantCulture));
        UiLabel.Set(infoText, GameLocalizationManager.GetTranslation(item.boosterInfo));
        RefreshCount();
    }

    public override void ShowView()
    {
        base.ShowView();
        RefreshCount();
    }

    /// <summary>
    /// Closing the tab with a bubble open also closes the bubble and drops its timer, so the card
    /// comes back without it.
    /// </summary>
    protected override void OnDisable() => HideInfo();

    public void RefreshCount()
    {
        if (boosterShopDataInfo != null)
        {
            UiLabel.Set(playerBoosterQuantity, BoostersHandler.GetStock(boosterShopDataInfo.boosterType).ToString(CultureInfo.InvariantCulture));
        }
    }

    public void OnButtonClick_Buy()
    {
        var shop = BoosterShopManager.Instance;
        var item = boosterShopDataInfo;
        if (shop == null || item == null)
        {
            return;
        }

        if (shop.CanBoosterPurchase(item))
        {
            shop.CollectReward(item, item.boosterQuantity);
            // Same test as in CollectReward, so the flight plays only for a type that is added to
            // the stock.
            if (BoosterShopDataSO.IsShopBooster(item.boosterType) && boosterImage != null)
            {
                CurrencyAnimationHandler.Instance?.PlaySingleRewardAnimation(DataManager.GetRewardType(item.boosterType), item.boosterQuantity, boosterImage.Transform, null);
            }

            RefreshCount();
            return;
        }

        // Without a shop to go to the toast of the way in tells what is missing over this tab, which stays open.
        if (MainShop.Exists)
        {
            shopView?.upgradeShopView?.HideView();
        }

        MainShop.Open(ShopViewSourceType.Upgrade);
    }

    public void OnButtonClick_ShowiPopupView()
    {
        if (iPopupView == null)
        {
            return;
        }

        if (iPopupView.ActiveSelf)
        {
            HideInfo();
            return;
        }

        // Closes this card's bubble as well, so it has to run before the bubble is activated.
        shopView?.HideAllInfo();
        iPopupView.SetActive(true);
        _infoTimer = Invoke(HideInfo, InfoSeconds);
    }

    public void HideInfo()
    {
        // The old timer must go with the bubble: one closed after 3 seconds and reopened a second
        // later would otherwise be shut by the first timer after only 4 seconds instead of 8.
        StopRoutine(_infoTimer);
        _infoTimer = null;
        iPopupView?.SetActive(false);
    }
}

/// <summary>Opens the upgrade shop's booster tab directly.</summary>
public sealed class BoosterShopViewTabOpenerQuery : BaseGenericTabOpenerQuery
{
    public SimpleTabButton? boosterShopTabViewButton;

    public BoosterShopViewTabOpenerQuery(GenericTabView? tabView)
        : base(tabView)
    {
        boosterShopTabViewButton = FindTabButton<BoosterShopView>();
    }

    /// <summary>
    /// Goes the same way as a player's tap on the tab button; does nothing when the constructor
    /// found no button.
    /// </summary>
    public override void OnRunOpenerQuery() => boosterShopTabViewButton?.OnButtonClick_Tap();
}
