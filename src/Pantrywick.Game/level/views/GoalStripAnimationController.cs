using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The strip's animation: it slides in (or pops in when shown without the in part), reaches its mid-point, then
/// raises the two flight events. A tutorial can freeze it at the mid-point and resume it later; frozen, the
/// timeline stands still and the strip stays on screen. Runs on scaled time.
/// </summary>
public sealed class GoalStripAnimationController : Behaviour
{
    public LevelGoalView? myLevelGoalView;
    public RectTransform? strip;
    public CanvasGroup? group;
    public bool isStopGoalStripAnimation;

    /// <summary>The strip's animator where a scene has one; frozen and resumed with the timeline.</summary>
    public Animator? myAnimation;

    /// <summary>False while frozen: the stand-in for a disabled animator.</summary>
    public bool isPlaying = true;

    public float inTime = 0.45f;
    public float midPoint = 0.75f;
    public float mainFlight = 0.9f;
    public float secondFlight = 1.15f;

    public float timeline;

    /// <summary>The animator state the strip was last shown with.</summary>
    private string? _state;

    /// <summary>Plays the strip; <paramref name="state"/> is the animator's state for the way it is shown.</summary>
    public void Play(bool withIn, string? state = null)
    {
        StopAllRoutines();
        isPlaying = true;
        SetAnimatorRunning(true);
        _state = null;
        if (myAnimation != null && !string.IsNullOrEmpty(state) && myAnimation.HasState(0, state))
        {
            _state = state;
            myAnimation.Play(state, 0, 0f);
        }

        timeline = withIn ? 0f : inTime;
        StartRoutine(Run());
    }

    public void OnSetStopGoalStripAnimation() => isStopGoalStripAnimation = true;

    public void OnResumeGoalStripAnimationPlaying()
    {
        isPlaying = true;
        SetAnimatorRunning(true);

        // A re-enabled animator starts over at its default state: the strip's state is put at its end, so a
        // part frozen half-way settles instead of standing mid-bounce until the strip hides.
        if (myAnimation != null && _state != null)
        {
            myAnimation.Play(_state, 0, 1f);
        }
    }

    public void OnGoalStripAnimationMidPointReached()
    {
        if (isStopGoalStripAnimation)
        {
            isPlaying = false;
            SetAnimatorRunning(false);
            isStopGoalStripAnimation = false;
        }
    }

    /// <summary>Animation events of the strip's start and end; the strip needs nothing there.</summary>
    public void OnAnimationStart()
    {
    }

    public void OnAnimationEnd()
    {
    }

    private void SetAnimatorRunning(bool running)
    {
        if (myAnimation != null)
        {
            myAnimation.Enabled = running;
        }
    }

    public void PlayMain() => myLevelGoalView?.OnPlayGoalTranslateViewAnimation(0);

    public void PlaySecond() => myLevelGoalView?.OnPlayGoalTranslateViewAnimation(1);

    private IEnumerator Run()
    {
        var midDone = false;
        var mainDone = false;
        var secondDone = false;
        while (!secondDone)
        {
            var p = inTime > 0f ? Math.Min(1f, timeline / inTime) : 1f;
            var eased = 1f - (1f - p) * (1f - p);
            if (strip != null)
            {
                strip.LocalScale = new Vector3(0.6f + 0.4f * eased, 0.6f + 0.4f * eased, 1f);
            }

            if (group != null)
            {
                group.Alpha = eased;
            }

            if (!midDone && timeline >= midPoint)
            {
                midDone = true;
                OnGoalStripAnimationMidPointReached();
            }

            if (isPlaying && !mainDone && timeline >= mainFlight)
            {
                mainDone = true;
                PlayMain();
            }

            if (isPlaying && !secondDone && timeline >= secondFlight)
            {
                secondDone = true;
                PlaySecond();
            }

            // Time moves after the yield, so the frame that starts the strip shows its first pose.
            yield return null;
            if (isPlaying)
            {
                timeline += GameTime.DeltaTime;
            }
        }
    }
}
