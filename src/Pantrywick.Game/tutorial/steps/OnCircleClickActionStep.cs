using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Shows the overlay; a tap on the circle does what the step is bound to, then the step completes.</summary>
public class OnCircleClickActionStep : TutorialStepWithView
{
    public UiEvent? quarnEvent;

    public override void StartStep(Action? onComplete)
    {
        actionCircleClick = OnCircleClick;
        base.StartStep(onComplete);
        MenuSteps.LogScreenRing(viewData);
    }

    private void OnCircleClick()
    {
        quarnEvent?.Invoke();
        OnStepComplete();
    }
}
