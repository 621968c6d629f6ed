using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Waits real seconds (a paused or slowed game does not stretch it), optionally with every touch blocked.</summary>
public class WaitForTimeNonIntrusiveTutorialStep : NonIntrusiveTutorialStep
{
    public float waitTime = 1f;
    public bool isTurnOnTouchPanel;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        base.StartStep(onComplete, onAbort);
        if (isTurnOnTouchPanel)
        {
            CommonUIManger.Instance?.tutorialInputBlockView?.SetActive(true);
        }

        StartRoutine(DoWait());
    }

    public override void OnTutorialAbort()
    {
        // The blocker goes off whatever the flag: an abort never leaves the screen locked.
        if (IsStepRunning)
        {
            CommonUIManger.Instance?.tutorialInputBlockView?.SetActive(false);
        }

        base.OnTutorialAbort();
    }

    private IEnumerator DoWait()
    {
        yield return Wait.RealSeconds(waitTime);
        if (isTurnOnTouchPanel)
        {
            CommonUIManger.Instance?.tutorialInputBlockView?.SetActive(false);
        }

        OnStepComplete();
    }
}

/// <summary>Waits a cooker's cook time in game seconds.</summary>
public class WaitForCookTimeNonIntrusiveTutorialStep : NonIntrusiveTutorialStep
{
    public FoodCooker? foodCooker;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        base.StartStep(onComplete, onAbort);
        StartRoutine(WaitThenComplete(this, foodCooker?.waitTime ?? 0f));
    }

    internal static IEnumerator WaitThenComplete(NonIntrusiveTutorialStep step, float seconds)
    {
        yield return Wait.Seconds(seconds);
        step.OnStepComplete();
    }
}

/// <summary>Waits a manual dispenser's fill time in game seconds.</summary>
public class WaitTillFoodDispenserTime : NonIntrusiveTutorialStep
{
    public ManualFoodDispenser? foodDispenser;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        base.StartStep(onComplete, onAbort);
        StartRoutine(WaitForCookTimeNonIntrusiveTutorialStep.WaitThenComplete(this, foodDispenser?.waitTime ?? 0f));
    }
}
