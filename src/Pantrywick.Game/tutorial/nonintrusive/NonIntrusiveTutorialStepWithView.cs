namespace QuarnProj;

/// <summary>A non-intrusive step that shows the shared overlay while it runs and hides it when it ends either way.</summary>
public class NonIntrusiveTutorialStepWithView : NonIntrusiveTutorialStep
{
    public TutorialViewData viewData = new();
    public Action? actionCircleClick;

    private bool _shown;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        ShowOverlay();
        base.StartStep(onComplete, onAbort);
    }

    /// <summary>Starts the run with the overlay hidden, for kinds that look for their target first.</summary>
    protected void StartHidden(Action? onComplete, Action? onAbort) => base.StartStep(onComplete, onAbort);

    /// <summary>Kinds that look for their target first show the overlay once they found it.</summary>
    protected void ShowOverlay()
    {
        _shown = true;
        CommonUIManger.Instance?.tutorialView?.ShowView(viewData, actionCircleClick);
        MenuSteps.LogScreenRing(viewData);
    }

    /// <summary>The overlay lives on the common canvas: a step that goes with its scene while shown takes it down.</summary>
    protected override void OnDestroy()
    {
        if (IsStepRunning)
        {
            OnStepStopped();
        }
    }

    protected override void OnStepStopped()
    {
        if (_shown)
        {
            _shown = false;
            CommonUIManger.Instance?.tutorialView?.HideView();
        }
    }
}
