using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One booster button. A pre-game button (ON_GAME_START, on the level popups) selects or deselects its booster
/// for the next start through <see cref="BoostersHandler.ActivateBooster"/>; an in-level button (INSTANT, on the
/// HUD) fires its instant booster at once. The button rebuilds itself each time it is enabled.
/// </summary>
public sealed class BoosterUIView : Behaviour
{
    public const string NoLoopParameter = "No Loop";

    public BoosterType boosterType;
    public ActivationType activationType;

    public Text? boosterNumberText;
    public Button? boosterTapButton;
    public SceneObject? boosterEnabledParent;
    public SceneObject? boosterCountParent;
    public SceneObject? boosterBuyParent;
    public SceneObject? boosterUnlockView;
    public SceneObject? boosterLockView;
    public SceneObject? infinateAmountView;
    public Text? infinateBoosterTimerText;
    public Image? boosterBGImage;
    public Image? boosterTimerImage;

    public Animator? myAnim;
    public string noMotion = "noMotion";
    public string loopAnim = "loopAnim";
    public string startAnim = "startAnim";

    public bool isBoosterActive;
    public BoosterQuantityData? boosterQuantityData;
    public DateTime infinateBoosterOverDateTime;
    public bool isInfinateBoosterOn;

    private Subscription? _clock;

    static BoosterUIView()
    {
        Runtime.RegisterResetHook(() =>
        {
            closePreLevelPopup = null;
            showUnlockHint = null;
        });
    }

    /// <summary>Filled by the open level popup: closes it before the purchase offer opens over the map.</summary>
    public static Action? closePreLevelPopup;

    /// <summary>Filled by the open level popup: shows the unlock hint for a locked button.</summary>
    public static Action<BoosterUIView>? showUnlockHint;

    private static BoostersHandler? Handler => BoostersHandler.Current;

    public void PlayAnimation(string state)
    {
        if (myAnim != null && myAnim.SceneObject.ActiveInHierarchy)
        {
            myAnim.Play(state);
        }
    }

    public void OnButtonClick_OnBooster()
    {
        if (isInfinateBoosterOn)
        {
            return;
        }

        // A locked booster has no stock to buy: the tap explains when it opens instead.
        if (boosterLockView is { ActiveSelf: true })
        {
            OnButtonClick_OnBoosterLockedView();
            return;
        }

        if (activationType == ActivationType.INSTANT)
        {
            InstantActivateBooster();
        }
        else
        {
            OnSwitchBoosterState();
        }
    }

    public void OnButtonClick_OnBoosterLockedView() => showUnlockHint?.Invoke(this);

    public void OnRefreshView() => RefreshView();

    public void OnSwitchBoosterState()
    {
        if ((boosterQuantityData?.numberOfBoosters ?? 0) != 0)
        {
            OnSetBoosterState(!isBoosterActive);
            if (isBoosterActive)
            {
                BoosterSounds.Play(boosterType);
            }
        }
        else
        {
            OnOpenBoosterPurchaseView();
        }
    }

    public void OnOpenBoosterPurchaseView()
    {
        if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene)
        {
            closePreLevelPopup?.Invoke();
        }

