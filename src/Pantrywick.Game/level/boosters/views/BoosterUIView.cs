using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One booster button. A pre-game button (ON_GAME_START, on the level popups) selects or deselects its booster
/// for the next start through <see cref="BoostersHandler.ActivateBooster"/>; an in-level button (INSTANT, on the
/// HUD) fires its instant booster at once. The button rebuilds itself each time it is enabled.
/// </summary>
public sealed class BoosterUIView : BoosterButtonView
{
    public const string NoLoopParameter = "No Loop";

    public ActivationType activationType;

    public Image? boosterBGImage;
    public Image? boosterTimerImage;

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

    protected override void OnEnable()
    {
        Own(BoostersHandler.OnBoosterRefreshSource.Subscribe(OnBoosterRefresh));
        if (activationType == ActivationType.INSTANT)
        {
            Own(InputManager.Sources.onSetInputButtonState.Subscribe(OnSetInputButtonState));
        }

        Init(true);
    }

    protected override void OnInfiniteBoosterOver() => Init(true);

    private void Init(bool deselect)
    {
        if (ShowInfiniteBooster())
        {
            return;
        }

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
}
