using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A tutorial that guides without taking the game away: its steps show a hint and wait for the player, and the
/// run gives up when a step aborts or the level ends. It keeps no played flag; it runs whenever its owner
/// starts it and its conditions hold. A step's late completion (after an abort, or from an earlier run) is
/// dropped, so an aborted tutorial never advances.
/// </summary>
public class NonIntrusiveTutorial : Behaviour
{
    public List<NonIntrusiveTutorialStep> steps = new();
    public List<BaseNonIntrusiveTutorialCondition> tutorialConditions = new();
    public bool isThisTutorialRunning;
    public Action? onComplete;
    public Action? onAbort;
    public int currentStepIndex;

    private int _run;

    static NonIntrusiveTutorial()
    {
        Runtime.RegisterResetHook(() => IsRunning = false);
    }

    /// <summary>One flag for every non-intrusive tutorial; the map's Play and the idle hints start nothing while set.</summary>
    public static bool IsRunning { get; set; }

    public virtual bool CanStartTutorial()
    {
        foreach (var condition in tutorialConditions)
        {
            if (!condition.IsConditionPassed())
            {
                return false;
            }
        }

        return true;
    }

    public void StartTutorial(Action? onComplete, Action? onAbort)
    {
        IsRunning = true;
        isThisTutorialRunning = true;
        this.onComplete = onComplete;
        this.onAbort = onAbort;
        currentStepIndex = 0;
        _run++;
        StartCurrentStep();
    }

    public void StartCurrentStep()
    {
        if (currentStepIndex < 0 || currentStepIndex >= steps.Count)
        {
            // An authoring error (no steps): end at once so the shared flag does not stay set.
            Pantrywick.Engine.Diagnostics.Log.Error($"Non-intrusive tutorial '{Name}' has no step {currentStepIndex}; it ends here");
            isThisTutorialRunning = false;
            OnComplete();
            return;
        }

        var run = _run;
        var index = currentStepIndex;
        steps[index].StartStep(
            () =>
            {
                if (IsCurrent(run, index))
                {
                    OnStepComplete();
                }
            },
            () =>
            {
                if (IsCurrent(run, index))
                {
                    OnTutorialAbort();
                }
            });
    }

    public void OnStepComplete()
    {
        currentStepIndex++;
        if (currentStepIndex < steps.Count)
        {
            StartCurrentStep();
            return;
        }

        isThisTutorialRunning = false;
        OnComplete();
    }

    public void OnTutorialAbort()
    {
        isThisTutorialRunning = false;
        OnAbort();
    }

    public virtual void OnComplete()
    {
        onComplete?.Invoke();
        IsRunning = false;
    }

    public virtual void OnAbort()
    {
        onAbort?.Invoke();
        IsRunning = false;
    }

    protected override void OnEnable() => Own(EventManager.Sources.onGameEnd.Subscribe(OnGameEnd));

    /// <summary>The level is over: the current step stops and the owner hears of the abort.</summary>
    private void OnGameEnd()
    {
        if (!IsRunning || !isThisTutorialRunning)
        {
            return;
        }

        if (currentStepIndex >= 0 && currentStepIndex < steps.Count)
        {
            steps[currentStepIndex].OnTutorialAbort();
        }

        isThisTutorialRunning = false;
        OnAbort();
    }

    /// <summary>A tutorial that goes with its scene mid-run must not leave the shared flag set for good.</summary>
    protected override void OnDestroy()
    {
        if (isThisTutorialRunning)
        {
            isThisTutorialRunning = false;
            IsRunning = false;
        }
    }

    private bool IsCurrent(int run, int index) => isThisTutorialRunning && run == _run && index == currentStepIndex;
}
