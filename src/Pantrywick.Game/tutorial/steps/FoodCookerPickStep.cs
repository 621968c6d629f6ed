using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Quick cook: the player rings the cooker, the lesson moves on at once, and the cooker gets its own times back
/// once the lesson's item has come out. The original times are kept per cooker while any quick-cook lesson
/// holds it, so a second lesson on the same or another cooker cannot leave a cooker with lesson times.
/// The restore comes once the chef has reached the cooker and the cooked item has come out again.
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
        // An idle cooker with the chef still on his way has not had the lesson's item yet: restoring then would
        // cook it at the cooker's own time, so the restore also waits for the tap's mark to go.
        while (cooker.IsAlive() && (cooker.foodCookerState != FoodCookerState.IDLE || cooker.playerActionMarker?.GetMarks() > 0))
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
