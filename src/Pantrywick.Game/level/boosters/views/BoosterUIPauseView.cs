using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A pre-game booster toggle in the pause popup: a chosen booster joins <see cref="pauseActiveBoosters"/>
/// (the popup's list, which it hands to <see cref="BoostersHandler.OnActivateBoosters(List{BoosterType})"/>
/// when it closes). A booster already active in the level, or running as an infinite booster, is inert.
/// </summary>
public sealed class BoosterUIPauseView : Behaviour
{
    public BoosterType boosterType;

    public Text? boosterNumberText;
    public Button? boosterTapButton;
    public SceneObject? boosterEnabledParent;
    public SceneObject? boosterCountParent;
    public SceneObject? boosterBuyParent;
    public SceneObject? boosterUnlockView;
    public SceneObject? boosterLockView;
    public SceneObject? infinateAmountView;
    public Text? infinateBoosterTimerText;

    public Animator? myAnim;
    public string noMotion = "noMotion";
    public string loopAnim = "loopAnim";
    public string startAnim = "startAnim";

    public bool isBoosterActive;
    public BoosterQuantityData? boosterQuantityData;
    public bool isBoosterOn;
    public DateTime infinateBoosterOverDateTime;
    public bool isInfinateBoosterOn;

    /// <summary>The pause popup's list of boosters chosen in this pause.</summary>
    public List<BoosterType>? pauseActiveBoosters;

    private Subscription? _clock;

    private static BoostersHandler? Handler => BoostersHandler.Current;

    public void OnButtonClick_OnBooster()
    {
        if (isBoosterOn || isInfinateBoosterOn)
        {
            return;
        }

        if ((boosterQuantityData?.numberOfBoosters ?? 0) != 0)
        {
            Toggle(!isBoosterActive);
        }
        else
        {
            BoosterPurchaseView.Open(boosterType, false);
        }
    }

    protected override void OnEnable()
    {
        Own(BoostersHandler.OnBoosterRefreshSource.Subscribe(Init));
        Init();
    }

    protected override void OnDisable() => ListenToClock(false);

    private void Toggle(bool on)
    {
        if (on && Handler != null && Handler.CanActivateBooster(boosterType))
        {
            isBoosterActive = true;
            boosterEnabledParent?.SetActive(true);
            Play(loopAnim);
            myAnim?.SetBool(BoosterUIView.NoLoopParameter, false);
            if (pauseActiveBoosters != null && !pauseActiveBoosters.Contains(boosterType))
            {
                pauseActiveBoosters.Add(boosterType);
            }

            BoosterSounds.Play(boosterType);
            return;
        }

        isBoosterActive = false;
        boosterEnabledParent?.SetActive(false);
        myAnim?.SetBool(BoosterUIView.NoLoopParameter, true);
        pauseActiveBoosters?.Remove(boosterType);
    }

    private void Init()
    {
        boosterEnabledParent?.SetActive(false);
        boosterCountParent?.SetActive(false);
        boosterBuyParent?.SetActive(false);
        boosterUnlockView?.SetActive(false);
        boosterLockView?.SetActive(false);
        infinateAmountView?.SetActive(false);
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
        if (Handler == null || !Handler.IsBoosterUnlocked(boosterType))
        {
            boosterLockView?.SetActive(true);
            return;
        }

        boosterUnlockView?.SetActive(true);
        boosterQuantityData = BoostersHandler.GetBoosterQuantityData(boosterType);
        var stock = boosterQuantityData?.numberOfBoosters ?? 0;
        boosterCountParent?.SetActive(stock > 0);
        boosterBuyParent?.SetActive(stock <= 0);
        if (boosterNumberText != null)
        {
            boosterNumberText.Value = stock.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        isBoosterOn = Handler.IsActive(boosterType);
        if (isBoosterOn)
        {
            isBoosterActive = true;
            boosterEnabledParent?.SetActive(true);
        }
    }

    private void OnClockTick(double systemTime)
    {
        var remaining = (infinateBoosterOverDateTime - TimeHandler.GetNowDateTime()).TotalSeconds;
        if (remaining >= 0)
        {
            if (infinateBoosterTimerText != null)
            {
                infinateBoosterTimerText.Value = Utility.GetTimeInMinutesAndSeconds(remaining);
            }

            return;
        }

        ListenToClock(false);
        DataManager.Instance?.playerData?.OnRefreshInfinateBoosterData(TimeHandler.GetNowDateTime());
        Init();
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

    private void Play(string state)
    {
        if (myAnim != null && myAnim.SceneObject.ActiveInHierarchy)
        {
            myAnim.Play(state);
        }
    }
}
