/*
 * Writes the cooker's wait and spoil times, or has the cooker reset them, and completes at once.
 * Custom times outlast the step: nothing here restores them until a step with isResetTime runs on
 * that cooker.
 */
namespace QuarnProj;

/// <summary>Gives a cooker the lesson's quick, unburnable times, or its own times back.</summary>
public class SetFoodCookerWaitTime : TutorialStep
{
    public FoodCooker? foodCooker;
    public float customCookTime;
    public bool isResetTime;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (isResetTime)
        {
            foodCooker?.ResetWaitTime();
        }
        else if (foodCooker != null)
        {
            foodCooker.waitTime = customCookTime;
            foodCooker.spoilTime = StepOverlay.NeverSpoil;
        }

        OnStepComplete();
    }

    public override void OnStepComplete() => base.OnStepComplete();
}
