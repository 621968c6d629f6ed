using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The level's time limit. Counts whole seconds of the engine's scaled frame time (the pause view's global scale
/// stops it, the in-game scale does not); the end of the count ends play whatever the other constraints say.
/// </summary>
public sealed class TimeConstraint : BaseConstraint
{
    /// <summary>The level's run time plus every second-chance addition.</summary>
    public float time;

    /// <summary>Seconds left.</summary>
    public float timerCount;

    public ConstraintState constraintState;
    public Routine? timerCo;
    public bool isTimerPaused;

    /// <summary>The frame time the timer counts; the engine's scaled frame time unless a test or host gives another.</summary>
    public Func<float> frameDeltaTime = () => GameTime.DeltaTime;

    public TimeConstraint()
    {
        constraintType = ConstraintType.TIME;
    }

    public override void OnInitConstraint()
    {
        constraintState = ConstraintState.NONE;
        time = LevelManager.Instance?.currentLevelInfo?.levelConstraintInfo.levelRunTime ?? 0f;
    }

    /// <summary>The second chance: more seconds on the limit and on the count.</summary>
    public void OnInitConstraint(float seconds)
    {
        constraintState = ConstraintState.NONE;

        // A level without a clock keeps none: granted seconds would give it a deadline it never had.
        if (time <= 0f)
        {
            return;
        }

        time += seconds;
        timerCount += seconds;
    }

    public override void OnStartConstraint()
    {
        constraintState = ConstraintState.PASS;
        timerCount = time;
        StartTimer();
    }

    /// <summary>Time is up: play ends and the goals are judged.</summary>
    public override void OnEndConstraint()
    {
        GameManager.Instance?.OnConstraintPass();
        StopTimer();
    }

    // A level without a clock cannot run out of time: its end by customers is reported as theirs.
    public override bool IsConstrainOver() => time > 0f && timerCount == 0f;

    public override ConstraintState GetCurrentConstraintState() => constraintState;

    public void OnSetTimePauseState(bool state) => isTimerPaused = state;

    protected override void OnEnable()
    {
        Own(EventManager.Sources.onStopGame.Subscribe(OnStopGame));
        Own(EventManager.Sources.onResumeGame.Subscribe(OnResumeGame));
    }

    protected override void OnDisable()
    {
        StopTimer();
    }

    private void OnStopGame() => StopTimer();

    private void OnResumeGame()
    {
        constraintState = ConstraintState.PASS;
        StartTimer();
    }

    // A level without a run time has no clock.
    private void StartTimer()
    {
        StopTimer();
        if (time > 0f && IsActiveAndEnabled)
        {
            timerCo = StartRoutine(TimerRoutine());
        }
    }

    private void StopTimer()
    {
        StopRoutine(timerCo);
        timerCo = null;
    }

    private IEnumerator TimerRoutine()
    {
        EventManager.RaiseOnConstraintTimeUpdate(timerCount, time);

        // What a second's last frame ran past it counts toward the next, so the clock keeps to real seconds
        // instead of losing up to a frame every second.
        var progress = 0f;
        while (true)
        {
            yield return null;
            if (!isTimerPaused && !LevelTimeHold.IsHeld)
            {
                progress += frameDeltaTime();
            }

            if (progress < 1f)
            {
                continue;
            }

            progress = MathF.Min(progress - 1f, 1f);

            // Content gives whole seconds; a fractional run time still ends at 0 instead of counting past it.
            if (timerCount <= 0f)
            {
                timerCount = 0f;
                timerCo = null;
                OnEndConstraint();
                yield break;
            }

            timerCount = MathF.Max(0f, timerCount - 1f);
            EventManager.RaiseOnConstraintTimeUpdate(timerCount, time);
        }
    }
}
