using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A step that looks each frame for its target in the level (a customer, a coin bag), then rings it with the
/// overlay and has the target's tap complete the step; a step stopped first takes its action back out of the
/// target, so a later tap cannot advance the tutorial.
/// </summary>
public abstract class RingFoundTargetNonIntrusiveStep : NonIntrusiveTutorialStepWithView
{
    public override void StartStep(Action? onComplete, Action? onAbort)
    {
        Forget();
        StartHidden(onComplete, onAbort);
        StartRoutine(DoFind());
    }

    protected override void OnStepStopped()
    {
        ReleaseTarget();
        Forget();
        base.OnStepStopped();
    }

    /// <summary>The target when there is one now, and what to ring on it (null: leave the record's targets).</summary>
    protected abstract bool TryFind(out Transform? ring);

    /// <summary>Has the found target's tap call <paramref name="onTap"/>.</summary>
    protected abstract void Register(Action onTap);

    /// <summary>Takes the step's action out of the found target when it still holds it.</summary>
    protected abstract void ReleaseTarget();

    /// <summary>Drops the found target.</summary>
    protected abstract void Forget();

    private IEnumerator DoFind()
    {
        Transform? ring;
        bool found;
        do
        {
            found = TryFind(out ring);
            yield return null;
        }
        while (!found);

        if (ring != null)
        {
            viewData.transformCircleTarget = ring;
            viewData.transformHandTarget = ring;
        }

        ShowOverlay();
        Register(OnStepComplete);
    }
}
