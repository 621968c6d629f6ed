using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Quick cook: the player rings the cooker, the lesson moves on at once, and the cooker gets its own times back
/// once the lesson's item has come out. The original times are kept per cooker while any quick-cook lesson
/// holds it, so a second lesson on the same or another cooker cannot leave a cooker with lesson times.
/// </summary>
public class FoodCookerPickStep : TutorialStep
{
    private static readonly Dictionary<FoodCooker, (float wait, float spoil)> OriginalTimes = new();

    static FoodCookerPickStep()
    {
        Runtime.RegisterResetHook(OriginalTimes.Clear);
    }

    public FoodCooker? foodCooker;
    public TutorialViewData tapViewData = new();
    public float customCookTime = 1f;
    public float cookerWaitTime;
    public float cookerSpoilTime;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        var cooker = foodCooker!;
        if (!OriginalTimes.TryGetValue(cooker, out var original))
        {
            original = (cooker.waitTime, cooker.spoilTime);
            OriginalTimes[cooker] = original;
        }

        (cookerWaitTime, cookerSpoilTime) = original;
        cooker.waitTime = customCookTime;
        cooker.spoilTime = StepOverlay.NeverSpoil;
        StepOverlay.Show(tapViewData, OnTap);
    }

    private void OnTap()
    {
        StepOverlay.Hide();
        var cooker = foodCooker!;
        cooker.OnTapRun();
        OnStepComplete();
        Invoke(() => StartRoutine(RestoreWhenIdle(cooker)), customCookTime);
    }

    private IEnumerator RestoreWhenIdle(FoodCooker cooker)
    {
        while (cooker.IsAlive() && cooker.foodCookerState != FoodCookerState.IDLE)
        {
            yield return null;
        }

        cooker.waitTime = cookerWaitTime;
        cooker.spoilTime = cookerSpoilTime;
        OriginalTimes.Remove(cooker);
    }

    public override void OnStepComplete()
    {
        StepOverlay.Hide();
        base.OnStepComplete();
    }
}
