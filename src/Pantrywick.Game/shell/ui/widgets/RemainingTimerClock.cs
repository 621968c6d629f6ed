using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A label that counts down to a local wall-clock time, redrawn once a second in a compact form ("2d 5h",
/// "3h 12m", "4m 9s", "45s"), and calls an action when the time is up, at the earliest on the frame after it was
/// started. At most one display routine runs.
/// </summary>
public class RemainingTimerClock : Behaviour
{
    public DateTime endTime;

    public string _timerPrefix = string.Empty;
    public string _timerPostfix = string.Empty;

    public Text? _timerText;

    public Action? _timerEndAction;

    public Routine? _timerCoroutine;

    /// <summary>A countdown waits for the widget's next enabling.</summary>
    public bool isTimerDisable;

    public void SetEndTime(DateTime endTime, Action? timerEndAction)
    {
        this.endTime = endTime;
        _timerEndAction = timerEndAction;
        StartTimer();
    }

    /// <summary>Sets a countdown that starts the next time the widget is enabled.</summary>
    public void SetEndTimeForTimerDisable(DateTime endTime, Action? timerEndAction)
    {
        this.endTime = endTime;
        _timerEndAction = timerEndAction;
        isTimerDisable = true;
    }

    /// <summary>Ends <paramref name="hours"/> hours after today's local midnight; does not start the timer.</summary>
    public void SetEndTime(float hours, Action? timerEndAction)
    {
        endTime = TimeHandler.GetNowDateTime().Date.AddHours(hours);
        _timerEndAction = timerEndAction;
    }

    /// <summary>Ends <paramref name="totalSeconds"/> seconds after today's local midnight; does not start the timer.</summary>
    public void SetEndTimeInSeconds(float totalSeconds, Action? timerEndAction)
    {
        endTime = TimeHandler.GetNowDateTime().Date.AddSeconds(totalSeconds);
        _timerEndAction = timerEndAction;
    }

    public void StartTimer()
    {
        if (_timerCoroutine is { IsRunning: true } || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _timerCoroutine = StartRoutine(DoDisplay());
    }

    public void StopTimer()
    {
        StopRoutine(_timerCoroutine);
        _timerCoroutine = null;
    }

    public void SetTimerEndText(string text) => UiLabel.Set(_timerText, text);

    public string GetFormatTimeString() =>
        _timerPrefix + FormatTimeLeft(endTime - TimeHandler.GetNowDateTime()) + _timerPostfix;

    /// <summary>The two largest whole units of what is left, without leading zeros.</summary>
    public static string FormatTimeLeft(TimeSpan left)
    {
        var c = CultureInfo.InvariantCulture;
        if (left.Days >= 1)
        {
            return string.Format(c, "{0}d {1}h", left.Days, left.Hours);
        }

        if (left.Hours >= 1)
        {
            return string.Format(c, "{0}h {1}m", left.Hours, left.Minutes);
        }

        if (left.Minutes >= 1)
        {
            return string.Format(c, "{0}m {1}s", left.Minutes, left.Seconds);
        }

        return string.Format(c, "{0}s", left.Seconds);
    }

    protected override void OnEnable()
    {
        if (isTimerDisable)
        {
            isTimerDisable = false;
            StartTimer();
        }
    }

    protected override void OnDisable()
    {
        isTimerDisable = true;
        StopTimer();
    }

    protected override void OnApplicationPause(bool paused) => StopTimer();

    protected override void OnApplicationFocus(bool focused) => StartTimer();

    private IEnumerator DoDisplay()
    {
        // A countdown that has already run out ends on the next frame, never inside the call that set or showed it:
        // an end action that sets the clock up again with an end still in the past would otherwise call itself
        // until the stack runs out (a wall clock moved on by days while the widget was shown).
        if (TimeHandler.GetNowDateTime() >= endTime)
        {
            yield return null;
        }

        while (TimeHandler.GetNowDateTime() < endTime)
        {
            UiLabel.Set(_timerText, GetFormatTimeString());
            yield return Wait.Seconds(1f);
        }

        // Forget this routine before the action runs, so an action that sets a new end time starts a fresh
        // countdown instead of being stopped with this one.
        _timerCoroutine = null;
        _timerEndAction?.Invoke();
    }
}
