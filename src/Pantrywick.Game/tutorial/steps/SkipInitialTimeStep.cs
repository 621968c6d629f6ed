namespace QuarnProj;

/// <summary>Lets the customer wave skip its opening wait.</summary>
public class SkipInitialTimeStep : TutorialStep
{
    public bool isSkip;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (LevelManager.Instance?.levelPlayHandler is { } play)
        {
            play.isInitTimeWaitSkip = isSkip;
        }

        OnStepComplete();
    }
}
