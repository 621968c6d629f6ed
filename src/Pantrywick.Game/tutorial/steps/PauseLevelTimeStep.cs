/*
 * Copies isPaused to the level's time constraint and completes at once; a level without one is
 * passed over without holding up the lesson.
 */
namespace QuarnProj;

/// <summary>Holds or releases the level timer.</summary>
public class PauseLevelTimeStep : TutorialStep
{
    public bool isPaused;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (LevelManager.Instance?.levelConstraintHandler?.referenceHolder?.timeConstraint is { } timer)
        {
            timer.isTimerPaused = isPaused;
        }

        OnStepComplete();
    }
}
