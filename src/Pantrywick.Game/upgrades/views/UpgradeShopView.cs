using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The upgrade shop popup: its upgrades tab, the coin and gem counters and the close button.</summary>
public sealed partial class UpgradeShopView : PopUpView
{
    public const string TitleText = "Upgrade Shop";

    public UpgradeView? panelUpgradeView;
    public BoosterShopView? panelBoosterShopView;
    public GenericTabView? genericTabView;
    public SimpleTabButton? upgradeTabButton;
    public Text? titleText;
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;

    /// <summary>Runs once after the next close (the caller's way back, e.g. the pre-level popup).</summary>
    public Action? onClosed;

    static UpgradeShopView()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>The shop popup while it is showing.</summary>
    public static UpgradeShopView? Instance { get; private set; }

    protected override void OnDisable()
    {
        Instance = SceneSingleton.Release(Instance, this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Instance = SceneSingleton.Claim(Instance, this);
        Own(RestaurantManager.Sources.onUpgradeDeliveredByAd.Subscribe(OnDeliveredByAd));
    }

    public override void ShowView()
    {
        base.ShowView();
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        OnButtonClick_UpgradeView();
    }

    public override void HideView()
    {
        var closed = onClosed;
        onClosed = null;
        panelUpgradeView?.StopCountdown();
        HideView(() =>
        {
            panelUpgradeView?.HideView();
            panelBoosterShopView?.HideView();
            dailyDealsView?.HideView();
            closed?.Invoke();
        });
    }

    private void OnDeliveredByAd(UpgradableComponent component)
    {
        UpgradeShop.ShowSpecialDelivery();
        panelUpgradeView?.RefreshUpgradeView();
    }

    public override void OnBackButtonPressed() => OnButtonClick_Close();

    public void OnButtonClick_Close() => HideView();

    public void OnButtonClick_UpgradeView()
    {
        if (titleText != null)
        {
            titleText.Value = GameLocalizationManager.GetTranslation(TitleText);
        }

        EventManager.RaiseOnRefreshNotifications();
        if (genericTabView != null && upgradeTabButton != null)
        {
            genericTabView.OpenTab(upgradeTabButton);
            return;
        }

        panelUpgradeView?.ShowView();
    }

    public void OnButtonClick_BoosterShopView()
    {
        if (titleText != null)
        {
            titleText.Value = GameLocalizationManager.GetTranslation(BoosterShopView.TitleText);
        }

        new BoosterShopViewTabOpenerQuery(genericTabView).OnRunOpenerQuery();
    }
}
