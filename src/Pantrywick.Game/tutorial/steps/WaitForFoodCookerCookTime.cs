using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Waits the cooker's working time, as it reads when the step starts.</summary>
public class WaitForFoodCookerCookTime : TutorialStep
{
    public FoodCooker? foodCooker;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        StartRoutine(WaitThenComplete(foodCooker?.waitTime ?? 0f));
    }

    private IEnumerator WaitThenComplete(float seconds)
    {
        yield return Wait.Seconds(seconds);
        OnStepComplete();
    }

    public override void OnStepComplete() => base.OnStepComplete();
}
