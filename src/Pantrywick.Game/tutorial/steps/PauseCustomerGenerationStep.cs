/*
 * Copies isPaused to the level's play handler and completes within the same call, even when there
 * is no handler to set.
 */
namespace QuarnProj;

/// <summary>Holds or releases the customer wave's waits.</summary>
public class PauseCustomerGenerationStep : TutorialStep
{
    public bool isPaused;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (LevelManager.Instance?.levelPlayHandler is { } play)
        {
            play.isCustomerGenPaused = isPaused;
        }

        OnStepComplete();
    }
}
