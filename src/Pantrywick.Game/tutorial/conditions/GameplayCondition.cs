/*
 * Passes while the gameplay manager's state equals the configured one; without a manager it fails.
 */
namespace QuarnProj;

public class GameplayCondition : BaseTutorialCondition
{
    public GameplayState currentGameplayState;

    public override bool IsConditionPassed() => GameplayManager.Instance?.gameplayState == currentGameplayState;
}
