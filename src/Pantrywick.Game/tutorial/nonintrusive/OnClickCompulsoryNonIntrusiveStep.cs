using System.Collections;

namespace QuarnProj;

/// <summary>
/// Shows the overlay and waits until the highlighted object's one-shot slot fires; taps elsewhere are ignored.
/// An abort takes the action out of the slot, so a later use of the object cannot advance the tutorial.
/// </summary>
public class OnClickCompulsoryNonIntrusiveStep : EventRegisterNonIntrusiveStep
{
    protected override void OnStepStopped()
    {
        if (!tutorialStepResult)
        {
            DeRegister();
        }

        base.OnStepStopped();
    }

    protected override IEnumerator Watch()
    {
        while (!tutorialStepResult)
        {
            yield return null;
        }

        OnStepComplete();
    }
}
