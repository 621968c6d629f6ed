/*
 * Binds the circle tap to the button of the first booster view whose type matches, then completes
 * the step from a routine one frame later.
 */
using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Rings an in-level booster; the tap presses its button as the player would.</summary>
public class InGameBoosterUseStep : TutorialStepWithView
{
    public BoosterType boosterTypeToUse;

    public override void StartStep(Action? onComplete)
    {
        actionCircleClick = OnTap;
        base.StartStep(onComplete);
        StepOverlay.LogRing(viewData);
    }

    private void OnTap()
    {
        // When no view matches, the press is skipped but the step still completes.
        GameplayUIManager.Instance?.GameplayView?.boosterUIViews.FirstOrDefault(b => b.boosterType == boosterTypeToUse)?.OnButtonClick_OnBooster();
        StepOverlay.Hide();
        StartRoutine(CompleteNextFrame());
    }

    private IEnumerator CompleteNextFrame()
    {
        yield return null;
        OnStepComplete();
    }
}