        BoosterPurchaseView.Open(boosterType, false);
    }

    /// <summary>Selects when the manager accepts (stock above 0, not active yet); otherwise deselects. Nothing is consumed here.</summary>
    public void OnSetBoosterState(bool state)
    {
        if (state && Handler != null && Handler.ActivateBooster(boosterType, activationType))
        {
            isBoosterActive = true;
            boosterEnabledParent?.SetActive(true);
            PlayAnimation(loopAnim);
            myAnim?.SetBool(NoLoopParameter, false);
            boosterCountParent?.SetActive(false);
            return;
        }

        isBoosterActive = false;
        Handler?.DeactivateBooster(boosterType);
        boosterEnabledParent?.SetActive(false);
        myAnim?.SetBool(NoLoopParameter, true);
        RefreshView();
    }

    /// <summary>In level: the instant booster gets this button, then fires; a failed use without stock opens the purchase offer, paused.</summary>
    public void InstantActivateBooster()
    {
        var handler = Handler;
        var booster = handler?.GetInstantBooster(boosterType);
        booster?.OnSetBoosterUIView(this);
        if (handler != null && handler.ActivateBooster(boosterType, ActivationType.INSTANT))
        {
            handler.AnalyticsEvent_UseInGameBooster(boosterType);
            RefreshView();
            return;
        }

        if (BoostersHandler.GetStock(boosterType) == 0 && (booster?.CanPurchaseBooster() ?? false))
        {
            BoosterPurchaseView.Open(boosterType, GameplayManager.Instance.IsAlive());
        }
        else
        {
            SoundManager.Instance?.PlayWrongActionSound();
        }
    }

    /// <summary>Badges: hidden while a timed booster runs; the count with stock; else the buy badge.</summary>
    public void RefreshView()
    {
        var stock = boosterQuantityData?.numberOfBoosters ?? 0;
        if (boosterTimerImage != null && boosterTimerImage.SceneObject.ActiveInHierarchy)
        {
            boosterCountParent?.SetActive(false);
            boosterBuyParent?.SetActive(false);
        }
        else if (stock > 0)
        {
            boosterCountParent?.SetActive(true);
            boosterBuyParent?.SetActive(false);
            if (boosterNumberText != null)
            {
                boosterNumberText.Value = stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        else
        {
            boosterCountParent?.SetActive(false);
            boosterBuyParent?.SetActive(true);
        }
    }

    public void ResetView()
    {
        boosterEnabledParent?.SetActive(false);
        boosterCountParent?.SetActive(false);
        boosterBuyParent?.SetActive(false);
        boosterUnlockView?.SetActive(false);
        boosterLockView?.SetActive(false);
        infinateAmountView?.SetActive(false);
    }

    protected override void OnEnable()
    {
        Own(BoostersHandler.OnBoosterRefreshSource.Subscribe(OnBoosterRefresh));
        if (activationType == ActivationType.INSTANT)
        {
            Own(InputManager.Sources.onSetInputButtonState.Subscribe(OnSetInputButtonState));
        }

        Init(true);
    }

    protected override void OnDisable()
    {
        ListenToClock(false);
    }

    private void Init(bool deselect)
    {
        ResetView();
        ListenToClock(false);
        var infinite = DataManager.Instance?.playerData?.GetInfinateBoosterQuantityData(boosterType);
        if (infinite?.GetOverTime() is { } end)
        {
            infinateBoosterOverDateTime = end;
            isInfinateBoosterOn = true;
            boosterUnlockView?.SetActive(true);
            infinateAmountView?.SetActive(true);
            ListenToClock(true);
            OnClockTick(0);
            return;
        }

        isInfinateBoosterOn = false;
        if (Handler != null && !Handler.IsBoosterUnlocked(boosterType))
        {
            boosterLockView?.SetActive(true);
            return;
        }

        boosterUnlockView?.SetActive(true);
        boosterQuantityData = BoostersHandler.GetBoosterQuantityData(boosterType);
        RefreshView();
        if (deselect && activationType == ActivationType.ON_GAME_START)
        {
            OnSetBoosterState(false);
        }
    }

    private void OnBoosterRefresh() => Init(false);

    private void OnSetInputButtonState(bool state)
    {
        if (boosterTapButton != null)
        {
            boosterTapButton.Interactable = state;
        }
    }

    private void OnClockTick(double systemTime)
    {
        var remaining = (infinateBoosterOverDateTime - TimeHandler.GetNowDateTime()).TotalSeconds;
        if (remaining >= 0)
        {
            isInfinateBoosterOn = true;
            if (infinateBoosterTimerText != null)
            {
                infinateBoosterTimerText.Value = Utility.GetTimeInMinutesAndSeconds(remaining);
            }

            return;
        }

        ListenToClock(false);
        DataManager.Instance?.playerData?.OnRefreshInfinateBoosterData(TimeHandler.GetNowDateTime());
        Init(true);
    }

    private void ListenToClock(bool on)
    {
        if (on == (_clock is { IsActive: true }))
        {
            return;
        }

        _clock?.Dispose();
        _clock = on ? Own(ClockManager.Sources.onSystemTimeTick.Subscribe(OnClockTick)) : null;
    }
}
