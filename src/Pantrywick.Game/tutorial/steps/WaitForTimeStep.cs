/*
 * Completes after waitTime scaled seconds, and with isTurnOnTouchPanel set it raises the shared
 * touch blocker first and lowers it when the wait ends.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Waits a while in scaled seconds, optionally with every touch blocked meanwhile.</summary>
public class WaitForTimeStep : TutorialStep
{
    public float waitTime = 1f;
    public bool isTurnOnTouchPanel;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (isTurnOnTouchPanel)
        {
            CommonUIManger.Instance?.tutorialInputBlockView?.SetActive(true);
        }

        StartRoutine(DoWait());
    }

    private IEnumerator DoWait()
    {
        yield return Wait.Seconds(waitTime);
        // The blocker comes down before completion, so a next step started by OnStepComplete
        // begins with touches let through and can raise the blocker itself.
        if (isTurnOnTouchPanel)
        {
            CommonUIManger.Instance?.tutorialInputBlockView?.SetActive(false);
        }

        OnStepComplete();
    }
}
