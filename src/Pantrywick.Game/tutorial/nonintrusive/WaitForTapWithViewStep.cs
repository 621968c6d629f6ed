using System.Collections;

namespace QuarnProj;

/// <summary>Shows the overlay; the first tap from the next frame on completes it, wherever it lands.</summary>
public class WaitForTapWithViewStep : NonIntrusiveTutorialStepWithView
{
    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        base.StartStep(onComplete, onAbort);
        StartRoutine(DoWait());
    }

    private IEnumerator DoWait()
    {
        yield return TutorialTapWait.WaitForRelease();
        OnStepComplete();
    }
}
