using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The daily spin popup on the map: the wheel, the free or paid spin button, the ad spin button with its charges
/// and the countdown to the next free spin. It closes only while the wheel waits (not while it turns or rests on
/// a prize), and every spin or ad press blocks further taps for two frames.
/// </summary>
public class DailySpinView : PopUpView, IDailySpinView
{
    public const string FreeText = "Free";
    public const string SpinText = "Spin";
    public const string CloseAnimationState = "Speen Wheel Animation Out";
    public const float CloseSeconds = 0.45f;

    public TopBarComponenetViewSystem? topBarComponenetViewSystem;
    public SceneObject? timerParent;
    public Text? timerText;
    public Text? spinCostText;
    public Image? spinCoinImage;
    public SceneObject? buttonsParent;

    /// <summary>Not used.</summary>
    public SceneObject? claimParent;

    public Button? closetButton;
    public Button? tapToClaimButton;

    /// <summary>Spins (free or paid); it also claims when the wheel rests on a prize.</summary>
    public Button? coinSpinWheelButton;

    public Button? adSpinWheelButton;
    public Text? adSpinRemainingCountText;
    public SpinWheel? spinWheel;
    public List<SpinWheelSlotUIView> spinWheelSlotUIViews = new();
    public SpinWheelAnimations? spinWheelAnimations;

    /// <summary>The developer panel beside the wheel; it hides itself unless its switch is on.</summary>
    public DailySpinTestView? dailySpinTestView;

    /// <summary>The view the popup opens in place of, and gives the screen back to; handed over by the map's builder.</summary>
    public BaseView? homeView;

    private Routine? closeRoutine;
    private bool isTapAllowed;

    /// <summary>Set once the close sequence has played the out clip, so the hide does not play it a second time.</summary>
    private bool outClipPlayed;

    private static DailySpinManager? Manager => DailySpinManager.Instance;

    private static PlayerData? Player => DataManager.Instance?.playerData;

    private SpinWheelState WheelState => spinWheel?.spinWheelState ?? SpinWheelState.INITIAL;

    public SpinWheel? SpinWheel => spinWheel;

    public SpinWheelAnimations? SpinWheelAnimations => spinWheelAnimations;

    public TopBarComponenetViewSystem? TopBar => topBarComponenetViewSystem;

    public Button? TapToClaimButton => tapToClaimButton;

    /// <summary>Whether spin and ad presses get through (false for two frames after one did).</summary>
    public bool IsTapAllowed => isTapAllowed;

    public override void ShowView()
    {
        topBarComponenetViewSystem?.OnRefreshTopBarViewComponentSystem();
        base.ShowView();
        if (Manager is { } manager)
        {
            var slots = manager.dailySpinDataSO.dailySpinRewardDataItems;
            for (var i = 0; i < spinWheelSlotUIViews.Count && i < slots.Count; i++)
            {
                spinWheelSlotUIViews[i].OnInitSlotUI(slots[i]);
            }
        }

        OnRefreshUI();
        OnSetStopButtonState();
        AnalyticsManager.LogDailySpinOpened();
    }

    /// <summary>Nothing while the wheel turns or rests on a prize; otherwise the out clip, then the map's home view.</summary>
    public override void HideView()
    {
        if (WheelState != SpinWheelState.INITIAL)
        {
            return;
        }

        HideFx(null);
        homeView?.ShowView();
    }

    public override void OnBackButtonPressed() => OnButtonClick_Close();

    /// <summary>The wheel's in clip; on the popup stack without the base's scale animation.</summary>
    public override void ShowFx(Action? onShowComplete)
    {
        outClipPlayed = false;
        spinWheelAnimations?.OnIn();
        if (isAddPopUp)
        {
            AddPopUpOnly();
        }

        onShowComplete?.Invoke();
    }

    /// <summary>The wheel's out clip, which deactivates the popup; off the popup stack at once.</summary>
    public override void HideFx(Action? onHideComplete)
    {
        if (outClipPlayed || spinWheelAnimations == null)
        {
            HideViewObject();
        }
        else
        {
            spinWheelAnimations.OnOut();
        }

        RemovePopUpOnly();
        onHideComplete?.Invoke();
    }

