namespace QuarnProj;

/// <summary>The player rings a topping; the lesson moves on once it is on the carried dish.</summary>
public class ToppingAdderStep : TutorialStepWithView
{
    public ToppingAdder? toppingToAdd;
    public bool isHideView;

    public override void StartStep(Action? onComplete)
    {
        actionCircleClick = OnTap;
        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
    }

    private void OnTap()
    {
        toppingToAdd!.actionToPerformOnTap = OnStepComplete;
        if (isHideView)
        {
            StepOverlay.Hide();
        }

        toppingToAdd.OnTapAdder();
    }
}
