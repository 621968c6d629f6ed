using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The map's heads-up layer: the top bar with Play, and the feature buttons. It fades and slides in and out
/// on real time, keeps the map's panels closed while it moves, and raises <c>onHomeViewOpen</c> once it has
/// opened. Buttons of features without a panel yet stay hidden by their enablers.
/// </summary>
public class HomeView : BaseView
{
    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public CanvasGroup? canvasGroup;

    /// <summary>Real seconds of the opening and closing moves.</summary>
    public float inAnimTime = 0.3f;
    public float outAnimTime = 0.25f;

    public List<UIButtonEnabler> uIButtonEnablers = new();
    public List<UIButtonEnabler> eventIcon = new();
    public bool isDisableComponentRefresh;
    public Transform? leafEndTransform;
    /// <summary>The offers strip (launch and restaurant offers).</summary>
    public OffersButtonView? offersButtonView;

    /// <summary>The special-offers strip (special offers, the no-ads button).</summary>
    public DynamicOffersButtonView? dynamicOffersButtonView;
    public LevelInfo? levelData;

    /// <summary>The free-spin bubble beside the spin button; it registers itself when enabled.</summary>
    public FreeDailySpinPopUp? freeDailySpinPopUp;

    private Routine? _move;

    /// <summary>True while the closing move runs and the view is still shown.</summary>
    public bool IsHidePending { get; private set; }

    public override void ShowView()
    {
        DataManager.SetMultiTouch(true);
        var from = SceneObject.ActiveSelf ? canvasGroup?.Alpha ?? 0f : 0f;
        SceneObject.SetActive(true);
        OnCheckForEnableButtons();

        // A new opening ends a closing still under way: the view stays, fading back from where it was.
        StopMove();
        _move = StartRoutine(Fade(from, 1f, inAnimTime, () => EventManager.RaiseOnHomeViewOpen()));
        MapSceneUIManager.Instance?.OnSetUIInputStateTo(true);
        OnRefreshUI();
    }

    public override void HideView()
    {
        DataManager.SetMultiTouch(false);
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        isDisableComponentRefresh = false;
        MapSceneUIManager.Instance?.OnSetUIInputStateTo(false);
        StopMove();
        IsHidePending = true;
        _move = StartRoutine(Fade(canvasGroup?.Alpha ?? 1f, 0f, outAnimTime, () =>
        {
            IsHidePending = false;
            base.HideView();
            MapSceneUIManager.Instance?.OnSetUIInputStateTo(true);
        }));
    }

    public void OnRefreshUI()
    {
        OnCheckForEnableButtons();
        if (!isDisableComponentRefresh)
        {
            topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        }
    }

    public void OnCheckForEnableButtons()
    {
        foreach (var enabler in uIButtonEnablers)
        {
            if (enabler.IsAlive())
            {
                enabler.CheckForButtonEnable();
            }
        }
    }

    /// <summary>Play: the pre-level popup when the mode lets the level play; otherwise the task list.</summary>
    public void OnButtonClick_Play()
    {
        var game = GameManager.Instance;
        if (game == null)
        {
            return;
        }

        if (game.CanPlayLevel() || !HasTaskPanel())
        {
            // Without a task list to send the player to, the popup's own rule decides (it lets the level play).
            PreLevelViewBuilder.OpenForCurrentLevel();
            var manager = MapSceneManager.Instance;
            if (manager != null && !manager.CheckForPlayTutorialTriggred())
            {
                manager.CheckForPlayNonIntrusiveTutorialTriggred();
            }

            return;
        }

        OnButtonClick_Tasks();
    }

    /// <summary>The reward road replaces the home view while it is open; without its content it only shows a toast.</summary>
    public void OnButtonClick_RewardRoad()
    {
        var road = MapSceneUIManager.Instance?.panelRewardRoadView;
        if (road == null || RewardRoadManager.Instance?.rewardRoadDataSO == null)
        {
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(RewardRoadUnavailableText), null);
            return;
        }

