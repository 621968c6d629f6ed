namespace QuarnProj;

/// <summary>
/// Shows the overlay; a tap on the circle presses the named target (what its reference entry says pressing it
/// does), then the step completes. A reference that resolves to nothing only completes the step.
/// </summary>
public class OnCircleClickActionWithReferenceID : TutorialStepWithView
{
    public TransformReference quarnEventActionReference = new();

    public override void StartStep(Action? onComplete)
    {
        actionCircleClick = OnCircleClick;
        base.StartStep(onComplete);
    }

    private void OnCircleClick()
    {
        CommonUIManger.Instance?.tutorialView?.GetTransformTutorialRef(quarnEventActionReference)?.quarnEventToCall?.Invoke();
        OnStepComplete();
    }
}
