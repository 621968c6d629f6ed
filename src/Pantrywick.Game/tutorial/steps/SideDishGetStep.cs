namespace QuarnProj;

/// <summary>The player rings one dish of the side-dish counter; the lesson moves on once the chef has it.</summary>
public class SideDishGetStep : TutorialStepWithView
{
    public int dishToGet;
    public SideDishCounter? counter;
    public bool isHideView;

    public override void StartStep(Action? onComplete)
    {
        if (counter != null && dishToGet >= 0 && dishToGet < counter.handPointerTransform.Count)
        {
            var point = counter.handPointerTransform[dishToGet];
            if (viewData.transformCircleTarget == null && viewData.showCircleRing)
            {
                viewData.transformCircleTarget = StepOverlay.Point(this, "DishTarget", point);
            }

            if (viewData.transformHandTarget == null && viewData.showHand)
            {
                viewData.transformHandTarget = StepOverlay.Point(this, "DishTarget", point);
            }
        }

        actionCircleClick = OnTap;
        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
    }

    private void OnTap()
    {
        counter!.actionToCallOnGetDish = OnStepComplete;
        if (isHideView)
        {
            StepOverlay.Hide();
        }

        counter.OnDishTap(dishToGet);
    }
}