        HideView();
        road.ShowView();
    }

    public const string RewardRoadUnavailableText = "The Reward Road is not available right now";

    public void OnButtonClick_Tasks()
    {
        var ui = MapSceneUIManager.Instance;
        BaseView? panel = DataManager.AreCurrentRestaurantLevelsCompleted() ? ui?.panelGameCompleteView : ui?.panelToDoTasksView;
        panel?.ShowView();
    }

    /// <summary>The settings popup, once this view has started to slide out; panel input waits for the slide.</summary>
    public void OnButtonClick_Settings()
    {
        var ui = MapSceneUIManager.Instance;
        ui?.OnSetUIInputStateTo(false);
        HideView();
        ui?.panelSettingsView?.ShowView();
    }

    /// <summary>The restaurant picker of the shown world; from there the world picker.</summary>
    public void OnButtonClick_RestaurantSelectionView() => MapSceneUIManager.Instance?.panelRestaurantSelectionView?.ShowView();

    public void OnButtonClick_Closet() => MapSceneUIManager.Instance?.panelClosetShopView?.ShowView();

    public void OnButtonClick_WatchAdGem() => CommonUIManger.Instance?.watchAdGemsView?.ShowView();

    /// <summary>The main shop from the shop button: the map's panels take no input while it opens over them.</summary>
    public void OnButtonClick_Shop()
    {
        var ui = MapSceneUIManager.Instance;
        if (ui?.panelShopView == null)
        {
            return;
        }

        ui.OnSetUIInputStateTo(false);
        OnButtonClick_AddGemsShop();
    }

    /// <summary>The main shop from the gem counter's add button.</summary>
    public void OnButtonClick_AddGemsShop()
    {
        var shop = MapSceneUIManager.Instance?.panelShopView;
        if (shop == null)
        {
            return;
        }

        shop.SetShopViewSourceType(ShopViewSourceType.ShopButton);
        shop.ShowView();
    }

    /// <summary>The login calendar, also once today's reward is taken; it brings this view back when it closes.</summary>
    public void OnButtonClick_ShowDailyRewardView()
    {
        var calendar = DailyRewardUIManager.Instance?.dailyRewardView;
        if (!calendar.IsAlive())
        {
            return;
        }

        HideView();
        calendar!.ShowView();
    }

    /// <summary>The upgrade shop straight on its daily-deals tab; this view comes back when the shop closes.</summary>
    public void OnButtonClick_MarketDailyDealsView()
    {
        HideView();
        UpgradeShop.OpenDailyDeals(ShowAgainOnTheMap);
    }

    /// <summary>The daily spin: the home view makes way for the wheel, which brings it back when it closes.</summary>
    public void OnButtonClick_SpinWheel()
    {
        var spin = MapSceneUIManager.Instance?.panelDailySpinView;
        if (spin == null)
        {
            return;
        }

        Log.Info("Daily spin: the home view's button opens the wheel");
        HideView();
        spin.ShowView();
    }

    public void OnButtonClick_UpgradeShopView()
    {
        HideView();
        UpgradeShop.Open(ShowAgainOnTheMap);
    }

    private void ShowAgainOnTheMap()
    {
        if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene && this.IsAlive())
        {
            ShowView();
        }
    }

    /// <summary>The daily mission popup, once this view has started to slide out.</summary>
    public void OnButtonClick_DailyMission()
    {
        HideView();
        MapSceneUIManager.Instance?.dailyMisssionUIManager?.dailyMissionView?.ShowView();
    }

    /// <summary>
    /// The daily task popup, over this view: its cards' Go buttons open views (the pre-level popup among them)
    /// that expect the home view under them.
    /// </summary>
    public void OnButtonClick_DailyTaskView() => MapSceneUIManager.Instance?.panelDailyTaskView?.ShowView();

    /// <summary>The inbox, over this view: the map's panels take no input until it has opened.</summary>
    public void OnButtonClick_Mails()
    {
        var ui = MapSceneUIManager.Instance;
        if (ui?.panelSystemMailsView == null)
        {
            return;
        }

        ui.OnSetUIInputStateTo(false);
        ui.panelSystemMailsView.ShowView();
    }

    public IEnumerator WaitAndCall(float waitTime, Action? actionToCall)
    {
        yield return Wait.RealSeconds(waitTime);
        actionToCall?.Invoke();
    }

    private static bool HasTaskPanel()
    {
        var ui = MapSceneUIManager.Instance;
        return ui?.panelToDoTasksView != null || ui?.panelGameCompleteView != null;
    }

    private void StopMove()
    {
        if (_move != null)
        {
            StopRoutine(_move);
            _move = null;
        }

        IsHidePending = false;
    }

    private IEnumerator Fade(float from, float to, float time, Action done)
    {
        // The first step runs inside the call, on the last frame's time: the move starts from its first value.
        var t = 0f;
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = from;
        }

        while (t < 1f)
        {
            yield return null;
            t = time <= 0f ? 1f : MathF.Min(1f, t + GameTime.UnscaledDeltaTime / time);
            if (canvasGroup != null)
            {
                canvasGroup.Alpha = from + (to - from) * t;
            }
        }

        _move = null;
        done();
    }
}
