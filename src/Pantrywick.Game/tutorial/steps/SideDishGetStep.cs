/*
 * Fills in missing view targets from the chosen dish's pointer, then lets the base class run the
 * tap: Arm stores the completion action on the counter before Tap asks for the dish.
 */
namespace QuarnProj;

/// <summary>The player rings one dish of the side-dish counter; the lesson moves on once the chef has it.</summary>
public class SideDishGetStep : RingTapStep
{
    public int dishToGet;
    public SideDishCounter? counter;

    public override void StartStep(Action? onComplete)
    {
        // With three pointers, dishes 0 to 2 pass; outside that range the view targets are left
        // alone.
        if (counter != null && dishToGet >= 0 && dishToGet < counter.handPointerTransform.Count)
        {
            var point = counter.handPointerTransform[dishToGet];
            // A target already set takes precedence over the dish's pointer.
            if (viewData.transformCircleTarget == null && viewData.showCircleRing)
            {
                viewData.transformCircleTarget = StepOverlay.Point(this, "DishTarget", point);
            }

            if (viewData.transformHandTarget == null && viewData.showHand)
            {
                viewData.transformHandTarget = StepOverlay.Point(this, "DishTarget", point);
            }
        }

        base.StartStep(onComplete);
    }

    protected override void Arm(Action onDone) => counter!.actionToCallOnGetDish = onDone;

    protected override void Tap() => counter!.OnDishTap(dishToGet);
}
