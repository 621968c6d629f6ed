using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Starts an automatic dispenser's refill at the lesson's time and moves on 2 s later, giving the dispenser its own time back.</summary>
public class AutoFoodDispenserTimeStep : TutorialStep
{
    public AutoFoodDispenser? foodDispenser;
    public float customCookTime = 1f;
    public float dispenserWaitTime;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        var dispenser = foodDispenser!;
        dispenser.StopAllRoutines();
        dispenserWaitTime = dispenser.waitTime;
        dispenser.waitTime = customCookTime;
        dispenser.OnDeviceRun(null!);
        StartRoutine(CompleteLater());
    }

    private IEnumerator CompleteLater()
    {
        yield return Wait.Seconds(2f);
        OnStepComplete();
    }

    public override void OnStepComplete()
    {
        if (foodDispenser != null)
        {
            foodDispenser.waitTime = dispenserWaitTime;
        }

        base.OnStepComplete();
    }
}
