namespace QuarnProj;

/// <summary>
/// A scripted lesson's step that sets a non-intrusive tutorial going beside free play: it starts it with no
/// completion or abort action and completes at once, so the lesson's next step starts in the same frame.
/// </summary>
public class StartNonIntrusiveTutorialStep : TutorialStep
{
    public NonIntrusiveTutorial? nonIntrusiveTutorial;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        nonIntrusiveTutorial?.StartTutorial(null, null);
        OnStepComplete();
    }
}
