namespace QuarnProj;

/// <summary>Holds the goal strip while the bubble explains it, and lets it go on after a tap.</summary>
public class StopLevelGoalViewStep : TutorialStepWithView
{
    private static LevelGoalView? GoalStrip => GameplayUIManager.Instance?.GameplayView?.panelLevelGoalView;

    public override void StartStep(Action? onComplete)
    {
        GoalStrip?.OnStopLevelGoalCoroutine();
        base.StartStep(onComplete);
        StartRoutine(TapWait.Run(() =>
        {
            GoalStrip?.OnResumeLevelGoalCoroutine();
            OnStepComplete();
        }));
    }
}