    public void HideViewObject() => HideViewOnly();

    public void OnRefreshUI()
    {
        SetInteractable(closetButton, true);
        // Hiding the group ends a press under way on its buttons, and in state FREE this runs every second:
        // a tap held across the tick would be lost.
        if (buttonsParent != null && !IsPressHeldIn(buttonsParent))
        {
            buttonsParent.SetActive(false);
            buttonsParent.SetActive(true);
        }

        var manager = Manager;
        var state = manager?.dailySpinAvailabilityState ?? DailySpinAvailabilityState.NONE;
        timerParent?.SetActive(state != DailySpinAvailabilityState.FREE);
        if (WheelState == SpinWheelState.STOPPED || manager == null)
        {
            return;
        }

        if (state == DailySpinAvailabilityState.FREE)
        {
            UiLabel.Set(spinCostText, GameLocalizationManager.GetTranslation(FreeText));
            spinCoinImage?.SceneObject.SetActive(false);
            adSpinWheelButton?.SceneObject.SetActive(false);
            return;
        }

        var cost = manager.dailySpinDataSO.GetCurrentDailySpinCost();
        UiLabel.Set(spinCostText, "x" + cost.ToString(CultureInfo.InvariantCulture) + " " + GameLocalizationManager.GetTranslation(SpinText));
        UiLabel.Set(adSpinRemainingCountText, manager.GetRemainingAdWatchedForSpinWheel().ToString(CultureInfo.InvariantCulture));
        spinCoinImage?.SceneObject.SetActive(true);
        adSpinWheelButton?.SceneObject.SetActive(true);

        // Not while the wheel turns: an ad paid now would draw a second prize for the turn under way.
        SetInteractable(adSpinWheelButton, manager.IsSpinWheelAdWatchAllowed() && WheelState == SpinWheelState.INITIAL);
    }

    private static bool IsPressHeldIn(SceneObject group)
    {
        for (var o = EventSystem.Current.Pointer.PointerPress; o != null; o = o.Parent)
        {
            if (o == group)
            {
                return true;
            }
        }

        return false;
    }

    public void OnSetStopButtonState()
    {
        var manager = Manager;
        var blocked = manager != null && manager.dailySpinAvailabilityState == DailySpinAvailabilityState.COST_PURCHASE &&
                      Player?.HasEnoughCoins(manager.GetSpinPurchaseCost()) != true;
        SetInteractable(coinSpinWheelButton, !blocked);
    }

    public void OnSetStopButtonStateAndFX(bool state) => SetInteractable(coinSpinWheelButton, state);

    /// <summary>A spin has started: its analytics, and for a paid spin the coins it will take.</summary>
    public void OnSpinTheWheel()
    {
        if (Manager is not { } manager || Player?.dailySpinPlayerData is not { } record)
        {
            return;
        }

        switch (manager.dailySpinAvailabilityState)
        {
            case DailySpinAvailabilityState.AD_SPIN:
                AnalyticsManager.LogDailySpinAdRecieved(record.numberOfWatchedSpinWheelAds + 1);
                break;
            case DailySpinAvailabilityState.FREE:
                AnalyticsManager.LogDailySpinUsedFree();
                break;
            case DailySpinAvailabilityState.COST_PURCHASE:
                AnalyticsManager.LogDailySpinUsedPaid(record.currentNumberOfPaidSpin + 1);
                spinWheelAnimations?.OnPlayCoinDeductAnimation();
                break;
        }
    }

    public void OnButtonClick_SpinTheWheel()
    {
        SetInteractable(closetButton, false);
        if (!isTapAllowed)
        {
            return;
        }

        DisableTapButtonsForFrame();
        switch (WheelState)
        {
            case SpinWheelState.STOPPED:
                SoundManager.Instance?.PlaySpinRewardSFX();
                Manager?.OnPlayRewardClaimAnimation();
                ShowAllSlots();
                break;
            case SpinWheelState.INITIAL:
                SetInteractable(coinSpinWheelButton, false);
                SetInteractable(adSpinWheelButton, false);
                Manager?.OnSpinTheWheel();
                EventManager.RaiseOnSpinWheel(1);
                break;
        }

        SetInteractable(coinSpinWheelButton, false);

        // A spin the manager refused (too few coins) leaves the wheel waiting: give the buttons back.
        if (WheelState == SpinWheelState.INITIAL)
        {
            OnRefreshUI();
            OnSetStopButtonState();
        }
    }

