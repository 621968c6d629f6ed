using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The map scene's panel registry; the enabled one is <see cref="Instance"/>, empty outside the map. The store and
/// the daily features see it only through <see cref="StoreMap"/> and <see cref="DailyMap"/>, which it fills while it
/// is the live one. It owns the map's panel-input switch and its back-key rule. Panels of features not built yet stay unset.
/// </summary>
public sealed class MapSceneUIManager : Behaviour
{
    public HomeView? panelHomeView;
    public PreLevelView? panelPreLevelView;
    public ToDoTaskView? panelToDoTasksView;
    public GameCompleteView? panelGameCompleteView;
    public OutOfLeavesView? panelOutOfLeavesView;
    public UpgradeShopView? panelUpgradeShopView;
    public ShopView? panelShopView;

    /// <summary>The shared reward-box popup (the restaurant's completion reward).</summary>
    public CommonChestAnimationView? panelCommonChestAnimationView;
    public GameQuitView? panelGameQuitView;
    public LivesFullView? panelLivesFullView;
    public WorldSelectionView? panelWorldSelectionView;
    public RestaurantSelectionView? panelRestaurantSelectionView;

    /// <summary>The profile page and its avatar-and-frame edit popup.</summary>
    public PlayerProfileView? panelPlayerProfileView;
    public PlayerProfileEditView? panelPlayerProfileEditView;

    public SettingsView? panelSettingsView;
    public CreditView? panelCreditView;

    /// <summary>The rate-us and social-links popups that the settings open (the rate-us one also by itself, through the popup chain).</summary>
    public RateUsView? panelRateUsView;
    public SocialMediaView? panelSocialMediaView;

    /// <summary>The developer view; its opening button shows only under a development profile.</summary>
    public MainSettingsHelperView? panelMainSettingsHelperView;

    /// <summary>The heroine's speech bubble.</summary>
    public MapRaruDialogueView? mapRaruDialogueView;

    /// <summary>The theme panel of themed decor objects.</summary>
    public RenderElementChangeView? panelRenderElementChangeView;

    /// <summary>The popup that pays the forced update's promised reward.</summary>
    public ForceUpdateRewardClaimView? panelForceUpdateRewardClaimView;

    /// <summary>Panels of features built later (daily spin, daily tasks, treasure hunt, reward multiplier); their rewarded ads pay only while they are open.</summary>
    public BaseView? panelDailySpinView;

    /// <summary>The daily spin's single-prize popup.</summary>
    public BaseView? spinWheelRewardView;

    public BaseView? panelDailyTaskView;
    public TreasureHuntPopup? treasureHuntPopup;

    /// <summary>The weekly event's screen.</summary>
    public EventScreenView? panelEventScreenView;
    public MultiplierAdsView? panelMultipliersView;

    /// <summary>The closet's shop; none until the closet is built, so the outfit-share task is not shipped yet.</summary>
    public Brask.ClosetSystem.ClosetView? panelClosetShopView;

    /// <summary>The daily missions' button, popup and feedback banner.</summary>
    public Brask.DailyMission.DailyMisssionUIManager? dailyMisssionUIManager;

    /// <summary>The launch offer's popup.</summary>
    public LaunchOffersView? panelLaunchOffersView;

    /// <summary>The full-screen list of further store packs, opened from the shop.</summary>
    public MoreOffersView? panelMoreOffersView;

    /// <summary>The reward road popup.</summary>
    public RewardRoadView? panelRewardRoadView;

    /// <summary>The mission chest that a reached gift box opens.</summary>
    public DailyMissionChestAnimationView? dailyMissionChestAnimation;

    /// <summary>The restaurant and food-truck offers' popup host.</summary>
    public RestaurantOfferView? panelRestaurantOfferView;

    /// <summary>The inbox of system mails.</summary>
    public SystemMailsView? panelSystemMailsView;

    /// <summary>The new-outfit popup, and the closet view it may open (unset until the closet has one).</summary>
    public NewSkinObtainedView? panelNewSkinObtainedView;

