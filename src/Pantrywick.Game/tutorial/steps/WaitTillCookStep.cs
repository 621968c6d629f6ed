using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Cook-wait lesson: the player rings the cooker, the chef puts the item in, the cooker works at the lesson's
/// quick time with food that cannot burn, and the player rings it again to take the food out.
/// </summary>
public class WaitTillCookStep : TutorialStep, IExtraViewDataStep
{
    public FoodCooker? foodCooker;
    public string putToCookAnalyticsEventID = string.Empty;
    public TutorialViewData tapViewData = new();
    public TutorialViewData pickViewData = new();
    public float customCookTime = 0.5f;
    public float cookerWaitTime;
    public float cookerSpoilTime;

    public IEnumerable<TutorialViewData> ExtraViewDatas => new[] { tapViewData, pickViewData };

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        var cooker = foodCooker!;
        cookerWaitTime = cooker.waitTime;
        cookerSpoilTime = cooker.spoilTime;
        cooker.waitTime = customCookTime;
        cooker.spoilTime = StepOverlay.NeverSpoil;
        StepOverlay.Show(tapViewData, OnPutToCook);
    }

    private void OnPutToCook()
    {
        if (!string.IsNullOrEmpty(putToCookAnalyticsEventID))
        {
            AnalyticsEvent_TutorialStep(putToCookAnalyticsEventID);
        }

        foodCooker!.actionToPerform = OnCookingStarted;
        StepOverlay.Hide();
        foodCooker.OnTapRun();
    }

    private void OnCookingStarted() => StartRoutine(WaitForCooked());

    private IEnumerator WaitForCooked()
    {
        yield return Wait.Seconds(foodCooker!.waitTime);
        yield return null;
        StepOverlay.Show(pickViewData, OnPickUp);
    }

    private void OnPickUp()
    {
        foodCooker!.waitTime = cookerWaitTime;
        foodCooker.spoilTime = cookerSpoilTime;
        foodCooker.OnTapRun();
        OnStepComplete();
    }

    public override void OnStepComplete()
    {
        StepOverlay.Hide();
        base.OnStepComplete();
    }
}
