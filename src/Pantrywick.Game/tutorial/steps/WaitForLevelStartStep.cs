using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Waits for the level's game start.</summary>
public class WaitForLevelStartStep : TutorialStep
{
    private Subscription? _gameStart;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        _gameStart?.Dispose();
        // Kept while the step's object is hidden: the level may start behind another view.
        _gameStart = OwnForLife(EventManager.Sources.onGameStart.Subscribe(OnGameStart));
    }

    private void OnGameStart()
    {
        _gameStart?.Dispose();
        OnStepComplete();
    }
}