    /// <summary>The token event's map button (where a won level's tokens fly) and its popups.</summary>
    public TokenEventMapButton? tokenEventMapButton;
    public TokenEventAnnouncementView? tokenEventAnnouncementView;
    public TokenEventIntroView? tokenEventIntroView;
    public TokenEventRollView? tokenEventRollView;

    /// <summary>The special offers' popups, in the order the offers were built; the offers' auto-opener walks it.</summary>
    public List<SpecialOfferView> specialOfferView = new();

    /// <summary>The no-ads offer's popup and its home-screen button.</summary>
    public NoAdsPushView? noAdsPushView;
    public NoAdsButton? noAdsButton;

    /// <summary>The panels' hit-testing switches, in the order they are set.</summary>
    public List<GraphicRaycaster> panelGraphicRayCasters = new();

    /// <summary>The home screen's bottom-bar button row.</summary>
    public Transform? bottomBar;

    /// <summary>Whether a task clip plays (the back key waits then); the scene's builder points it at the clip director.</summary>
    public Func<bool>? isTaskClipPlaying;

    private Action<bool>? _inputSwitch;
    private Action? _openTaskList;
    private MapScreenLink? _link;

    static MapSceneUIManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static MapSceneUIManager? Instance { get; private set; }

    public void OnSetUIInputStateTo(bool state)
    {
        foreach (var raycaster in panelGraphicRayCasters)
        {
            if (raycaster.IsAlive())
            {
                raycaster.Enabled = state;
            }
        }
    }

    public bool OnGetUIInputState() => panelGraphicRayCasters.Count > 0 && panelGraphicRayCasters[0].Enabled;

    /// <summary>The Tasks button's choice: the to-do list, or the game-complete popup once levels and tasks are done.</summary>
    public void OpenTaskList() => panelHomeView?.OnButtonClick_Tasks();

    public void AddButtonToBottomBar(Transform button)
    {
        if (bottomBar != null)
        {
            button.SetParent(bottomBar, false);
        }
    }

    /// <summary>On the home view the back key asks whether to quit; not while a task clip plays or the popup is up.</summary>
    public void OnBackKey()
    {
        if (isTaskClipPlaying?.Invoke() == true)
        {
            return;
        }

        if (panelHomeView.IsAlive() && panelHomeView!.SceneObject.ActiveInHierarchy && panelGameQuitView.IsAlive() && !panelGameQuitView!.SceneObject.ActiveSelf)
        {
            panelGameQuitView.ShowView();
        }
    }

    protected override void OnEnable()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        _inputSwitch ??= OnSetUIInputStateTo;
        UIPanelInput.Register(SceneType.Map_Scene, _inputSwitch);
        CommonUIManger.Instance?.SetSceneBackKeyRule(SceneType.Map_Scene, OnBackKey);

        // A level the mode refuses sends the player from the pre-level popup to the task list.
        _openTaskList ??= OpenTaskList;
        PreLevelView.openTaskList = _openTaskList;

        // The store and the daily features learn of the map through their hooks, only the live registry's.
        if (Instance == this)
        {
            _link ??= new MapScreenLink(this);
            StoreMap.Current = _link;
            DailyMap.Current = _link;
        }
    }

    protected override void OnDisable()
    {
        if (_inputSwitch != null)
        {
            UIPanelInput.Unregister(SceneType.Map_Scene, _inputSwitch);
        }

        CommonUIManger.Instance?.SetSceneBackKeyRule(SceneType.Map_Scene, null);
        if (PreLevelView.openTaskList == _openTaskList)
        {
            PreLevelView.openTaskList = null;
        }

        if (_link != null && ReferenceEquals(StoreMap.Current, _link))
        {
            StoreMap.Current = null;
        }

        if (_link != null && ReferenceEquals(DailyMap.Current, _link))
        {
            DailyMap.Current = null;
        }

        Instance = SceneSingleton.Release(Instance, this);
    }
}
