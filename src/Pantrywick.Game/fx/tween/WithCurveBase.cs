using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// Contract of the curve tweens: a target, forward and reverse durations (seconds, not rates), play on enable,
/// loop and reset on enable. Players, views and effects drive any tween through it. The shared play routine
/// advances t by frame time ÷ duration, applies the curve at that t once per frame and, on the frame after t
/// first reaches 1, applies exactly the value at 1.
/// </summary>
public class WithCurveBase : Behaviour
{
    public Transform? target;

    /// <summary>Duration of a forward play in seconds.</summary>
    public float speed;

    /// <summary>Duration of a reverse play in seconds.</summary>
    public float reverseSpeed;

    public bool playOnEnable;

    public bool useLoop;

    public bool resetOnEnable = true;

    private bool _reportedMissing;

    public virtual void Play()
    {
    }

    public virtual void PlayReverse()
    {
    }

    public virtual void Reset()
    {
    }

    public virtual void SetSelfAsTarget() => target = Transform;

    protected override void OnEnable()
    {
        if (resetOnEnable)
        {
            Reset();
        }

        if (playOnEnable)
        {
            PlayOnEnable();
        }
    }

    /// <summary>What enabling plays; the counting text plays its own default count.</summary>
    protected virtual void PlayOnEnable() => Play();

    /// <summary>
    /// Stops whatever plays on this component and starts a new play of <paramref name="duration"/> seconds on
    /// real or scaled frame time. Nothing starts while the object is inactive.
    /// </summary>
    protected void StartCurve(float duration, bool scaledTime, bool atEndOfFrame = false)
    {
        StopAllRoutines();
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        StartRoutine(CurvePlay(duration, scaledTime, atEndOfFrame));
    }

    /// <summary>First step of a cycle: the current value becomes the from-value.</summary>
    protected virtual void BeginCurve()
    {
    }

    /// <summary>Applies the value at <paramref name="t"/>; <paramref name="final"/> on the step that applies exactly 1.</summary>
    protected virtual void ApplyCurve(float t, bool final)
    {
    }

    /// <summary>Logs a missing reference once per component; the tween then does nothing.</summary>
    protected bool HasReference(object? reference, string field)
    {
        if (reference != null)
        {
            return true;
        }

        if (!_reportedMissing)
        {
            _reportedMissing = true;
            Log.Error($"{GetType().Name} on '{SceneObject.Name}' has no {field}; it does not animate");
        }

        return false;
    }

    private IEnumerator CurvePlay(float duration, bool scaledTime, bool atEndOfFrame)
    {
        var wait = atEndOfFrame ? Wait.EndOfFrame : null;
        while (true)
        {
            BeginCurve();
            if (!(duration > 0f))
            {
                // No time to run through: show the end at once instead of an infinite (or NaN) progress,
                // and do not spin a zero-length loop.
                ApplyCurve(1f, final: true);
                yield break;
            }

            var rate = 1f / duration;
            var t = rate * Delta(scaledTime);
            ApplyCurve(t, final: false);
            yield return wait;
            while (t < 1f)
            {
                t += rate * Delta(scaledTime);
                ApplyCurve(t, final: false);
                yield return wait;
            }

            ApplyCurve(1f, final: true);
            if (!useLoop)
            {
                yield break;
            }

            // The next cycle's first step runs in this same frame, as a freshly started play would.
        }
    }

    private static float Delta(bool scaledTime) => scaledTime ? GameTime.DeltaTime : GameTime.UnscaledDeltaTime;
}
