using System.Collections;

namespace QuarnProj;

/// <summary>Shows the overlay and completes one frame after the player's next tap anywhere.</summary>
public class WaitForTapStep : TutorialStepWithView
{
    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        StartRoutine(DoWaitForTap());
    }

    private IEnumerator DoWaitForTap()
    {
        yield return TutorialTapWait.WaitForRelease();
        yield return null;
        OnStepComplete();
    }
}
