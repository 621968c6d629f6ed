using System.Collections;

namespace QuarnProj;

/// <summary>
/// A step that shows the overlay and hands the highlighted object's one-shot slot an action that marks
/// <see cref="tutorialStepResult"/>; the kind decides, in <see cref="Watch"/>, when the step ends and how.
/// </summary>
public abstract class EventRegisterNonIntrusiveStep : NonIntrusiveTutorialStepWithView
{
    public BaseEventRegisterComponent? baseEventRegisterComponent;
    public bool tutorialStepResult;

    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        tutorialStepResult = false;
        base.StartStep(onComplete, onAbort);
        baseEventRegisterComponent?.OnRegisterEvent(() => tutorialStepResult = true);
        StartRoutine(Watch());
    }

    /// <summary>Takes the action out of the slot, so a later use of the object cannot advance the tutorial.</summary>
    protected void DeRegister() => baseEventRegisterComponent?.OnDeRegisterEvent();

    protected abstract IEnumerator Watch();
}
