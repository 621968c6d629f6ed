/*
 * Runs the timed speed booster and the countdown strip on its button. A normal or forced use ends
 * in Begin, which joins the handler's active list, announces the booster and starts
 * BoosterRoutine; that raises the activate event with the speed, waits, then leaves the list and
 * raises the deactivate event. StripTimerRoutine runs beside it and only draws the remaining time.
 * OnPlayEnded cuts both short and does the closing steps itself.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Jet skates: the chef walks at <see cref="playerSpeed"/> for <see cref="boosterTime"/> in-game seconds, so
/// the time holds while play is stopped. A second use while they run is refused.
/// </summary>
public sealed class JetSket : BaseInstantBooster
{
    public float boosterTime = 15f;
    public float playerSpeed = 9f;
    public Routine? timerCoroutine;
    public BoosterUIView? myBoosterUIView;

    private Routine? _stripTimer;

    static JetSket()
    {
        Runtime.RegisterResetHook(() =>
        {
            onJetSketActivate = null;
            onJetSketDeactivate = null;
        });
    }

    public JetSket()
    {
        myBoosterType = BoosterType.JET_SKET;
    }

    public static event Action<float>? onJetSketActivate;

    public static event Action? onJetSketDeactivate;

    public static readonly EventSource<Action<float>> OnJetSketActivateSource = new(h => onJetSketActivate += h, h => onJetSketActivate -= h);

    public static readonly EventSource<Action> OnJetSketDeactivateSource = new(h => onJetSketDeactivate += h, h => onJetSketDeactivate -= h);

    private bool IsRunning => timerCoroutine is { IsRunning: true };

    public override bool OnActivateBooster()
    {
        // The active check comes first, so a refused second use takes nothing from stock.
        if (IsBoosterActive() || !TakeStock())
        {
            return false;
        }

        EventManager.RaiseOnUseFlashBooster(1);
        EventManager.RaiseOnUseBooster(1);
        Begin();
        return true;
    }

    public override bool OnForceActivateBooster()
    {
        if (IsBoosterActive())
        {
            return false;
        }

        Begin();
        return true;
    }

    /// <summary>
    /// Counts as active while either the routine runs or the type is in the handler's list.
    /// </summary>
    public override bool IsBoosterActive() => IsRunning || IsActive(BoosterType.JET_SKET);

    public override bool CanPurchaseBooster() => !IsBoosterActive();

    public override void OnSetBoosterUIView(BoosterUIView boosterUIView) => myBoosterUIView = boosterUIView;

    /// <summary>Game end: running skates end at once; stopping play alone keeps them (in-game time holds the timer).</summary>
    public override void OnPlayEnded()
    {
        // Asks the routine, not the active list: OnRestartBegin has already removed the entry when
        // it calls this, and a list check would skip the deactivate event.
        if (IsRunning)
        {
            Leave(BoosterType.JET_SKET);
            onJetSketDeactivate?.Invoke();
        }

        // The stopped routine never reaches its own closing steps, which is why they are done
        // above.
        StopAllRoutines();
        timerCoroutine = null;
        _stripTimer = null;
        if (myBoosterUIView.IsAlive() && myBoosterUIView!.boosterTimerImage.IsAlive())
        {
            myBoosterUIView.boosterTimerImage!.SceneObject.SetActive(false);
            myBoosterUIView.OnRefreshView();
        }
    }

    private void Begin()
    {
        Join(BoosterType.JET_SKET);
        BoostersHandler.RaiseOnBoosterActivate(BoosterType.JET_SKET);
        PlayBoosterSound(BoosterType.JET_SKET);
        timerCoroutine = StartRoutine(BoosterRoutine());
    }

    private IEnumerator BoosterRoutine()
    {
        onJetSketActivate?.Invoke(playerSpeed);
        _stripTimer = StartRoutine(StripTimerRoutine(boosterTime));
        if (InGameTimeManager.Instance.IsAlive())
        {
            yield return InGameTimeManager.Instance!.WaitForInGameSecondsCoroutine(boosterTime);
        }
        else
        {
            yield return Wait.Seconds(boosterTime);
        }

        // Cleared before the event, so a listener that asks IsBoosterActive already gets false.
        timerCoroutine = null;
        Leave(BoosterType.JET_SKET);
        onJetSketDeactivate?.Invoke();
    }

    private IEnumerator StripTimerRoutine(float time)
    {
        yield return null;
        var view = myBoosterUIView;
        if (!view.IsAlive())
        {
            yield break;
        }

        view!.boosterCountParent?.SetActive(false);
        var timer = view.boosterTimerImage;
        // With no strip image to draw on, the stock count hidden just above is shown again.
        if (!timer.IsAlive())
        {
            view.boosterCountParent?.SetActive(true);
            view.OnRefreshView();
            yield break;
        }

        timer!.SceneObject.SetActive(true);
        timer.FillAmount = 1f;
        // Share of the strip lost per second: 15 seconds gives 1/15, so at scale 1 the fill is 0.8
        // after 3 seconds. A zero time avoids the division and empties the strip at the first step
        // that has any elapsed time.
        var rate = time > 0f ? 1f / time : float.MaxValue;
        while (true)
        {
            // Scaled by in-game time to keep pace with the wait in BoosterRoutine; at scale 0 the
            // strip stands still.
            timer.FillAmount -= GameTime.DeltaTime * rate * InGameTimeManager.CurrentScale;
            if (timer.FillAmount <= 0f)
            {
                timer.SceneObject.SetActive(false);
                view.boosterCountParent?.SetActive(true);
                view.OnRefreshView();
                yield break;
            }

            yield return null;
        }
    }
}
