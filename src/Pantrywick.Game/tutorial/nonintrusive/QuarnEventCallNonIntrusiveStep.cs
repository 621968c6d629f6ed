using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Shows the overlay; a tap on the circle calls the bound event, then the step completes.</summary>
public class QuarnEventCallNonIntrusiveStep : NonIntrusiveTutorialStepWithView
{
    public UiEvent? quarnEventToCall;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        actionCircleClick = OnCircleTap;
        base.StartStep(onComplete, onAbort);
    }

    private void OnCircleTap()
    {
        if (!IsStepRunning)
        {
            return;
        }

        quarnEventToCall?.Invoke();
        OnStepComplete();
    }
}
