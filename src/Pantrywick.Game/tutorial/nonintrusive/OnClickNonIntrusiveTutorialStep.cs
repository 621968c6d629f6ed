using System.Collections;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// Shows the overlay and decides one frame after the next tap: when the highlighted object's slot fired the
/// step completes, otherwise the player did something else and the whole tutorial aborts.
/// </summary>
public class OnClickNonIntrusiveTutorialStep : EventRegisterNonIntrusiveStep
{
    protected override void OnStepStopped()
    {
        DeRegister();
        base.OnStepStopped();
    }

    protected override IEnumerator Watch()
    {
        // The release that started the tutorial (the Play tap) is not a tap elsewhere.
        do
        {
            yield return null;
        }
        while (!Input.PointerReleased);

        yield return null;
        if (tutorialStepResult)
        {
            OnStepComplete();
        }
        else
        {
            OnTutorialAbort();
        }
    }
}
