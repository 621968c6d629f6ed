using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The map's panel registry behind <see cref="IStoreMap"/> and <see cref="IDailyMap"/>: the registry hands it to
/// the store's and the daily features' hooks while it is the live one, so those features never reach the map's
/// singletons. It reads the registry's panels when asked, so a panel set after the hand-over is seen.
/// </summary>
public sealed class MapScreenLink : IDailyMap
{
    private readonly MapSceneUIManager _ui;

    public MapScreenLink(MapSceneUIManager ui) => _ui = ui;

    private HomeView? Home => _ui.panelHomeView.IsAlive() ? _ui.panelHomeView : null;

    public void ShowHome() => Home?.ShowView();

    public void HideHome() => Home?.HideView();

    public bool IsHomeShown => Home?.SceneObject.ActiveSelf == true;

    public void RefreshHomeButtons() => Home?.OnCheckForEnableButtons();

    public TopBarComponenetViewSystem? HomeTopBar => _ui.panelHomeView?.topBarComponenetViewSystem;

    public Transform? HomeRoot => _ui.panelHomeView?.Transform;

    public Transform? Canvas => _ui.panelHomeView?.Transform.Parent;

    public void AddToBottomBar(Transform button) => _ui.AddButtonToBottomBar(button);

    public OffersButtonView? OffersStrip => _ui.panelHomeView?.offersButtonView;

    public DynamicOffersButtonView? SpecialOffersStrip => _ui.panelHomeView?.dynamicOffersButtonView;

    public void SetPanelInput(bool on) => _ui.OnSetUIInputStateTo(on);

    // The scene's manager holds the handler it was built with; a bare handler (no manager) is still the gate.
    public void SetMapInput(bool interactable) =>
        (MapSceneManager.Instance?.mapInputHandler ?? MapInputHandler.Instance)?.SetInteractable(interactable);

    public NoAdsPushView? NoAdsPopup => _ui.noAdsPushView;

    public NoAdsButton? NoAdsButton => _ui.noAdsButton;

    public RestaurantOfferView? RestaurantOffers => _ui.panelRestaurantOfferView;

    public LaunchOffersView? LaunchOffers => _ui.panelLaunchOffersView;

    public List<SpecialOfferView> SpecialOffers => _ui.specialOfferView;

    public MultiplierAdsView? Multipliers => _ui.panelMultipliersView;

    public UpgradeShopView? UpgradeShopPanel => _ui.panelUpgradeShopView;

    public NewSkinObtainedView? NewOutfitPopup => _ui.panelNewSkinObtainedView;

    public BaseView? ClosetShop => _ui.panelClosetShopView;

    public BaseView? DailySpinPanel => _ui.panelDailySpinView;

    public BaseView? DailyTaskPanel => _ui.panelDailyTaskView;

    public BaseView? TreasureHuntPanel => _ui.treasureHuntPopup;

    public CommonChestAnimationView? RewardBox => _ui.panelCommonChestAnimationView;

    public PreLevelView? PreLevel => _ui.panelPreLevelView;

    public ToDoTaskView? ToDoPanel => _ui.panelToDoTasksView;

    public RewardRoadView? RewardRoad => _ui.panelRewardRoadView;

    public DailyMissionChestAnimationView? MissionChest => _ui.dailyMissionChestAnimation;

    public bool OpenUpgradeShopFromHome()
    {
        if (Home is not { } home)
        {
            return false;
        }

        home.OnButtonClick_UpgradeShopView();
        return true;
    }
}
