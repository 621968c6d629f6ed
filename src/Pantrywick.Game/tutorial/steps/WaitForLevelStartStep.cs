namespace QuarnProj;

/// <summary>Waits for the level's game start.</summary>
public class WaitForLevelStartStep : TutorialStep
{
    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        EventManager.onGameStart += OnGameStart;
    }

    private void OnGameStart()
    {
        EventManager.onGameStart -= OnGameStart;
        OnStepComplete();
    }

    protected override void OnDestroy() => EventManager.onGameStart -= OnGameStart;
}
