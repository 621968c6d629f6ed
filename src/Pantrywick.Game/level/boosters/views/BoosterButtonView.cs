/*
 * Gives booster buttons shared badge handling and a countdown driven by ClockManager's system
 * tick. A derived class calls ShowInfiniteBooster while building itself; if an end time exists,
 * the button subscribes to the clock and each tick rewrites the timer text from that stored time.
 * Once the time has passed, the tick unsubscribes, refreshes the player's data and hands over to
 * OnInfiniteBoosterOver. Disabling the button drops the subscription, and only another
 * ShowInfiniteBooster call starts it again.
 */
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// What the level popups' booster buttons and the pause popup's booster toggles share: their badges, their
/// animator, and an infinite booster's countdown, which rebuilds the button when it runs out.
/// </summary>
public abstract class BoosterButtonView : Behaviour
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
    public DateTime infinateBoosterOverDateTime;
    public bool isInfinateBoosterOn;

    private Subscription? _clock;

    protected static BoostersHandler? Handler => BoostersHandler.Current;

    public void PlayAnimation(string state)
    {
        if (myAnim != null && myAnim.SceneObject.ActiveInHierarchy)
        {
            myAnim.Play(state);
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

    protected override void OnDisable() => ListenToClock(false);

    /// <summary>Clears the badges; while an infinite booster runs, shows its countdown instead and answers true.</summary>
    protected bool ShowInfiniteBooster()
    {
        ResetView();
        // Dropped before the lookup, so a button whose booster has no end time is not left
        // ticking.
        ListenToClock(false);
        var infinite = DataManager.Instance?.playerData?.GetInfinateBoosterQuantityData(boosterType);
        if (infinite?.GetOverTime() is { } end)
        {
            infinateBoosterOverDateTime = end;
            isInfinateBoosterOn = true;
            boosterUnlockView?.SetActive(true);
            infinateAmountView?.SetActive(true);
            ListenToClock(true);
            // Fills the timer text at once instead of leaving the old text until the next clock
            // tick; the argument is not used.
            OnClockTick(0);
            return true;
        }

        isInfinateBoosterOn = false;
        return false;
    }

    /// <summary>The infinite booster ran out (its data already refreshed): the button builds itself again.</summary>
    protected abstract void OnInfiniteBoosterOver();

    private void OnClockTick(double systemTime)
    {
        var remaining = (infinateBoosterOverDateTime - TimeHandler.GetNowDateTime()).TotalSeconds;
        // Zero still counts as running: 0 s left is shown, while -0.5 s ends the countdown.
        if (remaining >= 0)
        {
            isInfinateBoosterOn = true;
            if (infinateBoosterTimerText != null)
            {
                infinateBoosterTimerText.Value = Utility.GetTimeInMinutesAndSeconds(remaining);
            }

            return;
        }

        // Must come before the rebuild: OnInfiniteBoosterOver may subscribe again through
        // ShowInfiniteBooster, and unsubscribing afterwards would cut that new countdown.
        ListenToClock(false);
        DataManager.Instance?.playerData?.OnRefreshInfinateBoosterData(TimeHandler.GetNowDateTime());
        OnInfiniteBoosterOver();
    }

    private void ListenToClock(bool on)
    {
        // Already in the wanted state, so repeated calls do not subscribe twice; an inactive
        // subscription counts as off and is replaced.
        if (on == (_clock is { IsActive: true }))
        {
            return;
        }

        _clock?.Dispose();
        _clock = on ? Own(ClockManager.Sources.onSystemTimeTick.Subscribe(OnClockTick)) : null;
    }
}
