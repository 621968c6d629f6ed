namespace QuarnProj;

/// <summary>A step that shows the shared overlay while it runs and hides it before reporting completion.</summary>
public class TutorialStepWithView : TutorialStep
{
    public TutorialViewData viewData = new();

    /// <summary>The highlight circle's tap action; kinds set it before this base start runs.</summary>
    public Action? actionCircleClick;

    public override void StartStep(Action? onComplete)
    {
        CommonUIManger.Instance?.tutorialView?.ShowView(viewData, actionCircleClick);
        base.StartStep(onComplete);
    }

    public override void OnStepComplete()
    {
        CommonUIManger.Instance?.tutorialView?.HideView();
        base.OnStepComplete();
    }
}
