using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// A scripted lesson: its steps run strictly one after another, each handed a completion action; after the last
/// the played flag is written and the owner's action runs. Completions are synchronous, so steps that finish
/// inside their own start chain through in one call. Only its scene going, or its owner, ends a run early.
/// The played flag under <see cref="prefsKey"/> reads 1 or absent as not played, anything else as played.
/// </summary>
public class Tutorial : Behaviour
{
    public string prefsKey = string.Empty;
    public bool isMarkSaveOnTutorialLoad;
    public Level level = new(1, 1, 1);
    public bool isConditionOverride;
    public bool doesIgnorePrefsState;
    public CompareLevelResult expectedCompareLevelResult;
    public bool isUseProgressLevel;
    public List<BaseTutorialCondition> tutorialConditions = new();
    public List<TutorialStep> steps = new();
    public Action? onComplete;
    public int currentStepIndex;

    private bool _isThisRunning;

    static Tutorial()
    {
        Runtime.RegisterResetHook(() => IsRunning = false);
    }

    /// <summary>One flag for every scripted tutorial: set by any start, cleared by any completion.</summary>
    public static bool IsRunning { get; set; }

    /// <summary>The played flag, then the level test, then the conditions, each only when the one before held.</summary>
    public virtual bool CanStartTutorial() => CanStart() && GetLevelPassConditionResult() && AreTutorialConditionsPassed();

    public virtual void OnTutorialPlayed()
    {
        Prefs.SetInt(prefsKey, 0);
        Prefs.Save();
    }

    /// <summary>Not played yet, or told to ignore the flag.</summary>
    public virtual bool CanStart() => Prefs.GetInt(prefsKey, 1) == 1 || doesIgnorePrefsState;

    /// <summary>Ends a run: flag written, running flag cleared, then the owner's action.</summary>
    public virtual void OnComplete()
    {
        OnTutorialPlayed();
        _isThisRunning = false;
        IsRunning = false;
        LevelTimeHold.Release(this);
        var action = onComplete;
        action?.Invoke();
    }

    /// <summary>Runs the steps from the first; the start rule is the owner's to check.</summary>
    public void StartTutorial(Action? onComplete)
    {
        IsRunning = true;
        _isThisRunning = true;

        // A lesson takes the kitchen's input: the level's clock and the guests' patience wait for it.
        LevelTimeHold.Hold(this);
        this.onComplete = onComplete;
        currentStepIndex = 0;
        StartCurrentStep();
        if (isMarkSaveOnTutorialLoad)
        {
            OnTutorialPlayed();
        }
    }

    /// <summary>The compared level (the progress level, or the level being played) against <see cref="level"/>.</summary>
    public bool GetLevelPassConditionResult()
    {
        var compared = isUseProgressLevel ? DataManager.GetCurrentProgressLevel() : GameManager.Instance?.currentLevel;
        if (compared == null)
        {
            return false;
        }

        var result = Utility.CompareLevel(compared, level);
        return isConditionOverride ? result == expectedCompareLevelResult : result == CompareLevelResult.Equal;
    }

    public bool AreTutorialConditionsPassed()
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

    public void StartCurrentStep()
    {
        if (currentStepIndex < 0 || currentStepIndex >= steps.Count)
        {
            // An authoring error (no steps): end at once rather than leave every tutorial gate shut for good.
            Pantrywick.Engine.Diagnostics.Log.Error($"Tutorial '{Name}' ({prefsKey}) has no step {currentStepIndex}; it ends here");
            OnComplete();
            return;
        }

        steps[currentStepIndex].StartStep(OnStepComplete);
    }

    public void OnStepComplete()
    {
        currentStepIndex++;
        if (currentStepIndex >= steps.Count)
        {
            OnComplete();
        }
        else
        {
            StartCurrentStep();
        }
    }

    /// <summary>
    /// A lesson that goes with its scene before its last step can never end: the running flag would keep the back
    /// key, the pause on focus loss and the no-connection popup quiet for good. It is cleared, its flag left unplayed.
    /// </summary>
    protected override void OnDestroy() => LeaveUnfinished("its scene went");

    /// <summary>
    /// Ends a run before its last step without writing the played flag: the step on screen stops and its later
    /// completion reaches nobody, the running flag is cleared and the owner's action is dropped.
    /// </summary>
    protected void LeaveUnfinished(string why)
    {
        LevelTimeHold.Release(this);
        if (!_isThisRunning)
        {
            return;
        }

        _isThisRunning = false;
        IsRunning = false;
        onComplete = null;
        if (currentStepIndex >= 0 && currentStepIndex < steps.Count && steps[currentStepIndex].IsAlive())
        {
            var step = steps[currentStepIndex];
            step.onComplete = null;
            step.StopAllRoutines();
        }

        Pantrywick.Engine.Diagnostics.Log.Info($"Tutorial '{prefsKey}' left unfinished at step {currentStepIndex}: {why}");
    }

    /// <summary>Authoring: every shown highlight at the kitchen's standard size.</summary>
    public void SetCircleSize()
    {
        var small = new System.Numerics.Vector3(0.7f, 0.7f, 0.7f);
        foreach (var step in steps)
        {
            if (step is TutorialStepWithView withView)
            {
                withView.viewData.circleScale = small;
            }

            if (step is IExtraViewDataStep extra)
            {
                foreach (var data in extra.ExtraViewDatas)
                {
                    data.circleScale = small;
                }
            }
        }
    }
}
