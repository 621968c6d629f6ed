using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The upgrade shop's daily-deals tab: one card per deal slot, the countdown to the next draw and the gem
/// refresh. While enabled it follows the game clock's second, the draws and the purchases.
/// </summary>
public sealed class DailyDealsView : PopUpView
{
    public const string TitleText = "Daily Deals";
    public const string RefreshedText = "Daily Deals Refreshed !";

    public List<DailyDealView> dailyDealViews = new();
    public Text? refreshTimerText;
    public Text? refreshCostText;
    public DailyDealsViewAnimations? dailyDealsViewAnimations;
    public ConfirmationView? panelConfirmationView;

    /// <summary>The gem beside the refresh price; a free refresh shows none.</summary>
    public SceneObject? refreshGemIcon;

    /// <summary>The shop the tab sits in; closed when the player must go to the main shop for gems.</summary>
    public UpgradeShopView? upgradeShopView;

    public DailyDealsView()
    {
        isAddPopUp = false;
        setDefaultScale = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => OnSystemTimeTick()));
        Own(DailyDealsManager.Sources.onDailyDealsRefresh.Subscribe(RefreshDailyDealsView));
        Own(DailyDealsManager.Sources.onDailyDealsPurchasedSuccess.Subscribe(OnDailyDealPurchased));
    }

    public override void ShowView()
    {
        panelConfirmationView?.SceneObject.SetActive(false);
        ShowBaseViewWithAnimation();
        InitDailyDealsView();
        dailyDealsViewAnimations?.PlayRefreshAnimation();
        OnSystemTimeTick();
        DailyDealsManager.AnalyticsEvent_DailyDealsOpened();
        Log.Info("Daily deals tab shown");
    }

    public override void HideView() => SceneObject.SetActive(false);

    // The upgrade shop answers the back key for all of its tabs.
    public override void OnBackButtonPressed()
    {
    }

    public void InitDailyDealsView()
    {
        var deals = DailyDealsManager.Instance?.currentActiveDailyDeals;
        if (deals == null)
        {
            return;
        }

        for (var i = 0; i < dailyDealViews.Count; i++)
        {
            // A card without a slot stays out of the row.
            dailyDealViews[i].SceneObject.SetActive(i < deals.Count);
            if (i < deals.Count)
            {
                dailyDealViews[i].myDailyDealSo = deals[i];
                dailyDealViews[i].SetView();
            }
        }
    }

    public void OnSystemTimeTick()
    {
        var manager = DailyDealsManager.Instance;
        if (manager == null)
        {
            return;
        }

        UiLabel.Set(refreshTimerText, Utility.GetTimeMinutes(manager.timeToRefresh.TotalMinutes));
        UiLabel.Set(refreshCostText, manager.GetRefreshNowCostString());
        refreshGemIcon?.SetActive(manager.GetRefreshNowCost() > 0);
        LayoutRefresher.RaiseOnUILayoutRefresh();
    }

    public void RefreshDailyDealsView()
    {
        InitDailyDealsView();
        OnSystemTimeTick();
        dailyDealsViewAnimations?.PlayRefreshAnimation();
    }

    private void OnDailyDealPurchased(DailyDealSO deal)
    {
        Log.Info("Daily deal taken: " + deal.dealUniqueID);
        foreach (var card in dailyDealViews)
        {
            if (card.myDailyDealSo == deal)
            {
                card.RefreshView();
                card.ShowRewardClaimAnimation();
                dailyDealsViewAnimations?.PlayDealBuyAnimation(card);
            }
        }
    }

    public void OnButtonClick_Refresh()
    {
        if (HasGemsForRefresh())
        {
            OnRefreshConfirmation();
            return;
        }

        OpenShopForGems();
    }

    public void OnRefreshConfirmation()
    {
        var manager = DailyDealsManager.Instance;
        if (manager == null || !HasGemsForRefresh())
        {
            OpenShopForGems();
            return;
        }

        var cost = manager.GetRefreshNowCost();
        manager.OnBuyRefreshDeal();
        Log.Info($"Daily deals refreshed for {cost} gems");
        CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(RefreshedText), null);
    }

    public void ShowConfirmationView(string textToDisplay, Action? onYesAction, Action? onNoAction) =>
        panelConfirmationView?.ShowView(textToDisplay, onYesAction, onNoAction);

    private static bool HasGemsForRefresh()
    {
        var cost = DailyDealsManager.Instance?.GetRefreshNowCost() ?? 0;
        var conversion = DataManager.Instance?.currencyConversionHandler;
        return conversion != null
            ? conversion.CanBuyWithGems(cost).canPurchased
            : DataManager.Instance?.playerData?.HasEnoughGems(cost) == true;
    }

    /// <summary>Too few gems: the upgrade shop makes way for the main shop.</summary>
    private void OpenShopForGems()
    {
        if (MainShop.Exists)
        {
            upgradeShopView?.OnButtonClick_Close();
        }

        MainShop.Open(ShopViewSourceType.DailyDeals);
    }
}
