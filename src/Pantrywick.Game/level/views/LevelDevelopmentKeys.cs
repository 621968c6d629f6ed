using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// Development shortcuts that end a playing level at once, to look at the result views: W wins, L loses on time
/// with the goals missed, B breaks the burnt-food rule. Live only while the development keys are on.
/// </summary>
public sealed class LevelDevelopmentKeys : Behaviour
{
    protected override void Update()
    {
        var game = GameManager.Instance;
        if (game == null || GameplayManager.Instance?.gameplayState != GameplayState.PLAYING || game.currentMode is { IsSequenceRunning: true })
        {
            return;
        }

        if (DevelopmentKeys.Down(Key.W))
        {
            game.OnForceGameWin();
        }
        else if (DevelopmentKeys.Down(Key.L))
        {
            var goals = LevelManager.Instance?.levelGoalHandler?.currentLevelGoalStatistics;
            var data = GameplayManager.CurrentGamePlayData;
            foreach (var goal in goals ?? new List<LevelGoalStatistics>())
            {
                data.failedLevelGoalStatistics.Add(goal.levelGoalTypeInfo);
            }

            game.OnForceGameLose();
        }
        else if (DevelopmentKeys.Down(Key.B))
        {
            GameplayManager.CurrentGamePlayData.violatedEventBasedConstraintPositionTransform = new System.Numerics.Vector3(-4f, 1.2f, 0f);
            game.OnConstraintFail(ConstraintType.EVENT_BASED, EventBasedConstraintType.NO_FOOD_BURN);
        }
    }
}