    public void OnButtonClick_SpinWithAd()
    {
        if (!isTapAllowed)
        {
            return;
        }

        SetInteractable(closetButton, false);
        DisableTapButtonsForFrame();
        if (Manager is not { } manager || !manager.IsSpinWheelAdWatchAllowed() || WheelState != SpinWheelState.INITIAL)
        {
            return;
        }

        AnalyticsManager.LogDailySpinAdClicked((Player?.dailySpinPlayerData?.numberOfWatchedSpinWheelAds ?? 0) + 1);
        AdManager.ShowRewardedAd(OnAdSpinEarned, new DailySpinAdShowConditionObject(), EnableClose, EnableClose);
        EventManager.RaiseOnSpinWheel(1);
    }

    public void OnButtonClick_Close()
    {
        SetInteractable(coinSpinWheelButton, false);
        SetInteractable(adSpinWheelButton, false);
        if (WheelState == SpinWheelState.INITIAL && closeRoutine == null)
        {
            closeRoutine = StartRoutine(CloseSequence());
        }
    }

    /// <summary>The spin button back and the drawn slot's picture hidden (nothing calls it).</summary>
    public void OnSpinWheelStopped()
    {
        SetInteractable(coinSpinWheelButton, true);
        var index = Manager?.GetRewardIndex() ?? -1;
        if (index >= 0 && index < spinWheelSlotUIViews.Count)
        {
            spinWheelSlotUIViews[index].SceneObject.SetActive(false);
        }
    }

    public void OnSetSpinWheelStateToInitial() => OnSetStopButtonState();

    /// <summary>Blocks spin and ad presses now and allows them again two frames later.</summary>
    public void DisableTapButtonsForFrame()
    {
        isTapAllowed = false;
        StartRoutine(AllowTapsAfterFrames());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(OnTick));
        Own(DailySpinManager.Sources.onDailySpinStateChange.Subscribe(OnStateChange));
        isTapAllowed = true;
        closeRoutine = null;
    }

    private void OnTick(double systemTime)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        if (manager.dailySpinAvailabilityState == DailySpinAvailabilityState.FREE)
        {
            OnRefreshUI();
            return;
        }

        timerParent?.SetActive(true);
        UiLabel.Set(timerText, Utility.GetTime(Math.Max(0d, manager.GetRemainingTime() - systemTime)));
    }

    private void OnStateChange()
    {
        OnRefreshUI();
        OnSetStopButtonState();
    }

    private void OnAdSpinEarned()
    {
        AnalyticsManager.Log_RewardedAdShow("DailySpin");
        EnableClose();
        if (Manager is not { } manager)
        {
            return;
        }

        manager.dailySpinAvailabilityState = DailySpinAvailabilityState.AD_SPIN;
        SetInteractable(coinSpinWheelButton, false);
        SetInteractable(adSpinWheelButton, false);
        manager.OnSpinTheWheel();
    }

    private void EnableClose() => SetInteractable(closetButton, true);

    private IEnumerator CloseSequence()
    {
        UIPanelInput.SetState(false);
        spinWheelAnimations?.animator?.Play(CloseAnimationState, -1, 0f);
        outClipPlayed = spinWheelAnimations?.animator != null;
        yield return Wait.Seconds(CloseSeconds);
        UIPanelInput.SetState(true);
        closeRoutine = null;
        HideView();
    }

    private IEnumerator AllowTapsAfterFrames()
    {
        yield return Wait.Frames(2);
        isTapAllowed = true;
    }

    private void ShowAllSlots()
    {
        foreach (var slot in spinWheelSlotUIViews)
        {
            slot.SceneObject.SetActive(true);
        }
    }

    private static void SetInteractable(Button? button, bool state)
    {
        if (button != null)
        {
            button.Interactable = state;
        }
    }
}
